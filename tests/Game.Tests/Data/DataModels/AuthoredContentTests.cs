/*
 * Checks the repository's own config documents as one set: that they load, that the built-in
 * collections match their sources, and that names, levels and spans agree between tables. Each
 * test opens a ConfigFolder, points the static Application.contentPath at the repository and only
 * then loads or builds. MetaDataStep.Apply fills the static MetaData tables, which the consistency
 * tests read straight afterwards. Load problems collect in folder.Errors, so a test that cares
 * about them asserts that list at its end, after the loading is done.
 */
using Assets.DataModels;
using Assets.Scripts.TolvanePlayerPrefs;
using Engine;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Config;

public class AuthoredContentTests
{
    // Set to 1 to rebuild the built-in collections from their sources before they are checked.
    const string RebuildVariable = "HEIST_REBUILD_BUILTIN_COLLECTIONS";

    static readonly string Content = ConfigFolder.RepositoryContent;

    /// <summary>
    /// The comparison covers the whole folder, so an unlisted extra file fails this test just as a
    /// missing one does.
    /// </summary>
    [Fact]
    public void Every_document_in_the_config_folder_loads()
    {
        using var folder = new ConfigFolder();
        Application.contentPath = Content;
        // Separators become forward slashes and the order is ordinal, so the list comes out the
        // same on every platform and culture.
        var documents = Directory.EnumerateFiles(Path.Combine(Content, "config"), "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Content, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();

        // The expected list must itself stand in ordinal order. A new document goes in at its
        // sorted place: the parameters folder comes before property_sets.json because "pa" sorts
        // before "pr".
        Assert.Equal(
            ["config/benchmark_devices.json", "config/daily_deals.json", "config/daily_gifts.json", "config/graphic_settings.json", BuiltInCollectionsBuilder.MetaDataDocument, "config/mission_lists.json", "config/mission_rewards.json", "config/offers.json",
                .. BuiltInCollectionsBuilder.Collections.Select(c => $"config/parameters/{c}.json").Order(StringComparer.Ordinal), "config/property_sets.json", "config/runtime_data.json"],
            documents);
        // The built text is dropped here; the call matters because it runs over the collection
        // sources, where an exception fails the test.
        BuiltInCollectionsBuilder.Build(Content);
        MetaDataStep.Apply(ConfigFolder.Reply(ConfigFolder.AuthoredMetaData()));
        Assert.Empty(folder.Errors);
    }

    /// <summary>
    /// Checks each collection twice: the file on disk must equal a fresh build, and what the
    /// preferences store reads back must equal the authored JSON.
    /// </summary>
    [Fact]
    public void Built_in_collections_are_the_sources_enciphered_with_the_served_key()
    {
        // Rewriting has to come before LoadAll and the comparison, otherwise the run that rebuilds
        // the files would still check the old ones.
        if (Environment.GetEnvironmentVariable(RebuildVariable) == "1")
            BuiltInCollectionsBuilder.Write(Content);
        using var folder = new ConfigFolder();
        Application.contentPath = Content;
        var keys = BuiltInCollectionsBuilder.StoreKeys(Content);
        // The keys go in before LoadAll, because the stored collections are enciphered with them.
        TolvanePlayerPrefs.Init(keys.PasswordHash!, keys.SaltKey!, keys.ViKey!);
        TolvanePlayerPrefs.instance!.LoadAll();

        foreach (var (collection, expected) in BuiltInCollectionsBuilder.Build(Content))
        {
            var path = BuiltInCollectionsBuilder.OutputPath(Content, collection);
            // The existence test short-circuits the read, so a missing file fails with the rebuild
            // hint and not with a file exception.
            Assert.True(File.Exists(path) && File.ReadAllText(path) == expected,
                $"{path} is not built from its source; run the tests once with {RebuildVariable}=1.");
            // DeepEquals compares JSON structure, so whitespace and property order in the authored
            // source make no difference.
            Assert.True(JToken.DeepEquals(ConfigFolder.AuthoredCollection(collection), JToken.Parse(TolvanePlayerPrefs.instance.GetString(collection))));
        }
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void The_authored_items_are_consistent()
    {
        using var folder = new ConfigFolder();
        Application.contentPath = Content;
        MetaDataStep.Apply(ConfigFolder.Reply(ConfigFolder.AuthoredMetaData()));
        var cards = DocumentReader.ToDictionary(MetaData.AllCards!.Cards!, c => c.Name!, "AllCards", "Name");
        // Sorted names of one card type, ready to compare with equally sorted table keys.
        // Comparing whole lists catches both a card without a table entry and an entry without a
        // card.
        string[] NamesOf(string type) => [.. cards.Values.Where(c => c.Type == type).Select(c => c.Name!).Order()];

        Assert.Equal([.. MetaData.WeaponsDictionary!.Keys.Order()], [.. NamesOf("Primary").Concat(NamesOf("Secondary")).Order()]);
        Assert.Equal([.. MetaData.AttachmentsDictionary!.Keys.Order()], NamesOf("Attachment"));
        Assert.Equal([.. MetaData.ArmorsDictionary!.Keys.Order()], NamesOf("Armor"));
        // This parse ignores case, but the count on the next line compares the class text exactly,
        // so a wrongly cased class passes here and is not counted there.
        Assert.All(MetaData.Weapons!, w => Assert.Equal(Enum.Parse<Enumerations.WeaponClass>(w.AB!, ignoreCase: true), cards[w.Name!].WeaponClass));
        // Skip(1) leaves out the enumeration's lowest value; each other class needs at least two
        // weapons.
        Assert.All(Enum.GetValues<Enumerations.WeaponClass>().Skip(1), c => Assert.True(MetaData.Weapons!.Count(w => w.AB == c.ToString()) >= 2, $"{c}"));
        Assert.All(MetaData.Attachments!, a => Assert.All(a.A!, fit => Assert.Contains(fit.B!, MetaData.WeaponsDictionary.Keys)));
        // An attachment name must split into exactly three parts at its underscores, as "a_b_c"
        // does.
        Assert.All(MetaData.Attachments!, a => Assert.Equal(3, a.Name!.Split('_').Length));
        // Unlike the weapon count above, an armour lists the full enumeration, first value
        // included, in declared value order.
        Assert.All(MetaData.Armors!, a => Assert.Equal(Enum.GetNames<Enumerations.WeaponClass>(), a.WeaponClass!.Select(c => c.ClassType)));
        Assert.All(cards.Values, c => Assert.True(Enum.TryParse<Enumerations.CardRarity>(c.Rarity, ignoreCase: true, out _), c.Name));
        Assert.All(cards.Values, c => Assert.True(Enum.TryParse<Enumerations.CardType>(c.Type, out _), c.Name));
        Assert.NotEmpty(NamesOf("Mask"));
        Assert.NotEmpty(NamesOf("WeaponSkin"));
        Assert.NotEmpty(NamesOf("MaskSkin"));
        Assert.NotEmpty(NamesOf("ArmorSkin"));
        var start = MetaData.Config!.StartItems!;
        // The types are matched by position, so both arrays must keep the same order. A start item
        // missing from the catalogue fails at the dictionary lookup.
        Assert.Equal(["Primary", "Secondary", "Armor", "Mask", "Character"], new[] { start.Primary, start.Secondary, start.Armor, start.Mask, start.Character }.Select(n => cards[n!].Type));
    }

    [Fact]
    public void The_authored_levels_and_spans_cover_every_level_span_and_enemy_kind()
    {
        using var folder = new ConfigFolder();
        Application.contentPath = Content;
        MetaDataStep.Apply(ConfigFolder.Reply(ConfigFolder.AuthoredMetaData()));
        int[] itemLevels = [.. Enumerable.Range(1, 13)];
        // The number of Elo spans sets the length that the per-span tables below must have, so
        // adding a span means extending those tables too.
        var spans = MetaData.EloSpan!.EloSpan!;
        var spanNumbers = Enumerable.Range(1, spans.Count).ToArray();

        Assert.All(new[] { MetaData.Upgrades!.CardsDic!, MetaData.Upgrades.CashDic!, MetaData.Upgrades.XpDic! }, d => Assert.Equal(itemLevels, d.Keys.Order()));
        Assert.All(new[] { MetaData.ItemsUpgrade!.Common!, MetaData.ItemsUpgrade.Rare!, MetaData.ItemsUpgrade.Epic!, MetaData.ItemsUpgrade.Legendary! },
            l => Assert.Equal(itemLevels, l.Select(e => e.Lvl)));
        // Row i of a weight table is the step into level i + 2, so a rarity's rows reach each of its levels above 1.
        int[] maxima = [Data.Common_Max_Level, Data.Rare_Max_Level, Data.Epic_Max_Level, Data.Legendary_Max_Level];
        // Zip pairs these with the maxima by position, so all three arrays must list the rarities
        // in the same order.
        var weights = new[] { MetaData.Weights!.CommonByLevel, MetaData.Weights.RareByLevel, MetaData.Weights.EpicByLevel, MetaData.Weights.LegendaryByLevel };
        var armourWeights = new[] { MetaData.WeightsArmor!.CommonByLevel, MetaData.WeightsArmor.RareByLevel, MetaData.WeightsArmor.EpicByLevel, MetaData.WeightsArmor.LegendaryByLevel };
        // A maximum of 5, for example, gives Range(2, 4) and so requires the rows 2, 3, 4 and 5 in
        // that order.
        Assert.All(maxima.Zip(weights), p => Assert.Equal(Enumerable.Range(2, p.First - 1), p.Second.Select(e => e.LevelNumber)));
        Assert.All(maxima.Zip(armourWeights), p => Assert.Equal(Enumerable.Range(2, p.First - 1), p.Second.Select(e => e.LevelNumber)));
        Assert.Equal(spanNumbers, spans.Select(s => s.EloSpanNumber));
        // First is the later span and Second the one before it. A span ending at 99 must be
        // followed by one starting at 100, which rules out gaps and overlaps.
        Assert.All(spans.Skip(1).Zip(spans), p => Assert.Equal(p.Second.EloSpanEnd + 1, p.First.EloSpanStart));
        Assert.Equal(spanNumbers, MetaData.Config!.Multiplayer!.Enemies!.Select(e => e.EloSpan));
        Assert.Equal(spans.Count, MetaData.XP_AB_Test!.MissionXP!.Count);
        var enemies = DocumentReader.ToDictionary(MetaData.EnemyWeights!.Enemies!, e => e.A!, "EnemyWeights", "A");
        // Goes from the enumeration to the table, so an enemy kind without weights fails, while an
        // extra table entry does not.
        Assert.All(Enum.GetNames<Enumerations.EnemyType>(), kind => Assert.Contains(PoolName(kind), enemies.Keys));
        Assert.All(enemies.Values, e => Assert.Equal(spans.Count, e.H!.Count));
        // The accuracy column is the bullets' spread, a tenth of it per axis: a percentage there sends every shot astray.
        Assert.All(enemies.Values.SelectMany(e => e.H!), row => Assert.InRange(row.K, 0.1f, 2f));
    }

    // Enemies are named after their pool template, where the casino guards' "LMG", "SMG" and "UZI" keep one capital.
    static string PoolName(string kind) =>
        "Character_" + (kind.StartsWith("Casino_") ? kind.Replace("LMG", "Lmg").Replace("SMG", "Smg").Replace("UZI", "Uzi") : kind);
}
