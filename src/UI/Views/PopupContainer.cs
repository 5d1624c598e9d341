namespace Corvani.UI.Views;

/// <summary>A queued open request: the view class and its parameters.</summary>
public sealed class PopupContainer
{
    public PopupContainer(Type type, ViewParam? param)
    {
        Type = type;
        Param = param;
    }

    public Type Type { get; }

    public ViewParam? Param { get; }
}
