public partial class DataParserForGameSparks
{
    /// <summary>The card list under its own number, not the data-set number.</summary>
    public static string ParsAllCardsToJSON(AllCards cards) =>
        WriteDocument(new DocumentMembers { ["ID"] = cards.ID, ["Cards"] = Entries(cards.Cards, "Cards") });

    public static string ParseCrateCycleSetToJSON(CrateCycleSet set) => SetDocument(set, nameof(set.Normal));

    public static string ParseChallengeSeqSetToJSON(ChallengeSequenceSet set) => SetDocument(set, nameof(set.Challenges));

    public static string ParseLinearProgressionSetToJSON(LinearProgressionSet set) => SetDocument(set, nameof(set.Missions));

    /// <summary>The try-and-buy entries; an entry's optional skin number is not part of the stored layout.</summary>
    public static string ParseTryAndBuySetToJSON(TryAndBuySet set) => SetDocument(set, nameof(set.TryAndBuys));

    public static string ParseDiamondCycleSetToJSON(DiamondCycleSet set) => SetDocument(set, nameof(set.Diamonds));

    public static string ParseShopSetToJSON(ShopSet set) => SetDocument(set);

    // The envelope, then the named members of the set as the entry rules give them; a missing one stops the document.
    static string SetDocument(Set set, params string[] members)
    {
        var values = HelperJson.ObjectToGSData(set);
        var document = Envelope(set);
        foreach (var member in members)
            document[member] = values.TryGetValue(member, out var value) ? value : throw new ArgumentException($"The member \"{member}\" is missing.", member);
        return WriteDocument(document);
    }
}
