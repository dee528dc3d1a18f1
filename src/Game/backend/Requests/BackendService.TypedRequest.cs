public static partial class BackendService
{
    /// <summary>
    /// A typed builder over a <see cref="Request"/>: <typeparamref name="IN"/> is the concrete builder, so its
    /// setters chain, <typeparamref name="OUT"/> the reply it builds.
    /// </summary>
    public abstract class TypedRequest<IN, OUT>
        where IN : TypedRequest<IN, OUT>
        where OUT : TypedResponse
    {
        protected readonly Request request;

        protected TypedRequest(string requestType) => request = new Request(requestType);

        protected TypedRequest(IDictionary<string, object?>? data) => request = new Request(data);

        public string JSONString => request.JSON;

        public IDictionary<string, object?>? JSONData => request.BaseData;

        public void AddCompleter(Action<GSObject>? completer) => request.Completer = completer;

        public IN SetMaxResponseTimeInMillis(int maxResponseTime)
        {
            request.MaxResponseTimeInMillis = maxResponseTime;
            return (IN)this;
        }

        public IN SetDurable(bool durable)
        {
            request.Durable = durable;
            return (IN)this;
        }

        public IN SetScriptData(Data data)
        {
            request.AddObject("scriptData", data);
            return (IN)this;
        }

        /// <summary>Sends the request; <paramref name="callback"/> gets the typed reply.</summary>
        public void Send(Action<OUT>? callback) =>
            request.Send(response =>
            {
                if (callback is not null)
                    callback((OUT)BuildResponse(response));
            });

        /// <summary>As <see cref="Send(Action{OUT})"/>, with the response time set first when it is still unset.</summary>
        public void Send(Action<OUT>? callback, int timeoutMillis)
        {
            if (request.MaxResponseTimeInMillis == 0)
                request.MaxResponseTimeInMillis = timeoutMillis;
            Send(callback);
        }

        /// <summary>Builds the typed reply over a raw reply.</summary>
        protected abstract TypedResponse BuildResponse(GSObject response);
    }
}
