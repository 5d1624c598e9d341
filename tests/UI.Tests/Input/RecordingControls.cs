/*
 * Writes the input callbacks that reach a test control into a shared log, so that a test can
 * compare whole sequences across several controls. The abstract base holds the log and the writer;
 * the sealed controls differ in the interfaces they implement, and so in the callbacks they can
 * receive. Detection markers such as IThrough bring no handler of their own here.
 */
using Corvani.UI.Input;
using Engine.Core.Objects;

namespace UI.Tests.Input;

/// <summary>Controls that write what reaches them into one shared log, as "name.event".</summary>
public abstract class Recorder : Component
{
    public List<string>? Log { get; set; }

    /// <summary>
    /// Without a log the note is dropped, and the null-conditional call does not even build the
    /// text.
    /// </summary>
    protected void Note(string what) => Log?.Add(Name + "." + what);
}

/// <summary>Holdable, pressable, clickable and cancelable at once.</summary>
public sealed class FullControl : Recorder, IHoldable, IPressable, IClickable, ICancelable
{
    /// <summary>
    /// Both interfaces declare OnDown, so explicit bodies keep them apart in the log as "down" and
    /// "pdown".
    /// </summary>
    void IHoldable.OnDown(InputPoint inputPoint) => Note("down");

    public void OnHold(InputPoint inputPoint) => Note("hold");

    public void OnRelease(InputPoint inputPoint) => Note("release");

    void IPressable.OnDown(InputPoint inputPoint) => Note("pdown");

    public void OnUp(InputPoint inputPoint) => Note("pup");

    public void OnClick() => Note("click");

    public void OnCancel() => Note("cancel");
}

public sealed class ClickControl : Recorder, IClickable
{
    public Action? Clicked { get; set; }

    public void OnClick()
    {
        // Noted before the callback runs, so entries that Clicked causes come after "click".
        Note("click");
        Clicked?.Invoke();
    }
}

/// <summary>A holdable, cancelable list-like parent that also receives its children's touches.</summary>
public sealed class DetectingParent : Recorder, IHoldable, ICancelable, IChildControlDetectable
{
    public void OnDown(InputPoint inputPoint) => Note("down");

    public void OnHold(InputPoint inputPoint) => Note("hold");

    public void OnRelease(InputPoint inputPoint) => Note("release");

    public void OnCancel() => Note("cancel");
}

public sealed class BlockingClickControl : Recorder, IClickable, IParentControlDetectionBlocker
{
    public void OnClick() => Note("click");
}

public sealed class HoverControl : Recorder, IHoverable, IScrollable
{
    public void OnHoverEnter(System.Numerics.Vector2 position) => Note("enter");

    public void OnHoverOver(System.Numerics.Vector2 position) => Note("over");

    public void OnHoverExit() => Note("exit");

    public void OnScroll(System.Numerics.Vector2 delta) => Note("scroll");
}

public sealed class ThroughControl : Recorder, IClickable, IThrough
{
    public void OnClick() => Note("click");
}
