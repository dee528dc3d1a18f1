public static partial class Custom_GS_Data
{
    public class Donation
    {
        /// <summary>The card request's id.</summary>
        public string? UID;

        /// <summary>Cards given.</summary>
        public int Count;
    }
}
