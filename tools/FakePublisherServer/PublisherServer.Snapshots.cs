/*
 * Serves the saved-data routes of the fake server from in-memory dictionaries. MapSnapshots binds
 * the routes; login checks a stored user and issues a token, and the list, upload and delete
 * routes pass through WithTokenAsync, which checks that token and extracts the bundle id before
 * calling their handler. Each route first asks ReplyOf whether a scripted answer has been set, and
 * the answers all end in WriteBytesAsync. The Put and Set methods change the same dictionaries
 * from outside, so a change takes effect on the next request.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace FakePublisherServer;

/// <summary>
/// The saved-data snapshot server: a login by headers that hands out a token, and per bundle id a store of
/// zip archives listed, uploaded (multipart), downloaded and deleted. Each route can be told to answer in one
/// of the scripted ways of <see cref="SnapshotReply"/>.
/// </summary>
public sealed partial class PublisherServer
{
    public const string SnapshotsPrefix = "/saved_data_manager";

    /// <summary>
    /// Concurrent dictionaries are used because requests and direct calls can overlap. Keys compare
    /// ordinally, so user names, tokens, archive names and routes are case-sensitive.
    /// </summary>
    private readonly ConcurrentDictionary<string, string> _snapshotUsers = new(StringComparer.Ordinal);
    /// <summary>
    /// Serves as a set: only the keys matter, and the byte is always 0.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte> _tokens = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, ConcurrentDictionary<string, StoredSnapshot>> _snapshotStores = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, SnapshotReply> _snapshotReplies = new(StringComparer.Ordinal);

    /// <summary>A user who may log in.</summary>
    public void PutSnapshotUser(string username, string password) => _snapshotUsers[username] = password;

    /// <summary>Stores an archive under a bundle id, as an upload would.</summary>
    public StoredSnapshot PutSnapshot(string bundleId, string name, byte[] archive, DateTimeOffset createdAt)
    {
        // Eight random bytes give a 16-character hex id, new for every stored archive.
        var stored = new StoredSnapshot(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)), name, archive, createdAt);
        // Archives are keyed by name within a bundle, so storing the same name again replaces the
        // old one, and a download link with the old id no longer finds anything.
        _snapshotStores.GetOrAdd(bundleId, static _ => new(StringComparer.Ordinal))[name] = stored;
        return stored;
    }

    /// <summary>The archives stored under a bundle id, by name.</summary>
    public IReadOnlyDictionary<string, StoredSnapshot> Snapshots(string bundleId) =>
        _snapshotStores.TryGetValue(bundleId, out var store) ? new Dictionary<string, StoredSnapshot>(store) : [];

    /// <summary>How a snapshot route ("login", "get", "upload", "delete", "download") answers from now on.</summary>
    public void SetSnapshotReply(string route, SnapshotReply reply) => _snapshotReplies[route] = reply;

    /// <summary>The tokens handed out so far.</summary>
    public IReadOnlyCollection<string> SnapshotTokens => [.. _tokens.Keys];

    /// <summary>
    /// Login is mapped directly because it is what creates a token. The download handler's
    /// parameters are bound from the path by name, so "bundle" and "id" must match in both places.
    /// </summary>
    private void MapSnapshots()
    {
        _app.MapGet(SnapshotsPrefix + "/login", ServeLoginAsync);
        _app.MapGet(SnapshotsPrefix + "/get", context => WithTokenAsync(context, "get", ServeListAsync));
        _app.MapPost(SnapshotsPrefix + "/upload", context => WithTokenAsync(context, "upload", ServeUploadAsync));
        _app.MapGet(SnapshotsPrefix + "/delete", context => WithTokenAsync(context, "delete", ServeDeleteAsync));
        _app.MapGet(SnapshotsPrefix + "/download/{bundle}/{id}", ServeDownloadAsync);
    }

    /// <summary>
    /// A route without a setting is served normally.
    /// </summary>
    private SnapshotReply ReplyOf(string route) => _snapshotReplies.TryGetValue(route, out var reply) ? reply : SnapshotReply.Serve;

    private Task ServeLoginAsync(HttpContext context)
    {
        var reply = ReplyOf("login");
        // A scripted reply is sent before the credentials are read, so it applies to any user.
        if (reply != SnapshotReply.Serve)
            return WriteScriptedAsync(context, reply);
        // Header values are percent-decoded, so "a%20b" means "a b". A missing header reads as an
        // empty string.
        var username = Uri.UnescapeDataString(context.Request.Headers["login-username"].ToString());
        var password = Uri.UnescapeDataString(context.Request.Headers["login-password"].ToString());
        if (!_snapshotUsers.TryGetValue(username, out var expected) || expected != password)
            return WriteJsonAsync(context, StatusCodes.Status401Unauthorized, new { status = "failed", SID = "" });
        // Sixteen bytes become 32 hex digits. Such a token contains neither "&" nor "=", which the
        // query parsing in WithTokenAsync depends on.
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        _tokens[token] = 0;
        return WriteJsonAsync(context, StatusCodes.Status200OK, new { status = "success", SID = token });
    }

    /// <summary>A route that needs the token as the query's first element and a bundle id.</summary>
    private Task WithTokenAsync(HttpContext context, string route, Func<HttpContext, string, Task> serve)
    {
        var reply = ReplyOf(route);
        // ForeignHostUrl and BadDate pass through because they only alter the contents of a
        // listing, which ServeListAsync does itself. For upload and delete these two therefore act
        // like Serve.
        if (reply is not (SnapshotReply.Serve or SnapshotReply.ForeignHostUrl or SnapshotReply.BadDate))
            return WriteScriptedAsync(context, reply);
        var query = (context.Request.QueryString.Value ?? "").TrimStart('?');
        // The token is a bare first element, so "?ab12&bundle_id=duck" gives "ab12". If the first
        // element contains "=", it is an ordinary parameter and the token is taken to be absent.
        var token = query.Split('&')[0];
        // A rejected token or a missing bundle id is reported in the status field with HTTP 200,
        // so a client has to read the body.
        if (token.Contains('=', StringComparison.Ordinal) || !_tokens.ContainsKey(token))
            return WriteJsonAsync(context, StatusCodes.Status200OK, new { status = "unauthenticated" });
        var bundle = context.Request.Query["bundle_id"].ToString();
        return bundle.Length == 0 ? WriteJsonAsync(context, StatusCodes.Status200OK, new { status = "failed" }) : serve(context, bundle);
    }

    private Task ServeListAsync(HttpContext context, string bundle)
    {
        var reply = ReplyOf("get");
        // Lists the oldest first. An unknown bundle gives an empty list and still reports success.
        // Normal dates carry their offset, such as +00:00, while BadDate substitutes a fixed text
        // in a different layout.
        var files = Snapshots(bundle).Values.OrderBy(s => s.CreatedAt).Select(s => new
        {
            name = s.Name,
            creation_date = reply == SnapshotReply.BadDate ? "03/01/2024 14:05:09" : s.CreatedAt.ToString("yyyy-MM-dd'T'HH:mm:ssK", CultureInfo.InvariantCulture),
            url = reply == SnapshotReply.ForeignHostUrl
                ? "https://downloads.example/" + s.Id
                : new Uri(BaseAddress, SnapshotsPrefix.TrimStart('/') + "/download/" + Uri.EscapeDataString(bundle) + "/" + s.Id).ToString(),
        });
        return WriteJsonAsync(context, StatusCodes.Status200OK, new { status = "success", files });
    }

    private async Task ServeUploadAsync(HttpContext context, string bundle)
    {
        // ReadFormAsync throws when the content type is not a form, so this is checked first and
        // answered with 400.
        if (!context.Request.HasFormContentType)
        {
            await WriteJsonAsync(context, StatusCodes.Status400BadRequest, new { status = "failed" }).ConfigureAwait(false);
            return;
        }
        var form = await context.Request.ReadFormAsync(context.RequestAborted).ConfigureAwait(false);
        // Exactly one file is accepted; none or several also give 400, and nothing is stored.
        if (form.Files.Count != 1)
        {
            await WriteJsonAsync(context, StatusCodes.Status400BadRequest, new { status = "failed" }).ConfigureAwait(false);
            return;
        }
        var file = form.Files[0];
        using var buffer = new MemoryStream();
        await file.CopyToAsync(buffer, context.RequestAborted).ConfigureAwait(false);
        // The archive's name is the name of the form field, not the file name sent with it. The
        // creation time comes from the configured clock.
        PutSnapshot(bundle, file.Name, buffer.ToArray(), _options.Clock.GetUtcNow());
        await WriteJsonAsync(context, StatusCodes.Status200OK, new { status = "success" }).ConfigureAwait(false);
    }

    private Task ServeDeleteAsync(HttpContext context, string bundle)
    {
        var name = context.Request.Query["file"].ToString();
        // An unknown bundle, an unknown name and a missing "file" parameter all end as "failed",
        // with HTTP 200.
        var removed = _snapshotStores.TryGetValue(bundle, out var store) && store.TryRemove(name, out _);
        return WriteJsonAsync(context, StatusCodes.Status200OK, new { status = removed ? "success" : "failed" });
    }

    private Task ServeDownloadAsync(HttpContext context, string bundle, string id)
    {
        var reply = ReplyOf("download");
        // The three replies that only make sense for a download are handled first and other
        // scripted ones go to WriteScriptedAsync. Serve matches no case and continues to the
        // lookup below.
        switch (reply)
        {
            case SnapshotReply.EmptyZip:
                return WriteBytesAsync(context, "application/zip", []);
            case SnapshotReply.CorruptZip:
                // The body begins with the zip signature but continues as plain text, so a check
                // of the first bytes passes and opening the archive fails.
                return WriteBytesAsync(context, "application/zip", Encoding.ASCII.GetBytes("PK\u0003\u0004 this is not a zip archive"));
            case SnapshotReply.JsonWithCharset:
                return WriteBytesAsync(context, "application/json; charset=utf-8", Encoding.UTF8.GetBytes("{\"status\":\"failed\"}"));
            case not SnapshotReply.Serve:
                return WriteScriptedAsync(context, reply);
        }
        // Stores are keyed by name, so finding an id means searching the bundle's archives. A miss
        // is answered with JSON and HTTP 200, leaving the content type to tell it from an archive.
        var found = Snapshots(bundle).Values.FirstOrDefault(s => s.Id == id);
        return found is null
            ? WriteBytesAsync(context, "application/json", Encoding.UTF8.GetBytes("{\"status\":\"failed\"}"))
            : WriteBytesAsync(context, "application/zip", found.Bytes);
    }

    /// <summary>
    /// Callers handle Serve before coming here. The last arm catches replies with no meaning for
    /// the route, such as EmptyZip on login, and sends a bare success without a token or files. The
    /// UnsafeToken value contains "&amp;", so pasted unescaped into a query it would split into two
    /// elements.
    /// </summary>
    private static Task WriteScriptedAsync(HttpContext context, SnapshotReply reply) => reply switch
    {
        SnapshotReply.Failed => WriteBytesAsync(context, "application/json", Encoding.UTF8.GetBytes("{\"status\":\"failed\"}")),
        SnapshotReply.Unauthenticated => WriteBytesAsync(context, "application/json", Encoding.UTF8.GetBytes("{\"status\":\"unauthenticated\"}")),
        SnapshotReply.ServerError => WriteJsonAsync(context, StatusCodes.Status500InternalServerError, new { status = "failed", SID = "" }),
        SnapshotReply.NotJson => WriteBytesAsync(context, "text/html", Encoding.UTF8.GetBytes("<html><body>Bad gateway</body></html>")),
        SnapshotReply.UnsafeToken => WriteJsonAsync(context, StatusCodes.Status200OK, new { status = "success", SID = "abc&bundle_id=other" }),
        _ => WriteJsonAsync(context, StatusCodes.Status200OK, new { status = "success" }),
    };

    private static Task WriteJsonAsync(HttpContext context, int status, object body)
    {
        // The status has to be set before the body is written, because the first write sends the
        // headers. Direct calls to WriteBytesAsync keep the default 200.
        context.Response.StatusCode = status;
        return WriteBytesAsync(context, "application/json", JsonSerializer.SerializeToUtf8Bytes(body));
    }

    private static async Task WriteBytesAsync(HttpContext context, string contentType, byte[] body)
    {
        // The content type goes out exactly as given, without a character set.
        context.Response.Headers.ContentType = contentType;
        // The exact length is declared up front, so an empty body is sent as zero bytes.
        context.Response.ContentLength = body.Length;
        await context.Response.Body.WriteAsync(body, context.RequestAborted).ConfigureAwait(false);
    }
}
