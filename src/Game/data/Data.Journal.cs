using System.Globalization;
using System.Text;

public static partial class Data
{
    /// <summary>A fresh journal ID: language, platform, time and a random number, joined by "-", in Base64.</summary>
    public static string GetUniqueID()
    {
        rnd ??= NewGenerator();
        #pragma warning disable RS0030 // The device's clock only until the server's time is known.
        var time = (ServerTime ?? DateTime.UtcNow).ToString(CultureInfo.CurrentCulture);
        #pragma warning restore RS0030
        var random = rnd.Next(0, 1_000_000_000).ToString("X", CultureInfo.InvariantCulture);
        var text = string.Join("-", Application.systemLanguage.ToString(), Player.Platform, time, random);
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Removes the entries with <paramref name="PurchaseID"/>, saves and tells the server; no entry, no change.</summary>
    public static void RemoveFromLocalBuffer(string PurchaseID) => RemoveEntries(p => string.Equals(p.ID, PurchaseID, StringComparison.Ordinal));

    /// <summary>Removes just <paramref name="entry"/>, saves and tells the server.</summary>
    public static void RemoveEntry(Purchase entry) => RemoveEntries(p => ReferenceEquals(p, entry));

    /// <summary>Removes every pending credit and unpaid purchase; paid purchases stay for the code that hands them out.</summary>
    public static void CleanLocalBuffer() => RemoveEntries(p => p.AlreadyPaidVirtualCurrency == 0);

    /// <summary>The reply of the item level-up's profile save: a saved profile closes the purchase it paid for.</summary>
    public static void PurchaseBufferCallback(BackendService.LogEventResponse response)
    {
        var parameters = response.CustomData as UpdataPlayerItemsParameters;
        var (size, method) = (parameters?.kbSize ?? 0, parameters?.methodName);
        if (response.HasErrors)
            Debug.Log("Player session saving failed <color=red>Size: " + size + "KB </color>   -> " + method + " " + response.Errors?.JSON);
        else
        {
            RemoveFromLocalBuffer(IAPManager.Instance.PurchaseID);
            Debug.Log("Player session success size of package <color=green>Size: " + size + "KB </color>   -> " + method);
        }
        IAPManager.Instance.PurchaseID = string.Empty;
    }

    static void RemoveEntries(Func<Purchase, bool> removed)
    {
        var journal = Purchase.Journal;
        var ids = journal.Where(removed).Select(p => p.ID ?? string.Empty).ToList();
        if (ids.Count == 0)
            return;
        Purchase.Journal = journal.Where(p => !removed(p)).ToList();
        Purchase.SavePurchase();
        GameSparksManager.PurchaseBuffersSync(ids, GameSparksManager.PurchaseBuffersSyncFinished);
    }
}
