public static partial class BackendService
{
    /// <summary>The end of the login session; the backend client's records hold only the int32 "msgId".</summary>
    public class SessionTerminatedMessage : Message
    {
        public static Action<SessionTerminatedMessage>? Listener;

        public SessionTerminatedMessage(Data? data) : base(data)
        {
        }

        public string? AuthToken => response.GetString("authToken");

        public static SessionTerminatedMessage Create(Data? data) => new(data);

        public new static void RegisterMessageType() => handlers[".SessionTerminatedMessage"] = Create;

        public override void NotifyListeners() => Listener?.Invoke(this);
    }
}
