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
    const string SetAsideKey = "PurchaseUnreadable";

    /// <summary>The journal in the order written; every change replaces the list.</summary>
    public static List<Purchase> Journal
    {
        get => Data.Player.PurchaseBuffer ??= [];
        set => Data.Player.PurchaseBuffer = value;
    }

    /// <summary>
    /// Loads the journal; a missing or empty one starts empty and is saved at once. Stored entries that cannot be read
    /// are set aside under "PurchaseUnreadable", so the next save of the readable ones does not lose them.
    /// </summary>
    public static void LoadPurchase()
    {
        var store = TolvanePlayerPrefs.instance;
        store?.LoadAll();
        if (store?.GetObject(StoreKey) is string { Length: > 0 } text)
        {
            if (TryParse(text) is { } stored)
                SetPurchase(stored);
            else
            {
                Debug.LogError("The credit journal is not JSON; it is set aside and this run starts with an empty one.");
                SetAside([text]);
                Journal = [];
            }
            return;
        }
        Journal = [];
        SavePurchase();
    }

    /// <summary>
    /// Replaces the journal with the readable entries of a stored list, in order; anything but a non-empty list gives an
    /// empty journal. An entry that cannot be read is logged and set aside, and the others are kept.
    /// </summary>
    public static void SetPurchase(JToken value)
    {
        var (readable, unreadable) = (new List<Purchase>(), new List<JToken>());
        foreach (var element in value as JArray ?? [])
        {
            try
            {
                readable.Add(FromJson(element as JObject ?? throw new InvalidDataException("A journal entry is no object.")));
            }
            catch (Exception e) when (e is JsonException or InvalidDataException or FormatException or InvalidCastException or ArgumentException)
            {
                Debug.LogError("A credit journal entry cannot be read and is set aside: " + e.Message);
                unreadable.Add(element);
            }
        }
        Journal = readable;
        if (unreadable.Count > 0)
            SetAside(unreadable);
    }

    // Appended to what earlier runs set aside and saved at once, enciphered as the journal is.
    static void SetAside(IEnumerable<JToken> entries)
    {
        if (TolvanePlayerPrefs.instance is not { } store)
            return;
        var kept = store.GetObject(SetAsideKey) is string { Length: > 0 } earlier ? TryParse(earlier) as JArray ?? new JArray(earlier) : [];
        foreach (var entry in entries)
            kept.Add(entry);
        store.SetString(SetAsideKey, kept.ToString(Formatting.None));
        store.Save(SetAsideKey, true);
    }

    static JToken? TryParse(string text)
    {
        try
        {
            return JToken.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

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
