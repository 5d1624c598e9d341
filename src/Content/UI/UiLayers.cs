namespace Content.UI;

/// <summary>
/// The game's object layers: the world on the default layer, then one layer per screen layer. Layer 5 ("UI")
/// stays free for widgets that fall back to it. Read-only fields rather than constants, so that an assembly
/// using them references this one (and its start-up hooks are found).
/// </summary>
public static class UiLayers
{
    public static readonly int World = 0;
    public static readonly int Ui = 5;
    public static readonly int Pages = 8;
    public static readonly int Popups = 9;
    public static readonly int MessageBoxes = 10;
}
