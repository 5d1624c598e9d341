using System.IO.Compression;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Services.Json;
using Engine.Services.Web;
using NuvoKIDS.SavedDataManager.Data;

namespace NuvoKIDS.SavedDataManager;

public static partial class GameSnapshotController
{
    public const string CONTENT_TYPE_ZIP = "application/zip";
    public const string CONTENT_TYPE_JSON = "application/json";
    public const string NOT_CONFIGURED = "Snapshot server not configured.";

    /// <summary>Bounds of a downloaded archive: its size, what it unpacks to, and its entries.</summary>
    internal const long MAX_ARCHIVE_BYTES = 64L * 1024 * 1024;
    internal const long MAX_EXTRACTED_BYTES = 256L * 1024 * 1024;
    internal const int MAX_ENTRIES = 10_000;

    private const string DOWNLOAD_FOLDER_PREFIX = ".download-";

    public static event Action? FailedCommunicatingWithServerEvent;

    public static event Action<Message>? NotAuthenticatedActionEvent;

    /// <summary>The login's token; in memory only, for this run.</summary>
    public static string session_token { get; private set; } = "";

    /// <summary>The server's base address without a final "/"; none when the setting is empty or not https (http only on loopback).</summary>
    public static string? server_base_url
    {
        get
        {
            var url = KitSettings.Current.snapshot_server_base_url;
            return url.Length > 0 && AppConfigServers.IsAllowed(url) ? url.TrimEnd('/') : null;
        }
    }

    public static string GET_SESSION_TOKEN_URL => server_base_url + "/saved_data_manager/login";
    public static string GET_SNAPSHOTS_URL => server_base_url + "/saved_data_manager/get";
    public static string CREATE_SNAPSHOT_URL => server_base_url + "/saved_data_manager/upload";
    public static string DELETE_SNAPSHOTS_URL => server_base_url + "/saved_data_manager/delete";

    public static bool HasSessionToken() => !string.IsNullOrEmpty(session_token);

    /// <summary>
    /// Logs in: the token becomes the reply's SID, whatever its status. A SID that cannot stand in a query as it
    /// is (holding "&amp;", "#", "?", "%", white space or a control character) is refused: no token, and the reply
    /// reads as failed. None when no reply record came back.
    /// </summary>
    public static async Task<LoginResponse?> Authenticate(string _login_username, string _login_password)
    {
        var response = await GetSessionToken(_login_username, _login_password);
        if (response is null)
            return null;
        session_token = response.SID ?? "";
        if (session_token.Length > 0 && !IsSafeToken(session_token))
        {
            Log.Warning("GameSnapshotController::Authenticate, the server's session token is not usable; not logged in.");
            session_token = "";
            response.status = ResponseCodes.STATUS_FAILED;
        }
        return response;
    }

    internal static bool IsSafeToken(string _token)
    {
        foreach (var c in _token)
        {
            if (c is '&' or '#' or '?' or '%' || char.IsWhiteSpace(c) || char.IsControl(c))
                return false;
        }
        return true;
    }

    private static async Task<LoginResponse?> GetSessionToken(string _login_username, string _login_password)
    {
        if (server_base_url is null)
        {
            Report(NOT_CONFIGURED, Message.Type.Error);
            return null;
        }
        using var request = UrlRequest.Get(GET_SESSION_TOKEN_URL);
        request.SetRequestHeader("login-username", Uri.EscapeDataString(_login_username ?? ""));
        request.SetRequestHeader("login-password", Uri.EscapeDataString(_login_password ?? ""));
        await SendAsync(request);
        if (request.Result != UrlRequestResult.Success)
        {
            Log.Error("GameSnapshotController::GetSessionToken, " + request.Error);
            FailedCommunicatingWithServerEvent?.Invoke();
        }
        if (request.Bytes.Length == 0)
            return null;
        // A reply that is not JSON is an answer nobody can act on, not a lost connection.
        return ParseReply<LoginResponse>(request, "GetSessionToken") ?? new LoginResponse();
    }

    private static async Task<IReadOnlyList<GameSnapshot>> GetOnlineSnapshots()
    {
        if (!CanGoOnline())
            return [];
        using var request = UrlRequest.Get(WithToken(GET_SNAPSHOTS_URL));
        await SendAsync(request);
        if (request.Result != UrlRequestResult.Success)
        {
            Log.Info("GameSnapshotController::GetOnlineSnapshots, " + request.Error);
            FailedCommunicatingWithServerEvent?.Invoke();
        }
        switch (ParseReply<GetSnapshotsResponse>(request, "GetOnlineSnapshots"))
        {
            case { status: ResponseCodes.STATUS_FAILED }:
                Report("Failed retrieving snapshots from server", Message.Type.Error);
                return [];
            case { status: ResponseCodes.STATUS_SUCCESS } response:
                return response.GetGameSnapshots();
            case { status: ResponseCodes.STATUS_UNAUTHENTICATED }:
                NotAuthenticatedActionEvent?.Invoke(not_authenticated_message);
                return [];
            default:
                return [];
        }
    }

    /// <summary>Zips a temporary local snapshot and uploads it; the task ends when the upload has been answered and cleaned up.</summary>
    private static async Task CreateSnapshotOnline(string _name)
    {
        if (!CanGoOnline())
            return;
        var name = ValidSnapshotName(_name);
        if (name is null)
        {
            Report("Invalid snapshot name.", Message.Type.Warning);
            return;
        }
        Report("Creating '" + name + "' snapshot...", Message.Type.Info);
        var tempName = Guid.NewGuid().ToString("D");
        var tempFolder = Path.Combine(DataPath, tempName);
        RunInTurn(() => CreateSnapshotLocal(tempName));
        if (GetLocalSnapshot(tempName) is not { } temp)
        {
            Report("Couldn't create local temp snapshot", Message.Type.Error);
            return;
        }
        try
        {
            Directory.CreateDirectory(tempFolder);
            var archive = Path.Combine(tempFolder, name + ".zip");
            if (!ZipUtils.Zip(temp.path, archive, CompressionLevel.Optimal, false))
            {
                Report("Failed zipping snapshot", Message.Type.Error);
                return;
            }
            var form = new MultipartForm().AddFile(name, name + ".zip", CONTENT_TYPE_ZIP, File.ReadAllBytes(archive));
            using var request = UrlRequest.PostMultipart(WithToken(CREATE_SNAPSHOT_URL), form);
            await SendAsync(request);
            if (request.Result != UrlRequestResult.Success)
            {
                Log.Error("Failed communicating with server, error: " + request.Error);
                FailedCommunicatingWithServerEvent?.Invoke();
            }
            else if (ParseReply<UploadResponse>(request, "CreateSnapshotOnline") is { status: ResponseCodes.STATUS_SUCCESS })
            {
                Report("Successfully uploaded game snapshot to server.", Message.Type.Success);
            }
            else
            {
                Report("Failed uploading to server", Message.Type.Error);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Failed creating online snapshot '" + name + "'. Message: " + e.Message);
            Report("Failed creating snapshot. Check console for details.", Message.Type.Error);
        }
        finally
        {
            DeleteFolder(tempFolder);
            _ = RemoveSnapshot(temp);
        }
    }

    /// <summary>
    /// Downloads an archive from the server's own host, unpacks it (bounded) into a folder of its own, and only
    /// then resets the saved state and puts the files in place; a download that fails leaves everything as it was.
    /// </summary>
    private static async Task LoadOnline(GameSnapshot _snapshot)
    {
        if (!CanGoOnline())
            return;
        if (!IsServerAddress(_snapshot.path))
        {
            Log.Warning("GameSnapshotController::LoadOnline, not an address of the snapshot server: '" + _snapshot.path + "'");
            Report("Server returned an invalid snapshot address.", Message.Type.Error);
            return;
        }
        Report("Loading '" + _snapshot.name + "' snapshot...", Message.Type.Info);
        using var request = UrlRequest.Get(_snapshot.path);
        await SendAsync(request);
        if (request.Result != UrlRequestResult.Success)
        {
            FailedCommunicatingWithServerEvent?.Invoke();
            return;
        }
        switch (request.GetResponseHeader("Content-Type"))
        {
            case CONTENT_TYPE_JSON:
                switch (ParseReply<BaseResponse>(request, "LoadOnline"))
                {
                    case { status: ResponseCodes.STATUS_UNAUTHENTICATED }:
                        NotAuthenticatedActionEvent?.Invoke(not_authenticated_message);
                        break;
                    case { status: ResponseCodes.STATUS_FAILED }:
                        Report("Server failed to return a snapshot.", Message.Type.Error);
                        break;
                    default:
                        Report("Unhandled response from server.", Message.Type.Error);
                        break;
                }
                return;
            case CONTENT_TYPE_ZIP when request.Bytes.Length == 0:
                Report("Server returned an empty file", Message.Type.Warning);
                return;
            case CONTENT_TYPE_ZIP:
                RunInTurn(() => PutDownloadInPlace(_snapshot.name, request.Bytes));
                return;
            default:
                Report("Unknown content-type for received file.", Message.Type.Error);
                return;
        }
    }

    private static void PutDownloadInPlace(string _name, byte[] _archive)
    {
        var staging = Path.Combine(snapshots_folder_path, DOWNLOAD_FOLDER_PREFIX + Guid.NewGuid().ToString("N"));
        try
        {
            if (!ExtractBounded(_archive, staging))
            {
                Report("Failed to load '" + _name + "'", Message.Type.Error);
                return;
            }
            if (!FlushSaves())
                return;
            try
            {
                ClearSavedState();
                CopyInto(staging, DataPath);
            }
            finally
            {
                SavedData.Init();
            }
            Report("Loaded '" + _name + "' snapshot", Message.Type.Success);
        }
        finally
        {
            DeleteFolder(staging);
        }
    }

    /// <summary>Unpacks at most 64 MB of archive into 256 MB and 10,000 entries, none outside the folder; false (logged) otherwise.</summary>
    internal static bool ExtractBounded(byte[] _archive, string _folder)
    {
        try
        {
            if (_archive.LongLength > MAX_ARCHIVE_BYTES)
                throw new InvalidDataException("The archive is larger than " + MAX_ARCHIVE_BYTES + " bytes.");
            using var zip = new ZipArchive(new MemoryStream(_archive, writable: false), ZipArchiveMode.Read);
            if (zip.Entries.Count > MAX_ENTRIES)
                throw new InvalidDataException("The archive holds more than " + MAX_ENTRIES + " entries.");
            var root = Directory.CreateDirectory(_folder).FullName + Path.DirectorySeparatorChar;
            var budget = MAX_EXTRACTED_BYTES;
            var buffer = new byte[81920];
            foreach (var entry in zip.Entries)
            {
                var target = Path.GetFullPath(Path.Combine(root, entry.FullName));
                if (!target.StartsWith(root, StringComparison.Ordinal))
                    throw new InvalidDataException("The entry '" + entry.FullName + "' would land outside the snapshot.");
                if (entry.FullName.EndsWith('/'))
                {
                    Directory.CreateDirectory(target);
                    continue;
                }
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                using var input = entry.Open();
                using var output = File.Create(target);
                int read;
                while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
                {
                    budget -= read;
                    if (budget < 0)
                        throw new InvalidDataException("The archive unpacks to more than " + MAX_EXTRACTED_BYTES + " bytes.");
                    output.Write(buffer, 0, read);
                }
            }
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("GameSnapshotController::ExtractBounded, Failed unzipping archive with message: " + e.Message);
            return false;
        }
    }

    private static async Task RemoveSnapshotOnline(GameSnapshot _snapshot)
    {
        if (!CanGoOnline())
            return;
        Report("Removing " + _snapshot.name + " snapshot...", Message.Type.Info);
        using var request = UrlRequest.Get(WithToken(DELETE_SNAPSHOTS_URL) + "&file=" + Uri.EscapeDataString(_snapshot.name));
        await SendAsync(request);
        if (request.Result != UrlRequestResult.Success)
        {
            Log.Error("GameSnapshotController::RemoveSnapshotOnline, " + request.Error);
            FailedCommunicatingWithServerEvent?.Invoke();
            return;
        }
        switch (ParseReply<BaseResponse>(request, "RemoveSnapshotOnline"))
        {
            case { status: ResponseCodes.STATUS_FAILED }:
                Report("Failed deleting snapshot", Message.Type.Error);
                break;
            case { status: ResponseCodes.STATUS_SUCCESS }:
                OnSnapshotDeletedEvent?.Invoke(_snapshot);
                break;
            case { status: ResponseCodes.STATUS_UNAUTHENTICATED }:
                NotAuthenticatedActionEvent?.Invoke(not_authenticated_message);
                break;
            default:
                Report("Unhandled response from server", Message.Type.Error);
                break;
        }
    }

    /// <summary>A configured server and a token; otherwise the reason is reported and nothing is sent.</summary>
    private static bool CanGoOnline()
    {
        if (server_base_url is null)
        {
            Report(NOT_CONFIGURED, Message.Type.Error);
            return false;
        }
        if (HasSessionToken())
            return true;
        NotAuthenticatedActionEvent?.Invoke(not_authenticated_message);
        return false;
    }

    private static string WithToken(string _url) => _url + "?" + session_token + "&bundle_id=" + SystemUtils.GetBundleID();

    /// <summary>Whether a download address is on the server's host: https, or http when the server itself is on loopback.</summary>
    private static bool IsServerAddress(string _url)
    {
        if (!Uri.TryCreate(server_base_url, UriKind.Absolute, out var server) || !Uri.TryCreate(_url, UriKind.Absolute, out var url))
            return false;
        var schemeAllowed = url.Scheme == Uri.UriSchemeHttps || (url.Scheme == Uri.UriSchemeHttp && server.IsLoopback);
        return schemeAllowed && string.Equals(url.Host, server.Host, StringComparison.OrdinalIgnoreCase) && url.UserInfo.Length == 0;
    }

    /// <summary>The reply body as a record; none for an empty body or one that is not JSON (logged).</summary>
    private static T? ParseReply<T>(UrlRequest _request, string _step) where T : class
    {
        if (_request.Bytes.Length == 0)
            return null;
        try
        {
            return JsonMapper.FromJson<T>(_request.Text);
        }
        catch (JsonMappingException e)
        {
            Log.Error("GameSnapshotController::" + _step + ", the reply is not JSON: " + e.Message);
            return null;
        }
    }

    /// <summary>Sends on the main thread's context, so the request completes, and the caller resumes, on the main thread.</summary>
    private static Task SendAsync(UrlRequest _request)
    {
        var done = new TaskCompletionSource();
        _request.Completed += _ => done.TrySetResult();
        var runtime = Runtime.Current;
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(runtime.MainThread);
        try
        {
            _request.Send(KitWeb.Sender);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        return done.Task;
    }

    private static void CopyInto(string _from, string _to)
    {
        foreach (var file in Directory.EnumerateFiles(_from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_to, Path.GetRelativePath(_from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }

    private static void DeleteFolder(string _path)
    {
        try
        {
            if (Directory.Exists(_path))
                Directory.Delete(_path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("GameSnapshotController: could not delete '" + _path + "': " + e.Message);
        }
    }
}
