/*
 * Maps each kind name to a function from document text to document text, which DataSetCommand
 * looks up for a single conversion and for a folder rewrite. Most kinds pass a reply through a
 * typed reader, write each entry with its writer and join the results in Array. Some are parsed
 * straight into the editors' sets by Sets, and challenges are read one document at a time. Offers
 * and graphic profiles start from an authored JSON object instead of a reply, and the offers pass
 * through the shared Data.Player on their way.
 */
using Engine.Toolkit.MiniJson;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// The kinds the command line converts: each reads a collection reply (or an authored document) with the data-set
/// tool's reader and writes every entry again with its writer, as the JSON array of the stored documents.
/// </summary>
public static class DataSetConversions
{
    /// <summary>
    /// Keys are the names typed on the command line and are matched by case, so "shops" does not
    /// find "Shops". The usage text lists them, and the folder rewrite indexes the weapon,
    /// attachment and armor kinds directly, so removing one of those would raise a
    /// KeyNotFoundException that DataSetCommand.Run does not catch. The values return finished
    /// text: an array for most kinds, but whatever the writer gives for "Offers", "GraphicProfiles"
    /// and "GraphicProfilesUpdate".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<string, string>> Kinds = new Dictionary<string, Func<string, string>>(StringComparer.Ordinal)
    {
        ["WeaponParameters"] = reply => Array((Wrapped(reply) ? DataParserForGameSparks.GetAllWeapons(reply) : DataParserForGameSparks.GetAllWeaponsParameters(reply)).Select(e => DataParserForGameSparks.ParseWeaponSetToJSON(ParameterSetRecords.Weapon(e)))),
        ["AttachmentParameters"] = reply => Array((Wrapped(reply) ? DataParserForGameSparks.GetAllAttachments(reply) : DataParserForGameSparks.GetAllAttachmentParameters(reply)).Select(e => DataParserForGameSparks.ParseAttachmentSetToJSON(ParameterSetRecords.Attachment(e)))),
        ["ArmorParameters"] = reply => Array((Wrapped(reply) ? DataParserForGameSparks.GetAllArmors(reply) : DataParserForGameSparks.GetAllArmorsParameters(reply)).Select(e => DataParserForGameSparks.ParseArmorSetToJSON(ParameterSetRecords.Armor(e)))),
        ["WeightSet"] = reply => Array(DataParserForGameSparks.GetAllWeightParameters(reply).Select(DataParserForGameSparks.ParseWeightSetToJSON)),
        ["AllCards"] = reply => Array(DataParserForGameSparks.GetAllCards(reply).description.Select(c => DataParserForGameSparks.ParsAllCardsToJSON(new AllCards { ID = c.ID, Cards = c.Cards ?? [] }))),
        ["DerivedMissions"] = reply => Array(DataParserForGameSparks.GetAllDerivedMissionsFromMainMission(reply).Select(DataParserForGameSparks.ParseDerivedMissionDataToJSON)),
        ["Challenges"] = reply => Array(Documents(reply).Select(d => DataParserForGameSparks.ParseChallengeDataToJSON(DataParserForGameSparks.GetChallengeData("[" + d + "]")))),
        ["ArmorWeightSet"] = reply => Sets<ArmorWeightSet>(reply, "ArmorWeightSet", DataParserForGameSparks.ParseArmorWeightSetToJSON),
        ["EloSpanSet"] = reply => Sets<EloSpanSet>(reply, "EloSpanSet", DataParserForGameSparks.ParseEloSpanSetToJSON),
        ["CrateCycles"] = reply => Array(DataParserForGameSparks.GetAllCrateCycleParameters(reply).Select(DataParserForGameSparks.ParseCrateCycleSetToJSON)),
        ["ChallengeSequence"] = reply => Array(DataParserForGameSparks.GetAllChallengeSeq(reply).Select(DataParserForGameSparks.ParseChallengeSeqSetToJSON)),
        ["LinearProgressionSequence"] = reply => Array(DataParserForGameSparks.GetAllLinearProgressionSequences(reply).Select(DataParserForGameSparks.ParseLinearProgressionSetToJSON)),
        ["TryAndBuy"] = reply => Array(DataParserForGameSparks.GetAllTryAndBuys(reply).Select(DataParserForGameSparks.ParseTryAndBuySetToJSON)),
        ["FreeDiamondsCycle"] = reply => Array(DataParserForGameSparks.GetAllDiamondCycles(reply).Select(DataParserForGameSparks.ParseDiamondCycleSetToJSON)),
        ["Shops"] = reply => Array(DataParserForGameSparks.GetAllShops(reply).Select(DataParserForGameSparks.ParseShopSetToJSON)),
        ["CrateRewards"] = reply => Array(DataParserForGameSparks.GetAllCrateRewardParameters(reply).Select(DataParserForGameSparks.ParseCratesSetToJSON)),
        ["Upgrades"] = reply => Array(DataParserForGameSparks.GetAllUpgrades(reply).Select(DataParserForGameSparks.ParseUpgradeSetToJSON)),
        ["SeasonPass"] = reply => Sets<SeasonPassDataSet>(reply, "SeasonPass", DataParserForGameSparks.ParseSeasonPassDataSetToJSON),
        ["LeaderboardReward"] = reply => Array(DataParserForGameSparks.GetLeaderboardRewards(reply).Select(DataParserForGameSparks.ParseLeaderboardRewardDataSetToJSON)),
        ["Tutorials"] = reply => Array(DataParserForGameSparks.GetAllTutorials(reply).Select(DataParserForGameSparks.ParseTutorialSetToJSON)),
        ["UnlockedScenesPerRegion"] = reply => Array(DataParserForGameSparks.GetUnlockedScenesPerRegion(reply).Select(DataParserForGameSparks.ParseUnlockedScenesPerRegionSetToJSON)),
        ["ItemsUpgrade"] = reply => Array(DataParserForGameSparks.GetAllItemsUpgrade(reply).Select(DataParserForGameSparks.ParseItemsUpgradeSetToJSON)),
        ["MissionsLoadingRanges"] = reply => Array(DataParserForGameSparks.GetAllMissionLoadingRanges(reply).Select(DataParserForGameSparks.ParseMissionLoadingRangesSetToJSON)),
        ["MultiplayerRewards"] = reply => Array(DataParserForGameSparks.GetAllMultiplayerRewards(reply).Select(DataParserForGameSparks.ParseMultiplayerRewardsSetToJSON)),
        ["MissionCashRewards"] = reply => Array(DataParserForGameSparks.GetAllMissionCashRewards(reply).Select(DataParserForGameSparks.ParsMissionCashRewardSetToJSON)),
        ["Offers"] = document => DataParserForGameSparks.ParseUOffersToJSON(AuthoredOffers(document)),
        ["OfferInserts"] = document => Array(AuthoredOffers(document).Select(DataParserForGameSparks.ParseUOffersToJSON)),
        ["GraphicProfiles"] = document => DataParserForGameSparks.ParseGraphicProfilesToJson(AuthoredProfiles(document)),
        ["GraphicProfilesUpdate"] = document => DataParserForGameSparks.ParseUpdateGraphicProfilesToJson(AuthoredProfiles(document)),
    };

    // Kinds the tool reads straight into the data sets the editors hold, as their keys are the sets' own member names.
    static string Sets<T>(string reply, string collection, Func<T, string> write) where T : Set =>
        Array(Assets.DataModels.DocumentReader.Parse<List<T>>(reply, collection).Select(write));

    // A parameter file is either a reply (an array) or a wrapped reply, the object holding it under "descriptions".
    static bool Wrapped(string reply) => reply.TrimStart().StartsWith('{');

    /// <summary>
    /// The entries are finished JSON texts, so they are joined without quoting: {"ID":1} and
    /// {"ID":2} give [{"ID":1},{"ID":2}], and no entries give []. Joining is also what runs the
    /// lazy Select chains, so a writer that throws does so here, before the command has written its
    /// output file.
    /// </summary>
    static string Array(IEnumerable<string> documents) => "[" + string.Join(",", documents) + "]";

    // The challenge reader keeps the last document of a reply, so each document is read on its own.
    static IEnumerable<string> Documents(string reply) => Parsed(() => JArray.Parse(reply)).Select(d => d.ToString(Formatting.None));

    // The offers document the backend serves, read as the game reads an offers reply.
    static List<Offer> AuthoredOffers(string document)
    {
        // A top-level array, a plain value or null fails this pattern and ends as the exception
        // below, which the command reports with exit code 1.
        if (Json.Deserialize(document) is not IDictionary<string, object?> offers)
            throw new InvalidDataException("The offers document is not a JSON object.");
        // Adds an empty history only when the document has none; a history already present is
        // kept. Either way the parser below finds the key.
        offers.TryAdd("OffersHistory", new List<object?>());
        // The parser returns nothing here and leaves its result on Data.Player, so this call must
        // come before the offers are read back, and each conversion changes that shared player.
        Data.ParseOffersAndHistoryAndSetThemToPlayer(new BackendService.Data(offers));
        // A null list becomes an empty one, so "OfferInserts" then yields [] instead of failing on
        // the Select.
        return Data.Player.Offers ?? [];
    }

    // The graphic settings document holds each profile as a member of its own beside plain settings.
    static List<DataParserForGameSparks.GraphicProfiles.GraphicProfile> AuthoredProfiles(string document) =>
        Parsed(() => JObject.Parse(document)).Properties().Where(p => p.Value is JObject profile && profile.ContainsKey("ProfileName"))
            .Select(p => p.Value.ToObject<DataParserForGameSparks.GraphicProfiles.GraphicProfile>()).ToList();

    /// <summary>
    /// Turns Newtonsoft's JsonException into the InvalidDataException that DataSetCommand.Run
    /// catches. The delegate has to finish its parsing before it returns, since a lazy sequence
    /// handed back would be enumerated outside the try.
    /// </summary>
    static T Parsed<T>(Func<T> parse)
    {
        try
        {
            // For challenges, JArray.Parse throws here when the text is a single object such as
            // {"ID":1}, because that kind needs an array.
            return parse();
        }
        catch (JsonException e)
        {
            // Keeps the parser's message, which the command prints as its error line, and the
            // parser's exception as the inner one.
            throw new InvalidDataException(e.Message, e);
        }
    }
}
