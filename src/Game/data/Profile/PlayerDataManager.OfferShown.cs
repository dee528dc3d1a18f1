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

        /// <summary>The JSON text of an offers report: each entry's id and its remove time as UTC ISO 8601 text, or null.</summary>
        public static string ReportJson(IEnumerable<OfferShown> shown) => Newtonsoft.Json.JsonConvert.SerializeObject(shown.Select(r => new
        {
            r.ID,
            RemoveTimestamp = r.RemoveTimestamp?.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.FFFFFFF'Z'", System.Globalization.CultureInfo.InvariantCulture),
        }));
    }
}
