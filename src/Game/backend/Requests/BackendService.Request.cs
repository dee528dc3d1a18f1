public static partial class BackendService
{
    /// <summary>A generic request: a kind-named object with its callbacks and delivery settings.</summary>
    public class Request : GSObject
    {
        GSObject? _response;
        Action<GSObject>? _callback;
        Action<GSObject>? _errorCallback;
        Action<GSObject>? _completer;

        public Request(IDictionary<string, object?>? data) : base(data)
        {
        }

        /// <summary>A new request whose "@class" is a dot followed by <paramref name="requestType"/>.</summary>
        public Request(string requestType) : base("." + requestType)
        {
        }

        /// <summary>Copied with the request; no backend acts on it.</summary>
        public bool Durable { get; set; }

        public long WaitForResponseTicks { get; set; }

        public long RequestExpiresAt { get; set; }

        public int DurableAttempts { get; set; }

        /// <summary>0 means not set.</summary>
        public int MaxResponseTimeInMillis { get; set; }

        internal Action<GSObject>? Completer
        {
            get => _completer;
            set => _completer = value;
        }

        public new Request AddString(string paramName, string? value) => Chain(base.AddString(paramName, value));

        public new Request AddDate(string paramName, DateTime date) => Chain(base.AddDate(paramName, date));

        public new Request AddNumber(string paramName, long value) => Chain(base.AddNumber(paramName, value));

        public new Request AddObject(string paramName, Data child) => Chain(base.AddObject(paramName, child));

        public new Request AddObjectList(string paramName, List<Data>? child) => Chain(base.AddObjectList(paramName, child));

        public new Request AddStringList(string paramName, List<string>? child) => Chain(base.AddStringList(paramName, child));

        public new Request AddBoolean(string paramName, bool value) => Chain(base.AddBoolean(paramName, value));

        public bool HasCallbacks() => _callback is not null;

        public void SetCallbacks(Action<GSObject>? successCallback, Action<GSObject>? errorCallback)
        {
            _callback = successCallback;
            _errorCallback = errorCallback;
        }

        /// <summary>Sets the success callback and clears the error callback.</summary>
        public void SetCallback(Action<GSObject>? callback) => SetCallbacks(callback, null);

        /// <summary>A new request over the same dictionary (shared, not copied) with every setting copied.</summary>
        public Request DeepCopy() => new(data)
        {
            Durable = Durable,
            _callback = _callback,
            _errorCallback = _errorCallback,
            _completer = _completer,
            _response = _response,
            WaitForResponseTicks = WaitForResponseTicks,
            RequestExpiresAt = RequestExpiresAt,
            DurableAttempts = DurableAttempts,
            MaxResponseTimeInMillis = MaxResponseTimeInMillis,
        };

        /// <summary>Hands a copy to the active backend with <paramref name="callback"/> as its success callback.</summary>
        public void Send(Action<GSObject>? callback)
        {
            _callback = callback;
            Backend.Send(DeepCopy());
        }

        Request Chain(RequestData _) => this;
    }
}
