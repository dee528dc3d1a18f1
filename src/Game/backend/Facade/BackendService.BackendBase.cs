using Assets.Scripts.GameSparks.Exceptions;
using Newtonsoft.Json.Linq;

public static partial class BackendService
{
    /// <summary>
    /// Every server operation of the game, in one abstract backend, with the shared operations written once on top
    /// of them. The login operations live beside the login requests.
    /// </summary>
    public abstract partial class BackendBase
    {
        /// <summary>
        /// Sends the named event; <paramref name="logEvent"/> gets the reply, also on failure, with
        /// <paramref name="customData"/> handed back. <paramref name="timeOut"/> is accepted and not used.
        /// </summary>
        public abstract void LogEventRequest(string key, IDictionary<string, object?>? attributes,
            Action<LogEventResponse>? logEvent = null, object? customData = null, int? timeOut = null);

        public abstract void AccountDetailsRequest(Action<AccountDetailsResponse>? logEvent);

        public abstract void ListVirtualGoodsRequest(bool includeDisabled, Action<ListVirtualGoodsResponse>? callback);

        public abstract bool IsServerAvailable();

        public abstract void ServerDisconnect();

        /// <summary>Calls <paramref name="Method"/> with true each time the realtime connection is established.</summary>
        public abstract void OnServerConnected(Action<bool> Method);

        /// <summary>Withdraws what <see cref="OnServerConnected"/> registered for the same callback.</summary>
        public abstract void OnServerDisconnected(Action<bool> Method);

        public abstract void ServerShutdown();

        /// <summary>Whether a login session is held.</summary>
        public abstract bool IsAuthenticated();

        public abstract void GetPropertySetRequest(string propertySetShortCode, Action<GetPropertySetResponse>? callback);

        public abstract void PushRegistrationRequest(string deviceOS, string token, Action<PushRegistrationResponse>? callback);

        /// <summary>The receiver of script messages; replaces the earlier one.</summary>
        public abstract void AddMessageListener(Action<ScriptMessage> trigger);

        /// <summary>Adds a receiver of game messages (type and body); receivers accumulate.</summary>
        public abstract void AddGameMessageListener(Func<string, JToken?, Task> trigger);

        public abstract void AddTeamChatMessageListener(Action<TeamChatMessage> trigger);

        public abstract void AddSessionTerminatedMessageListener(Action<SessionTerminatedMessage> trigger);

        /// <summary>The generic request road.</summary>
        public abstract void Send(Request request);

        public abstract void DefaultPlatformReinit();

        /// <summary>Restores the stored login session when none is held; <paramref name="callback"/> runs once either way.</summary>
        public abstract void TryToRestoreSession(Action callback);

        /// <summary>Drops every receiver of pushed messages.</summary>
        public abstract void ClearListeners();

        /// <summary>The address of a file the server hands out without a session, or none on a backend without one.</summary>
        public virtual string? AnonymousAddress(string call) => null;

        /// <summary>Called when this backend stops being the active one.</summary>
        public virtual void OnTerminiate()
        {
        }

        /// <summary>
        /// Sends <paramref name="dataArg"/> as a data request for the mission parameter loader; the callback gets the
        /// reply text with <paramref name="usedVariableNames"/> and <paramref name="responseArg"/> handed back.
        /// </summary>
        public abstract void AccessMetaData(IDictionary<string, object?> dataArg, Action<string, List<string>, bool> callback,
            List<string> usedVariableNames, bool responseArg);

        public abstract void EditorSendMail(string serverName, IDictionary<string, object?> payloadData, string playerID,
            Action<string> callback, bool responseArg);

        public abstract void AccessPropertyData(string method, string dataArg, Action<string> callbackArg);

        /// <summary>The configuration meta data, fetched without a session; the waiting request runs on <paramref name="runner"/>.</summary>
        public abstract Task<LogEventResponse> GetMetaData(Behaviour runner);

        /// <summary>The event's reply; a reply with errors fails with the mapped exception of <paramref name="key"/>.</summary>
        public Task<LogEventResponse> LogEventRequestAsync(string key, IDictionary<string, object?>? attributes, int? timeOut = null)
        {
            var reply = new TaskCompletionSource<LogEventResponse>();
            LogEventRequest(key, attributes, response =>
            {
                if (response.HasErrors)
                    reply.TrySetException(ExceptionMapper.CreateException(key, response.Errors?.JSON!));
                else
                    reply.TrySetResult(response);
            }, null, timeOut);
            return reply.Task;
        }

        public Task<GetPropertySetResponse> GetPropertySetRequestAsync(string propertySetShortCode)
        {
            var reply = new TaskCompletionSource<GetPropertySetResponse>();
            GetPropertySetRequest(propertySetShortCode, response =>
            {
                if (response.HasErrors)
                    reply.TrySetException(ExceptionMapper.CreateException("REQUEST_GET_PROPERTY_SET", response.Errors?.JSON!));
                else
                    reply.TrySetResult(response);
            });
            return reply.Task;
        }

        /// <summary>Unlinks a login method; the callback runs whether or not the reply reports errors.</summary>
        public void SocialDisconnectRequest(string systemID, Action<SocialDisconnectResponse>? callback) =>
            LogEventRequest("SOCIAL_DISCONNECT_REQUEST", new Dictionary<string, object?> { ["SYSTEM_ID"] = systemID },
                response => callback?.Invoke(new SocialDisconnectResponse(response.ScriptData?.GetData("SocialDisconnectResponse"))));

        /// <summary>A successful reply without a round trip: payload and errors are one empty wrapper.</summary>
        public LogEventResponse EmptyResponse() => EmptyResponseWithParameters(null);

        /// <summary>The same empty reply, carrying the profile-change batch as its custom data.</summary>
        public LogEventResponse EmptyResponseWithParameters(UpdataPlayerItemsParameters? parameters)
        {
            var empty = new Data();
            return new LogEventResponse(empty, false, empty, parameters);
        }

        /// <summary>An empty successful reply whose custom data is <paramref name="parameters"/>.</summary>
        public LogEventResponse EmptyResponseWithParameters(object? parameters)
        {
            var empty = new Data();
            return new LogEventResponse(empty, false, empty, parameters);
        }
    }
}
