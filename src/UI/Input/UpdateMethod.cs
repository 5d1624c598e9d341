namespace Corvani.UI.Input;

public enum UpdateMethod
{
    /// <summary>The input step runs once per immediate-mode GUI event.</summary>
    PerGuiEvent = 0,

    /// <summary>The input step runs once per frame.</summary>
    PerFrame = 1,
}
