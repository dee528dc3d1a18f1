using Newtonsoft.Json;

/// <summary>The local credit journal: credits and purchases the server has not confirmed yet, kept across runs.</summary>
public partial class Purchase
{
    const string JournalCollection = "Purchase";

    public static List<Purchase> Journal = [];

    /// <summary>Loads the journal; a missing one starts empty and is saved, an unreadable one is logged and kept.</summary>
    public static void LoadPurchase()
    {
        if (LocalDocument.Text(JournalCollection) is { } text)
        {
            try
            {
                Journal = JsonConvert.DeserializeObject<List<Purchase>>(text) ?? [];
                return;
            }
            catch (JsonException e)
            {
                // Left on disk as it is, so nothing in it is lost to the empty journal of this run.
                Debug.LogError("The credit journal could not be read; this run starts with an empty one: " + e.Message);
                Journal = [];
                return;
            }
        }
        Journal = [];
        LocalDocument.Write(JournalCollection, JsonConvert.SerializeObject(Journal));
    }
}
