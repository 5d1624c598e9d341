namespace Corvani.UI.Input;

/// <summary>What a touch handler receives: the control (may be none) and the pointer.</summary>
public readonly record struct InputData(IControl? Control, InputPoint Point);
