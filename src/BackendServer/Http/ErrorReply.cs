using System.Text.Json.Nodes;

namespace BackendServer.Http;

/// <summary>The service's error reply: {"error": message, "code": status code, "message": message} with the matching HTTP status.</summary>
public static class ErrorReply
{
    public static Task WriteAsync(HttpContext http, ApiException error)
    {
        http.Response.StatusCode = error.HttpStatus;
        http.Response.ContentType = "application/json";
        return http.Response.WriteAsync(new JsonObject
        {
            ["error"] = error.Message,
            ["code"] = (int)error.Code,
            ["message"] = error.Message,
        }.ToJsonString());
    }
}
