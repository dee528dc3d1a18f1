public static partial class BackendService
{
    /// <summary>One chat line of the player's clan.</summary>
    public class TeamChatMessage : BackendService.Message
    {
        /// <summary>
        /// Shared by all chat messages and null until someone assigns it; = replaces earlier
        /// handlers, += keeps them.
        /// </summary>
        public static Action<TeamChatMessage>? Listener;

        public TeamChatMessage(Data? data) : base(data)
        {
        }

        public string? ChatMessageId => response.GetString("chatMessageId");

        /// <summary>The sending player.</summary>
        public string? FromId => response.GetString("fromId");

        /// <summary>The sender's display name.</summary>
        public string? Who => response.GetString("who");

        /// <summary>The chat line's content, itself JSON text.</summary>
        public string? Message => response.GetString("message");

        public bool? Notification => response.GetBoolean("notification");

        public string? OwnerId => response.GetString("ownerId");

        public string? TeamId => response.GetString("teamId");

        public string? TeamType => response.GetString("teamType");

        public string? Title => response.GetString("title");

        public string? SubTitle => response.GetString("subTitle");

        public string? Summary => response.GetString("summary");

        /// <summary>
        /// The registry's factory: it has the shape of a handlers entry, so a caller that knows
        /// just the kind name gets a typed record.
        /// </summary>
        public static TeamChatMessage Create(Data? data) => new(data);

        /// <summary>
        /// Writes through the indexer, so registering twice leaves one entry, where Add would throw
        /// on the second call.
        /// </summary>
        public new static void RegisterMessageType() => handlers[".TeamChatMessage"] = Create;

        /// <summary>
        /// Replaces the base version, which throws; without a listener nothing happens.
        /// </summary>
        public override void NotifyListeners() => Listener?.Invoke(this);
    }
}
