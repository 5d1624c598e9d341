namespace Engine.Media.Input;

/// <summary>Where an on-screen keyboard stands.</summary>
public enum ScreenKeyboardStatus
{
    /// <summary>Open and taking text.</summary>
    Visible = 0,

    /// <summary>Closed with Enter: the text is final.</summary>
    Done = 1,

    /// <summary>Closed with Escape (the back key); the text typed so far stays.</summary>
    Canceled = 2,

    /// <summary>Closed by code or replaced by another keyboard.</summary>
    LostFocus = 3,
}
