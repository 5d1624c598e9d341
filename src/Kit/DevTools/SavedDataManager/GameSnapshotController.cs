using Engine.Core;
using Engine.Core.Logging;

namespace NuvoKIDS.SavedDataManager;

/// <summary>
/// Copies of the persistent data folder (minus the excluded paths) kept as snapshots, and putting them back.
/// Main thread only. Operations that change files run one at a time: one requested while another runs (from an
/// event handler, say) waits its turn and runs right after, in the order requested.
/// </summary>
public static partial class GameSnapshotController
{
    public const string FOLDER_NAME_GAME_SNAPSHOTS = "game_snapshots";

    /// <summary>How long a create, load or reset waits for queued saves before it gives up and changes nothing.</summary>
    internal static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Waits for the saved-data store's queued saves; tests wrap it to act while a load waits.</summary>
    internal static Func<TimeSpan, bool> flush_saves = SavedData.Flush;

    /// <summary>Fragments of paths relative to the data folder ("/"-separated) that a snapshot never holds.</summary>
    public static readonly IReadOnlyList<string> files_exclude_paths =
        [FOLDER_NAME_GAME_SNAPSHOTS, "app_config", "cache/", "logs/", "GoogleService-Info", "vungle_cache/", "no_backup/", ".DS_Store"];

    public static readonly Message not_authenticated_message = new("Not authenticated", Message.Type.Error);

    private static readonly Queue<Action> pending_operations = new();
    private static bool operation_running;

    public static event Action<Message>? MessageEvent;

    public static event Action<GameSnapshot>? OnSnapshotDeletedEvent;

    public static string snapshots_folder_path => Path.Combine(DataPath, FOLDER_NAME_GAME_SNAPSHOTS);

    private static string DataPath => Runtime.Current.Application.PersistentDataPath;

    /// <summary>Creates a snapshot; the task ends when it is done (for an online one, when the upload was answered).</summary>
    public static Task CreateSnapshot(string _name, SnapshotStorageType _type)
    {
        switch (_type)
        {
            case SnapshotStorageType.Local:
                RunInTurn(() => CreateSnapshotLocal(_name));
                return Task.CompletedTask;
            case SnapshotStorageType.Online:
                return CreateSnapshotOnline(_name);
            default:
                return Task.CompletedTask;
        }
    }

    public static Task Load(GameSnapshot _snapshot)
    {
        ArgumentNullException.ThrowIfNull(_snapshot);
        switch (_snapshot.storage_type)
        {
            case SnapshotStorageType.Local:
                RunInTurn(() => LoadLocal(_snapshot));
                return Task.CompletedTask;
            case SnapshotStorageType.Online:
                return LoadOnline(_snapshot);
            default:
                return Task.CompletedTask;
        }
    }

    public static Task RemoveSnapshot(GameSnapshot _snapshot)
    {
        ArgumentNullException.ThrowIfNull(_snapshot);
        switch (_snapshot.storage_type)
        {
            case SnapshotStorageType.Local:
                RunInTurn(() => RemoveSnapshotLocal(_snapshot));
                return Task.CompletedTask;
            case SnapshotStorageType.Online:
                return RemoveSnapshotOnline(_snapshot);
            default:
                return Task.CompletedTask;
        }
    }

    /// <summary>The snapshots of one storage; an online list whose dates do not parse fails the task.</summary>
    public static Task<IReadOnlyList<GameSnapshot>> GetSnapshots(SnapshotStorageType _type) => _type switch
    {
        SnapshotStorageType.Local => Task.FromResult(GetLocalSnapshots()),
        SnapshotStorageType.Online => GetOnlineSnapshots(),
        _ => Task.FromResult<IReadOnlyList<GameSnapshot>>([]),
    };

    /// <summary>Clears the saved state once queued saves are done; reports "Saved data resetted".</summary>
    public static void ResetSavedData() => RunInTurn(() =>
    {
        if (!FlushSaves())
            return;
        try
        {
            ClearSavedState();
        }
        finally
        {
            SavedData.Init();
        }
    });

    /// <summary>
    /// The snapshot name a caller's text stands for, trimmed; none when it is not one plain folder name (empty,
    /// "." or "..", a path separator, NUL or another control character).
    /// </summary>
    public static string? ValidSnapshotName(string? _name)
    {
        var name = _name?.Trim();
        if (string.IsNullOrEmpty(name) || name is "." or "..")
            return null;
        foreach (var c in name)
        {
            if (c is '/' or '\\' || char.IsControl(c) || c == Path.DirectorySeparatorChar || c == Path.AltDirectorySeparatorChar)
                return null;
        }
        return name;
    }

    internal static void Reset()
    {
        MessageEvent = null;
        OnSnapshotDeletedEvent = null;
        FailedCommunicatingWithServerEvent = null;
        NotAuthenticatedActionEvent = null;
        session_token = "";
        pending_operations.Clear();
        operation_running = false;
        flush_saves = SavedData.Flush;
    }

    private static void Report(string text, Message.Type type) => MessageEvent?.Invoke(new Message(text, type));

    private static void RunInTurn(Action operation)
    {
        pending_operations.Enqueue(operation);
        if (operation_running)
            return;
        operation_running = true;
        try
        {
            while (pending_operations.TryDequeue(out var next))
                RunLogged(next);
        }
        finally
        {
            operation_running = false;
        }
    }

    private static void RunLogged(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Exception(e);
        }
    }

    private static bool FlushSaves()
    {
        if (flush_saves(FlushTimeout))
            return true;
        Log.Warning("GameSnapshotController: saves still running, the saved state was left as it is.");
        Report("Saved data is still being written. Try again.", Message.Type.Error);
        return false;
    }
}
