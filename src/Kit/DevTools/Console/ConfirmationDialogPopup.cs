/*
 * Holds a single question at a time: Present stores the texts and actions and shows it, Draw turns
 * button clicks into Cancel or Confirm, and either one hides it again.
 */
using Engine.Drawing.Gui;
using Engine.Mathematics;

/// <summary>A question with a cancel and a confirm button; each runs its action once, then the dialog hides.</summary>
public sealed class ConfirmationDialogPopup
{
    public string label = "";
    public string cancel_label = "";
    public string confirm_label = "";
    public Action? on_cancel;
    public Action? on_confirm;

    public bool shown { get; private set; }

    /// <summary>Button ids, unique in the window.</summary>
    internal int id;

    public void Present(string _label, string _cancel_label, string _confirm_label, Action? _on_cancel, Action? _on_confirm)
    {
        (label, cancel_label, confirm_label) = (_label, _cancel_label, _confirm_label);
        (on_cancel, on_confirm) = (_on_cancel, _on_confirm);
        shown = true;
    }

    public void Cancel()
    {
        // The action is taken out and the dialog hidden before it runs, so an action that calls
        // Present leaves its new question shown instead of having it cleared afterwards.
        var action = on_cancel;
        on_cancel = null;
        shown = false;
        action?.Invoke();
    }

    public void Confirm()
    {
        var action = on_confirm;
        on_confirm = null;
        shown = false;
        action?.Invoke();
    }

    public void Draw(IImmediateGui gui)
    {
        if (!shown)
            return;
        gui.Text(label, Color.White);
        if (gui.Button(cancel_label, id))
            Cancel();
        gui.SameLine();
        if (gui.Button(confirm_label, id))
            Confirm();
    }
}
