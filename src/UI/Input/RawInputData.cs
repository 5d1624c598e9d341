namespace Corvani.UI.Input;

/// <summary>What the input events carry: the controls hit and the pointer.</summary>
public readonly struct RawInputData
{
    public readonly ControlSet Controls;
    public readonly InputPoint Point;

    public RawInputData(ControlSet controls, InputPoint point)
    {
        Controls = controls;
        Point = point;
    }

    /// <summary>A pointer with an empty set of controls.</summary>
    public RawInputData(InputPoint point)
        : this(ControlSet.EmptySet, point)
    {
    }
}
