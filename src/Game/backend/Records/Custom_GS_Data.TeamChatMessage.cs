public static partial class Custom_GS_Data
{
    /// <summary>A stored clan chat line as the chat history lists it; <see cref="message"/> is the JSON text of its payload.</summary>
    public class TeamChatMessage
    {
        public string? fromId;
        public string? id;
        public string? message;
        public long when;
        public string? who;
    }
}
