namespace Engine.Desktop.Hosting;

/// <summary>
/// The display check's own connection to the X display, held open while the window library starts (see
/// <see cref="DisplayCheck.Connect"/>). Disposing closes it; it does nothing where there is no X connection.
/// </summary>
public sealed class DisplayConnection : IDisposable
{
    private nint _display;

    internal DisplayConnection(nint display) => _display = display;

    public void Dispose()
    {
        if (_display == 0)
            return;
        X11.Close(_display);
        _display = 0;
    }
}
