using Assets.Scripts.TolvanePlayerPrefs;

namespace Assets.DataModels;

/// <summary>
/// Stores the meta-data reply's documents in <see cref="MetaData"/>, in a fixed order: the game settings first, whose
/// key material opens the collection store, then the item parameter collections from the store, then the other
/// documents, the upgrade lookups, the weapon calculator's weights and the challenges. A fault is logged, naming the document, and stops the step: what
/// was stored before it keeps its new value, everything after it its old one.
/// </summary>
public static class MetaDataStep
{
    public const string WeaponParameters = "WeaponParameters";
    public const string AttachmentParameters = "AttachmentParameters";
    public const string ArmorParameters = "ArmorParameters";

    /// <summary>Every document the step needs besides <see cref="ChallengesList"/>; all must be present before anything is stored.</summary>
    public static readonly IReadOnlyList<string> DocumentKeys =
    [
        "AdConfiguration", "AllCards", "ArmorWeightSet", "BanReasons", "ChallengeSequence", "ClanRewards", "CollectableWeights", "Configuration",
        "CrateCycles", "CrateRewards", "EloSpanSet", "EnemyWeights", "GameSettings", "ItemsUpgrade", "LeaderboardReward",
        "LinearProgressionSequence", "MissionCashRewards", "MissionsLoadingRanges", "MultiplayerRewards", "SeasonPass", "Tutorials",
        "UI_AB_Testing", "UnlockedScenesPerRegion", "Upgrades", "XP_AB_Test", "WeightSet",
    ];

    /// <summary>The list of challenge documents, one JSON object per challenge.</summary>
    public const string ChallengesList = "Challenges";

    /// <summary>Fills <see cref="MetaData"/> from the reply's data; throws <see cref="InvalidDataException"/> on the first fault.</summary>
    public static void Apply(BackendService.Data? reply)
    {
        try
        {
            Store(reply?.BaseData is null ? throw new InvalidDataException("The meta data reply holds no documents.") : reply);
        }
        catch (InvalidDataException e)
        {
            Debug.LogError(e.Message);
            throw;
        }
    }

    static void Store(BackendService.Data reply)
    {
        foreach (var key in DocumentKeys)
            DocumentReader.DocumentOf(reply, key);
        var challenges = ChallengeDocuments(reply);

        MetaData.Config = DocumentReader.Read<GameSettingsDataModel>(reply, "GameSettings");
        var keys = StoreKeys(MetaData.Config);
        TolvanePlayerPrefs.Init(keys.PasswordHash!, keys.SaltKey!, keys.ViKey!);
        TolvanePlayerPrefs.instance!.LoadAll();

        // Each list is stored with its lookup, so a faulty collection leaves both as they were.
        (MetaData.Weapons, MetaData.WeaponsDictionary) = Stored<WeaponDataModel>(WeaponParameters);
        (MetaData.Attachments, MetaData.AttachmentsDictionary) = Stored<AttachmentDataModel>(AttachmentParameters);
        (MetaData.Armors, MetaData.ArmorsDictionary) = Stored<ArmorDataModel>(ArmorParameters);

        MetaData.AdConfiguration = DocumentReader.Read<AdConfigurationDataModel>(reply, "AdConfiguration");
        MetaData.WeightsArmor = DocumentReader.Read<ArmorWeightSetDataModel>(reply, "ArmorWeightSet");
        MetaData.LinearProgressionSequence = DocumentReader.Read<LinearProgressionSequenceDataModel>(reply, "LinearProgressionSequence");
        MetaData.XP_AB_Test = DocumentReader.Read<XP_AB_TestDataModel>(reply, "XP_AB_Test");
        MetaData.CrateCycle = DocumentReader.Read<CrateCyclesDataModel>(reply, "CrateCycles");
        MetaData.CrateReward = DocumentReader.Read<CrateRewardsDataModel>(reply, "CrateRewards");
        MetaData.ChallengeSequence = DocumentReader.Read<ChallengeSequenceDataModel>(reply, "ChallengeSequence");
        MetaData.EloSpan = DocumentReader.Read<EloSpanSetDataModel>(reply, "EloSpanSet");
        MetaData.ItemsUpgrade = DocumentReader.Read<ItemsUpgradeDataModel>(reply, "ItemsUpgrade");
        MetaData.MissionCashReward = DocumentReader.Read<MissionCashRewardsDataModel>(reply, "MissionCashRewards");
        MetaData.Upgrades = DocumentReader.Read<UpgradesDataModel>(reply, "Upgrades");
        MetaData.SeasonPass = DocumentReader.Read<SeasonPassDataModel>(reply, "SeasonPass");
        MetaData.LeaderboarRewards = DocumentReader.Read<LeaderboardRewardDataModel>(reply, "LeaderboardReward");
        MetaData.CollectableWeights = DocumentReader.Read<CollectableWeightsDataModel>(reply, "CollectableWeights");
        MetaData.EnemyWeights = DocumentReader.Read<EnemyWeightsDataModel>(reply, "EnemyWeights");
        MetaData.AllCards = DocumentReader.Read<AllCardsDataModel>(reply, "AllCards");
        MetaData.Tutorials = DocumentReader.Read<TutorialsDataModel>(reply, "Tutorials");
        MetaData.MissionsLoadingRanges = DocumentReader.Read<MissionsLoadingRangesDataModel>(reply, "MissionsLoadingRanges");
        MetaData.Regions = DocumentReader.Read<UnlockedScenesPerRegionDataModel>(reply, "UnlockedScenesPerRegion");
        MetaData.DBConfiguration = DocumentReader.Read<ConfigurationDataModel>(reply, "Configuration");
        MetaData.MP_Rewards = DocumentReader.Read<MultiplayerRewardsDataModel>(reply, "MultiplayerRewards");
        MetaData.ClanReward = DocumentReader.Read<ClanRewardDataModel>(reply, "ClanRewards", obscuredNumbers: false);
        MetaData.UI_AB_Testing = DocumentReader.Read<UI_AB_TestingDataModel>(reply, "UI_AB_Testing");
        MetaData.Weights = DocumentReader.Read<WeaponWeightSetDataModel>(reply, "WeightSet");
        MetaData.BanReasons = DocumentReader.Read<BanReasonsDataModel>(reply, "BanReasons");

        BuildUpgradeLookups(MetaData.Upgrades);
        WeaponCalculator.Init();
        WeaponCalculator.Instance!.SetWeights(MetaData.Weights);
        // Stored whole: a faulty challenge leaves the previous list as it was.
        MetaData.Challenges = [.. challenges.Select(c => DocumentReader.Parse<ChallengesDataModel>(c.JSON, ChallengesList))];
    }

    static List<BackendService.Data> ChallengeDocuments(BackendService.Data reply)
    {
        if (reply.GetObjectList(ChallengesList) is not { } elements)
            throw DocumentReader.Invalid(ChallengesList, reply.ContainsKey(ChallengesList) ? "is not a JSON array" : "is missing");
        var documents = reply.GetDataList(ChallengesList)!;
        return documents.Count == elements.Count ? documents : throw DocumentReader.Invalid(ChallengesList, "holds an element that is not a JSON object");
    }

    /// <summary>The key material of the collection store: the last <see cref="Encryption"/> entry of the settings' Password.</summary>
    public static Encryption StoreKeys(GameSettingsDataModel settings) =>
        settings.Password is { Count: > 0 } password && password[^1] is { PasswordHash: not null, SaltKey: not null, ViKey: not null } keys
            ? keys
            : throw DocumentReader.Invalid("GameSettings", "has no complete Encryption entry as the last entry of Password");

    /// <summary>An item parameter collection's text read as its list and lookup by name; fails on a fault as the step does.</summary>
    public static (List<T> List, Dictionary<string, T> ByName) ParseParameters<T>(string? text, string collection) where T : ItemParameters
    {
        if (string.IsNullOrEmpty(text))
            throw new InvalidDataException($"The stored collection \"{collection}\" is missing or empty.");
        var list = DocumentReader.Parse<List<T>>(text, collection);
        var byName = DocumentReader.ToDictionary(
            list, p => p.Name ?? throw DocumentReader.Invalid(collection, "holds an entry without Name"), collection, "Name");
        return (list, byName);
    }

    static (List<T>, Dictionary<string, T>) Stored<T>(string collection) where T : ItemParameters =>
        ParseParameters<T>(TolvanePlayerPrefs.instance!.GetString(collection), collection);

    // The four lookups replace whatever the document carried under their names, all together or not at all.
    static void BuildUpgradeLookups(UpgradesDataModel upgrades)
    {
        var cards = DocumentReader.ToDictionary(Required(upgrades.Cards, "Cards"), e => e.Level, "Upgrades", "Cards Level");
        var cash = DocumentReader.ToDictionary(Required(upgrades.Cash, "Cash"), e => e.Level, "Upgrades", "Cash Level");
        var xp = DocumentReader.ToDictionary(Required(upgrades.Xp, "Xp"), e => e.Level, "Upgrades", "Xp Level");
        var levels = DocumentReader.ToDictionary(Required(upgrades.CharacterLevel, "CharacterLevel"), e => e.CharacterLevel, "Upgrades", "CharacterLevel");
        (upgrades.CardsDic, upgrades.CashDic, upgrades.XpDic, upgrades.CharacterLevelDic) = (cards, cash, xp, levels);
    }

    static List<T> Required<T>(List<T>? list, string name) =>
        list ?? throw DocumentReader.Invalid("Upgrades", $"has no list \"{name}\"");
}
