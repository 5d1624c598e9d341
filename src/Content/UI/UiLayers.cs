namespace Content.UI;

/// <summary>
/// The game's object layers: the world on the default layer, then one layer per screen layer. Layer 5 ("UI")
/// stays free for widgets that fall back to it.
/// </summary>
public static class UiLayers
{
    public const int World = 0;
    public const int Ui = 5;
    public const int Pages = 8;
    public const int Popups = 9;
    public const int MessageBoxes = 10;

    /// <summary>The full-screen fade between screens, over pages, popups and message boxes.</summary>
    public const int Fade = 12;

    /// <summary>Full-screen ads drawn by the app (the test ads), over every screen layer.</summary>
    public const int Ads = 11;
}
