/*
 * Sends data requests to the server and turns each reply into the response its caller expects, by
 * three routes. Player requests go through TypedRequest, which uses CallRpc and so needs a
 * connected realtime socket. The metadata and redirect lookups go through Fetch, a coroutine doing
 * a plain web GET, with a TaskCompletionSource turning its end into an awaitable task. Editor
 * requests go through EditorCall, which calls the client directly and may first log in by device,
 * storing the result in the shared session field. The void entry points discard the task they
 * start, so their results come back only through callbacks.
 */
using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

public partial class NakamaBackend
{
    /// <summary>
    /// AccessProperties sends this name whatever its method, so property queries and updates alike
    /// address this one set.
    /// </summary>
    const string PropertySetName = "shop_set_default_2";

    /// <summary>
    /// The callback also runs after a failed call, with a record whose "error" entry holds the
    /// failure, so it must check for that entry before reading details.
    /// </summary>
    public override void AccountDetailsRequest(Action<BackendService.AccountDetailsResponse>? logEvent) =>
        _ = TypedRequest("REQUEST_ACCOUNT_DETAILS", null, logEvent, data => new BackendService.AccountDetailsResponse(data), callBackOnFailure: true);

    /// <summary>
    /// When the call fails, the callback is not run and the failure is only logged, because
    /// callBackOnFailure keeps its default of false.
    /// </summary>
    public override void GetPropertySetRequest(string propertySetShortCode, Action<BackendService.GetPropertySetResponse>? callback) =>
        _ = TypedRequest("REQUEST_GET_PROPERTY_SET", Payload(("propertySetShortCode", propertySetShortCode)), callback,
            data => new BackendService.GetPropertySetResponse(data));

    public override void ListVirtualGoodsRequest(bool includeDisabled, Action<BackendService.ListVirtualGoodsResponse>? callback) =>
        _ = TypedRequest("REQUEST_LIST_VIRTUAL_GOODS", Payload(("includeDisabled", includeDisabled)), callback,
            data => new BackendService.ListVirtualGoodsResponse(data));

    /// <summary>
    /// The token travels under the key "pushId".
    /// </summary>
    public override void PushRegistrationRequest(string deviceOS, string token, Action<BackendService.PushRegistrationResponse>? callback) =>
        _ = TypedRequest("REQUEST_PUSH_REGISTRATION", Payload(("deviceOS", deviceOS), ("pushId", token)), callback,
            data => new BackendService.PushRegistrationResponse(data));

    /// <summary>
    /// A refused call or an unreachable server still completes the task; the response then carries
    /// the error flag, so test that flag instead of expecting an exception.
    /// </summary>
    public override Task<BackendService.LogEventResponse> GetMetaData(Behaviour runner)
    {
        var done = new TaskCompletionSource<BackendService.LogEventResponse>();
        // The task completes only when the routine reaches this callback, so the runner has to
        // keep the routine going until the request ends.
        runner.StartRoutine(Fetch("/GET_META_DATA", request => done.TrySetResult(MetaDataResponse(request))));
        return done.Task;
    }

    /// <summary>
    /// Only builds the address and sends nothing. The slash is added here, so the call name comes
    /// without one, while Fetch expects it included.
    /// </summary>
    public override string? AnonymousAddress(string call) => anonymousRpcServiceUrl + "/" + call;

    /// <summary>Whether the server asks for the implicit redirect: true only for the reply text "true".</summary>
    public Task<bool> GetImplicitRedirectIsEnabledStatus(Behaviour runner)
    {
        var done = new TaskCompletionSource<bool>();
        runner.StartRoutine(Fetch("/ANONYMOUS_IMPLICIT_NAKAMA_REDIRECT_STATUS", request =>
        {
            // Only a connection error is logged; an HTTP error status quietly gives false.
            if (request.result == WebRequestResult.ConnectionError)
                Debug.LogError(request.error);
            // The comparison is exact: "True", or "true" followed by a line break, counts as
            // false.
            done.TrySetResult(request.result == WebRequestResult.Success && request.downloadHandler.text == "true");
        }));
        return done.Task;
    }

    /// <summary>
    /// The null colour keeps this payload out of the log, and ownLogin lets the call work before
    /// any player session exists.
    /// </summary>
    public override void AccessMetaData(IDictionary<string, object?> dataArg, Action<string, List<string>, bool> callback,
        List<string> usedVariableNames, bool responseArg) =>
        _ = InBackground(EditorCall("EDITOR_ACCESS_META_DATA", BackendJsonWriter.Write(dataArg), logColour: null,
            reply => callback(reply, usedVariableNames, responseArg), ownLogin: true));

    public override void AccessPropertyData(string method, string dataArg, Action<string> callbackArg) =>
        _ = InBackground(AccessProperties(method, dataArg, callbackArg));

    /// <summary>
    /// With ownLogin false no device login takes place, so a session must already have been made.
    /// </summary>
    public override void EditorSendMail(string serverName, IDictionary<string, object?> payloadData, string playerID,
        Action<string> callback, bool responseArg) =>
        _ = InBackground(EditorCall("EDITOR_SEND_MAIL", JsonConvert.SerializeObject(payloadData), "#aaafff", callback, ownLogin: false));

    /// <summary>The update record of a catalogue good; the enumeration entries are read from their names.</summary>
    public static Dictionary<string, object?> GetUpdateDict(string idArg, JObject dictArg) => new()
    {
        ["_id"] = idArg,
        ["cost"] = dictArg["cost"],
        ["icon"] = dictArg["icon"],
        ["rarity"] = EnumNamed<Enumerations.CardRarity>(dictArg, "rarity"),
        ["reward"] = dictArg["reward"],
        ["cardType"] = EnumNamed<Enumerations.CardType>(dictArg, "cardType"),
        ["rewardType"] = EnumNamed<Enumerations.RewardType>(dictArg, "rewardType"),
        ["description"] = dictArg["description"],
        ["displayName"] = dictArg["displayName"],
        ["powerupType"] = EnumNamed<Enumerations.PowerupType>(dictArg, "powerupType"),
        ["currencyType"] = EnumNamed<Enumerations.Currency>(dictArg, "currencyType"),
        ["rewardQuantity"] = dictArg["rewardQuantity"],
        ["oneTimePurchase"] = true,
    };

    /// <summary>
    /// The request and the callback have separate try blocks, so an exception thrown by the
    /// callback is logged without being taken for a failed request, and the callback is not run a
    /// second time.
    /// </summary>
    async Task TypedRequest<T>(string id, string? payload, Action<T>? callback, Func<BackendService.Data?, T> create, bool callBackOnFailure = false)
    {
        T response;
        try
        {
            var reply = await CallRpc(id, payload);
            // An empty payload passes null to create, and text that is not a JSON object passes a
            // wrapper over no dictionary. An exception from create counts as a failed request.
            response = create(CreateDataFromJSON(reply.Payload));
        }
        catch (Exception e)
        {
            Debug.LogError("<color=red> " + BackendLog.Failure(id, e) + "</color>");
            if (!callBackOnFailure)
                return;
            // A caller waiting for the account details must learn of the failure instead of waiting for ever.
            response = create(new BackendService.RequestData().Add("error", FailureRecord(id, e)));
        }
        try
        {
            callback?.Invoke(response);
        }
        catch (Exception e)
        {
            Debug.LogError("<color=red> " + BackendLog.Failure(id, e) + "</color>");
        }
    }

    IEnumerator Fetch(string call, Action<WebRequest> finished)
    {
        var request = WebRequest.Get(anonymousRpcServiceUrl + call);
        // The cast drops any fraction of a second.
        request.timeout = (int)MESSAGE_TIMEOUT.TotalSeconds;
        yield return request.SendWebRequest();
        // The callback reads the request's result and body, so it must run before Dispose.
        finished(request);
        request.Dispose();
    }

    // A refused call (an HTTP error status) is a failure as much as an unreachable server.
    static BackendService.LogEventResponse MetaDataResponse(WebRequest request)
    {
        string text;
        // Covers HTTP error statuses as well as connection errors. A refused call's body is still
        // read below and reaches the caller beside the error flag.
        var failed = request.result != WebRequestResult.Success;
        if (request.result == WebRequestResult.ConnectionError)
        {
            // With no reply body, the error text stands in for it. Text that is not a JSON object
            // yields data over no dictionary, and empty text yields null data.
            text = request.error ?? string.Empty;
            Debug.LogError(text);
        }
        else
        {
            text = request.downloadHandler.text;
            if (failed)
                Debug.LogError("The meta data request was refused: " + request.error);
        }
        return new BackendService.LogEventResponse(CreateDataFromJSON(text), failed, new BackendService.Data());
    }

    async Task AccessProperties(string method, string dataArg, Action<string> callback)
    {
        // The argument must be a JSON object with a "shortCode". A failure here or below ends up
        // in the task handed to InBackground, before anything is sent.
        var data = JObject.Parse(dataArg);
        var request = new Dictionary<string, object?>
        {
            ["method"] = method,
            ["propertySetName"] = PropertySetName,
            ["queryData"] = new Dictionary<string, object?> { ["shortCode"] = data["shortCode"] ?? throw new InvalidDataException("The property request names no \"shortCode\".") },
        };
        if (method == "update")
            request["updateData"] = GetUpdateDict(data.Value<string>("@id")!, (JObject)data["value"]!);
        await EditorCall("EDITOR_ACCESS_PROPERTIES", JsonConvert.SerializeObject(request), "#ddddff", callback, ownLogin: true, logPrefix: "payload: ");
    }

    async Task EditorCall(string id, string payload, string? logColour, Action<string> callback, bool ownLogin, string logPrefix = "")
    {
        // The null is the user name and true allows creating an account, so an unknown device gets
        // one. The session stays in the shared field, so later calls reuse it.
        if (ownLogin && session is null)
            session = await client.AuthenticateDeviceAsync(deviceId, null, true, LoginVariables());
        if (logColour is not null)
            CustomDebug.Log(logPrefix + BackendLog.Payload(payload), logColour);
        // Unlike CallRpc, this does not check the realtime socket, so editor calls work while it
        // is down.
        var reply = await client.RpcAsync(session, id, payload);
        callback(reply.Payload);
    }

    /// <summary>
    /// A platform absent from platformMapping is reported as "WINDOWS".
    /// </summary>
    Dictionary<string, string> LoginVariables() => new()
    {
        ["OperatingSystem"] = platformMapping.GetValueOrDefault(Application.platform, "WINDOWS"),
        ["DeviceId"] = deviceId,
    };

    /// <summary>
    /// Entries keep the order given, and a repeated name overwrites the earlier value: ("deviceOS",
    /// "x"), ("pushId", "t") gives {"deviceOS":"x","pushId":"t"}.
    /// </summary>
    static string Payload(params (string name, object value)[] entries)
    {
        var payload = new OrderedDictionary<string, object?>();
        foreach (var (name, value) in entries)
            payload[name] = value;
        return BackendJsonWriter.Write(payload);
    }

    /// <summary>
    /// Matching is case-sensitive. A missing or null entry throws InvalidDataException and an
    /// unknown name throws ArgumentException, so one bad entry stops the whole update record.
    /// </summary>
    static T EnumNamed<T>(JObject dict, string key) where T : struct, Enum =>
        Enum.Parse<T>(dict.Value<string>(key) ?? throw new InvalidDataException("The good names no \"" + key + "\"."));
}
