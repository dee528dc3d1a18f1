using System.Net.Http.Headers;
using System.Text;

/// <summary>
/// The developer tools' client of the backend's admin API: the staff requests on property sets, properties and the
/// runtime mission collection, and the collection channel the data-set and offer editors read and write through.
/// Only a client made in tool mode sends anything; in a running game every request returns at once, so neither the
/// staff credentials nor a request leave a player's device.
/// </summary>
public class WwwTestGameSparks
{
    public const string Separator = "_________________________________________";
    const string Progress = "#aaaaff";
    const string Failure = "#ffaaaa";

    /// <summary>The game's key on the service; part of every request path.</summary>
    public string API_Key = "heist";

    /// <summary>The stage every caller of the collection channel passes; always preview here.</summary>
    public static Enumerations.GSStage GS_Stage => Enumerations.GSStage.preview;

    readonly DeveloperSettings _settings;
    readonly HttpClient _http;
    string _url = "";

    public WwwTestGameSparks(DeveloperSettings settings, bool toolMode, HttpMessageHandler? handler = null)
    {
        _settings = settings;
        ToolMode = toolMode;
        _http = handler is null ? new HttpClient() : new HttpClient(handler);
        _http.Timeout = TimeSpan.FromSeconds(30);
    }

    /// <summary>True in the developer tool (and the development build's editors); false in a running game.</summary>
    public bool ToolMode { get; }

    /// <summary>The address of the last request built.</summary>
    public string Url => _url;

    public string RestApiAddNewProperties(string? body, Action<string>? callback = null) =>
        Administer(HttpMethod.Post, "/config/~properties", body, "Adding new property", "", Failure, ok => callback?.Invoke(ok.reply));

    public string RestApiAddNewPropertySet(string? body, Action<bool>? callback = null) =>
        Administer(HttpMethod.Post, "/config/~propertySets", body, "Adding new property Set", "", Failure, ok => callback?.Invoke(ok.success));

    public string RestApiDeletePropertySet(string id, Action<bool>? callback = null) =>
        Administer(HttpMethod.Delete, "/config/~propertySets/" + id, null, "Deleting property Set", "", Failure, ok => callback?.Invoke(ok.success));

    public string RestApiPatchPropertySet(string? body, string id, Action<bool, bool>? callback = null) =>
        Administer(HttpMethod.Patch, "/config/~propertySets/" + id, body, "PATCH property Set", " ", Failure, ok => callback?.Invoke(true, !ok.success));

    public string RestApiPutPropertySet(string? body, string id, object? state, Action<bool, bool, object?>? callback = null) =>
        Administer(HttpMethod.Put, "/config/~propertySets/" + id, body, "PUT property Set", " ", Failure, ok => callback?.Invoke(true, !ok.success, state));

    public string RestApiPutPropertie(string? body, string id, Action<string>? callback = null) =>
        Administer(HttpMethod.Put, "/config/~properties/" + id, body, "PUT propertie", " ", Progress, ok => callback?.Invoke(ok.reply));

    public string RestApiDeletePropertie(string id, Action<bool, bool>? callback = null) =>
        Administer(HttpMethod.Delete, "/config/~properties/" + id, null, "Deleting propertie", " ", Failure, ok => callback?.Invoke(true, !ok.success));

    /// <summary>Writes into the runtime mission collection; a failure reaches the caller unlogged.</summary>
    public string AddMissionToRuntime(string? body, Enumerations.GamesparksMethodName method)
    {
        if (!ToolMode)
            return "";
        _url = Address("/mongo/collection/script.DerivedMissionsRuntime/" + method);
        return Send(HttpMethod.Post, body);
    }

    /// <summary>
    /// A query on a collection: the reply text (a JSON array of the matching records), or null when nothing was
    /// sent (a running game). A refused or failed request throws <see cref="HttpRequestException"/>.
    /// </summary>
    public string? RestApiCall(string collection, Enumerations.GamesparksMethodName method, Enumerations.GSStage stage, Enumerations.GSCollectionType type, string query)
    {
        if (!ToolMode)
            return null;
        _url = CollectionAddress(collection, method, stage, type);
        return Send(HttpMethod.Post, query);
    }

    /// <summary>An insert or update on a collection: the service's reply, or null when nothing was sent. Each call writes one separator line.</summary>
    public string? GetData(string collection, Enumerations.GamesparksMethodName method, Enumerations.GSStage stage, Enumerations.GSCollectionType type, string query)
    {
        Debug.Log(Separator);
        return RestApiCall(collection, method, stage, type, query);
    }

    /// <summary>The service's properties as a JSON array, or null when nothing was sent.</summary>
    public string? RestApiGetProperties(Action<bool, bool>? callback = null) => ReadList("/config/~properties", callback);

    /// <summary>The service's virtual goods as a JSON array, or null when nothing was sent.</summary>
    public string? RestApiGetVirtualGoods() => ReadList("/config/~virtualGoods", null);

    string? ReadList(string path, Action<bool, bool>? callback)
    {
        if (!ToolMode)
            return null;
        _url = Address(path);
        try
        {
            var reply = Send(HttpMethod.Get, null);
            callback?.Invoke(true, false);
            return reply;
        }
        catch (HttpRequestException)
        {
            callback?.Invoke(true, true);
            throw;
        }
    }

    // One staff request: progress line, credentials, reply; a failure is logged and told to the callback, then raised.
    string Administer(HttpMethod method, string path, string? body, string label, string errorGap, string errorColour, Action<(bool success, string reply)> done)
    {
        if (!ToolMode)
            return "";
        _url = Address(path);
        CustomDebug.Log(label + "... in progress", Progress);
        try
        {
            var reply = Send(method, body);
            done((true, reply));
            return reply;
        }
        catch (HttpRequestException failure)
        {
            CustomDebug.Log(label + "... error" + (errorGap.Length > 0 ? errorGap + failure.Message : ""), errorColour);
            done((false, ""));
            throw;
        }
    }

    string Address(string path) => _settings.AdminUrl.TrimEnd('/') + "/restv2/game/" + Uri.EscapeDataString(API_Key) + path;

    string CollectionAddress(string collection, Enumerations.GamesparksMethodName method, Enumerations.GSStage stage, Enumerations.GSCollectionType type) =>
        Address($"/mongo/collection/{(type == Enumerations.GSCollectionType.Runtime ? "script" : "meta")}.{Uri.EscapeDataString(collection)}/{method}?stage={stage}");

    string Send(HttpMethod method, string? body)
    {
        if (!_settings.HasCredentials)
            throw new HttpRequestException($"No staff account is set: put it in {DeveloperSettings.UserVariable} and {DeveloperSettings.PasswordVariable} or in {DeveloperSettings.FilePath}.");
        using var request = new HttpRequestMessage(method, _url);
        request.Headers.Authorization = new AuthenticationHeaderValue("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(_settings.StaffUser + ":" + _settings.StaffPassword)));
        // No body means no content and no content length: the delete requests never send one.
        if (body is not null)
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        using var response = _http.Send(request);
        var reply = new StreamReader(response.Content.ReadAsStream()).ReadToEnd();
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"{method} {request.RequestUri?.AbsolutePath} answered {(int)response.StatusCode}: {reply}", null, response.StatusCode);
        return reply;
    }
}
