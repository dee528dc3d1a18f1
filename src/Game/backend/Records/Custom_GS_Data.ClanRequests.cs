public static partial class Custom_GS_Data
{
    /// <summary>A card request posted in the clan chat; a request always names its <see cref="Card"/>.</summary>
    public class ClanRequests
    {
        public string? UID;
        public string? ClanId;
        public string? WhoId;
        public Card? Card;
        public long Timestamp;
        public bool Active;
    }
}
