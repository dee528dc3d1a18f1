/*
 * Turns raw shop entries into VirtualGood objects. Read walks the set and hands each object entry
 * to Good, which pulls out the keys, using Name for enum values and Missing for the error of an
 * absent one. Those helpers signal a bad entry with InvalidDataException, which Read catches per
 * entry, so the loop goes on. No state is kept between calls.
 */
using static Enumerations;

/// <summary>
/// Reads the shop's property set: one entry per short code, in document order. An entry that lacks a required key or
/// names an unknown value is logged and left out, so one bad good does not close the whole shop.
/// </summary>
public static class Catalogue
{
    /// <summary>
    /// Removed only from names of goods with a list of prices that are not powerups.
    /// </summary>
    const string RegionNote = "(Brinkvale)";

    public static List<VirtualGood> Read(BackendService.Data set)
    {
        var goods = new List<VirtualGood>();
        // A set without base data gives an empty list, not an error.
        foreach (var (code, value) in set.BaseData ?? new Dictionary<string, object?>())
        {
            if (value is not IDictionary<string, object?> entry)
            {
                Debug.LogError("The shop catalogue entry " + code + " is not an object; it is left out.");
                continue;
            }
            try
            {
                var good = Good(code, new BackendService.Data(entry));
                // Reached only when Good has returned, so a rejected entry is never marked
                // initialized.
                good.Status = Status.Initialized;
                goods.Add(good);
            }
            catch (InvalidDataException e)
            {
                Debug.LogError("The shop catalogue entry " + code + " is left out: " + e.Message);
            }
        }
        return goods;
    }

    static VirtualGood Good(string code, BackendService.Data entry)
    {
        var name = entry.GetString("displayName") ?? throw Missing("displayName");
        var currency = Name<Currency>(entry, "currencyType");
        var reward = Name<RewardType>(entry, "rewardType");
        var quantities = entry.GetDoubleList("rewardQuantity")?.Select(q => (int)q).ToList();
        // A list takes precedence and leaves the single quantity at 0. Otherwise one number is
        // required and its fraction is cut off: 2.9 becomes 2.
        var quantity = quantities is null ? (int)(entry.GetDouble("rewardQuantity") ?? throw Missing("rewardQuantity")) : 0;
        if (!entry.ContainsKey("oneTimePurchase"))
            Debug.Log("IAPManager->oneTimePurchase is missing in the property desc");
        // Required even though its absence was just logged: a null here rejects the entry.
        var once = entry.GetBoolean("oneTimePurchase") ?? throw Missing("oneTimePurchase");
        // A free good costs nothing whatever its entry says.
        var prices = currency == Currency.Free ? null : entry.GetDoubleList("cost");
        // The cost key is demanded only for a good that is not free and has no price list. A free
        // good listed at 500 gets cost 0 and no prices.
        var cost = currency == Currency.Free || prices is not null ? 0f : (float)(entry.GetDouble("cost") ?? throw Missing("cost"));
        var shown = prices is not null && reward != RewardType.Powerup ? name.Replace(RegionNote, string.Empty, StringComparison.Ordinal) : VirtualGood.CutNote(name);
        var good = new VirtualGood(code, shown, currency, reward, cost, prices?.Select(p => (float)p).ToList(), quantity, quantities)
        {
            OneTimePurchase = once,
            Icon = entry.GetString("icon") ?? string.Empty,
            Reward = entry.GetString("reward") ?? string.Empty,
        };
        // These keys are required for cards only; other rewards may omit them.
        if (reward == RewardType.Card)
            (good.CardType, good.Rarity) = (Name<CardType>(entry, "cardType"), Name<CardRarity>(entry, "rarity"));
        // Read only for a powerup with a price list; with a single cost the key is not looked at.
        if (prices is not null && reward == RewardType.Powerup)
            good.PowerupType = Name<PowerupType>(entry, "powerupType");
        return good;
    }

    /// <summary>
    /// Case is ignored. TryParse also accepts digits, so "99" would parse for an enum without such
    /// a member; IsDefined turns that away.
    /// </summary>
    static T Name<T>(BackendService.Data entry, string key) where T : struct, Enum =>
        Enum.TryParse<T>(entry.GetString(key) ?? throw Missing(key), true, out var value) && Enum.IsDefined(value)
            ? value
            : throw new InvalidDataException($"\"{key}\" names no {typeof(T).Name}: \"{entry.GetString(key)}\".");

    /// <summary>
    /// Builds the exception without throwing it, so callers can write it after "?? throw".
    /// </summary>
    static InvalidDataException Missing(string key) => new($"\"{key}\" is missing or of the wrong kind.");
}
