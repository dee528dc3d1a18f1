/*
 * Feeds complete and deliberately damaged meta data replies to MetaDataStep.Apply and checks what
 * lands in the static MetaData holder and in the error log. Each test opens a ConfigFolder, and
 * those that need documents take a JSON tree from KeyedMetaData, edit it and wrap it with Reply.
 * Settings documents travel inside the reply, while weapons, attachments and armors come from the
 * store its keys open. Collection faults therefore go in through the KeyedMetaData callback, and
 * document faults through Break or BreakDocument. Because MetaData and TolvanePlayerPrefs.instance
 * are static, the null checks rely on ConfigFolder giving an empty start.
 */
using Assets.DataModels;
using Assets.Scripts.TolvanePlayerPrefs;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Config;

public class MetaDataStepTests
{
    [Fact]
    public void The_reply_fills_the_holder_with_the_parameters_from_the_store_it_keys()
    {
        using var folder = new ConfigFolder();
        var meta = folder.KeyedMetaData();
        // The planted level 99 must not survive: the check of the CardsDic keys below passes only
        // when the lookup is built from the Cards list instead of being read from the reply.
        meta["Upgrades"]!["CardsDic"] = JObject.Parse("""{"99":{"Level":99}}""");

        MetaDataStep.Apply(ConfigFolder.Reply(meta));

        Assert.Empty(folder.Errors);
        Assert.NotNull(TolvanePlayerPrefs.instance);
        // Names are compared in authored order, for the list and for the lookup's keys, so filling
        // either in another order fails.
        var weapons = ConfigFolder.AuthoredCollection(MetaDataStep.WeaponParameters).Select(w => (string)w["Name"]!).ToList();
        Assert.Equal(weapons, MetaData.Weapons!.Select(w => w.Name));
        Assert.Equal(weapons, MetaData.WeaponsDictionary!.Keys);
        // The lookup has to hold the same instances as the list, so that a change made through one
        // is seen through the other.
        Assert.Same(MetaData.Weapons![0], MetaData.WeaponsDictionary![weapons[0]]);
        Assert.Equal(MetaData.Attachments!.Count, MetaData.AttachmentsDictionary!.Count);
        Assert.Equal(MetaData.Armors!.Count, MetaData.ArmorsDictionary!.Count);
        Assert.NotNull(MetaData.Config!.StartItems);
        Assert.All(new object?[] { MetaData.AllCards, MetaData.WeightsArmor, MetaData.EloSpan, MetaData.EnemyWeights, MetaData.ItemsUpgrade, MetaData.XP_AB_Test, MetaData.Weights }, Assert.NotNull);
        var upgrades = MetaData.Upgrades!;
        Assert.Equal(upgrades.Cards!.Select(c => c.Level), upgrades.CardsDic!.Keys);
        Assert.All(upgrades.Cards!, c => Assert.Same(c, upgrades.CardsDic[c.Level]));
        Assert.Equal(upgrades.Cash!.Count, upgrades.CashDic!.Count);
        Assert.Equal(upgrades.Xp!.Count, upgrades.XpDic!.Count);
        Assert.Equal(upgrades.CharacterLevel!.Select(c => c.CharacterLevel), upgrades.CharacterLevelDic!.Keys);
    }

    [Fact]
    public void The_last_Encryption_entry_keys_the_store_and_a_later_step_keeps_the_first_store()
    {
        using var folder = new ConfigFolder();
        var meta = folder.KeyedMetaData();
        // This entry carries all three fields, so it cannot be passed over as incomplete. Apply
        // succeeds only if it picks the entry after it.
        var wrong = new JObject { ["PasswordHash"] = "not-the-key", ["SaltKey"] = "not-the-salt-000", ["ViKey"] = "ffffffffffffffff" };
        meta["GameSettings"]!["Password"] = new JArray(wrong, JObject.FromObject(ConfigFolder.TestKeys));

        MetaDataStep.Apply(ConfigFolder.Reply(meta));
        var store = TolvanePlayerPrefs.instance;
        // Now only the wrong keys are offered. The step still succeeds because the store opened by
        // the first Apply stays in use and new keys do not replace it.
        meta["GameSettings"]!["Password"] = new JArray(wrong);
        MetaDataStep.Apply(ConfigFolder.Reply(meta));

        Assert.Same(store, TolvanePlayerPrefs.instance);
        Assert.NotEmpty(MetaData.WeaponsDictionary!);
        Assert.Empty(folder.Errors);
    }

    /// <summary>
    /// Each row pairs a fault name with a fragment of the expected message. The name must match a
    /// case in Break or in the test's callback; a name found in neither damages nothing, and the
    /// test then fails because no exception is thrown.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "missing document", "\"EnemyWeights\" is missing" },
        { "document of another kind", "\"Upgrades\" is not a JSON object" },
        { "empty Password", "\"GameSettings\" has no complete Encryption entry" },
        { "incomplete Encryption", "\"GameSettings\" has no complete Encryption entry" },
        { "text for a number", "\"EloSpanSet\" does not fit" },
        { "unknown enumeration name", "\"GameSettings\" does not fit" },
        { "repeated upgrade level", "\"Upgrades\" holds two entries with the Cash Level \"4\"" },
        { "missing upgrade list", "\"Upgrades\" has no list \"Xp\"" },
        { "repeated weapon name", "\"WeaponParameters\" holds two entries with the Name \"Falcon\"" },
        { "missing collection", "\"ArmorParameters\" is missing or empty" },
        { "collection of another kind", "\"AttachmentParameters\" does not fit" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_fails_the_step_with_a_logged_error_naming_the_document(string fault, string expected)
    {
        using var folder = new ConfigFolder();
        // The callback decides what the store holds for each collection: null leaves one without
        // content, and the nested array gives an element that is not an object.
        var meta = folder.KeyedMetaData(name => (fault, name) switch
        {
            ("repeated weapon name", MetaDataStep.WeaponParameters) => Repeated(ConfigFolder.AuthoredCollection(name)),
            ("missing collection", MetaDataStep.ArmorParameters) => null,
            ("collection of another kind", MetaDataStep.AttachmentParameters) => new JArray(new JArray(1, 2)),
            _ => ConfigFolder.AuthoredCollection(name),
        });
        // For the three collection faults Break has no case and leaves the documents as they are,
        // so only one thing is wrong at a time.
        Break(meta, fault);

        var failure = Assert.Throws<InvalidDataException>(() => MetaDataStep.Apply(ConfigFolder.Reply(meta)));

        Assert.Contains(expected, failure.Message);
        // Errors is searched for an entry equal to the whole exception message, so the log and the
        // exception must carry the same text.
        Assert.Contains(failure.Message, folder.Errors);
    }

    /// <summary>
    /// The rows are a truncated object, a top-level array and empty text; all of them must end in
    /// the same message.
    /// </summary>
    [Theory]
    [InlineData("""{"GameSettings":{"ID":1},"AllCards":{"ID":""")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void A_reply_without_documents_fails_before_anything_is_stored(string replyText)
    {
        using var folder = new ConfigFolder();

        // FromJson runs inside the lambda, so a parser exception would surface here as well. The
        // exact type and message make sure the failure is the step's own.
        var failure = Assert.Throws<InvalidDataException>(() => MetaDataStep.Apply(BackendService.GSObject.FromJson(replyText)));

        Assert.Equal("The meta data reply holds no documents.", failure.Message);
        Assert.Null(MetaData.Config);
    }

    [Fact]
    public void A_missing_document_stops_the_step_before_anything_is_stored()
    {
        using var folder = new ConfigFolder();
        var meta = folder.KeyedMetaData();
        meta.Remove("WeightSet");

        Assert.Throws<InvalidDataException>(() => MetaDataStep.Apply(ConfigFolder.Reply(meta)));

        // Even the settings and the store are untouched, although GameSettings itself was intact.
        // An absent document is noticed before storing starts, unlike a malformed one, which lets
        // the documents ahead of it through.
        Assert.Null(MetaData.Config);
        Assert.Null(TolvanePlayerPrefs.instance);
    }

    [Fact]
    public void A_fault_keeps_what_was_stored_before_it_and_leaves_the_rest_as_it_was()
    {
        using var folder = new ConfigFolder();
        var meta = folder.KeyedMetaData();
        MetaDataStep.Apply(ConfigFolder.Reply(meta));
        // The first, intact reply provides the instances against which the second one is compared.
        var (config, upgrades, cards, weights) = (MetaData.Config, MetaData.Upgrades, MetaData.AllCards, MetaData.Weights);
        meta["AllCards"]!["Cards"] = "none";

        Assert.Throws<InvalidDataException>(() => MetaDataStep.Apply(ConfigFolder.Reply(meta)));

        // Settings and upgrades are stored ahead of AllCards, so they now come from the second
        // reply, while AllCards and the weights after it still hold the first reply's objects.
        Assert.NotSame(config, MetaData.Config);
        Assert.NotSame(upgrades, MetaData.Upgrades);
        Assert.Same(cards, MetaData.AllCards);
        Assert.Same(weights, MetaData.Weights);
    }

    // The documents are parsed side by side; the one reported is still the first in the order they are stored, and
    // nothing after it is stored, whichever parse failed first.
    [Theory]
    [InlineData("EloSpanSet", "AllCards")]
    [InlineData("GameSettings", "AllCards")]
    public void Of_two_faulty_documents_the_one_stored_first_stops_the_step(string first, string later)
    {
        using var folder = new ConfigFolder();
        var meta = folder.KeyedMetaData();
        foreach (var document in new[] { first, later })
            BreakDocument(meta, document);

        var failure = Assert.Throws<InvalidDataException>(() => MetaDataStep.Apply(ConfigFolder.Reply(meta)));

        Assert.Contains($"\"{first}\"", failure.Message);
        // Exactly one error may be logged, although two documents are faulty.
        Assert.Equal([failure.Message], folder.Errors);
        Assert.Null(MetaData.AllCards);
        // GameSettings is stored before EloSpanSet. When EloSpanSet is the first fault the
        // settings are already in place; when GameSettings itself is faulty, Config stays null.
        Assert.Equal(first != "GameSettings", MetaData.Config is not null);
    }

    /// <summary>
    /// A name without a case here changes nothing, so a new InlineData row needs its own case.
    /// </summary>
    static void BreakDocument(JObject meta, string document)
    {
        switch (document)
        {
            case "EloSpanSet":
                meta["EloSpanSet"]!["EloSpan"]![0]!["EloSpanEnd"] = "high";
                break;
            case "GameSettings":
                meta["GameSettings"]!["GameModes"]!["AutoSelectGameModeAfterTutorial"] = "Coop";
                break;
            case "AllCards":
                meta["AllCards"]!["Cards"] = "none";
                break;
        }
    }

    [Fact]
    public void A_faulty_collection_leaves_its_list_and_lookup_both_as_they_were()
    {
        using var folder = new ConfigFolder();
        // Only the attachments get a repeated name; weapons and armors stay intact to show where
        // the step stops.
        var meta = folder.KeyedMetaData(name => name == MetaDataStep.AttachmentParameters
            ? Repeated(ConfigFolder.AuthoredCollection(name))
            : ConfigFolder.AuthoredCollection(name));

        Assert.Throws<InvalidDataException>(() => MetaDataStep.Apply(ConfigFolder.Reply(meta)));

        Assert.NotNull(MetaData.WeaponsDictionary);
        // The list must not be published before its lookup has been built. Weapons come earlier
        // and are kept, and armors come later and are not reached.
        Assert.Null(MetaData.Attachments);
        Assert.Null(MetaData.AttachmentsDictionary);
        Assert.Null(MetaData.Armors);
    }

    /// <summary>
    /// Appends a clone of the first entry, so [A, B] becomes [A, B, A]. The array must not be
    /// empty, since entries[0] is read.
    /// </summary>
    static JArray Repeated(JArray entries) => [.. entries, entries[0].DeepClone()];

    static void Break(JObject meta, string fault)
    {
        switch (fault)
        {
            case "missing document":
                meta.Remove("EnemyWeights");
                break;
            case "document of another kind":
                meta["Upgrades"] = new JArray();
                break;
            case "empty Password":
                meta["GameSettings"]!["Password"] = new JArray();
                break;
            case "incomplete Encryption":
                // The indexer returns the property's value, which Json.NET does not allow to be
                // removed from its property. Going to Parent removes the whole "ViKey" property.
                meta["GameSettings"]!["Password"]![0]!["ViKey"]!.Parent!.Remove();
                break;
            case "text for a number":
                meta["EloSpanSet"]!["EloSpan"]![0]!["EloSpanEnd"] = "high";
                break;
            case "unknown enumeration name":
                meta["GameSettings"]!["GameModes"]!["AutoSelectGameModeAfterTutorial"] = "Coop";
                break;
            // The fourth entry is added again at the end; the expected message names its Level, 4.
            case "repeated upgrade level":
                ((JArray)meta["Upgrades"]!["Cash"]!).Add(meta["Upgrades"]!["Cash"]![3]!.DeepClone());
                break;
            case "missing upgrade list":
                ((JObject)meta["Upgrades"]!).Remove("Xp");
                break;
        }
    }
}
