public partial class DataParserForGameSparks
{
    /// <summary>The offer document the offer editor inserts; an offer without an expiry writes "Expiration": null.</summary>
    public static string ParseUOffersToJSON(Offer offer) => WriteDocument(OfferDocument(offer, withShortCode: true));

    /// <summary>The offers as one array, in list order; this form carries no "ShortCode".</summary>
    public static string ParseUOffersToJSON(List<Offer> offers) => WriteDocument(offers.Select(o => OfferDocument(o, withShortCode: false)).ToList());

    /// <summary>The picture offer's document: its description is the button's text, and it has no expiry.</summary>
    public static string ParseImageOffersToJSON(Offer offer) => WriteDocument(ImageOfferDocument(offer));

    public static string ParseImageOffersToJSON(List<Offer> offers) => WriteDocument(offers.Select(ImageOfferDocument).ToList());

    /// <summary>The challenge's definition; its dates and status stay with the player.</summary>
    public static string ParseChallengeDataToJSON(Challenge challenge) => WriteDocument(new DocumentMembers
    {
        ["ID"] = challenge.ID,
        ["Name"] = challenge.Name,
        ["Description"] = challenge.Description,
        ["Active"] = challenge.Active,
        ["Deleted"] = challenge.Deleted,
        ["Repeatable"] = challenge.Repeatable,
        ["Duration"] = challenge.Duration,
        ["MasterChallengePoints"] = challenge.MasterChallengePoints,
        ["TaskBlocks"] = TaskBlocks(challenge.TaskBlocks),
        ["StepCount"] = challenge.StepCount,
        ["RewardBlocks"] = RewardBlocks(challenge.RewardBlocks),
        ["MinPlayerRank"] = challenge.MinPlayerRank,
        ["MaxPlayerRank"] = challenge.MaxPlayerRank,
        ["InGame"] = challenge.InGame,
    });

    /// <summary>A derived mission's stored document; a missing modification or deletion date is the empty text.</summary>
    public static string ParseDerivedMissionDataToJSON(DerivedMission derived)
    {
        var document = ParseDerivedMissionToJSON(derived);
        document["CurrentEloSpan"] = derived.CurrentEloSpan;
        document["CurrentPlayedCount"] = derived.CurrentPlayedCount;
        document["CurrentWonCount"] = derived.CurrentWonCount;
        // The store keeps the fail rate as a whole percentage, which is what the derived-mission reader takes back.
        document["CurrentFailRate"] = (int)MathF.Round(derived.CurrentFailRate, MidpointRounding.AwayFromZero);
        document["SkippingRankCount"] = derived.SkippingRankCount;
        document["Disabled"] = derived.Disabled;
        return WriteDocument(document);
    }

    /// <summary>The derived mission's members up to its Elo modifier, for a caller to embed.</summary>
    public static DocumentMembers ParseDerivedMissionToJSON(DerivedMission derived) => new()
    {
        ["Mission_ID"] = derived.Mission_ID,
        ["Original_ID"] = derived.Original_ID,
        ["DateCreated"] = derived.DateCreated,
        ["DateModified"] = (object?)derived.DateModified ?? string.Empty,
        ["EloRating"] = derived.EloRating,
        ["OriginalEloSpan"] = derived.OriginalEloSpan,
        ["MinEloSpan"] = derived.MinEloSpan,
        ["Deleted"] = derived.Deleted,
        ["DateDeleted"] = (object?)derived.DateDeleted ?? string.Empty,
        ["PlayedCount"] = derived.PlayedCount,
        ["WonCount"] = derived.WonCount,
        ["PlayerEloSum"] = derived.PlayerEloSum,
        ["AverageMissionTime"] = derived.AverageMissionTime,
        ["AverageWeaponPower"] = derived.AverageWeaponPower,
        ["EnemyHPPercentage"] = derived.EnemyHPPercentage,
        ["EnemyDamagePercentage"] = derived.EnemyDamagePercentage,
        ["EloRatingModifier"] = derived.EloRatingModifier,
    };

    /// <summary>The one graphic-profile document, number 0 whatever the profiles' own numbers.</summary>
    public static string ParseGraphicProfilesToJson(List<GraphicProfiles.GraphicProfile> profiles) =>
        WriteDocument(new DocumentMembers { ["ID"] = 0, ["Profiles"] = Entries(profiles, "Profiles") });

    /// <summary>The update that replaces the profiles of document number 0.</summary>
    public static string ParseUpdateGraphicProfilesToJson(List<GraphicProfiles.GraphicProfile> profiles) => WriteDocument(new DocumentMembers
    {
        ["query"] = new DocumentMembers { ["ID"] = 0 },
        ["update"] = new DocumentMembers { ["$set"] = new DocumentMembers { ["Profiles"] = Entries(profiles, "Profiles") } },
        ["multi"] = false,
        ["upsert"] = false,
    });

    // The store keeps a block's value as a whole number, which is what the challenge reader takes back.
    static List<OrderedDictionary<string, object?>> TaskBlocks(List<ChallengeBlock> blocks)
    {
        var entries = Entries(blocks, "TaskBlocks");
        foreach (var entry in entries)
        {
            var value = (float)entry[nameof(ChallengeBlock.BlockValue)]!;
            entry[nameof(ChallengeBlock.BlockValue)] = value == MathF.Round(value) && Math.Abs(value) <= int.MaxValue
                ? (int)value
                : throw new ArgumentException($"The task block value {value} is not a whole number.", nameof(blocks));
        }
        return entries;
    }

    // The reward crate is the player's own draw, not part of the definition.
    static List<OrderedDictionary<string, object?>> RewardBlocks(List<RewardBlock> blocks)
    {
        var entries = Entries(blocks, "RewardBlocks");
        foreach (var entry in entries)
            entry.Remove(nameof(RewardBlock.Crate));
        return entries;
    }

    static DocumentMembers ImageOfferDocument(Offer offer) => new()
    {
        ["ID"] = offer.ID,
        ["ShortCode"] = offer.ShortCode,
        ["XValue"] = offer.XValue,
        ["Cost"] = offer.Cost,
        ["ButtonText"] = offer.OfferDescription,
        ["Products"] = Entries(offer.Products, "Products"),
    };

    static DocumentMembers OfferDocument(Offer offer, bool withShortCode)
    {
        var document = new DocumentMembers
        {
            ["ID"] = offer.ID,
            ["Header"] = offer.Header,
            ["OfferDescription"] = offer.OfferDescription,
            ["XValue"] = offer.XValue,
            ["Cost"] = offer.Cost,
        };
        if (withShortCode)
            document["ShortCode"] = offer.ShortCode;
        // An offer that never expires is a valid offer: it is stored without an expiry rather than refused.
        document["Expiration"] = offer.Expiration?.ToJavaUnixTimeStamp();
        document["Purchased"] = offer.Purchased;
        document["Products"] = offer.Products.Select(OfferProducts.Entry).ToList();
        return document;
    }
}
