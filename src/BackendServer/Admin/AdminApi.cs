/*
 * Puts the admin collections and the shipped lists behind HTTP routes that share one wrapper, Run.
 * Run checks the staff login, makes the call, logs it and writes the JSON reply, or turns a known
 * failure into an error reply. Collection and Body check and read the request's parts inside that
 * call, so only after the login has passed.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using BackendServer.Http;

namespace BackendServer.Admin;

/// <summary>
/// The developer tools' REST interface under "/restv2/game/{game}": collection requests on the admin collections
/// ("/mongo/collection/meta.NAME/METHOD") and the lists of properties and virtual goods. Every request needs a staff login.
/// </summary>
public sealed partial class AdminApi(StaffLogin staff, AdminCollections collections, AdminSeed seed, ILogger logger)
{
    public void Map(WebApplication app)
    {
        app.MapPost("/restv2/game/{game}/mongo/collection/{collection}/{method}", (HttpContext http, string collection, string method) =>
            Run(http, async cancel => await collections.CallAsync(Collection(collection), method, await Body(http, method, cancel), cancel)));
        app.MapGet("/restv2/game/{game}/config/~properties", ListProperties);
        app.MapGet("/restv2/game/{game}/config/~virtualGoods", ListVirtualGoods);
    }

    Task ListProperties(HttpContext http) => Run(http, _ => Listed(seed.Properties()));

    Task ListVirtualGoods(HttpContext http) => Run(http, _ => Listed(seed.VirtualGoods()));

    static Task<JsonNode> Listed(JsonArray list) => Task.FromResult<JsonNode>(list);

    /// <summary>
    /// The call is passed as a delegate so that none of it starts before CheckAsync returns; a
    /// refused login throws past it. Exceptions of types not caught here go on to the web host.
    /// </summary>
    async Task Run(HttpContext http, Func<CancellationToken, Task<JsonNode>> call)
    {
        try
        {
            var user = await staff.CheckAsync(http.Request, http.RequestAborted);
            var reply = await call(http.RequestAborted);
            logger.LogInformation("Admin {Method} {Path} by {User}.", http.Request.Method, http.Request.Path, user);
            http.Response.ContentType = "application/json";
            await http.Response.WriteAsync(reply.ToJsonString(), http.RequestAborted);
        }
        catch (ApiException e)
        {
            await ErrorReply.WriteAsync(http, e);
        }
        catch (Exception e) when (e is AdminRequestException or JsonException or InvalidOperationException or FormatException)
        {
            // Malformed JSON lands here, as does a wrongly typed member such as a text for
            // "multi", which GetValue refuses with InvalidOperationException.
            logger.LogWarning("Bad admin request to {Path}: {Reason}", http.Request.Path, e.Message);
            await ErrorReply.WriteAsync(http, ApiException.Invalid(e.Message));
        }
    }

    // The tools name collections "meta.NAME" or "script.NAME"; anything else is not a collection of theirs.
    static string Collection(string name) => CollectionName().IsMatch(name) ? name : throw ApiException.Invalid($"\"{name}\" is not a collection name.");

    // An aggregation's stages come comma-separated without the list brackets.
    static async Task<JsonNode?> Body(HttpContext http, string method, CancellationToken cancel)
    {
        // For example, {"$match":{}},{"$group":{}} is not valid JSON until it is wrapped. An empty
        // aggregate body becomes "[]", a pipeline without stages that returns all records; for
        // other methods an empty body gives null.
        var text = await new StreamReader(http.Request.Body).ReadToEndAsync(cancel);
        if (method == "aggregate" && !text.TrimStart().StartsWith('['))
            text = "[" + text + "]";
        return text.Length == 0 ? null : JsonNode.Parse(text);
    }

    /// <summary>
    /// The name after the dot is 1 to 64 ASCII letters, digits or underscores, and the prefix is
    /// case-sensitive.
    /// </summary>
    [GeneratedRegex("^(meta|script)\\.[A-Za-z0-9_]{1,64}$")]
    private static partial Regex CollectionName();
}
