using Nakama;

public partial class NakamaBackend
{
    const string EventPrefix = "EVENT_";

    /// <summary>
    /// A remote call with the current session; fails with the socket error 10057 when the realtime socket is down
    /// before the call or by the time its reply arrives. The client library runs off the frame's context, so its
    /// retries go on while no frame runs (a long load, a program about to end); only the reply comes back to the frame.
    /// </summary>
    public async Task<IApiRpc> CallRpc(string id, string? payload)
    {
        if (!socket.IsConnected)
            throw NotConnected();
        var current = session;
        var reply = await Task.Run(() => payload is null ? client.RpcAsync(current, id) : client.RpcAsync(current, id, payload));
        if (!socket.IsConnected)
            throw NotConnected();
        return reply;
    }

    public override void LogEventRequest(string key, IDictionary<string, object?>? attributes,
        Action<BackendService.LogEventResponse>? logEvent = null, object? customData = null, int? timeOut = null) =>
        _ = SendEvent(key, attributes, logEvent, customData);

    /// <summary>
    /// The reply record: without a reply, the failure in <paramref name="errorData"/>; with one, its payload, and its
    /// "errors" object when it has one, else <paramref name="errorData"/>. A payload that is not a JSON object fails.
    /// </summary>
    public static BackendService.LogEventResponse CreateLogEventResultFromResponse(IApiRpc? response, BackendService.Data errorData, object? CustomData)
    {
        if (response is null)
            return new BackendService.LogEventResponse(null, true, errorData, CustomData);
        var payload = ReadReplyObject(response);
        var hasErrors = payload.ContainsKey("errors");
        var errors = hasErrors ? payload.GetObject("errors") : errorData;
        return new BackendService.LogEventResponse(ReadReplyObject(response), hasErrors, errors, CustomData);
    }

    /// <summary>None for missing or empty text; otherwise the text read and wrapped (a wrapper over no dictionary when it is not an object).</summary>
    public static BackendService.Data? CreateDataFromJSON(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        return new BackendService.Data(BackendJsonReader.TryRead(json, out var value) ? value as IDictionary<string, object?> : null);
    }

    public override void Send(BackendService.Request request) =>
        throw new NotImplementedException("The generic request road is not served by this backend.");

    async Task SendEvent(string key, IDictionary<string, object?>? attributes, Action<BackendService.LogEventResponse>? logEvent, object? customData)
    {
        IApiRpc? reply = null;
        BackendService.LogEventResponse response;
        try
        {
            ArgumentNullException.ThrowIfNull(attributes);
            var payload = EventPayload(attributes);
            CustomDebug.Log("RPC: " + key + " payload: " + BackendLog.Payload(payload), "#ff7777");
            reply = await CallRpc(EventPrefix + key, payload);
            response = CreateLogEventResultFromResponse(reply, new BackendService.Data(), customData);
        }
        catch (Exception e)
        {
            Debug.LogError(BackendLog.Failure(key, e));
            // An unreadable reply is as good as none: the record then carries the failure alone.
            var readable = reply is not null && CreateDataFromJSON(reply.Payload)?.BaseData is not null ? reply : null;
            response = CreateLogEventResultFromResponse(readable, FailureRecord(key, e), customData);
        }
        // The callback runs once: a failure inside it is the caller's and is only logged.
        try
        {
            logEvent?.Invoke(response);
        }
        catch (Exception e)
        {
            Debug.LogError(BackendLog.Failure(key, e));
        }
    }

    /// <summary>The attributes that hold a value, in their own order, as a JSON object.</summary>
    internal static string EventPayload(IDictionary<string, object?> attributes)
    {
        var present = new OrderedDictionary<string, object?>();
        foreach (var (name, value) in attributes)
        {
            if (value is not null)
                present[name] = value;
        }
        return BackendJsonWriter.Write(present);
    }

    /// <summary>What a caller learns of a failed request: the key and the failure with its parts.</summary>
    static BackendService.Data FailureRecord(string key, Exception e) => new BackendService.RequestData()
        .Add("ShortCode", key)
        .Add("Exception", e)
        .Add("ExceptionMessage", e.Message)
        .Add("ExceptionStackTrace", e.StackTrace)
        .Add("ExceptionInnerException", e.InnerException)
        .Add("ExceptionData", e.Data);

    static BackendService.Data ReadReplyObject(IApiRpc response) =>
        CreateDataFromJSON(response.Payload) is { BaseData: not null } payload
            ? payload
            : throw new InvalidDataException("The reply of \"" + response.Id + "\" is not a JSON object.");
}
