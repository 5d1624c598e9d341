using System.Text;
using Engine.Core;
using Engine.Drawing.Gui;

namespace Engine.Drawing;

/// <summary>
/// Developer-tool windows drawn each frame by an immediate-mode GUI backend of the host (Dear ImGui on the
/// desktop), after the frame and over it. Tools add a window that makes its calls on the
/// <see cref="IImmediateGui"/> it is given; without a backend (headless) nothing calls them, so tools work the
/// same with and without a window, and tests draw them into a recording GUI.
/// </summary>
public sealed class DevGui
{
    private readonly List<IDevGuiWindow> _windows = [];
    private readonly List<IDevGuiWindow> _drawing = [];
    private char[] _heldText = new char[32];
    private int _heldLength;

    /// <summary>Whether the windows are drawn at all.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>True while a host backend draws the windows; set by the backend.</summary>
    public bool HasBackend { get; set; }

    /// <summary>The GUI uses the pointer this frame (it is over a window); game input may ignore it.</summary>
    public bool WantsPointer { get; set; }

    /// <summary>The GUI takes typed keys this frame (a text field has focus).</summary>
    public bool WantsKeyboard { get; set; }

    public IReadOnlyList<IDevGuiWindow> Windows => _windows;

    /// <summary>
    /// Characters typed while the GUI had the keyboard, which the game did not get; the backend hands them to
    /// the GUI in its next frame and then clears them.
    /// </summary>
    public ReadOnlySpan<char> HeldTypedText => _heldText.AsSpan(0, _heldLength);

    /// <summary>Keeps a typed character (a Unicode code point) for the GUI instead of the game.</summary>
    public void HoldTypedCharacter(int codePoint)
    {
        if (_heldLength + 2 > _heldText.Length)
            Array.Resize(ref _heldText, _heldText.Length * 2);
        var rune = Rune.IsValid(codePoint) ? new Rune(codePoint) : Rune.ReplacementChar;
        _heldLength += rune.EncodeToUtf16(_heldText.AsSpan(_heldLength));
    }

    public void ClearHeldTypedText() => _heldLength = 0;

    /// <summary>The dev GUI of an engine, made when first asked for.</summary>
    public static DevGui Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var gui = runtime.Services.TryGet<DevGui>();
        if (gui is null)
        {
            gui = new DevGui();
            runtime.Services.Set(gui);
        }

        return gui;
    }

    /// <summary>Adds a window; a window added twice is drawn once.</summary>
    public void Add(IDevGuiWindow window)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (!_windows.Contains(window))
            _windows.Add(window);
    }

    public bool Remove(IDevGuiWindow window) => _windows.Remove(window);

    /// <summary>
    /// Draws every window into <paramref name="gui"/> (the backend does, inside its GUI frame); a window that
    /// throws is reported to <paramref name="onError"/> and the others still draw. Windows may add or remove
    /// windows.
    /// </summary>
    public void DrawWindows(IImmediateGui gui, Action<Exception> onError)
    {
        ArgumentNullException.ThrowIfNull(gui);
        ArgumentNullException.ThrowIfNull(onError);
        if (!Visible)
        {
            return;
        }

        _drawing.AddRange(_windows);
        try
        {
            foreach (var window in _drawing)
            {
                try
                {
                    window.Draw(gui);
                }
                catch (Exception e)
                {
                    onError(e);
                }
            }
        }
        finally
        {
            _drawing.Clear();
        }
    }
}
