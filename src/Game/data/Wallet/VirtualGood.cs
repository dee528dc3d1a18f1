using System.Globalization;
using static Enumerations;

/// <summary>
/// One good of the shop's catalogue: what it costs in game currency and what it gives. A good may carry a price per
/// region and a quantity per Elo span; its cost and quantity are then the ones of the player's current region and span.
/// </summary>
public class VirtualGood
{
    string? _displayName;
    float _cost;
    int _rewardQuantity;

    /// <summary>A placeholder without data: every field empty, <paramref name="status"/> telling why.</summary>
    public VirtualGood(Status status) => Status = status;

    /// <summary>A good as the catalogue holds it; <paramref name="displayName"/> is taken as given.</summary>
    public VirtualGood(string shortCode, string displayName, Currency currencyType, RewardType rewardType, float cost, IReadOnlyList<float>? costPerElo,
        int rewardQuantity, IReadOnlyList<int>? rewardQuantityPerRegion)
    {
        (ShortCode, _displayName) = (shortCode, displayName);
        CurrencyType = currencyType;
        CurrencyCode = currencyType.ToString();
        RewardType = rewardType;
        (_cost, CostPerElo) = (cost, costPerElo);
        (_rewardQuantity, RewardQuantityPerRegion) = (rewardQuantity, rewardQuantityPerRegion);
        Status = Status.NotInitilized;
    }

    public string? ShortCode { get; }

    /// <summary>The shown name; a note in brackets after it (" (…)") is cut off, and an empty name leaves the old one.</summary>
    public string? DisplayName
    {
        get => _displayName;
        set
        {
            if (!string.IsNullOrEmpty(value))
                _displayName = CutNote(value);
        }
    }

    public Currency CurrencyType { get; }

    public string? CurrencyCode { get; }

    /// <summary>Prices by region, the first for region 1; none for a good with one price.</summary>
    public IReadOnlyList<float>? CostPerElo { get; }

    /// <summary>Quantities by Elo span, the first for span 1; none for a good with one quantity.</summary>
    public IReadOnlyList<int>? RewardQuantityPerRegion { get; }

    /// <summary>The price for the player's region; setting it changes the single price only.</summary>
    public float Cost
    {
        get => CostPerElo is { Count: > 0 } prices ? prices[Index(Math.Min(Data.Player.Region, prices.Count) - 1, "price")] : _cost;
        set => _cost = value;
    }

    public string CostAsString => _cost.ToString(CultureInfo.InvariantCulture);

    public RewardType RewardType { get; }

    /// <summary>The quantity for the player's Elo span; setting it changes the single quantity only.</summary>
    public int RewardQuantity
    {
        get => RewardQuantityPerRegion is { Count: > 0 } quantities
            ? quantities[Index(Math.Min(Data.GetEloSpanNumber(Data.Player.EloRating), quantities.Count) - 1, "quantity")]
            : _rewardQuantity;
        set => _rewardQuantity = value;
    }

    public CardType CardType { get; set; } = CardType.None;

    public CardRarity Rarity { get; set; } = CardRarity.None;

    public string Icon { get; set; } = string.Empty;

    public string Reward { get; set; } = string.Empty;

    public PowerupType PowerupType { get; set; }

    public bool OneTimePurchase { get; set; }

    public Status Status { get; set; }

    /// <summary>Drops the first "(" with everything after it and the blank before it.</summary>
    public static string CutNote(string name) => name.IndexOf('(') switch
    {
        < 0 => name,
        0 => string.Empty,
        var at => name[..(at - 1)],
    };

    // Region 0, or span 0 when the Elo table is missing, has no entry: the first one stands in, and the fault is logged.
    int Index(int index, string what)
    {
        if (index >= 0)
            return index;
        Debug.LogError($"VirtualGood {ShortCode}: no {what} for index {index} (region {Data.Player.Region}, Elo {Data.Player.EloRating}); the first {what} is used.");
        return 0;
    }
}
