/// <summary>The collection each data-set kind is kept in on the admin API, by the kind's name.</summary>
public static class DataSetKinds
{
    public static readonly IReadOnlyDictionary<string, string> Configuration = new Dictionary<string, string>
    {
        ["EloSpan"] = "EloSpanSet",
        ["WeaponWeights"] = "WeightSet",
        ["CrateCycles"] = "CrateCycles",
        ["CrateRewards"] = "CrateRewards",
        ["Upgrades"] = "Upgrades",
        ["FreeDiamondsCycle"] = "FreeDiamondsCycle",
        ["MissionCashRewards"] = "MissionCashRewards",
        ["EnemyWeights"] = "EnemyWeights",
        ["Shop"] = "Shops",
        ["ArmorWeights"] = "ArmorWeightSet",
        ["Tutorials"] = "Tutorials",
        ["MissionsLoadingRanges"] = "MissionsLoadingRanges",
        ["ChallengeSequence"] = "ChallengeSequence",
        ["ItemsUpgrade"] = "ItemsUpgrade",
        ["SeasonPass"] = "SeasonPass",
        ["LeaderboardRewards"] = "LeaderboardReward",
        ["UnlockedScenesPerRegion"] = "UnlockedScenesPerRegion",
        ["MP_Rewards"] = "MultiplayerRewards",
        ["LinearProgression"] = "LinearProgressionSequence",
        ["TryAndBuy"] = "TryAndBuy",
    };

    public static readonly IReadOnlyDictionary<string, string> Items = new Dictionary<string, string>
    {
        ["WeaponParametersBackend"] = "WeaponParameters",
        ["AttachmentParametersBackend"] = "AttachmentParameters",
        ["ArmorParametersBackend"] = "ArmorParameters",
    };

    /// <summary>
    /// The next version of a set of the kind: one aggregation on the kind's own collection, counting backups and
    /// deleted records. A kind name of no table entry is a logged error and gives 0 without a request.
    /// </summary>
    public static int NextVersion(IReadOnlyDictionary<string, string> kinds, WwwTestGameSparks? client, string name, string platform, string countryCode, string type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!kinds.TryGetValue(type, out var collection))
        {
            Debug.LogError($"The data-set kind \"{type}\" has no collection; no version is numbered.");
            return 0;
        }
        if (client is null)
            throw new InvalidOperationException("The editor has no admin client: SetGameSparks was not called.");
        var reply = client.RestApiCall(collection, Enumerations.GamesparksMethodName.aggregate, WwwTestGameSparks.GS_Stage, Enumerations.GSCollectionType.Metadata,
            DataSetQueries.VersionPipeline(name, platform, countryCode));
        return DataSetQueries.NextVersion(reply, collection);
    }
}
