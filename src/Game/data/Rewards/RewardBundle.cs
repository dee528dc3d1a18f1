using static Enumerations;

/// <summary>
/// The typed rewards of one grant, sorted by kind and kept in entry order within each kind; the grant pays all crates,
/// then all cards, then all diamond amounts, then all cash amounts, whatever order the entries came in.
/// </summary>
public sealed class RewardBundle
{
    public List<CrateType> Crates { get; } = [];

    /// <summary>The cards the server kept for the crates, in their order, where it opened them itself; the game rolls the others.</summary>
    public List<CrateGrant> GrantedCrates { get; } = [];
    public List<CardOffer> Cards { get; } = [];

    /// <summary>Whether the server gave the cards, each named, and paid the cash for those no item can take: they are only mirrored.</summary>
    public bool CardsGranted { get; set; }
    public List<int> Diamonds { get; } = [];
    public List<int> Cash { get; } = [];

    /// <summary>A season or instant reward entry; its scaled parts take the player's region weight.</summary>
    public void Add(Assets.DataModels.Rewards entry) => AddEntry(entry.Scale, entry.Cash, entry.Diamonds, entry.Crate,
        entry.CardType, entry.CardRarity, entry.SpecifiedCard, entry.Random, entry.Ammount, entry.ShowToPlayer, entry.UseCardFromLoadout);

    /// <summary>A leaderboard place's reward entry, read like a season entry.</summary>
    public void Add(Assets.DataModels.LeaderboardReward entry) => AddEntry(entry.Scale, entry.Cash, entry.Diamonds, entry.Crate,
        entry.CardType, entry.CardRarity, entry.SpecifiedCard, entry.Random, entry.Ammount, entry.ShowToPlayer, entry.UseCardFromLoadout);

    // One entry may carry cash, diamonds, a crate and a card at once; each part counts on its own.
    void AddEntry(bool scale, int cash, int diamonds, string? crate, string? cardType, string? rarity, string? specified, string? random,
        int amount, bool show, bool fromLoadout)
    {
        if (cash > 0)
            Cash.Add(scale ? Data.Scaled(Data.GetSeasonPassWeight(new RewardCash(cash)), cash) : cash);
        if (diamonds > 0)
            Diamonds.Add(scale ? Data.Scaled(Data.GetSeasonPassWeight(new RewardDiamonds(diamonds)), diamonds) : diamonds);
        if (!string.IsNullOrEmpty(crate))
            Crates.Add(Enum.Parse<CrateType>(crate.Replace(" ", string.Empty), true));
        if (string.IsNullOrEmpty(cardType))
            return;
        var card = new CardOffer(Enum.Parse<CardType>(cardType, true), ParseOr(rarity, CardRarity.None), specified ?? string.Empty,
            ParseOr(random, RandomOnCards.All), amount, show, fromLoadout);
        if (scale)
            card.Ammount = Data.Scaled(Data.GetSeasonPassWeight(card), amount);
        Cards.Add(card);
    }

    static T ParseOr<T>(string? text, T fallback) where T : struct, Enum =>
        string.IsNullOrEmpty(text) ? fallback : Enum.Parse<T>(text, true);
}
