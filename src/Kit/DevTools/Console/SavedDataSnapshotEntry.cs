/*
 * Draws one snapshot as a row of text and buttons, and passes its clicks on to
 * GameSnapshotController. Init stores the owner, the snapshot and the owner's popup, then builds
 * the label that Draw reads on each call. A null snapshot leaves a row with only the error text,
 * without buttons.
 */
using System.Globalization;
using Engine.Drawing.Gui;
using Engine.Mathematics;
using NuvoKIDS.SavedDataManager;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>One snapshot row: its date and name, a load button (acts at once) and a delete button (asks first).</summary>
public sealed class SavedDataSnapshotEntry
{
    public const string NO_SNAPSHOT = "Failed loading entry. Provided snapshot data is null.";

    public string label = "";
    public ContentSavedData? content;
    public GameSnapshot? snapshot;
    public ConfirmationDialogPopup? confirmation_popup;

    /// <summary>The row's button id, unique in the window.</summary>
    internal int id;

    public SavedDataSnapshotEntry Init(ContentSavedData _content, GameSnapshot? _snapshot)
    {
        content = _content;
        snapshot = _snapshot;
        confirmation_popup = _content.GetPopup();
        UpdateUI();
        return this;
    }

    /// <summary>
    /// Draw shows this stored text, so call this again after changing snapshot, or the row keeps
    /// its old label.
    /// </summary>
    public void UpdateUI() => label = snapshot is null ? NO_SNAPSHOT : GetFormattedLabel(snapshot);

    /// <summary>"yyyy-MM-dd HH:mm:ss name", in the invariant calendar.</summary>
    public static string GetFormattedLabel(GameSnapshot _snapshot)
    {
        ArgumentNullException.ThrowIfNull(_snapshot);
        // Trim strips separators from both ends of the name only, so "/a/b/" is shown as "a/b".
        return _snapshot.creation_date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " "
            + _snapshot.name.Trim(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
    }

    public GameSnapshot? GetSnapshot() => snapshot;

    public void OnClickLoad()
    {
        if (snapshot is not null)
            _ = GameSnapshotController.Load(snapshot);
    }

    public void OnClickDelete()
    {
        if (snapshot is not { } target)
            return;
        // The callback captures target, so confirming deletes the snapshot the question named even
        // if the field has changed since. With no popup nothing is asked and nothing is deleted.
        confirmation_popup?.Present("Delete '" + target.name + "' snapshot?", "Cancel", "Delete", null,
            () => _ = GameSnapshotController.RemoveSnapshot(target));
    }

    public void Draw(IImmediateGui gui)
    {
        gui.Text(label, Color.White);
        if (snapshot is null)
            return;
        gui.SameLine();
        if (gui.Button("Load", id))
            OnClickLoad();
        gui.SameLine();
        if (gui.Button("Delete", id))
            OnClickDelete();
    }
}
