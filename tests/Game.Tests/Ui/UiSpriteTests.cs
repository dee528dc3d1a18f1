using Engine;
using System.Reflection;
using Engine.SceneManagement;
using Engine.SceneManagement.Documents;
using Engine.UI;
using Game.Tests.Scene;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Pictures;

/// <summary>
/// The pictures the layouts name: every sprite name of a scene or template is a picture under the resources, and the
/// shipped screens draw each image their layout gives a sprite with that sprite once their own code has run.
/// </summary>
public sealed class UiSpriteTests : IDisposable
{
    readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    static readonly Lazy<HashSet<string>> Named = new(() =>
        [.. Layouts().SelectMany(file => SpriteNames(JToken.Parse(File.ReadAllText(file)), file)).Select(n => Path.GetFileName(n.Sprite))]);

    static string Resources => Path.Combine(SceneFixture.ContentFolder(), Engine.Resources.FolderName);

    static IEnumerable<string> Layouts() =>
        Directory.EnumerateFiles(Path.Combine(SceneFixture.ContentFolder(), "scenes"), "*.json")
            .Concat(Directory.EnumerateFiles(Resources, "*.prefab", SearchOption.AllDirectories));

    // Every sprite a component of the document names (an image's sprite, a script's sprite fields and lists), with where.
    static IEnumerable<(string Where, string Sprite)> SpriteNames(JToken token, string where)
    {
        if (token is JObject node && (string?)node["type"] is { } typeName && node["fields"] is JObject fields
            && SceneComponentTypes.Find(typeName) is { } type)
        {
            foreach (var (name, value) in fields)
                if (HoldsSprites(type, name))
                    foreach (var sprite in value is JArray list ? list.Values<string>() : [(string?)value])
                        yield return ($"{where}, {typeName}.{name}", sprite!);
        }
        foreach (var child in token.Children())
            foreach (var name in SpriteNames(child, where))
                yield return name;
    }

    static bool HoldsSprites(Type type, string member)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null; t = t.BaseType)
        {
            var declared = t.GetField(member, Any | BindingFlags.DeclaredOnly)?.FieldType ?? t.GetProperty(member, Any | BindingFlags.DeclaredOnly)?.PropertyType;
            if (declared is not null)
                return declared == typeof(Sprite) || declared == typeof(Sprite[]) || declared == typeof(List<Sprite>);
        }
        return false;
    }

    [Fact]
    public void Every_sprite_a_layout_names_is_a_picture_under_the_resources()
    {
        var named = Layouts().SelectMany(file => SpriteNames(JToken.Parse(File.ReadAllText(file)), Path.GetFileName(file))).ToList();

        // The HUD's buttons, the header's currencies and the skin's frames at least.
        Assert.True(named.Count > 100, $"only {named.Count} sprites named");
        Assert.All(named.Select(n => n.Sprite).Distinct(), sprite =>
        {
            var picture = Engine.Resources.Load<Sprite>(sprite);
            Assert.True(picture is not null, $"{sprite}, named in {named.First(n => n.Sprite == sprite).Where}, is no picture under the resources");
            Assert.True(picture.border.X + picture.border.Z < picture.rect.width && picture.border.Y + picture.border.W < picture.rect.height,
                $"the borders of {sprite} leave it no middle");
        });
        Assert.Empty(fixture.Errors);
    }

    // The picture fields of the configuration documents (a deal's or property's icon, an offer's textures), with where.
    static IEnumerable<(string Where, string Sprite)> ConfiguredPictures() =>
        Directory.EnumerateFiles(Path.Combine(SceneFixture.ContentFolder(), "config"), "*.json", SearchOption.AllDirectories)
            .SelectMany(file => JToken.Parse(File.ReadAllText(file)).SelectTokens("$..*").OfType<JValue>().Select(v => v.Parent).OfType<JProperty>()
                .Where(p => p.Value.Type == JTokenType.String && (p.Name is "icon" or "Icon" || p.Name.StartsWith("Texture", StringComparison.Ordinal)))
                .Select(p => ($"{Path.GetFileName(file)}: {p.Path}", (string)p.Value!)))
            .Where(n => n.Item2.Length > 0);

    [Fact]
    public void Every_picture_a_configuration_document_names_is_a_sprite_of_the_bundles()
    {
        _ = new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        var named = ConfiguredPictures().ToList();

        // The crates, currencies, power-ups, passes, weapon cards and the offers' banner at least.
        Assert.True(named.Count > 30, $"only {named.Count} pictures named");
        Assert.All(named.DistinctBy(n => n.Sprite), n => Assert.True(ResourceManagerAssetBundle.LoadObjectFromBundle<Sprite>(n.Sprite) is not null, $"{n.Sprite}, named in {n.Where}, is no sprite"));
        Assert.Empty(fixture.Errors);
    }

    // Names the screens' code asks the bundles for: the end screen's challenge rewards, the gifts' cash and diamonds,
    // an empty attachment slot; the backdrops of the end screen, the tier skip, the season pass popup, the shop's buy
    // popups and the offers' reward tiles; the rating popup's crew member and a mission still to come.
    [Theory]
    [InlineData("Money_Icon_64")]
    [InlineData("Diamond_Icon_64")]
    [InlineData("Money_01")]
    [InlineData("Diamonds_01")]
    [InlineData("NoAttachmentIcon")]
    [InlineData("MapBackground")]
    [InlineData("MapBackground02")]
    [InlineData("MapBackground02-fail")]
    [InlineData("SkipTierBackground")]
    [InlineData("SeasonPassPopupBackground01")]
    [InlineData("CratePopup")]
    [InlineData("WeaponPopup")]
    [InlineData("CashPopup")]
    [InlineData("DiamondsPopup")]
    [InlineData("Sp_Common_Card_BG")]
    [InlineData("Sp_Rare_Card_BG")]
    [InlineData("Sp_Epic_Card_BG")]
    [InlineData("Sp_Legendary_Card_BG")]
    [InlineData("Sp_Legendary_Crate_BG")]
    [InlineData("Sp_Epic_Crate_BG")]
    [InlineData("Sp_Standard_Heavy_Skin_Crates_BG")]
    [InlineData("Sp_Diamonds_BG")]
    [InlineData("Sp_Cash_BG")]
    [InlineData("CH04")]
    [InlineData("SOON_Scene")]
    [MemberData(nameof(CrateShadows))]
    [MemberData(nameof(ScenePreviews))]
    public void A_picture_the_code_names_is_a_sprite_of_the_bundles(string name)
    {
        _ = new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();

        Assert.NotNull(ResourceManagerAssetBundle.LoadObjectFromBundle<Sprite>(name));
        Assert.Empty(fixture.Errors);
    }

    // A featured crate stands on its shadow, asked for by the crate's kind or by the icon an offer gives it.
    public static TheoryData<string> CrateShadows() =>
    [
        .. Enum.GetValues<Enumerations.CrateType>().Where(t => t != Enumerations.CrateType.None).Select(t => t + "_Shadow")
            .Concat(ConfigTokens().OfType<JObject>()
                .Where(o => (string?)(o["RewardType"] ?? o["rewardType"]) == "Crate" && (string?)(o["Icon"] ?? o["icon"]) is { Length: > 0 })
                .Select(o => (string)(o["Icon"] ?? o["icon"])! + "_Shadow"))
            .Distinct(StringComparer.OrdinalIgnoreCase),
    ];

    // A mission's tile and panel show a preview of the scene it is played in.
    public static TheoryData<string> ScenePreviews() =>
    [
        .. ConfigTokens().Concat(Directory.EnumerateFiles(Path.Combine(SceneFixture.ContentFolder(), "missions"), "*.json").SelectMany(file => JToken.Parse(File.ReadAllText(file)).SelectTokens("$..*")))
            .OfType<JValue>().Select(v => v.Parent).OfType<JProperty>().Where(p => p.Name == "SceneName" && p.Value.Type == JTokenType.String)
            .Select(p => (string)p.Value!).Distinct(),
    ];

    static IEnumerable<JToken> ConfigTokens() =>
        Directory.EnumerateFiles(Path.Combine(SceneFixture.ContentFolder(), "config"), "*.json", SearchOption.AllDirectories)
            .SelectMany(file => JToken.Parse(File.ReadAllText(file)).SelectTokens("$..*"));

    [Fact]
    public void Every_ui_picture_is_named_by_a_layout()
    {
        var named = Layouts().SelectMany(file => SpriteNames(JToken.Parse(File.ReadAllText(file)), file)).Select(n => n.Sprite).ToHashSet();
        var pictures = Directory.EnumerateFiles(Path.Combine(Resources, "Ui"), "*.*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) is ".sprite" || Path.GetExtension(file) is ".png" && !File.Exists(Path.ChangeExtension(file, ".sprite")))
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Resources, file), null).Replace('\\', '/'))
            .ToList();

        Assert.NotEmpty(pictures);
        Assert.All(pictures, picture => Assert.True(named.Contains(picture), $"no layout names {picture}"));
    }

    // The lobby's voice marks, the player's own microphone button, the co-op cards' speaker and loot bag and the menu's
    // loader read as pictures, not as tinted squares (the cards' muted slash stays a red bar: a pictogram at that size
    // hid its red).
    [Theory]
    [InlineData("resources/UiElements/LobbyPlayerStats.prefab", "SoundOn"), InlineData("resources/UiElements/LobbyPlayerStats.prefab", "SoundOff")]
    [InlineData("resources/UiElements/LobbyPlayerStats.prefab", "SoundDisconnected"), InlineData("resources/UiElements/HudMultiplayer.prefab", "MicOn")]
    [InlineData("resources/UiElements/HudMultiplayer.prefab", "MicOff"), InlineData("resources/UiElements/HudMultiplayer.prefab", "MicDisc")]
    [InlineData("resources/UiElements/HudMpProfile.prefab", "SoundIcon"), InlineData("resources/UiElements/HudMpProfile.prefab", "Bag")]
    [InlineData("scenes/MenuNew.json", "LoaderCanvas/Spinner")]
    public void A_voice_mark_or_the_loader_shows_a_pictogram(string layout, string mark)
    {
        // A mark is named by its own name, after an ancestor's where the layout holds more than one of that name.
        var path = "$" + string.Concat(mark.Split('/').Select(name => $"..[?(@.name == '{name}')]"));
        var node = JToken.Parse(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), layout))).SelectTokens(path).Single();
        var image = node["components"]!.Single(c => (string?)c["type"] == "Image");
        Assert.StartsWith("Ui/Icons/", (string?)image["fields"]?["sprite"] ?? "no sprite");
    }

    [Fact]
    public void The_attribution_file_credits_every_pictogram()
    {
        var credits = File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "ATTRIBUTION.md"));
        var pictograms = new[] { "resources/Ui/Icons", "bundles/ui/icons/Crates", "bundles/ui/icons/Crates/Shadows" }
            .SelectMany(folder => Directory.GetFiles(Path.Combine(SceneFixture.ContentFolder(), folder), "*.png").Select(file => $"content/{folder}/{Path.GetFileName(file)}"))
            .ToList();

        Assert.NotEmpty(pictograms);
        Assert.All(pictograms, file => Assert.Contains($"`{file}`", credits));
    }

    public static TheoryData<int, string> Scenes => new()
    {
        { GameScenes.MenuIndex, GameScenes.MenuNew },
        { 5, SceneFixture.BankScene },
        { GameScenes.PvPYardIndex, GameScenes.PvPYardScene },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_shipped_screens_draw_each_image_with_the_sprite_its_layout_names(int index, string scene)
    {
        SceneFixture.LoadShippedScene(index, scene);
        EngineSandbox.Tick(10, 1f / 30f);

        var document = JObject.Parse(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "scenes", scene + ".json")));
        var roots = SceneManager.GetActiveScene().GetRootGameObjects();
        var missing = new List<string>();
        var checkedImages = 0;
        foreach (var node in document["objects"]!.OfType<JObject>())
        {
            if (roots.FirstOrDefault(r => r.name == NameOf(node)) is { } root)
                Check(node, root.transform, NameOf(node), missing, ref checkedImages);
        }

        Assert.True(checkedImages > 10, $"only {checkedImages} images with a sprite checked in {scene}");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    static string NameOf(JObject node) => (string?)node["name"] ?? ((string)node["template"]!).Split('/')[^1];

    // Walks the document beside the objects it made, into the templates it places.
    static void Check(JObject node, Transform made, string path, List<string> missing, ref int checkedImages)
    {
        foreach (var image in node["components"]?.OfType<JObject>().Where(c => (string?)c["type"] == "Image" && c["fields"]?["sprite"] is not null) ?? [])
        {
            checkedImages++;
            var drawn = made.GetComponent<Image>()?.overrideSprite;
            // A script may swap in another picture of the layouts (a chosen tab's pressed frame), never none.
            if (drawn is null || !Named.Value.Contains(drawn.name))
                missing.Add($"{path} draws {drawn?.name ?? "no sprite"} for {image["fields"]!["sprite"]}");
        }
        if ((string?)node["template"] is { } template)
            Check(JObject.Parse(File.ReadAllText(Path.Combine(Resources, template + ".prefab"))), made, path, missing, ref checkedImages);
        foreach (var child in node["children"]?.OfType<JObject>() ?? [])
        {
            if (made.Find(NameOf(child)) is { } childMade)
                Check(child, childMade, path + "/" + NameOf(child), missing, ref checkedImages);
        }
    }
}
