/*
 * Sends one HTTP request and holds its answer. SendWebRequest starts RunAsync, which awaits
 * ExchangeAsync; that turns the expected network failures into an Outcome instead of throwing, and
 * a callback posted to the main thread copies the Outcome into the public properties. Method,
 * headers, body and timeout are read as the exchange starts, so they must be set before sending.
 * Abort and Dispose act on it through the cancel token.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Engine;

/// <summary>
/// An HTTP request over the one shared <see cref="HttpClient"/>. The exchange runs off the main thread; its result
/// is published, and <see cref="WebRequestAsyncOperation"/> completes, on the main thread inside the frame loop.
/// </summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>
    /// Shared so that requests reuse pooled connections; replacing each connection after five
    /// minutes lets changed DNS entries take effect.
    /// </summary>
    static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        // The client's default limit would cut off requests with a timeout of 0 or a longer one;
        // ExchangeAsync applies the per-request limit itself.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    readonly List<KeyValuePair<string, string>> requestHeaders = [];
    readonly CancellationTokenSource cancel = new();
    HttpContent? content;
    Dictionary<string, string>? responseHeaders;
    WebRequestAsyncOperation? operation;
    bool aborted;

    public WebRequest(string url, string method)
    {
        this.url = url;
        this.method = method;
    }

    public string url { get; }

    public string method { get; }

    /// <summary>Seconds before the request gives up with a connection error; 0 waits for ever.</summary>
    public int timeout { get; set; }

    public DownloadHandler downloadHandler { get; } = new();

    public WebRequestResult result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>The HTTP status code, 0 until a response arrived.</summary>
    public long responseCode { get; private set; }

    /// <summary>What went wrong, or null on success.</summary>
    public string? error { get; private set; }

    public bool isDone => result != WebRequestResult.InProgress;

    public static WebRequest Get(string url) => new(url, "GET");

    public static WebRequest Delete(string url) => new(url, "DELETE");

    public static WebRequest Post(string url, string body, string contentType = "application/json") =>
        new WebRequest(url, "POST").WithBody(body, contentType);

    /// <summary>A POST of a URL-encoded web form.</summary>
    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        new(url, "POST") { content = new FormUrlEncodedContent(form) };

    public static WebRequest Put(string url, string body, string contentType = "application/json") =>
        new WebRequest(url, "PUT").WithBody(body, contentType);

    public void SetRequestHeader(string name, string value)
    {
        if (operation is not null)
            throw new InvalidOperationException("Headers cannot change after the request was sent.");
        requestHeaders.Add(new(name, value));
    }

    /// <summary>
    /// Null until the result is published, or when the header is absent; the dictionary ignores
    /// case in names.
    /// </summary>
    public string? GetResponseHeader(string name) => responseHeaders?.GetValueOrDefault(name);

    public IReadOnlyDictionary<string, string> GetResponseHeaders() => responseHeaders ?? [];

    /// <summary>Starts the request once; later calls give the same operation.</summary>
    public WebRequestAsyncOperation SendWebRequest()
    {
        if (operation is not null)
            return operation;
        // Stored before RunAsync starts, since that runs on the caller's thread up to its first
        // unfinished await.
        operation = new WebRequestAsyncOperation(this);
        _ = RunAsync(operation);
        return operation;
    }

    /// <summary>Cancels a request in flight; it completes with a connection error.</summary>
    public void Abort()
    {
        // Set before cancelling, because the catch in ExchangeAsync reads it to choose the error
        // text. Aborting before sending also works: the later send ends at once as aborted.
        aborted = true;
        cancel.Cancel();
    }

    public void Dispose()
    {
        if (!isDone)
            cancel.Cancel();
        content?.Dispose();
    }

    /// <summary>
    /// Encodes the body as UTF-8 and uses the content type as given, adding no charset; a malformed
    /// type throws FormatException here, before anything is sent.
    /// </summary>
    WebRequest WithBody(string body, string contentType)
    {
        content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        return this;
    }

    async Task RunAsync(WebRequestAsyncOperation sent)
    {
        var outcome = await ExchangeAsync().ConfigureAwait(false);
        MainThread.Post(() =>
        {
            responseCode = outcome.Code;
            responseHeaders = outcome.Headers;
            downloadHandler.Complete(outcome.Body, outcome.Charset);
            error = outcome.Error;
            // Set after the other properties because isDone reads it, and before Complete, so
            // whoever the operation notifies finds the whole answer in place.
            result = outcome.Result;
            sent.Complete();
        });
    }

    async Task<Outcome> ExchangeAsync()
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return Outcome.Failed(WebRequestResult.ConnectionError, $"Malformed URL: {url}");
        using var timer = new CancellationTokenSource();
        if (timeout > 0)
            timer.CancelAfter(TimeSpan.FromSeconds(timeout));
        // Fires on whichever comes first, the caller's cancel or the timer, and is used for both
        // the send and the body read, so the timeout spans the whole exchange.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancel.Token, timer.Token);
        using var message = new HttpRequestMessage(new HttpMethod(method), uri) { Content = content };
        foreach (var (name, value) in requestHeaders)
        {
            // The message refuses headers that belong to the body, such as Content-Language, so
            // those go on the content; without a body they are dropped.
            if (!message.Headers.TryAddWithoutValidation(name, value) && content is not null)
                content.Headers.TryAddWithoutValidation(name, value);
        }
        HttpResponseMessage response;
        try
        {
            // Returns once the headers are in, so a failure while reading the body can still
            // report the status code and headers.
            response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return Outcome.Failed(WebRequestResult.ConnectionError, aborted ? "Request aborted" : "Request timeout");
        }
        catch (HttpRequestException e)
        {
            return Outcome.Failed(WebRequestResult.ConnectionError, e.Message);
        }
        using (response)
        {
            var code = (long)response.StatusCode;
            // Merges response and body headers into one map; a header sent twice with values a and
            // b becomes "a, b".
            var headers = response.Headers.Concat(response.Content.Headers)
                .GroupBy(h => h.Key, StringComparer.OrdinalIgnoreCase)
                .ToDictionary(g => g.Key, g => string.Join(", ", g.SelectMany(h => h.Value)), StringComparer.OrdinalIgnoreCase);
            byte[] body;
            try
            {
                body = await response.Content.ReadAsByteArrayAsync(linked.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
            {
                return new Outcome(WebRequestResult.DataProcessingError, code, headers, [], null, $"Reading the response failed: {e.Message}");
            }
            var charset = response.Content.Headers.ContentType?.CharSet;
            // Codes below 400 count as success, so a 304 does too, while a 404 is a ProtocolError
            // that still keeps its body and headers.
            return response.IsSuccessStatusCode || code < 400
                ? new Outcome(WebRequestResult.Success, code, headers, body, charset, null)
                : new Outcome(WebRequestResult.ProtocolError, code, headers, body, charset, $"HTTP/1.1 {code} {response.ReasonPhrase}");
        }
    }

    readonly record struct Outcome(
        WebRequestResult Result, long Code, Dictionary<string, string>? Headers, byte[] Body, string? Charset, string? Error)
    {
        /// <summary>
        /// For exchanges that got no response: the code stays 0 and the body is empty, not null.
        /// </summary>
        public static Outcome Failed(WebRequestResult result, string error) => new(result, 0, null, [], null, error);
    }
}
