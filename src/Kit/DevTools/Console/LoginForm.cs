/*
 * Holds the login form's state and draws it in immediate mode, with the owning panel calling Draw
 * and Update. Show opens the form and listens for the controller's not-authenticated messages
 * until Hide. Submitting awaits GameSnapshotController.Authenticate and turns its response into an
 * info message; a success also raises LoggedInEvent and sets hide_at, which a later Update acts
 * on.
 */
using Engine.Core;
using Engine.Core.Logging;
using Engine.Drawing.Gui;
using Engine.Mathematics;
using NuvoKIDS.SavedDataManager;
using NuvoKIDS.SavedDataManager.Data;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// The snapshot server's login of the online panel. The password is read from its field only to log in: it is
/// never logged or kept.
/// </summary>
public sealed class LoginForm
{
    public const double HIDE_DELAY_SECONDS = 0.5;

    /// <summary>
    /// Raised on a successful response, before hide_at is set, so handlers run while the closing
    /// delay has not yet started.
    /// </summary>
    public event Action? LoggedInEvent;

    public readonly GuiTextField username_input = new(128);
    public readonly GuiTextField password_input = new(128) { Password = true };
    public string info_message = "";
    public Color info_message_color = Color.White;
    public bool shown { get; private set; }

    /// <summary>When (engine unscaled time) the form hides after a login; none while it stays.</summary>
    public double? hide_at;

    private readonly Runtime _runtime;

    /// <summary>
    /// The parameter hides the field of the same name, so "this." is required for the assignment.
    /// </summary>
    public LoginForm(Runtime _runtime) => this._runtime = _runtime;

    /// <summary>
    /// Blank text counts as missing, so a username of only spaces is refused without contacting the
    /// server.
    /// </summary>
    public static bool ValidateInput(string? _username, string? _password) =>
        !string.IsNullOrWhiteSpace(_username) && !string.IsNullOrWhiteSpace(_password);

    /// <summary>
    /// Calling this on an open form keeps what the user has typed and only replaces the message, if
    /// one is given.
    /// </summary>
    public void Show(GameSnapshotController.Message? _message = null)
    {
        if (!shown)
        {
            shown = true;
            // Subscribed only on the change from hidden to shown, so repeated calls never register
            // the handler twice; Hide removes it.
            GameSnapshotController.NotAuthenticatedActionEvent += OnNotAuthenticatedAction;
            ResetInputFields();
            ResetInfoText();
        }
        if (_message is { } message)
            SetInfoText(message);
    }

    /// <summary>Hides the form once its time after a login has come; the panel calls it each frame.</summary>
    public void Update()
    {
        // A login that succeeds at 20.0 sets 20.5, and the first Update at or after that time
        // hides the form.
        if (hide_at is { } at && _runtime.Time.UnscaledTime >= at)
            Hide();
    }

    public void Hide()
    {
        // Cleared before the shown check, so a deadline set while the form is already hidden is
        // dropped too and Update stops calling Hide.
        hide_at = null;
        if (!shown)
            return;
        shown = false;
        GameSnapshotController.NotAuthenticatedActionEvent -= OnNotAuthenticatedAction;
        ResetInputFields();
        ResetInfoText();
    }

    public void ResetInputFields()
    {
        password_input.Text = "";
        username_input.Text = "";
    }

    public void ResetInfoText() => (info_message, info_message_color) = ("", Color.White);

    public void SetInfoText(string _message, GameSnapshotController.Message.Type _type) =>
        SetInfoText(new GameSnapshotController.Message(_message, _type));

    public void SetInfoText(GameSnapshotController.Message _message) =>
        (info_message, info_message_color) = (_message.text, _message.GetTextColor());

    /// <summary>
    /// Subscribed only while the form is open, so in that path Show just replaces the message.
    /// </summary>
    public void OnNotAuthenticatedAction(GameSnapshotController.Message _message) => Show(_message);

    /// <summary>
    /// Every outcome of the response ends in a message; only a success schedules hiding, and only a
    /// refused login empties the fields here.
    /// </summary>
    public async Task OnSubmitForm()
    {
        // Both texts are read before the await, so edits made during the request do not affect it.
        var username = username_input.Text;
        var password = password_input.Text;
        SetInfoText("Authenticating...", GameSnapshotController.Message.Type.Info);
        if (!ValidateInput(username, password))
        {
            SetInfoText("Username/password cannot be empty.", GameSnapshotController.Message.Type.Error);
            return;
        }
        var response = await GameSnapshotController.Authenticate(username, password);
        // A null response is reported as a communication failure, and the typed text stays for
        // another try.
        if (response is null)
        {
            SetInfoText("Failed communicating with server.", GameSnapshotController.Message.Type.Error);
            return;
        }
        switch (response.status)
        {
            case ResponseCodes.STATUS_SUCCESS:
                SetInfoText("Authenticated successfully.", GameSnapshotController.Message.Type.Success);
                LoggedInEvent?.Invoke();
                // The delay leaves the success message readable for half a second before Hide
                // clears it.
                hide_at = _runtime.Time.UnscaledTime + HIDE_DELAY_SECONDS;
                break;
            case ResponseCodes.STATUS_FAILED:
                SetInfoText("Authentication failed.", GameSnapshotController.Message.Type.Error);
                ResetInputFields();
                break;
            // Any other status leaves the fields filled and logs the status, never the
            // credentials.
            default:
                SetInfoText("Unhandled response from server.", GameSnapshotController.Message.Type.Error);
                Log.Warning("Unhandled login response with status: " + response.status);
                break;
        }
    }

    public void Draw(IImmediateGui gui)
    {
        if (!shown)
            return;
        gui.Text("Snapshot server login", Color.White);
        gui.Text("Username:", Color.White);
        gui.SameLine();
        gui.InputLine("login_username", username_input);
        gui.Text("Password:", Color.White);
        gui.SameLine();
        gui.InputLine("login_password", password_input);
        // The task is discarded so drawing goes on during the request. The part before the first
        // await runs inside this call, so its message is already drawn below in the same frame.
        if (gui.Button("Login"))
            _ = OnSubmitForm();
        if (info_message.Length > 0)
            gui.Text(info_message, info_message_color);
    }
}
