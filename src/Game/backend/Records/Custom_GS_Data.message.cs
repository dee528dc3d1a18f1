public static partial class Custom_GS_Data
{
    /// <summary>
    /// The payload of one clan chat line. <see cref="data"/> arrives as the JSON text of the attached record (or "null")
    /// and is decoded by <see cref="ClanChatMessage"/> into a <see cref="ClanRequests"/>, a <see cref="ClanMatch"/> or none.
    /// </summary>
#pragma warning disable CS8981 // The server's chat lines and the clan screens know the record by this lower-case name.
    public class message
#pragma warning restore CS8981
    {
        public string? msg;
        public Enumerations.MessageType type;
        public object? data;
        public long when;
        public string overrideID = string.Empty;
        public string? ChatMessageId;
    }
}
