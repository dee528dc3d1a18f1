/// <summary>
/// What the server gave for an opened crate or a bought good: the cards as dropped, the crate's cash and diamonds, the
/// drop weights after the draw, and the season tokens it credited (none when the reply names no season points).
/// </summary>
public sealed record CrateGrant(IReadOnlyList<(string Name, int Count)> Cards, int SafeHouseCash, int SafeHouseDiamonds, List<DropPercentage> DropWeights)
{
    public SeasonPointsGrant? Season { get; init; }

    /// <summary>No cards: what a purchase answered from its journal shows, as its cards were kept when it was first applied.</summary>
    public static readonly CrateGrant Nothing = new([], 0, 0, []);

    /// <summary>
    /// The grant of a reply's "Cards" (each "Name" and "NumberOfCards"), "SafeHouseCash", "SafeHouseDiamonds", "DP",
    /// "SafeHouseTokens" and "SeasonPoints"; none when it holds no readable cards.
    /// </summary>
    public static CrateGrant? Read(BackendService.Data data)
    {
        var cards = data.GetDataList("Cards")?.Select(c => (Name: c.GetString("Name"), Count: c.GetInt("NumberOfCards"))).ToList();
        if (cards is null || cards.Any(c => c.Name is null || c.Count is null))
            return null;
        var weights = (data.GetDataList("DP") ?? []).Select(w => new DropPercentage(w.GetInt("ID") ?? 0, w.GetInt("P") ?? 0)).ToList();
        return new CrateGrant([.. cards.Select(c => (c.Name!, c.Count!.Value))], data.GetInt("SafeHouseCash") ?? 0, data.GetInt("SafeHouseDiamonds") ?? 0, weights)
        {
            Season = SeasonPointsGrant.Read(data, "SafeHouseTokens"),
        };
    }
}
