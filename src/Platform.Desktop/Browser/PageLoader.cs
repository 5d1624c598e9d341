/*
 * Turns an address into a BrowserPage, choosing by the address's form between a packaged file, a
 * web request and a refusal. LoadAsync is the way in: it hands asset addresses to LoadAsset, and
 * passes a web answer through ReadCapped and Decode before Page extracts its title and text with
 * HtmlText. The failures it handles come back as failed pages, not exceptions, with ErrorOf
 * choosing the text for network ones. One HttpClient serves the loads of an instance, and nothing
 * about a single load is kept.
 */
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Text;

namespace Platform.Desktop.Browser;

/// <summary>
/// Loads what the page view shows: http and https pages (10 s, at most 1 MB) and packaged files named
/// "file:///android_asset/" + a path inside the packaged assets folder. Any other address, and any file outside
/// that folder, fails to load. Failures are "net::ERR_…" texts, as a web view reports them.
/// </summary>
internal sealed class PageLoader
{
    public const string ASSET_PREFIX = "file:///android_asset/";
    public const int MAX_BYTES = 1024 * 1024;
    public static readonly TimeSpan TIMEOUT = TimeSpan.FromSeconds(10);

    public const string ERR_INTERNET_DISCONNECTED = "net::ERR_INTERNET_DISCONNECTED";
    public const string ERR_NAME_NOT_RESOLVED = "net::ERR_NAME_NOT_RESOLVED";
    public const string ERR_CONNECTION_TIMED_OUT = "net::ERR_CONNECTION_TIMED_OUT";
    public const string ERR_CONNECTION_REFUSED = "net::ERR_CONNECTION_REFUSED";
    public const string ERR_CONNECTION_ABORTED = "net::ERR_CONNECTION_ABORTED";
    public const string ERR_FILE_TOO_BIG = "net::ERR_FILE_TOO_BIG";
    public const string ERR_FILE_NOT_FOUND = "net::ERR_FILE_NOT_FOUND";
    public const string ERR_ACCESS_DENIED = "net::ERR_ACCESS_DENIED";
    public const string ERR_UNKNOWN_URL_SCHEME = "net::ERR_UNKNOWN_URL_SCHEME";
    public const string ERR_FAILED = "net::ERR_FAILED";

    private readonly HttpClient _http;
    private readonly string _assets;
    private readonly Func<bool> _online;

    public PageLoader(HttpMessageHandler? handler, string assetsFolder, Func<bool> online)
    {
        _http = new HttpClient(handler ?? new SocketsHttpHandler { ConnectTimeout = TIMEOUT }, disposeHandler: true) { Timeout = TIMEOUT };
        // The trailing separator matters to the prefix checks in LoadAsset: against "/g/assets/",
        // the path "/g/assets2/x" does not match, while "/g/assets" would have let it through.
        _assets = Path.TrimEndingDirectorySeparator(Path.GetFullPath(assetsFolder)) + Path.DirectorySeparatorChar;
        _online = online;
    }

    /// <summary>True for an address the view loads from the web.</summary>
    public static bool IsWeb(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>The page, or a failed page with its error; the status code of an http answer.</summary>
    public async Task<(BrowserPage Page, int? Status)> LoadAsync(string url, CancellationToken cancel)
    {
        if (url.StartsWith(ASSET_PREFIX, StringComparison.Ordinal))
            return (LoadAsset(url), null);
        if (!IsWeb(url))
            return (Fail(url, url.StartsWith("file:", StringComparison.OrdinalIgnoreCase) ? ERR_ACCESS_DENIED : ERR_UNKNOWN_URL_SCHEME), null);
        if (!_online())
            return (Fail(url, ERR_INTERNET_DISCONNECTED), null);
        try
        {
            // Returning at the headers lets ReadCapped stop an oversized body early instead of
            // having it buffered whole here.
            using var response = await _http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            // The status is passed on, not judged: a 404 answer still shows the page the server
            // sent with it.
            var status = (int)response.StatusCode;
            await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            var bytes = await ReadCapped(stream, cancel).ConfigureAwait(false);
            if (bytes is null)
                return (Fail(url, ERR_FILE_TOO_BIG), status);
            return (Page(url, Decode(bytes, response.Content.Headers.ContentType?.CharSet), isWeb: true), status);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            return (Fail(url, ErrorOf(e)), null);
        }
    }

    private BrowserPage LoadAsset(string url)
    {
        // Query and fragment are cut before unescaping, so an escaped "%3F" stays part of the file
        // name: "a%20b.html?x=1" names the file "a b.html".
        var relative = Uri.UnescapeDataString(url[ASSET_PREFIX.Length..].Split('?', '#')[0]);
        string full;
        try
        {
            full = Path.GetFullPath(Path.Combine(_assets, relative));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return Fail(url, ERR_ACCESS_DENIED);
        }
        // GetFullPath has resolved any ".." by now, so a path that climbs out no longer starts
        // with the folder. Path.Combine drops its first part when the second is rooted, hence
        // rooted paths are refused even if they point inside.
        if (!full.StartsWith(_assets, StringComparison.Ordinal) || Path.IsPathRooted(relative))
            return Fail(url, ERR_ACCESS_DENIED);
        var file = new FileInfo(full);
        if (!file.Exists)
            return Fail(url, ERR_FILE_NOT_FOUND);
        // GetFullPath follows no links, so when the file is itself a link its final target is
        // tested against the folder too. The result is null for an ordinary file.
        if (file.ResolveLinkTarget(returnFinalTarget: true) is { } target
            && !Path.GetFullPath(target.FullName).StartsWith(_assets, StringComparison.Ordinal))
        {
            return Fail(url, ERR_ACCESS_DENIED);
        }
        if (file.Length > MAX_BYTES)
            return Fail(url, ERR_FILE_TOO_BIG);
        try
        {
            return Page(url, File.ReadAllText(full), isWeb: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(url, ERR_ACCESS_DENIED);
        }
    }

    /// <summary>The view of an HTML text.</summary>
    public static BrowserPage Page(string url, string html, bool isWeb)
    {
        var (title, text) = HtmlText.Read(html);
        return new BrowserPage(url, title ?? url, text, isWeb);
    }

    private static BrowserPage Fail(string url, string error) => BrowserPage.Failed(url, IsWeb(url), error);

    /// <summary>
    /// Returns null once the body would exceed MAX_BYTES. Bytes are counted as they arrive, so no
    /// Content-Length is needed; a body of exactly 1,048,576 bytes passes.
    /// </summary>
    private static async Task<byte[]?> ReadCapped(Stream stream, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MAX_BYTES)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Uses UTF-8 when the answer names no charset, and also when GetEncoding throws
    /// ArgumentException for a name it does not know. Quotes around the name are trimmed before the
    /// lookup.
    /// </summary>
    private static string Decode(byte[] bytes, string? charset)
    {
        try
        {
            return (charset is null ? Encoding.UTF8 : Encoding.GetEncoding(charset.Trim('"'))).GetString(bytes);
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8.GetString(bytes);
        }
    }

    private static string ErrorOf(Exception e)
    {
        if (e is HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError })
            return ERR_NAME_NOT_RESOLVED;
        // A load cancelled through the token can land here as well as a timeout.
        // DesktopInAppBrowser advances its generation when it cancels, so it discards that result
        // unreported.
        if (e is TaskCanceledException)
            return ERR_CONNECTION_TIMED_OUT;
        // The socket error is usually wrapped, so the chain of inner exceptions is walked from the
        // outside in and the first SocketException decides.
        for (var inner = e; inner is not null; inner = inner.InnerException)
        {
            if (inner is SocketException socket)
            {
                return socket.SocketErrorCode switch
                {
                    SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => ERR_NAME_NOT_RESOLVED,
                    SocketError.TimedOut => ERR_CONNECTION_TIMED_OUT,
                    SocketError.ConnectionRefused => ERR_CONNECTION_REFUSED,
                    SocketError.ConnectionAborted or SocketError.ConnectionReset => ERR_CONNECTION_ABORTED,
                    SocketError.NetworkUnreachable or SocketError.NetworkDown or SocketError.HostUnreachable => ERR_INTERNET_DISCONNECTED,
                    _ => ERR_FAILED,
                };
            }
            // An IOException that wraps something else is passed over, so that a SocketException
            // beneath it can give the more exact error.
            if (inner is IOException && inner.InnerException is null)
                return ERR_CONNECTION_ABORTED;
        }
        return ERR_FAILED;
    }
}
