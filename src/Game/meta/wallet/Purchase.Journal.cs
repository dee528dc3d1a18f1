using Assets.Scripts.TolvanePlayerPrefs;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// The credit journal, <see cref="PlayerDataManager.PlayerData.PurchaseBuffer"/>: credits and purchases whose outcome the
/// game has not seen yet, kept enciphered in the local store under "Purchase" so they outlive the run.
/// </summary>
public partial class Purchase
{
    const string StoreKey = "Purchase";

    /// <summary>The journal in the order written; every change replaces the list.</summary>
    public static List<Purchase> Journal
    {
        get => Data.Player.PurchaseBuffer ??= [];
        set => Data.Player.PurchaseBuffer = value;
    }

    /// <summary>Loads the journal; a missing or empty one starts empty and is saved at once.</summary>
    public static void LoadPurchase()
    {
        var store = TolvanePlayerPrefs.instance;
        store?.LoadAll();
        if (store?.GetObject(StoreKey) is string { Length: > 0 } text)
        {
            try
            {
                SetPurchase(JToken.Parse(text));
                return;
            }
            catch (Exception e) when (e is JsonException or InvalidDataException or FormatException or InvalidCastException)
            {
                // The stored text stays on disk until the next save, so a bad entry costs this run only.
                Debug.LogError("The credit journal could not be read; this run starts with an empty one: " + e.Message);
                Journal = [];
                return;
            }
        }
        Journal = [];
        SavePurchase();
    }

    /// <summary>Replaces the journal with the entries of a stored list; anything but a non-empty list gives an empty journal.</summary>
    public static void SetPurchase(JToken value) =>
        Journal = value is JArray list ? list.Select(e => FromJson(e as JObject ?? throw new InvalidDataException("A journal entry is no object."))).ToList() : [];

    public static string ToJsonPurchase() => new JArray(Journal.Select(p => p.ToJson())).ToString(Formatting.None);

    public static string BufferUIDsJson() => JsonConvert.SerializeObject(Journal.Select(p => p.ID));

    /// <summary>Writes the whole journal, enciphered; without an open store it is only logged.</summary>
    public static void SavePurchase()
    {
        if (TolvanePlayerPrefs.instance is not { } store)
        {
            Debug.LogWarning("The local store is not open: the credit journal is not saved.");
            return;
        }
        store.SetString(StoreKey, ToJsonPurchase());
        store.Save(StoreKey, true);
    }
}
