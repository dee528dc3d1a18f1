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

        // Parsing a document touches nothing shared, so all of them are parsed side by side on the thread pool; they
        // are stored below in the fixed order all the same, each once its own parse is done, so a fault still stops
        // the step at its own document.
        var settings = Document<GameSettingsDataModel>("GameSettings", model => MetaData.Config = model).Parse(reply);
        var documents = Documents.Select(d => d.Parse(reply)).ToList();
        var challengeParses = challenges.Select(c => c.JSON).Select(json => Task.Run(() => DocumentReader.Parse<ChallengesDataModel>(json, ChallengesList))).ToList();
        List<Task> parses = [settings.Parsing, .. documents.Select(d => d.Parsing), .. challengeParses];
        try
        {
            settings.Store();
            var keys = StoreKeys(MetaData.Config!);
            TolvanePlayerPrefs.Init(keys.PasswordHash!, keys.SaltKey!, keys.ViKey!);
            TolvanePlayerPrefs.instance!.LoadAll();

            // Each list is stored with its lookup, so a faulty collection leaves both as they were.
            var weapons = Stored<WeaponDataModel>(WeaponParameters);
            var attachments = Stored<AttachmentDataModel>(AttachmentParameters);
            var armors = Stored<ArmorDataModel>(ArmorParameters);
            parses.AddRange([weapons, attachments, armors]);
            (MetaData.Weapons, MetaData.WeaponsDictionary) = weapons.GetAwaiter().GetResult();
            (MetaData.Attachments, MetaData.AttachmentsDictionary) = attachments.GetAwaiter().GetResult();
            (MetaData.Armors, MetaData.ArmorsDictionary) = armors.GetAwaiter().GetResult();

            foreach (var document in documents)
                document.Store();

            BuildUpgradeLookups(MetaData.Upgrades!);
            WeaponCalculator.Init();
            WeaponCalculator.Instance!.SetWeights(MetaData.Weights!);
            // Stored whole: a faulty challenge leaves the previous list as it was.
            MetaData.Challenges = [.. challengeParses.Select(p => p.GetAwaiter().GetResult())];
        }
        finally
        {
            // When a fault stops the step, the parses still running are waited for, so none is left unobserved.
            WaitForAll(parses);
        }
    }

    /// <summary>The documents stored after the item collections, in this order.</summary>
    static readonly StoredDocument[] Documents =
    [
        Document<AdConfigurationDataModel>("AdConfiguration", m => MetaData.AdConfiguration = m),
        Document<ArmorWeightSetDataModel>("ArmorWeightSet", m => MetaData.WeightsArmor = m),
        Document<LinearProgressionSequenceDataModel>("LinearProgressionSequence", m => MetaData.LinearProgressionSequence = m),
        Document<XP_AB_TestDataModel>("XP_AB_Test", m => MetaData.XP_AB_Test = m),
        Document<CrateCyclesDataModel>("CrateCycles", m => MetaData.CrateCycle = m),
        Document<CrateRewardsDataModel>("CrateRewards", m => MetaData.CrateReward = m),
        Document<ChallengeSequenceDataModel>("ChallengeSequence", m => MetaData.ChallengeSequence = m),
        Document<EloSpanSetDataModel>("EloSpanSet", m => MetaData.EloSpan = m),
        Document<ItemsUpgradeDataModel>("ItemsUpgrade", m => MetaData.ItemsUpgrade = m),
        Document<MissionCashRewardsDataModel>("MissionCashRewards", m => MetaData.MissionCashReward = m),
        Document<UpgradesDataModel>("Upgrades", m => MetaData.Upgrades = m),
        Document<SeasonPassDataModel>("SeasonPass", m => MetaData.SeasonPass = m),
        Document<LeaderboardRewardDataModel>("LeaderboardReward", m => MetaData.LeaderboarRewards = m),
        Document<CollectableWeightsDataModel>("CollectableWeights", m => MetaData.CollectableWeights = m),
        Document<EnemyWeightsDataModel>("EnemyWeights", m => MetaData.EnemyWeights = m),
        Document<AllCardsDataModel>("AllCards", m => MetaData.AllCards = m),
        Document<TutorialsDataModel>("Tutorials", m => MetaData.Tutorials = m),
        Document<MissionsLoadingRangesDataModel>("MissionsLoadingRanges", m => MetaData.MissionsLoadingRanges = m),
        Document<UnlockedScenesPerRegionDataModel>("UnlockedScenesPerRegion", m => MetaData.Regions = m),
        Document<ConfigurationDataModel>("Configuration", m => MetaData.DBConfiguration = m),
        Document<MultiplayerRewardsDataModel>("MultiplayerRewards", m => MetaData.MP_Rewards = m),
        Document<ClanRewardDataModel>("ClanRewards", m => MetaData.ClanReward = m, obscuredNumbers: false),
        Document<UI_AB_TestingDataModel>("UI_AB_Testing", m => MetaData.UI_AB_Testing = m),
        Document<WeaponWeightSetDataModel>("WeightSet", m => MetaData.Weights = m),
        Document<BanReasonsDataModel>("BanReasons", m => MetaData.BanReasons = m),
    ];

    /// <summary>A document of the reply, the model it is read into and where that is stored.</summary>
    sealed record StoredDocument(string Key, Func<string?, object> Read, Action<object> Keep)
    {
        /// <summary>Starts parsing the document's text (taken here, on the calling thread) on the thread pool.</summary>
        public ParsedDocument Parse(BackendService.Data reply)
        {
            var json = DocumentReader.DocumentOf(reply, Key).JSON;
            return new ParsedDocument(Task.Run(() => Read(json)), Keep);
        }
    }

    sealed record ParsedDocument(Task<object> Parsing, Action<object> Keep)
    {
        /// <summary>Stores the parsed model; a document that failed to parse throws its fault here.</summary>
        public void Store() => Keep(Parsing.GetAwaiter().GetResult());
    }

    static StoredDocument Document<T>(string key, Action<T> keep, bool obscuredNumbers = true) where T : class =>
        new(key, json => DocumentReader.Parse<T>(json, key, obscuredNumbers), model => keep((T)model));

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

    // The text is read from the store here; only its parse goes to the thread pool.
    static Task<(List<T>, Dictionary<string, T>)> Stored<T>(string collection) where T : ItemParameters
    {
        var text = TolvanePlayerPrefs.instance!.GetString(collection);
        return Task.Run(() => ParseParameters<T>(text, collection));
    }

    static void WaitForAll(IEnumerable<Task> parses)
    {
        try
        {
            Task.WaitAll(parses);
        }
        catch (AggregateException)
        {
            // A fault stops the step where its result is stored, or was left behind by the one that did.
        }
    }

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
