/*
 * Registers three fixed GET routes and a fallback on the application given to Map. Content is
 * looked up on each request rather than at registration, so an absent document gives that request
 * a not-found reply instead of stopping startup.
 */
using BackendServer.Content;

namespace BackendServer.Http;

/// <summary>The anonymous port: GET "/api/v1/rpc/{name}" without session or key, for what the game reads before any login.</summary>
public sealed class AnonymousApi(ContentLibrary content, BackendOptions options)
{
    /// <summary>The meta-data document, relative to the content folder.</summary>
    public const string MetaDataDocument = "config/meta_data.json";

    public void Map(WebApplication app)
    {
        app.MapGet("/api/v1/rpc/GET_META_DATA", http => content.GetText(MetaDataDocument) is { } text
            ? Write(http, "application/json", text)
            : ErrorReply.WriteAsync(http, ApiException.NotFound("Meta data document not found.")));
        // The literals keep the body lowercase; bool.ToString would give "True" or "False".
        app.MapGet("/api/v1/rpc/ANONYMOUS_IMPLICIT_NAKAMA_REDIRECT_STATUS", http => Write(http, "text/plain", options.ImplicitRedirectEnabled ? "true" : "false"));
        // AsTask turns the body write's ValueTask into a Task, so both branches of the conditional
        // share one type.
        app.MapGet("/api/v1/rpc/UPDATE_NEWS_BUNDLE", http => UpdateNewsBundle.From(content) is { } news
            ? http.Response.Body.WriteAsync(news.Bytes, http.RequestAborted).AsTask()
            : ErrorReply.WriteAsync(http, ApiException.NotFound("No update news.")));
        app.MapFallback(http => ErrorReply.WriteAsync(http, ApiException.NotFound("Not found")));
    }

    private static Task Write(HttpContext http, string contentType, string text)
    {
        http.Response.ContentType = contentType;
        return http.Response.WriteAsync(text, http.RequestAborted);
    }
}
