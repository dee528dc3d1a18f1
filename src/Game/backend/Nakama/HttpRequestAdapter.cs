using System.Net;
using System.Net.Http.Headers;
using Nakama;
using Nakama.TinyJson;

/// <summary>
/// The backend client library's HTTP road: one request per call with its own time-out, the reply text on success,
/// and every refused call turned into the library's API error with a gRPC-style code.
/// </summary>
public class HttpRequestAdapter : IHttpAdapter
{
    public const int GRPC_CODE_UNKNOWN = 2;
    public const int GRPC_CODE_UNAVAILABLE = 14;

    readonly HttpClient _httpClient;

    /// <summary>Only the per-call time-out applies, so the client's own one is switched off.</summary>
    public HttpRequestAdapter(HttpClient httpClient)
    {
        _httpClient = httpClient;
        _httpClient.Timeout = Timeout.InfiniteTimeSpan;
    }

    public Nakama.ILogger? Logger { get; set; }

    public TransientExceptionDelegate TransientExceptionDelegate => IsTransientException;

    /// <summary>An adapter over a new client that can unpack gzip and deflate replies and gzip its request bodies.</summary>
    public static HttpRequestAdapter WithGzip(bool decompression = false, bool compression = false)
    {
        var handler = new HttpClientHandler();
        if (decompression && handler.SupportsAutomaticDecompression)
            handler.AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate;
        HttpMessageHandler pipeline = compression ? new GzipRequestHandler(handler) : handler;
        return new HttpRequestAdapter(new HttpClient(pipeline));
    }

    /// <summary>Server faults (status 500 and up, or -1) and connection-level failures are worth a retry.</summary>
    public static bool IsTransientException(Exception? e) => e switch
    {
        ApiResponseException api => api.StatusCode >= 500 || api.StatusCode == -1,
        HttpRequestException => true,
        _ => false,
    };

    public async Task<string> SendAsync(string method, Uri uri, IDictionary<string, string> headers, byte[]? body,
        int timeout, CancellationToken? userCancelToken = null)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), uri);
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        foreach (var header in headers)
            request.Headers.TryAddWithoutValidation(header.Key, header.Value);
        if (body is not null)
            request.Content = new ByteArrayContent(body);

        using var timer = new CancellationTokenSource(TimeSpan.FromSeconds(timeout));
        using var linked = userCancelToken is { } caller
            ? CancellationTokenSource.CreateLinkedTokenSource(timer.Token, caller)
            : null;
        var cancel = linked?.Token ?? timer.Token;

        // The body can hold credentials and whole profiles, so only its presence is logged.
        Logger?.InfoFormat("Send: method='{0}', uri='{1}', body='{2}'", method, uri, body is null ? "none" : "[omitted]");
        string text;
        HttpStatusCode status;
        using (var response = await _httpClient.SendAsync(request, cancel).ConfigureAwait(false))
        {
            status = response.StatusCode;
            text = await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
        }
        Logger?.InfoFormat("Received: status={0}", (int)status);

        var code = (int)status;
        if (code is >= 200 and <= 299)
            return text;
        if (status is HttpStatusCode.BadGateway or HttpStatusCode.ServiceUnavailable or HttpStatusCode.GatewayTimeout)
            throw new ApiResponseException(code, status.ToString(), GRPC_CODE_UNAVAILABLE);
        throw ErrorFromReply(code, text);
    }

    ApiResponseException ErrorFromReply(int status, string text)
    {
        if (ReadObject(text) is not { } reply)
            return new ApiResponseException(status, text, GRPC_CODE_UNKNOWN);
        var message = reply.TryGetValue("message", out var m) && m is string s ? s : string.Empty;
        var grpc = reply.TryGetValue("code", out var c) && WholeNumber(c) is { } number ? number : -1;
        var error = new ApiResponseException(status, message, grpc);
        if (reply.TryGetValue("error", out var details) && details is not null)
            IHttpAdapterUtil.CopyResponseError(this, details, error);
        return error;
    }

    static Dictionary<string, object>? ReadObject(string text)
    {
        var trimmed = text.TrimStart();
        if (!trimmed.StartsWith('{'))
            return null;
        try
        {
            return trimmed.FromJson<Dictionary<string, object>>();
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or ArgumentException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    static int? WholeNumber(object value) => value switch
    {
        int i => i,
        long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
        double d when d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue => (int)d,
        _ => null,
    };
}
