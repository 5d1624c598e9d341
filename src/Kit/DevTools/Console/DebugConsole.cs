using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Core.Startup;
using Engine.Drawing;
using Engine.Drawing.Gui;

namespace NuvoKIDS.Utils.Debug.Console;

/// <summary>
/// The debug console controller. It captures the engine log from engine load on (queued while the window is
/// closed), opens after seven presses on the hidden button and the access code typed into the field they
/// reveal, runs typed commands, and stays open across launches until closed. Its statics are the kit's entry
/// points to the console; while no console exists they do nothing.
/// </summary>
public sealed class DebugConsole : Component
{
    public const string TEMPLATE = "DebugConsole/DebugConsole";
    public const string TABS_FOLDER = "DebugConsole/Tabs/";
    public const string KEY_SAVED_STATE = "debug_console_enabled";
    public const int CLICK_THRESHOLD = 7;
    public const double INPUT_ACTIVATION_LIMIT = 15;

    /// <summary>Records kept while the console is closed; older ones are dropped and counted.</summary>
    public const int LOGS_QUEUE_LIMIT = 2000;

    /// <summary>The built-in tabs, in their order; each is added when its template is registered.</summary>
    public static readonly string[] DEFAULT_TABS =
        ["Ads", "Versions", "Logs", "Stats", "SDK Debugging", "SDK Debugging Logs", "Integration tests", "Saved Data", "General", "A/B"];

    /// <summary>The console created first; none while no console exists.</summary>
    public static DebugConsole? instance;

    /// <summary>True while the console window is open.</summary>
    public static bool console_open;

    /// <summary>The records captured while the window is closed, oldest first.</summary>
    public static readonly Queue<DebugLog> logsQueue = new();

    /// <summary>Records dropped from <see cref="logsQueue"/> since the window was last opened.</summary>
    public static int logs_dropped;

    /// <summary>The access code's digest; none when the build has no valid one (then the console cannot be unlocked).</summary>
    public string? KEY { get; internal set; }

    public Input? input;
    public Console? console;
    public readonly GuiTextField input_field = new();

    /// <summary>The window's root object.</summary>
    public SceneObject? consoleContainer;

    public readonly OrderedDictionary<string, DebugConsoleCommand> command_list = new(StringComparer.Ordinal);
    public readonly OrderedDictionary<string, DebugConsoleCommand> locked_command_list = new(StringComparer.Ordinal);

    /// <summary>The gesture has revealed the unlock field.</summary>
    public bool input_active;

    /// <summary>Seconds left before the revealed field closes.</summary>
    public double input_timeout;

    /// <summary>The first line of the game info, built once.</summary>
    public string? application_text;

    /// <summary>The Ads tab's last-ad text.</summary>
    public string last_ad_info = "";

    private readonly ConsoleWindow _window;
    private char[] _gameInfo = new char[256];
    private int _gameInfoLength;

    public DebugConsole() => _window = new ConsoleWindow(this);

    public bool console_active => console_open;

    /// <summary>The game info line as last built.</summary>
    public ReadOnlySpan<char> txtGameInfo => _gameInfo.AsSpan(0, _gameInfoLength);

    /// <summary>Adds a tab made from <paramref name="_tab"/>; none when no console exists.</summary>
    public static SceneObject? AddTab(string _name, Template _tab) =>
        instance.IsAlive() && instance.console is { } window ? window.AddTab(_name, _tab) : null;

    /// <summary>Removes the first tab named <paramref name="_name"/>.</summary>
    public static void RemoveTab(string _name)
    {
        if (instance.IsAlive() && instance.console is { } window)
            window.RemoveTab(_name);
    }

    /// <summary>
    /// Registers a command (the callback gets the whole typed text), also for the locked console when
    /// <paramref name="enable_on_locked_console"/>; a command of the same name is replaced in its place.
    /// </summary>
    public static void AddCommand(string _name, string _description, CommandCallback _callback, bool enable_on_locked_console)
    {
        ArgumentNullException.ThrowIfNull(_name);
        ArgumentNullException.ThrowIfNull(_callback);
        if (!instance.IsAlive())
            return;
        var command = new DebugConsoleCommand(_name, _description, _callback);
        if (enable_on_locked_console)
            instance.locked_command_list[_name] = command;
        instance.command_list[_name] = command;
    }

    /// <summary>Rewrites the Ads tab's privacy line (the privacy setters call it); nothing without a console.</summary>
    public static void UpdatePrivacyInfo()
    {
        if (instance.IsAlive() && instance.console?.content_ads is { } ads)
            ads.UpdateInfo();
    }

    /// <summary>Adds the package's versions, one line each, as one row of the Versions tab; a missing list is ignored.</summary>
    public static void AddSDKVersion(List<PackageVersion>? _versions)
    {
        if (_versions is null || !instance.IsAlive() || instance.console is not { } window)
            return;
        var text = new StringBuilder();
        foreach (var version in _versions)
            text.Append(version).Append('\n');
        window.LogVersion(text.ToString());
    }

    /// <summary>Captures every engine log record from engine load on.</summary>
    [OnEngineLoad]
    public static void RegisterLogs(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Log.MessageLogged += (message, stackTrace, kind) => HandleLogs(runtime, message, stackTrace, kind);
    }

    /// <summary>A record of the engine log: to the open window, else into the queue.</summary>
    public static void HandleLogs(Runtime runtime, string _message, string _stack_trace, LogKind _type)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var log = new DebugLog(_message, _stack_trace, runtime.Scenes.ActiveScene?.Name ?? "", runtime.Time.Now, _type);
        if (console_open && instance.IsAlive() && instance.console is { } window)
        {
            window.HandleLog(log);
            return;
        }
        logsQueue.Enqueue(log);
        while (logsQueue.Count > LOGS_QUEUE_LIMIT)
        {
            logsQueue.Dequeue();
            logs_dropped++;
        }
    }

    /// <summary>Fills the Ads tab's last-ad text.</summary>
    public void UpdateLastAdInfo(string _ad_network, string _ad_type, bool _reward_given) =>
        last_ad_info = "Last completed ad info:\n" + "Ad network: " + _ad_network + "\n" + "Ad type: " + _ad_type + "\n"
            + "Reward given: " + (_reward_given ? "True" : "False") + "\n";

    /// <summary>Opens the window and moves the queued records into it.</summary>
    public void Show()
    {
        if (console_open)
            return;
        consoleContainer?.SetActive(true);
        console_open = true;
        SavedData.SetInt(KEY_SAVED_STATE, 1);
        if (console is not { } window)
            return;
        // The Logs tab keeps at most its hidden-row limit: older records would be cut at once, so they count as dropped.
        while (logsQueue.Count > ContentText.HIDDEN_ROWS_LIMIT - 1)
        {
            logsQueue.Dequeue();
            logs_dropped++;
        }
        if (logs_dropped > 0)
        {
            window.content_logs?.AddLog(
                logs_dropped.ToString(CultureInfo.InvariantCulture) + " older records were dropped while the console was closed",
                (int)LogKind.Warning, -1);
            logs_dropped = 0;
        }
        while (logsQueue.TryDequeue(out var log))
            window.HandleLog(log);
    }

    public void ShowUnlockField()
    {
        if (input_active)
            return;
        input?.SetActive(true);
        input_field.FocusRequested = true;
    }

    /// <summary>Seven presses in a row on the hidden button reveal the field for 15 s.</summary>
    public void TryShow()
    {
        if (input_active || ActionButton.actions_couted < CLICK_THRESHOLD)
            return;
        ActionButton.actions_couted = 0;
        ShowUnlockField();
        input_active = true;
        input_timeout = INPUT_ACTIVATION_LIMIT;
    }

    /// <summary>Closes the window and the field; the console stays closed at the next launch.</summary>
    public void Close(string _text)
    {
        ActionButton.Reset();
        input_active = false;
        console_open = false;
        consoleContainer?.SetActive(false);
        input?.SetActive(false);
        SavedData.SetInt(KEY_SAVED_STATE, 0);
    }

    /// <summary>
    /// The field's text after editing: while open, a command; while closed, the access code or a command that
    /// may run locked, anything else closes the field. The text is never logged.
    /// </summary>
    public void onInputFieldChange(string _text)
    {
        _text ??= "";
        input_field.Text = "";
        var blank = _text.IndexOf(' ', StringComparison.Ordinal);
        var name = blank < 0 ? _text : _text[..blank];
        if (console_open)
        {
            input_field.FocusRequested = true;
            if (name.Length == 0)
                return;
            if (command_list.TryGetValue(name, out var command))
                command.commandCallback(_text);
            else
                console?.content_logs?.AddLog("Command '" + name + "' not found, use 'help' to get all commands", 3, -1);
            return;
        }
        if (DebugConsoleKey.Matches(_text, KEY))
            Show();
        else if (locked_command_list.TryGetValue(name, out var locked))
            locked.commandCallback(_text);
        else
            Close(_text);
    }

    /// <summary>SHA-512 over the text's UTF-8 bytes, as 128 lower-case hexadecimal characters.</summary>
    public string computeHash(string _text) => DebugConsoleKey.Digest(_text);

    public void ListAllCommands(string _text)
    {
        var text = new StringBuilder("List of all available commands:");
        foreach (var (name, command) in command_list)
            text.Append("\n'").Append(name).Append("' - ").Append(command.description);
        console?.content_logs?.AddLog(text.ToString(), 3, -1);
    }

    /// <summary>Game id and version, scene, local time and frame rate, into a reused buffer.</summary>
    public void UpdateGameInfo()
    {
        application_text ??= "Game ID: " + SystemUtils.GetBundleID() + ", v:" + Runtime.Application.Version + "\n";
        var scene = Runtime.Scenes.ActiveScene?.Name ?? "";
        var fps = global::NuvoKIDS.DevTools.Performance.FrameRate.Of(Runtime.Time.UnscaledDeltaTime);
        var now = Runtime.Time.Now;
        var needed = application_text.Length + scene.Length + 96;
        if (_gameInfo.Length < needed)
            _gameInfo = new char[needed * 2];
        var line = _gameInfo.AsSpan();
        var at = Append(line, 0, application_text);
        at = Append(line, at, "Scene ID: ");
        at = Append(line, at, scene);
        at = Append(line, at, "\nCurrent time: ");
        now.TryFormat(line[at..], out var written, ConsoleText.TIME_FORMAT, CultureInfo.InvariantCulture);
        at = Append(line, at + written, "   FPS: ");
        fps.TryFormat(line[at..], out written, default, CultureInfo.InvariantCulture);
        _gameInfoLength = at + written;
    }

    private static int Append(Span<char> line, int at, string text)
    {
        text.CopyTo(line[at..]);
        return at + text.Length;
    }

    /// <summary>Adds each built-in tab whose template is registered, in the fixed order, then sets up the General tab.</summary>
    public void InitDefaultTabs()
    {
        if (console is not { } window)
            return;
        foreach (var name in DEFAULT_TABS)
        {
            if (Runtime.Resources.Load<Template>(TABS_FOLDER + name) is not { } template)
                continue;
            var tab = window.AddTab(name, template);
            switch (name)
            {
                case "Ads": window.content_ads = tab.GetComponent<ContentAds>(); break;
                case "Stats": window.content_stats = tab.GetComponent<ContentStats>(); break;
                case "Integration tests": window.content_integration_tests = tab.GetComponent<ContentIntegrationTest>(); break;
                case "Saved Data": window.content_saved_data = tab.GetComponent<ContentSavedData>(); break;
                case "Versions": window.content_versions = tab.GetComponent<ContentText>(); break;
                case "Logs": window.content_logs = tab.GetComponent<ContentText>(); break;
                case "SDK Debugging": window.content_sdk_debugging = tab.GetComponent<ContentSDKDebugging>(); break;
                case "SDK Debugging Logs": window.content_sdk_debugging_logs = tab.GetComponent<ContentText>(); break;
                case "General": window.content_general = tab.GetComponent<ContentGeneral>(); break;
                case "A/B": window.content_ab = tab.GetComponent<ContentAB>(); break;
            }
        }
        window.content_general?.Init();
    }

    public void InitializeCommands()
    {
        AddCommand("close", "Closes console", Close, false);
        AddCommand("help", "List of all commands", ListAllCommands, false);
    }

    internal static void Reset()
    {
        instance = null;
        console_open = false;
        logsQueue.Clear();
        logs_dropped = 0;
        ActionButton.Reset();
        LogEntry.instances.Clear();
        SDKDebuggingLogEntry.instances.Clear();
        SDKDebuggingEntry.instances.Clear();
        global::NuvoKIDS.DevTools.Performance.GUIStyles.Reset();
        ContentText.sb.Clear();
        ContentIntegrationTest.Reset();
    }

    protected override void OnCreate()
    {
        if (instance.IsAlive() && instance != this)
        {
            Destroy();
            return;
        }
        instance = this;
        KEY = DebugConsoleKey.FromBuild(Runtime.Log);
        InitDefaultTabs();
        console?.content_sdk_debugging?.Init();
        PackageVersions.Init();
        DevGui.Of(Runtime).Add(_window);
    }

    protected override void OnStart()
    {
        if (instance != this)
            return;
        InitializeCommands();
        console_open = false;
        input_active = false;
        input_timeout = 0;
        consoleContainer?.SetActive(false);
        input?.SetActive(false);
        if (SavedData.GetInt(KEY_SAVED_STATE, 0) > 0)
        {
            Show();
            ShowUnlockField();
        }
    }

    protected override void OnUpdate()
    {
        if (instance != this)
            return;
        if (console_open)
            UpdateGameInfo();
        TryShow();
        if (input_active && !console_open)
        {
            input_timeout -= Runtime.Time.UnscaledDeltaTime;
            if (input_timeout <= 0)
                Close("");
        }
    }

    protected override void OnDestroy()
    {
        DevGui.Of(Runtime).Remove(_window);
        if (instance != this)
            return;
        instance = null;
        console_open = false;
    }
}
