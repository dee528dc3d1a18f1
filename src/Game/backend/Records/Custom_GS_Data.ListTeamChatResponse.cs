public static partial class Custom_GS_Data
{
    /// <summary>The "history" object of a chat history reply.</summary>
    public class ListTeamChatResponse
    {
        public string? requestId;
        public List<TeamChatMessage> messages = [];
    }
}
