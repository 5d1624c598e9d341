using System.Diagnostics.CodeAnalysis;
using System.Net.Http.Headers;
using System.Text;
using Engine.Core;
using Engine.Core.Routines;

namespace Engine.Services.Web;

/// <summary>
/// One HTTP request and, once done, its answer. Build it with <see cref="Get"/> or a Post factory, add headers,
/// then <see cref="Send()"/> it; routines can wait for it. The request runs on a worker; its outcome is applied,
/// and <see cref="Completed"/> raised, through the SynchronizationContext that was current when it was sent (the
/// main thread's), so every property changes on that thread only. Without a context the outcome is applied on
/// the worker. Disposing a running request cancels it; it then never completes.
/// </summary>
public sealed class UrlRequest : IWaitable, IDisposable
{
    private const string TimeoutMessage = "Request timeout";

    private static readonly Dictionary<string, string> NoHeaders = [];

    private readonly List<KeyValuePair<string, string>> _requestHeaders = [];
    private readonly CancellationTokenSource _cancel = new();
    private readonly Func<HttpContent?> _content;
    private Phase _phase;
    private byte[] _bytes = [];
    private string? _text;
    private string? _contentCharset;
    private Dictionary<string, string> _responseHeaders = NoHeaders;

    private UrlRequest(string url, HttpMethod method, Func<HttpContent?> content)
    {
        ArgumentNullException.ThrowIfNull(url);
        Url = url;
        Method = method;
        _content = content;
    }

    /// <summary>Raised once, on the sending thread's context, when the request is done.</summary>
    public event Action<UrlRequest>? Completed;

    private enum Phase { Created, Running, Done, Disposed }

    public string Url { get; }

    public HttpMethod Method { get; }

    /// <summary>Seconds until a running request gives up with a connection error; 0 waits for ever.</summary>
    public int TimeoutSeconds
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
        }
    }

    public bool IsDone => _phase == Phase.Done;

    public UrlRequestResult Result { get; private set; }

    /// <summary>What went wrong, for connection and protocol errors; null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status of the answer; 0 when none arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The answer's body; empty when none arrived.</summary>
    public byte[] Bytes => _bytes;

    /// <summary>The body as text, in the charset the answer names (UTF-8 by default), without a byte-order mark.</summary>
    public string Text => _text ??= DecodeText(strict: false);

    /// <summary>
    /// The body as text like <see cref="Text"/>, but strictly decoded: false, and no text, when a byte sequence is
    /// not valid in the answer's charset, where <see cref="Text"/> would put U+FFFD in its place.
    /// </summary>
    public bool TryGetStrictText([NotNullWhen(true)] out string? text)
    {
        try
        {
            text = DecodeText(strict: true);
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = null;
            return false;
        }
    }

    /// <summary>The answer's headers and content headers by name (case-insensitive), repeated values joined by ", ".</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => _responseHeaders;

    public static UrlRequest Get(string url) => new(url, HttpMethod.Get, static () => null);

    /// <summary>A POST of a text body, sent as UTF-8 with the given content type.</summary>
    public static UrlRequest Post(string url, string body, string contentType)
    {
        ArgumentNullException.ThrowIfNull(body);
        return Post(url, Encoding.UTF8.GetBytes(body), contentType);
    }

    /// <summary>A POST of raw bytes with the given content type.</summary>
    public static UrlRequest Post(string url, byte[] body, string contentType)
    {
        ArgumentNullException.ThrowIfNull(body);
        var type = MediaTypeHeaderValue.Parse(contentType);
        return new UrlRequest(url, HttpMethod.Post, () =>
        {
            var content = new ByteArrayContent(body);
            content.Headers.ContentType = type;
            return content;
        });
    }

    /// <summary>A POST of an application/x-www-form-urlencoded form.</summary>
    public static UrlRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var copy = fields.ToArray();
        return new UrlRequest(url, HttpMethod.Post, () => new FormUrlEncodedContent(copy));
    }

    /// <summary>A POST of a multipart/form-data body; its Content-Type header carries the boundary.</summary>
    public static UrlRequest PostMultipart(string url, MultipartForm form)
    {
        ArgumentNullException.ThrowIfNull(form);
        var parts = form.Parts.ToArray();
        return new UrlRequest(url, HttpMethod.Post, () => BuildMultipart(parts));
    }

    /// <summary>Sets a request header, replacing an earlier value of the same name. Only before sending.</summary>
    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        if (_phase != Phase.Created)
            throw new InvalidOperationException($"{nameof(SetRequestHeader)} is only allowed before the request is sent.");
        if (!IsToken(name))
            throw new ArgumentException($"'{name}' is not a valid header name.", nameof(name));
        if (value.AsSpan().IndexOfAny('\r', '\n', '\0') >= 0)
            throw new ArgumentException("A header value may not hold line breaks or NUL.", nameof(value));
        _requestHeaders.RemoveAll(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        _requestHeaders.Add(new(name, value));
    }

    /// <summary>The value of one answer header, or null.</summary>
    public string? GetResponseHeader(string name) => _responseHeaders.GetValueOrDefault(name);

    /// <summary>Starts the request through the running engine's <see cref="UrlRequestSender"/>.</summary>
    public UrlRequest Send() => Send(UrlRequestSender.Of(Runtime.Current));

    /// <summary>Starts the request through <paramref name="sender"/>; a request is sent once.</summary>
    public UrlRequest Send(UrlRequestSender sender)
    {
        ArgumentNullException.ThrowIfNull(sender);
        ObjectDisposedException.ThrowIf(_phase == Phase.Disposed, this);
        if (_phase != Phase.Created)
            throw new InvalidOperationException("The request was already sent.");
        _phase = Phase.Running;
        var context = SynchronizationContext.Current;
        _ = Task.Run(() => RunAsync(sender, context));
        return this;
    }

    /// <summary>Cancels a running request and drops the answer. Never throws.</summary>
    public void Dispose()
    {
        if (_phase == Phase.Disposed)
            return;
        _phase = Phase.Disposed;
        _cancel.Cancel();
        _bytes = [];
        _text = null;
        _responseHeaders = NoHeaders;
    }

    private async Task RunAsync(UrlRequestSender sender, SynchronizationContext? context)
    {
        var outcome = await FetchAsync(sender).ConfigureAwait(false);
        if (outcome is null)
            return;
        if (context is null)
            Apply(outcome);
        else
            context.Post(static state => ((Outcome)state!).Request.Apply((Outcome)state!), outcome);
    }

    private async Task<Outcome?> FetchAsync(UrlRequestSender sender)
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return Outcome.Failed(this, "Cannot resolve destination host: " + Url);
        using var timeout = TimeoutSeconds > 0
            ? new CancellationTokenSource(TimeSpan.FromSeconds(TimeoutSeconds), sender.TimeProvider)
            : new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token, timeout.Token);
        try
        {
            using var message = new HttpRequestMessage(Method, uri) { Content = _content() };
            foreach (var (name, value) in _requestHeaders)
            {
                if (!message.Headers.TryAddWithoutValidation(name, value))
                {
                    message.Content ??= new ByteArrayContent([]);
                    message.Content.Headers.Remove(name);
                    message.Content.Headers.TryAddWithoutValidation(name, value);
                }
            }
            using var response = await sender.Http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, linked.Token)
                .ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(linked.Token).ConfigureAwait(false);
            return Outcome.Answered(this, response, bytes);
        }
        catch (OperationCanceledException) when (_cancel.IsCancellationRequested)
        {
            return null;
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            return Outcome.Failed(this, TimeoutMessage);
        }
        catch (Exception e)
        {
            // Whatever breaks while sending or reading the body (a reset connection, a body that does not decode
            // under its content encoding) ends the request at once, so no caller waits for its time-out.
            return Outcome.Failed(this, e.Message);
        }
    }

    private void Apply(Outcome outcome)
    {
        if (_phase != Phase.Running)
            return;
        StatusCode = outcome.Status;
        _bytes = outcome.Bytes;
        _responseHeaders = outcome.Headers;
        _contentCharset = outcome.Charset;
        Error = outcome.Error;
        Result = outcome.Result;
        _phase = Phase.Done;
        Completed?.Invoke(this);
    }

    private string DecodeText(bool strict)
    {
        var encoding = Encoding.UTF8;
        if (_contentCharset is not null)
        {
            try
            {
                encoding = Encoding.GetEncoding(_contentCharset.Trim('"'));
            }
            catch (ArgumentException)
            {
            }
        }
        if (strict)
            encoding = Encoding.GetEncoding(encoding.CodePage, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
        var span = _bytes.AsSpan();
        var preamble = encoding.Preamble;
        if (span.StartsWith(preamble))
            span = span[preamble.Length..];
        return encoding.GetString(span);
    }

    private static MultipartFormDataContent BuildMultipart(MultipartForm.Part[] parts)
    {
        var content = new MultipartFormDataContent();
        foreach (var part in parts)
        {
            if (part.Data is null)
            {
                content.Add(new StringContent(part.Text!, Encoding.UTF8), part.Name);
                continue;
            }
            var file = new ByteArrayContent(part.Data);
            file.Headers.ContentType = MediaTypeHeaderValue.Parse(part.ContentType!);
            content.Add(file, part.Name, part.FileName!);
        }
        return content;
    }

    private static bool IsToken(string name)
    {
        foreach (var c in name)
        {
            if (c <= ' ' || c >= 127 || "\"(),/:;<=>?@[\\]{}".Contains(c))
                return false;
        }
        return true;
    }

    private sealed record Outcome(
        UrlRequest Request, UrlRequestResult Result, int Status, byte[] Bytes,
        Dictionary<string, string> Headers, string? Charset, string? Error)
    {
        public static Outcome Failed(UrlRequest request, string error) =>
            new(request, UrlRequestResult.ConnectionError, 0, [], NoHeaders, null, error);

        public static Outcome Answered(UrlRequest request, HttpResponseMessage response, byte[] bytes)
        {
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            Collect(response.Headers.NonValidated, headers);
            Collect(response.Content.Headers.NonValidated, headers);
            var status = (int)response.StatusCode;
            var failed = status >= 400;
            return new(request, failed ? UrlRequestResult.ProtocolError : UrlRequestResult.Success, status, bytes, headers,
                response.Content.Headers.ContentType?.CharSet,
                failed ? $"HTTP/{response.Version} {status} {response.ReasonPhrase}".TrimEnd() : null);
        }

        private static void Collect(HttpHeadersNonValidated source, Dictionary<string, string> target)
        {
            foreach (var (name, values) in source)
                target[name] = string.Join(", ", values);
        }
    }
}
