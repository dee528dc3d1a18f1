using System.Globalization;
using Assets.DataModels;

public partial class DataParserForGameSparks
{
    const string CardsDocument = "AllCards";
    static readonly string[] DerivedMissionCollections = ["DerivedMissionsV2", "DerivedMissionsRuntime"];
    static readonly string[] OriginalMissionCollections =
        ["originalMission", "SinglePlayerOriginalMissions", "MultiplayerOriginalMissions", "MPOriginalMissionsV2", "SPOriginalMissionsV2", "TutorialMissionsV2"];

    /// <summary>The card lists of a reply (a JSON array of card documents); a reply of another shape throws <see cref="InvalidDataException"/>.</summary>
    public static AllCardsDesc GetAllCards(string queryResultArg) => Wrapped<AllCardsDesc>("description", queryResultArg, CardsDocument);

    public static List<WeaponDataModel> GetAllWeaponsParameters(string reply) => Wrapped<WeaponParametersDesc>("descriptions", reply, "WeaponParameters").descriptions;

    /// <summary>The weapons of a reply that already is the wrapper object.</summary>
    public static List<WeaponDataModel> GetAllWeapons(string reply) => DocumentReader.Parse<WeaponParametersDesc>(reply, "WeaponParameters").descriptions;

    public static List<AttachmentDataModel> GetAllAttachmentParameters(string reply) =>
        Wrapped<AttachmentParametersDesc>("descriptions", reply, "AttachmentParameters").descriptions;

    public static List<AttachmentDataModel> GetAllAttachments(string reply) => DocumentReader.Parse<AttachmentParametersDesc>(reply, "AttachmentParameters").descriptions;

    public static List<ArmorDataModel> GetAllArmorsParameters(string reply) => Wrapped<ArmorParametersDesc>("descriptions", reply, "ArmorParameters").descriptions;

    public static List<ArmorDataModel> GetAllArmors(string reply) => DocumentReader.Parse<ArmorParametersDesc>(reply, "ArmorParameters").descriptions;

    public static List<WeaponWeightSetDataModel> GetAllWeightParameters(string reply) => Wrapped<WeightDesc>("descriptions", reply, "WeightSet").descriptions;

    public static List<ArmorWeightSetDataModel> GetAllArmorWeightParameters(string reply) => Wrapped<ArmorWeightDesc>("descriptions", reply, "ArmorWeightSet").descriptions;

    public static List<EloSpanSetDataModel> GetAllEloSpansParameters(string reply) => Wrapped<EloSpanDesc>("descriptions", reply, "EloSpanSet").descriptions;

    /// <summary>The one Elo span set of a reply that must hold exactly one document.</summary>
    public static EloSpanSetDataModel GetEloSpans(string reply) =>
        GetAllEloSpansParameters(reply) is [var only] ? only : throw DocumentReader.Invalid("EloSpanSet", "does not hold exactly one document");

    public static List<SeasonPassDesc.SeasonPassSetEntry> GetAllSeasons(string reply) => Wrapped<SeasonPassDesc>("descriptions", reply, "SeasonPass").descriptions;

    public static List<DerivedMissions.SingleMission> GetAllMissions(string reply) => Wrapped<DerivedMissions>("descriptions", reply, "DerivedMissions").descriptions;

    /// <summary>
    /// The derived missions of a reply as game records; a modification date of "" and a deletion date of "-" or "" mean
    /// none. An unreadable date throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static DerivedMission[] GetAllDerivedMissionsFromMainMission(string reply) => GetAllMissions(reply).Select(m => new DerivedMission
    {
        Mission_ID = m.Mission_ID,
        Original_ID = m.Original_ID,
        DateCreated = Date(m.DateCreated),
        DateModified = string.IsNullOrEmpty(m.DateModified) ? null : Date(m.DateModified),
        EloRating = m.EloRating,
        OriginalEloSpan = m.OriginalEloSpan,
        MinEloSpan = m.MinEloSpan,
        Deleted = m.Deleted,
        DateDeleted = m.DateDeleted is null or "" or "-" ? null : Date(m.DateDeleted),
        PlayedCount = m.PlayedCount,
        WonCount = m.WonCount,
        PlayerEloSum = m.PlayerEloSum,
        AverageMissionTime = m.AverageMissionTime,
        AverageWeaponPower = m.AverageWeaponPower,
        EnemyHPPercentage = m.EnemyHPPercentage,
        EnemyDamagePercentage = m.EnemyDamagePercentage,
        EloRatingModifier = m.EloRatingModifier,
        CurrentEloSpan = m.CurrentEloSpan,
        CurrentPlayedCount = m.CurrentPlayedCount,
        CurrentWonCount = m.CurrentWonCount,
        CurrentFailRate = m.CurrentFailRate,
        SkippingRankCount = m.SkippingRankCount,
        Disabled = m.Disabled,
    }).ToArray();

    /// <summary>
    /// One challenge holding the last document's definition (a reply without documents gives a new challenge);
    /// an enumeration name the game does not know throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static Challenge GetChallengeData(string reply)
    {
        var challenge = new Challenge();
        foreach (var entry in Wrapped<ChallengesDesc>("descriptions", reply, "Challenges").descriptions)
        {
            challenge.ID = entry.ID;
            challenge.Name = entry.Name;
            challenge.Description = entry.Description;
            challenge.Active = entry.Active;
            challenge.Deleted = entry.Deleted;
            challenge.Repeatable = entry.Repeatable;
            challenge.Duration = entry.Duration;
            challenge.StepCount = entry.StepCount;
            challenge.MasterChallengePoints = entry.MasterChallengePoints;
            challenge.MinPlayerRank = entry.MinPlayerRank;
            challenge.MaxPlayerRank = entry.MaxPlayerRank;
            challenge.InGame = entry.InGame;
            challenge.TaskBlocks = (entry.TaskBlocks ?? []).Select(b => new ChallengeBlock
            {
                BlockType = Named<Enumerations.ChallengeActionBlockType>(b.BlockType),
                BlockTypeValue = b.BlockTypeValue,
                BlockValue = b.BlockValue,
            }).ToList();
            challenge.RewardBlocks = (entry.RewardBlocks ?? []).Select(r => new RewardBlock
            {
                Type = Named<Enumerations.ChallengeRewardType>(r.Type),
                TypeString = r.Type!,
                Value = r.Value,
                Step = r.Step,
                Cards = (r.Cards ?? []).Select(c => new CardStruct
                {
                    CardType = Named<Enumerations.CardType>(c.CardType),
                    CardRarity = Named<Enumerations.CardRarity>(c.CardRarity),
                    GetRandomOnCards = Named<Enumerations.RandomOnCards>(c.GetRandomOnCards),
                    CardCount = c.CardCount,
                }).ToList(),
            }).ToList();
        }
        return challenge;
    }

    /// <summary>"ID. Name" per challenge of a reply, for the tools' choice lists.</summary>
    public static string[] GetChallengeDescription(string reply) =>
        Wrapped<ChallengesDesc>("descriptions", reply, "Challenges").descriptions.Select(c => c.ID + ". " + c.Name).ToArray();

    /// <summary>No collection hands out its next number; callers take <see cref="GetMaxId"/> or the set's version.</summary>
    public static int GetNextID(string collection) => -1;

    /// <summary>The number of documents in a collection of the local collection store.</summary>
    public static int GetDataCount(string collection) =>
        DocumentReader.Parse<Dictionary<string, int>>(LocalCollections.Call(collection, LocalCollections.Count, "{}"), collection) is { } reply
        && reply.TryGetValue("count", out var count)
            ? count
            : throw DocumentReader.Invalid(collection, "gives a count reply without \"count\"");

    /// <summary>
    /// The largest "Mission_ID" of a derived or original mission collection of the local collection store, 0 for an
    /// empty one, any other collection, or no open store (which is logged). The maximum is always taken over "Mission_ID", whatever
    /// <paramref name="idElementNameArg"/> names.
    /// </summary>
    public static int GetMaxId(string collectionArg, string idElementNameArg)
    {
        // The mission editor asks for a number before any store is open; it is told, and starts from 0.
        if (!LocalCollections.IsOpen)
        {
            Debug.LogError($"The largest mission id of \"{collectionArg}\" is not known: no collection store is open.");
            return 0;
        }
        const string pipeline = "{\"$group\":{\"_id\":\"\",\"Mission_ID\":{\"$max\":\"$Mission_ID\"}}}";
        var reply = LocalCollections.Call(collectionArg, LocalCollections.Aggregate, pipeline);
        if (DerivedMissionCollections.Contains(collectionArg))
            return GetAllMissions(reply) is [.., var last] ? last.Mission_ID : 0;
        if (OriginalMissionCollections.Contains(collectionArg))
            return Wrapped<MissionDesc>("descriptions", reply, collectionArg).descriptions is [.., var last] ? last.Mission_ID : 0;
        return 0;
    }

    // A reply is a bare array of documents; the wrapper record reads it as its one member.
    static T Wrapped<T>(string member, string reply, string document) => DocumentReader.Parse<T>("{\"" + member + "\": " + reply + "}", document);

    static DateTime Date(string? text) => DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date)
        ? date
        : throw DocumentReader.Invalid("DerivedMissions", $"holds the unreadable date \"{text}\"");

    static T Named<T>(string? name) where T : struct, Enum => name is not null && Enum.GetNames<T>().Contains(name)
        ? Enum.Parse<T>(name)
        : throw DocumentReader.Invalid("Challenges", $"names the unknown {typeof(T).Name} \"{name}\"");
}
