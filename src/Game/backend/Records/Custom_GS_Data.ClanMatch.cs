public static partial class Custom_GS_Data
{
    /// <summary>A clan match invitation in the chat.</summary>
    public class ClanMatch
    {
        public string? RoomID;
        public string? CreatorID;
        public string? CreatorName;
    }
}
