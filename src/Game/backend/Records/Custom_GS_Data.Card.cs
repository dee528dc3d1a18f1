public static partial class Custom_GS_Data
{
    /// <summary>The card of a clan card request: which card, and how many were received of how many allowed.</summary>
    public class Card
    {
        public int ID;
        public string? Name;
        public string? Type;
        public string? Rarity;
        public int UnlocksAtEloSpan;
        public string? WeaponClass;
        public int Got;
        public int CanGet;
    }
}
