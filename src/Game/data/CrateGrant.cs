/// <summary>What the server gave for an opened slot crate: the cards as dropped, the crate's cash and diamonds, and the drop weights after the draw.</summary>
public sealed record CrateGrant(IReadOnlyList<(string Name, int Count)> Cards, int SafeHouseCash, int SafeHouseDiamonds, List<DropPercentage> DropWeights);
