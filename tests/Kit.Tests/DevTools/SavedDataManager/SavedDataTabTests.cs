/*
 * Drives the console's Saved Data tab through a test host and checks the state and texts left in
 * its two panels, one for local snapshots and one for online ones. Online work goes to a fake
 * publisher server, whose requests and stored snapshots are checked too. The constructor prepares
 * server and host, Show opens the tab, and Until pumps the host until work that a test started has
 * finished. The label and folder-name tests need no open tab, so they skip Show.
 */
using System.Globalization;
using FakePublisherServer;
using Kit.Testing;
using Kit.Tests.Configuration;
using NuvoKIDS;
using NuvoKIDS.SavedDataManager;
using NuvoKIDS.Utils.Debug.Console;
using Color = Engine.Mathematics.Color;

namespace Kit.Tests.DevTools.SavedDataManager;

public sealed class SavedDataTabTests : IClassFixture<ServerFixture>, IDisposable
{
    private readonly PublisherServer _server;
    private readonly ConsoleHost _c;

    /// <summary>
    /// xUnit builds a new instance per test but shares the fixture's server, so Reset comes first
    /// to drop what an earlier test left there, and the user is added after it.
    /// </summary>
    public SavedDataTabTests(ServerFixture fixture)
    {
        _server = fixture.Server;
        _server.Reset();
        _server.PutSnapshotUser("tester", "secret");
        var baseUrl = _server.BaseAddress.ToString();
        _c = new ConsoleHost(options: new KitHostOptions
        {
            FirstScene = KitStartup.DEMO_SCENE,
            RecordWeb = false,
            Settings = o => new KitSettings { bundle_id = o.BundleId, version = o.Version, snapshot_server_base_url = baseUrl },
        });
    }

    public void Dispose() => _c.Dispose();

    /// <summary>
    /// Both panels are components of the same tab and differ only by position: index 0 is local,
    /// index 1 online. Single throws if the tab is missing or present twice.
    /// </summary>
    private ContentSavedData Local => _c.Window.custom_tabs.Single(t => t.Name == "Tab-Saved Data").GetComponents<ContentSavedData>()[0];

    private ContentSavedData Online => _c.Window.custom_tabs.Single(t => t.Name == "Tab-Saved Data").GetComponents<ContentSavedData>()[1];

    private void Until(Func<bool> condition, string what) => _c.Kit.PumpUntil(condition, what);

    private void Show()
    {
        _c.Unlock();
        _c.ShowTab("Saved Data");
        _c.Frame();
    }

    private static GameSnapshot Snapshot(string name, DateTime date) =>
        new() { storage_type = SnapshotStorageType.Local, name = name, creation_date = date };

    [Fact]
    public void Rows_sort_newest_first_by_default_and_by_name_when_chosen()
    {
        Show();
        // Only the three rows added below may take part. Their order b, c, a matches neither
        // expected result, so both checks depend on a real sort.
        Local.entries.Clear();
        Local.entries.AddRange([
            new SavedDataSnapshotEntry().Init(Local, Snapshot("b", new DateTime(2024, 1, 2))),
            new SavedDataSnapshotEntry().Init(Local, Snapshot("c", new DateTime(2024, 1, 3))),
            new SavedDataSnapshotEntry().Init(Local, Snapshot("a", new DateTime(2024, 1, 1))),
        ]);

        Local.Sort();
        Assert.Equal(["c", "b", "a"], Local.entries.Select(e => e.snapshot!.name));

        (Local.sort_parameter_dropdown, Local.sort_order_dropdown) = ((int)ContentSavedData.SortByParameter.Name, (int)ContentSavedData.SortByOrder.ASC);
        // The dropdown fields hold enum values as integers, and this handler applies them to the
        // rows.
        Local.OnSortByChanged();
        Assert.Equal(["a", "b", "c"], Local.entries.Select(e => e.snapshot!.name));

        _c.Frame();
        var labels = _c.Gui.AllText().Where(t => t.StartsWith("2024-", StringComparison.Ordinal)).ToList();
        Assert.Equal(["2024-01-01 00:00:00 a", "2024-01-02 00:00:00 b", "2024-01-03 00:00:00 c"], labels);
    }

    [Fact]
    public void A_label_uses_the_invariant_calendar()
    {
        var culture = CultureInfo.CurrentCulture;
        // The default calendar of ar-SA is a Hijri one, so a date formatted with the current
        // culture would not start with 2024.
        CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
        try
        {
            // The slashes around the name are stripped as well: "/save1/" is shown as "save1".
            Assert.Equal("2024-03-01 14:05:09 save1", SavedDataSnapshotEntry.GetFormattedLabel(Snapshot("/save1/", new DateTime(2024, 3, 1, 14, 5, 9))));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        Assert.Equal(SavedDataSnapshotEntry.NO_SNAPSHOT, new SavedDataSnapshotEntry().Init(Local, null).label);
    }

    [Theory]
    [InlineData("save1", true)]
    [InlineData("  spaced  ", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData(" .. ", false)]
    [InlineData(".", false)]
    [InlineData("a\0b", false)]
    [InlineData("tab\there", false)]
    public void The_confirm_button_works_only_for_a_plain_folder_name(string name, bool valid)
    {
        // Surrounding spaces are ignored before the name is judged: "  spaced  " passes, while "
        // .. " is still refused as "..". Separators and control characters inside the name are
        // refused too.
        var popup = new CreateSnapshotPopup();
        popup.OnInputChanged(name);
        Assert.Equal(valid, popup.confirm_button_interactable);
    }

    [Fact]
    public void A_local_snapshot_is_created_under_its_trimmed_name_and_deleted_after_the_question()
    {
        Show();
        var created = Local.OnSaveSnapshot("  save1  ");
        Until(() => created.IsCompleted, "the create");
        var row = Assert.Single(Local.entries);
        Assert.Equal("save1", row.snapshot!.name);

        row.OnClickDelete();
        Assert.Equal(("Delete 'save1' snapshot?", "Cancel", "Delete"), (Local.popup.label, Local.popup.cancel_label, Local.popup.confirm_label));
        Local.popup.Cancel();
        // This asks the controller rather than the panel's list, so it proves that cancelling left
        // the stored snapshot alone.
        Assert.Single(GameSnapshotController.GetLocalSnapshots());

        row.OnClickDelete();
        Local.popup.Confirm();
        // Confirm hands back nothing to wait on here, so the emptied list is the sign that the
        // deletion is over.
        Until(() => Local.entries.Count == 0, "the list after the deletion");
        Assert.Equal(("Deleted 'save1' snapshot", new Color(0, 1, 0, 1)), (Local.info_text, Local.info_text_color));
        Assert.Empty(GameSnapshotController.GetLocalSnapshots());
        // A deletion reports only on its own panel, unlike the reset, whose message appears on
        // both.
        Assert.NotEqual("Deleted 'save1' snapshot", Online.info_text);
    }

    [Fact]
    public void The_reset_button_reports_in_green_on_each_enabled_panel()
    {
        Show();
        Local.OnResetClicked();
        Assert.Equal(("Saved data resetted", new Color(0, 1, 0, 1)), (Local.info_text, Local.info_text_color));
        Assert.Equal("Saved data resetted", Online.info_text);
        _c.Frame();
        Assert.Contains(_c.Gui.Calls(), c => c.Text == "Saved data resetted" && c.Color == new Color(0, 1, 0, 1));
    }

    [Fact]
    public void A_login_needs_both_fields_a_failed_one_empties_them_and_a_good_one_hides_the_form_half_a_second_later()
    {
        Show();
        var form = Online.login_screen!;
        Assert.True(form.shown);

        form.username_input.Text = "";
        form.password_input.Text = "secret";
        Until(() => form.OnSubmitForm().IsCompleted, "the empty login");
        Assert.Equal("Username/password cannot be empty.", form.info_message);
        // The empty user name is caught before any login request leaves for the server.
        Assert.DoesNotContain(_server.Requests, r => r.Path.EndsWith("/login", StringComparison.Ordinal));

        (form.username_input.Text, form.password_input.Text) = ("tester", "wrong");
        var failed = form.OnSubmitForm();
        Until(() => failed.IsCompleted, "the failed login");
        Assert.Equal(("Authentication failed.", "", ""), (form.info_message, form.username_input.Text, form.password_input.Text));
        Assert.True(form.shown);

        (form.username_input.Text, form.password_input.Text) = ("tester", "secret");
        var good = form.OnSubmitForm();
        Until(() => good.IsCompleted, "the login");
        Assert.Equal("Authenticated successfully.", form.info_message);
        // The two counts bracket the delay: after 20 frames the form is still up, after 35 in
        // total it is gone.
        _c.Frames(20);
        Assert.True(form.shown);
        _c.Frames(15);
        Assert.False(form.shown);
        Assert.Equal("", form.password_input.Text);
    }

    [Fact]
    public void An_online_create_lists_when_its_upload_ends()
    {
        Show();
        // Logging in through the controller skips the form, since only the upload matters here.
        var login = GameSnapshotController.Authenticate("tester", "secret");
        Until(() => login.IsCompleted, "the login");

        var created = Online.OnSaveSnapshot("cloud save");
        Until(() => created.IsCompleted, "the upload and the list");

        Assert.Equal("cloud save", Assert.Single(Online.entries).snapshot!.name);
        Assert.Single(_server.Snapshots(KitHost.BundleId));
        Assert.Equal(("Successfully uploaded game snapshot to server.", new Color(0, 1, 0, 1)), (Online.info_text, Online.info_text_color));
    }
}
