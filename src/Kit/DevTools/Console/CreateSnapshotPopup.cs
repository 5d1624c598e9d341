using Engine.Drawing.Gui;
using Engine.Mathematics;
using NuvoKIDS.SavedDataManager;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>The prompt for a new snapshot's name; its confirm button works only for a valid name.</summary>
public sealed class CreateSnapshotPopup
{
    /// <summary>Characters no snapshot name holds: NUL and "/" (this system's invalid file-name characters), then the backslash.</summary>
    public static readonly char[] invalid_chars = [.. Path.GetInvalidFileNameChars(), '\\'];

    public event Action<string>? ConfirmedEvent;
    public event Action? CanceledEvent;

    public readonly GuiTextField input_field = new(64);
    public string input_text = "";
    public bool confirm_button_interactable;
    public bool shown;

    /// <summary>The field's name and the buttons' id, unique in the window.</summary>
    internal string field_label = "snapshot_name";
    internal int id;

    private int _seenVersion = -1;

    /// <summary>
    /// False for a missing, empty or blank text, one holding an invalid character, and one that trimmed is not
    /// a plain folder name ("." or "..", a control character): what is confirmed is trimmed.
    /// </summary>
    public static bool ValidateInput(string? _text) =>
        !string.IsNullOrWhiteSpace(_text) && _text.IndexOfAny(invalid_chars) < 0 && GameSnapshotController.ValidSnapshotName(_text) is not null;

    public void OnInputChanged(string _input_text)
    {
        input_text = _input_text ?? "";
        confirm_button_interactable = ValidateInput(input_text);
    }

    public void OnConfirmed() => ConfirmedEvent?.Invoke(input_text);

    public void OnCanceled() => CanceledEvent?.Invoke();

    public void Draw(IImmediateGui gui)
    {
        if (!shown)
            return;
        gui.Text("Snapshot name:", Color.White);
        gui.SameLine();
        gui.InputLine(field_label, input_field);
        if (input_field.Version != _seenVersion)
        {
            _seenVersion = input_field.Version;
            OnInputChanged(input_field.Text);
        }
        gui.SameLine();
        if (gui.Button("Create", id) && confirm_button_interactable)
        {
            OnConfirmed();
            shown = false;
        }
        gui.SameLine();
        if (gui.Button("Cancel", id))
        {
            OnCanceled();
            shown = false;
        }
    }
}
