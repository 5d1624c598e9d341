namespace Engine.Drawing.Gui;

/// <summary>How a GUI window behaves.</summary>
[Flags]
public enum GuiWindowFlags
{
    None = 0,

    /// <summary>Placed and sized by the caller every frame: the tester cannot move or resize it.</summary>
    Pinned = 1,

    /// <summary>No title bar.</summary>
    NoTitle = 2,

    /// <summary>Grows and shrinks to fit its contents.</summary>
    FitContents = 4,

    /// <summary>No background.</summary>
    NoBackground = 8,
}
