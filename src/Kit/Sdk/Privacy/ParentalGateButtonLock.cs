using Engine.Core.Objects;

namespace NuvoKIDS;

/// <summary>Placed on a control that the parental gate guards; the scene wires the actions of each outcome.</summary>
public sealed class ParentalGateButtonLock : Component
{
    public readonly List<Action> onCorrectAnswer = [];
    public readonly List<Action> onWrongAnswer = [];
    public readonly List<Action> onClose = [];

    internal static void Raise(List<Action> actions)
    {
        for (var i = 0; i < actions.Count; i++)
            actions[i]();
    }
}
