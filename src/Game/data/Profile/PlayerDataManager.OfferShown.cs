public partial class PlayerDataManager
{
    /// <summary>An offer that was shown and when it leaves the shop; a shared object.</summary>
    public class OfferShown
    {
        public string ID;
        public DateTime? RemoveTimestamp;

        public OfferShown() => ID = string.Empty;

        public OfferShown(string id, DateTime? time)
        {
            ID = id;
            RemoveTimestamp = time;
        }

        /// <summary>Removed <paramref name="delay"/> hours after the server time; never when it is -1.</summary>
        public OfferShown(string id, int delay)
        {
            ID = id;
            RemoveTimestamp = delay == -1 ? null : Data.ServerTime!.Value.AddHours(delay);
        }
    }
}
