public static partial class BackendService
{
    /// <summary>A message pushed by the server's game logic; its payload is <see cref="Data"/>.</summary>
    public class ScriptMessage : Message
    {
        /// <summary>
        /// A plain static delegate, not an event: assigning with = replaces the handlers set
        /// before, += adds one.
        /// </summary>
        public static Action<ScriptMessage>? Listener;

        public ScriptMessage(Data? data) : base(data)
        {
        }

        public Data? Data => response.GetObject("data");

        public string? ExtCode => response.GetString("extCode");

        public bool? Notification => response.GetBoolean("notification");

        public string? Title => response.GetString("title");

        public string? SubTitle => response.GetString("subTitle");

        public string? Summary => response.GetString("summary");

        public static ScriptMessage Create(Data? data) => new(data);

        /// <summary>
        /// Hides the base's virtual method instead of overriding it, so the call must name this
        /// class; through a Message variable it reaches the base version, which throws.
        /// </summary>
        public new static void RegisterMessageType() => handlers[".ScriptMessage"] = Create;

        public override void NotifyListeners() => Listener?.Invoke(this);
    }
}
