using System.Globalization;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Drawing.Gui;
using Engine.Mathematics;
using NuvoKIDS.SavedDataManager;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// A snapshot panel of the "Saved Data" tab for one storage type: an info line, sort choices, the rows, and
/// buttons to refresh, create and reset. The online panel starts with its login form. Rows are rebuilt when the
/// panel is enabled, after a refresh, a create, a deletion of its storage type and a login; the newest list
/// asked for wins, and a list that fails leaves the rows as they were.
/// </summary>
public sealed class ContentSavedData : Component, IConsoleTab
{
    public enum SortByParameter { Name = 0, Date = 1 }

    public enum SortByOrder { ASC = 0, DSC = 1 }

    private static readonly string[] SortParameters = Enum.GetNames<SortByParameter>();
    private static readonly string[] SortOrders = Enum.GetNames<SortByOrder>();

    public SnapshotStorageType storage_type;
    public readonly List<SavedDataSnapshotEntry> entries = [];
    public ConfirmationDialogPopup popup = new();
    public readonly CreateSnapshotPopup create_snapshot_popup = new();
    public LoginForm? login_screen;
    public string info_text = "";
    public Color info_text_color = Color.White;
    public int sort_parameter_dropdown = (int)SortByParameter.Date;
    public int sort_order_dropdown = (int)SortByOrder.DSC;

    private int _listRequests;
    private int _ids;

    private bool Online => storage_type == SnapshotStorageType.Online;

    private string Title => Online ? "Online snapshots" : "Local snapshots";

    /// <summary>Lists the snapshots; rows are replaced only when this is still the newest list asked for.</summary>
    public async Task CreateSnapshotEntries()
    {
        var request = ++_listRequests;
        IReadOnlyList<GameSnapshot> snapshots;
        try
        {
            snapshots = await GameSnapshotController.GetSnapshots(storage_type);
        }
        catch (FormatException e)
        {
            Log.Error("ContentSavedData::CreateSnapshotEntries, the server's list could not be read: " + e.Message);
            return;
        }
        if (request != _listRequests || IsDestroyed)
            return;
        DestroySnapshotEntries();
        foreach (var snapshot in snapshots)
            entries.Add(new SavedDataSnapshotEntry { id = NextId() }.Init(this, snapshot));
        Sort();
    }

    public void DestroySnapshotEntries() => entries.Clear();

    public void Sort()
    {
        Comparison<SavedDataSnapshotEntry>? compare = (SortByParameter)sort_parameter_dropdown switch
        {
            SortByParameter.Name => (a, b) => string.Compare(a.snapshot?.name, b.snapshot?.name, CultureInfo.CurrentCulture, CompareOptions.None),
            SortByParameter.Date => (a, b) => Nullable.Compare(a.snapshot?.creation_date, b.snapshot?.creation_date),
            _ => null,
        };
        if (compare is null)
            return;
        if ((SortByOrder)sort_order_dropdown == SortByOrder.DSC)
            entries.Sort((a, b) => compare(b, a));
        else
            entries.Sort(compare);
    }

    public void OnSortByChanged() => Sort();

    public async Task OnSaveSnapshot(string _name)
    {
        ResetInfoText();
        // An online create ends when its upload was answered; the list follows then, not after a fixed wait.
        await GameSnapshotController.CreateSnapshot((_name ?? "").Trim(), storage_type);
        await CreateSnapshotEntries();
    }

    public void OnReceivedMessage(GameSnapshotController.Message _message) => SetInfoText(_message.text, _message.GetTextColor());

    public void OnSnapshotDeleted(GameSnapshot _snapshot)
    {
        if (_snapshot.storage_type != storage_type)
            return;
        SetInfoText("Deleted '" + _snapshot.name + "' snapshot", new GameSnapshotController.Message("", GameSnapshotController.Message.Type.Success).GetTextColor());
        _ = CreateSnapshotEntries();
    }

    public void OnResetClicked()
    {
        ResetInfoText();
        GameSnapshotController.ResetSavedData();
    }

    public void OnRefreshEntriesClicked()
    {
        ResetInfoText();
        _ = CreateSnapshotEntries();
    }

    public void SetInfoText(string _message, Color _color) => (info_text_color, info_text) = (_color, _message);

    public void ResetInfoText() => info_text = "";

    public ConfirmationDialogPopup GetPopup() => popup;

    public void DrawTab(IImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        gui.Text(Title, Color.White);
        if (Online && GameSnapshotController.server_base_url is null)
            gui.Text(GameSnapshotController.NOT_CONFIGURED, Color.White);
        if (info_text.Length > 0)
            gui.Text(info_text, info_text_color);
        if (login_screen is { shown: true } form)
        {
            form.Draw(gui);
            return;
        }
        var id = (int)storage_type;
        if (gui.Combo(Online ? "Online sort by" : "Local sort by", ref sort_parameter_dropdown, SortParameters)
            | gui.Combo(Online ? "Online order" : "Local order", ref sort_order_dropdown, SortOrders))
        {
            OnSortByChanged();
        }
        if (gui.Button("Refresh", id))
            OnRefreshEntriesClicked();
        gui.SameLine();
        if (gui.Button("Create snapshot", id))
            create_snapshot_popup.shown = true;
        if (!Online)
        {
            gui.SameLine();
            if (gui.Button("Reset saved data", id))
                OnResetClicked();
        }
        create_snapshot_popup.Draw(gui);
        popup.Draw(gui);
        foreach (var entry in entries)
            entry.Draw(gui);
        gui.Space(new System.Numerics.Vector2(0, 12));
    }

    protected override void OnCreate()
    {
        popup.id = NextId();
        create_snapshot_popup.id = NextId();
        create_snapshot_popup.field_label = Online ? "online_snapshot_name" : "local_snapshot_name";
        if (!Online)
            return;
        login_screen = new LoginForm(Runtime);
        login_screen.Show();
        GameSnapshotController.FailedCommunicatingWithServerEvent += OnFailedCommunicating;
        login_screen.LoggedInEvent += OnLoggedIn;
    }

    protected override void OnEnable()
    {
        create_snapshot_popup.ConfirmedEvent += OnConfirmed;
        GameSnapshotController.MessageEvent += OnReceivedMessage;
        GameSnapshotController.OnSnapshotDeletedEvent += OnSnapshotDeleted;
        if (!Online || GameSnapshotController.HasSessionToken())
            _ = CreateSnapshotEntries();
    }

    protected override void OnUpdate() => login_screen?.Update();

    protected override void OnDisable()
    {
        DestroySnapshotEntries();
        create_snapshot_popup.ConfirmedEvent -= OnConfirmed;
        GameSnapshotController.MessageEvent -= OnReceivedMessage;
        GameSnapshotController.OnSnapshotDeletedEvent -= OnSnapshotDeleted;
    }

    protected override void OnDestroy()
    {
        GameSnapshotController.FailedCommunicatingWithServerEvent -= OnFailedCommunicating;
        login_screen?.Hide();
    }

    private void OnConfirmed(string _name) => _ = OnSaveSnapshot(_name);

    private void OnLoggedIn() => _ = CreateSnapshotEntries();

    private void OnFailedCommunicating() =>
        SetInfoText("Failed communicating with server.", new GameSnapshotController.Message("", GameSnapshotController.Message.Type.Error).GetTextColor());

    private int NextId() => ((int)storage_type + 1) * 10_000 + ++_ids;
}
