using System.Globalization;

/// <summary>The outcome of one purchase with game currency: the balances after it, what was bought, or why it failed.</summary>
public class VirtualGoodResponse
{
    public VirtualGoodResponse(StoreErrorCodes errorCode) => (HasError, ErrorCode) = (true, errorCode);

    /// <summary>Reads a purchase reply; a failed purchase takes its code from "ERROR"."verificationError".</summary>
    public VirtualGoodResponse(BackendService.Data data)
    {
        PlayerTotalCashAfterPurchase = data.GetDouble("PlayerCash") ?? 0;
        PlayerTotalDiamondsAfterPurchase = data.GetDouble("PlayerDiamonds") ?? 0;
        PlayerCashAddedAfterPurchase = data.GetDouble("CashAdded") ?? 0;
        PlayerDiamondsAddedAfterPurchase = data.GetDouble("DiamondsAdded") ?? 0;
        PlayerCashConsumed = data.GetDouble("CashConsumed") ?? 0;
        PlayerDimondsConsumed = data.GetDouble("DiamondsConsumed") ?? 0;
        PurchaseSuccess = data.GetBoolean("PurchaseSuccess") ?? false;
        ShortCode = data.GetString("ShortCode");
        QuantityBought = (int)(data.GetDouble("QuantityBought") ?? 0);
        RewardName = data.GetString("CardName") is { Length: > 0 } name ? name : data.GetString("RewardType");
        DiamondsNeededToConvert = data.GetDouble("DiamondsFromCashConversion") ?? 0;
        CurrencyType = Enum.TryParse<Enumerations.Currency>(data.GetString("CurrencyType"), out var currency) ? currency : Enumerations.Currency.Diamonds;
        RewardType = Enum.TryParse<Enumerations.RewardType>(data.GetString("RewardType"), out var reward) ? reward : Enumerations.RewardType.NotSet;
        CrateType = Enum.TryParse<Enumerations.CrateType>(data.GetString("CrateName"), out var crate) ? crate : Enumerations.CrateType.None;
        CardType = Enum.TryParse<Enumerations.CardType>(data.GetString("CardType"), out var card) ? card : Enumerations.CardType.None;
        Rarity = Enum.TryParse<Enumerations.CardRarity>(data.GetString("Rarity"), out var rarity) ? rarity : Enumerations.CardRarity.None;
        if (data.GetData("SeasonRewards") is { } season)
            SeasonRewards = Data.Bind<SeasonRewards>(season, "The bought season record");
        Granted = CrateGrant.Read(data);
        if (data.GetDataList("Powerups") is { } powerups)
            Powerups = Data.BindEach<Powerup>(powerups, "A bought power-up");
        SeasonSkip = data.GetInt("SkippedPoints") is null ? null : SeasonPointsGrant.Read(data, "SkippedPoints");
        InstantCrates = [.. (data.GetDataList("InstantCrates") ?? []).Select(CrateGrant.Read).OfType<CrateGrant>()];
        OfferCrates = [.. (data.GetDataList("OfferCrates") ?? []).Select(CrateGrant.Read).OfType<CrateGrant>()];
        OfferCards = data.GetDataList("OfferCards")?.Where(c => c.GetInt("Product") is not null && c.GetString("Name") is not null)
            .ToDictionary(c => c.GetInt("Product")!.Value, c => c.GetString("Name")!);
        if (PurchaseSuccess)
            return;
        var code = Convert.ToString(data.GetData("ERROR")?.GetNumber("verificationError"), CultureInfo.InvariantCulture);
        // A refused purchase is a failure whatever its code says; a code below 1 names no reason.
        HasError = true;
        ErrorCode = int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number >= 1
            ? (StoreErrorCodes)number
            : StoreErrorCodes.UNKNOWN_ERROR;
    }

    public bool PurchaseSuccess { get; }
    public bool HasError { get; }
    public StoreErrorCodes ErrorCode { get; } = StoreErrorCodes.NO_ERROR;
    public double PlayerTotalCashAfterPurchase { get; }
    public double PlayerTotalDiamondsAfterPurchase { get; }
    public double PlayerCashAddedAfterPurchase { get; }
    public double PlayerDiamondsAddedAfterPurchase { get; }
    public double PlayerCashConsumed { get; }
    public double PlayerDimondsConsumed { get; }
    public string? ShortCode { get; }
    public int QuantityBought { get; }
    public string? RewardName { get; }
    public double DiamondsNeededToConvert { get; }
    public Enumerations.Currency CurrencyType { get; } = Enumerations.Currency.Diamonds;
    public Enumerations.RewardType RewardType { get; } = Enumerations.RewardType.NotSet;
    public Enumerations.CrateType CrateType { get; }
    public Enumerations.CardType CardType { get; } = Enumerations.CardType.None;
    public Enumerations.CardRarity Rarity { get; } = Enumerations.CardRarity.None;
    public bool BoughtCrate => RewardType == Enumerations.RewardType.Crate;

    /// <summary>The server's season record after a season pass was bought; none for every other good.</summary>
    public SeasonRewards? SeasonRewards { get; }
    /// <summary>The season points a bought tier skip raised the server's record by, and the points after; none for every other good.</summary>
    public SeasonPointsGrant? SeasonSkip { get; }

    /// <summary>The server's power-up list after a power-up was bought, the new one added; none for every other good.</summary>
    public List<Powerup>? Powerups { get; }

    /// <summary>The cards the server kept for a bought crate or card good; none for every other good, or a purchase answered from its journal.</summary>
    public CrateGrant? Granted { get; }

    /// <summary>The cards the server kept for each crate a bought season pass gives at once, in the pass's order.</summary>
    public List<CrateGrant> InstantCrates { get; } = [];

    /// <summary>The cards the server kept for each crate of a bought special offer, in the offer's order.</summary>
    public List<CrateGrant> OfferCrates { get; } = [];

    /// <summary>The card the server gave for each card product of a bought special offer, by the product's place; none when it answered no grant.</summary>
    public IReadOnlyDictionary<int, string>? OfferCards { get; }

    public double CurrencyConsumed => PlayerCashConsumed > 0 ? PlayerCashConsumed : PlayerDimondsConsumed;
}
