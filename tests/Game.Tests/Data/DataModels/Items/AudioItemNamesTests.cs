using System.Text.RegularExpressions;
using Engine;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Ambience;

/// <summary>Every audio item or category the game plays by name, from its code, its templates or its scenes, is in
/// the shipped audio item document, so no sound the game asks for is silently missing.</summary>
public partial class AudioItemNamesTests : AmbienceTest
{
    // The calls that take an item's name as their first argument, and the category call.
    [GeneratedRegex(@"(?:AudioController\.(?:PlaySound|PlayPooled|StopSound|IsPlaying)|ButtonSounds\.(?:Play|Stop))\(([^,)]*)")]
    private static partial Regex ItemCall();

    [GeneratedRegex(@"AudioController\.SetCategoryVolume\(""([^""]+)""")]
    private static partial Regex CategoryCall();

    [GeneratedRegex(@"const string (\w+) = ""([^""]*)""")]
    private static partial Regex Constant();

    [GeneratedRegex(@"""([^""]*)""|(\w+)")]
    private static partial Regex Token();

    static readonly string[] NameKeys = ["AudioItemName", "AudioID"];

    static IEnumerable<string> Sources() => Directory.EnumerateFiles(RepositoryPaths.File("src/Game"), "*.cs", SearchOption.AllDirectories);

    // A literal or a constant of the same file in a playing call, and every constant named as a sound (some reach the
    // call through a helper); a field set elsewhere is named by the content walked below.
    static IEnumerable<(string Name, string Where)> NamedInCode()
    {
        foreach (var file in Sources())
        {
            var text = File.ReadAllText(file);
            var constants = Constant().Matches(text).GroupBy(m => m.Groups[1].Value).ToDictionary(g => g.Key, g => g.First().Groups[2].Value);
            foreach (var sound in constants.Where(c => c.Key.EndsWith("Sound")))
                yield return (sound.Value, Path.GetFileName(file));
            foreach (Match call in ItemCall().Matches(text))
            {
                foreach (Match token in Token().Matches(call.Groups[1].Value))
                {
                    if (token.Groups[1].Success)
                        yield return (token.Groups[1].Value, Path.GetFileName(file));
                    else if (constants.TryGetValue(token.Groups[2].Value, out var value))
                        yield return (value, Path.GetFileName(file));
                }
            }
        }
    }

    static IEnumerable<(string Name, string Where)> NamedInContent()
    {
        var documents = Directory.EnumerateFiles(Path.Combine(RepositoryPaths.Content, "resources"), "*.prefab", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Path.Combine(RepositoryPaths.Content, "scenes"), "*.json"));
        foreach (var file in documents)
        {
            foreach (var property in JToken.Parse(File.ReadAllText(file)).SelectTokens("$..*").OfType<JValue>().Select(v => v.Parent).OfType<JProperty>())
            {
                if (NameKeys.Contains(property.Name) && property.Value.Type == JTokenType.String && (string?)property.Value is { Length: > 0 } name)
                    yield return (name, Path.GetFileName(file));
            }
        }
    }

    [Fact]
    public void Every_item_and_category_the_game_names_is_in_the_document()
    {
        var categories = SceneAudioItems.Load(Path.Combine(Application.contentPath, SceneAudioItems.DocumentPath));
        var items = categories.SelectMany(c => c.Items).Select(i => i.Name).ToHashSet();
        var named = NamedInCode().Concat(NamedInContent()).ToList();
        // The walk must reach the code's sounds, the enemies' among them, or it proves nothing.
        Assert.Contains(named, n => n.Name == "EnemyDamage");
        Assert.Contains(named, n => n.Where.EndsWith(".prefab"));

        Assert.Empty(named.Where(n => !items.Contains(n.Name)).Select(n => n.Name + " (" + n.Where + ")").Distinct());
        var namedCategories = Sources().SelectMany(f => CategoryCall().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value)).ToList();
        Assert.NotEmpty(namedCategories);
        Assert.Empty(namedCategories.Except(categories.Select(c => c.Name)));
    }
}
