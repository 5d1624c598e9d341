namespace Engine.Drawing.Gui;

/// <summary>What a drag area does this frame.</summary>
public enum GuiDrag
{
    None = 0,

    /// <summary>The pointer went down on it.</summary>
    Began = 1,

    /// <summary>A drag that began on it goes on.</summary>
    Dragging = 2,
}
