/// <summary>What the server gave for a reward's entries (a leaderboard place, a clan tier): each crate's cards, and the card of each card entry by the entry's place.</summary>
public sealed record RewardEntryGrant(List<CrateGrant> Crates, Dictionary<int, string> Cards)
{
    /// <summary>The grant of a claim's reply data: its "Crates" and its "Cards" (each "Name" and "Entry").</summary>
    public static RewardEntryGrant Read(BackendService.Data data) =>
        new([.. (data.GetDataList("Crates") ?? []).Select(CrateGrant.Read).OfType<CrateGrant>()],
            (data.GetDataList("Cards") ?? []).Where(c => c.GetInt("Entry") is not null && c.GetString("Name") is not null)
                .ToDictionary(c => c.GetInt("Entry")!.Value, c => c.GetString("Name")!));
}
