/*
 * Checks the shipped localization table against the places that ask it for texts. One test holds
 * the raw JSON to a fixed shape, and another gathers keys from the game's sources, the mission
 * documents and a fixed list, then looks each up in the loaded table. The rest read challenge
 * descriptions and the specially assembled Arabic texts through the controller. The content path
 * must point at the repository before the table is loaded, which the constructor sees to.
 */
using System.Text.RegularExpressions;
using Engine;
using Game.Tests.Config;
using Newtonsoft.Json.Linq;
using static Enumerations;

namespace Game.Tests.Localization;

public partial class AuthoredTableTests : IDisposable
{
    /// <summary>
    /// The order counts as well as the names, since an entry's properties are compared with this
    /// list as a sequence.
    /// </summary>
    static readonly string[] Members = ["Key", "EN", "FR", "ES", "ESLA", "DE", "IT", "RU", "PT", "PTB", "RS", "CN", "JP", "KR", "TR", "SA"];

    // Keys the language screen shows, each translated so a switch can be seen.
    static readonly string[] OnScreenKeys =
    [
        "Menu_Settings_Title", "Menu_Settings_Quality", "Menu_Settings_Resolution", "Menu_Settings_PlayMode", "Menu_Settings_Language",
        "Menu_Settings_Quality_Low", "Menu_Settings_Quality_Medium", "Menu_Settings_Quality_High", "Menu_Settings_Resolution_High",
        "Menu_Settings_PlayMode_Touch", "Menu_Language_Title", "Menu_Language_Apply", "Menu_Language_Hint", "Menu_Quit_Title",
        "Menu_Quit_Question", "Menu_Yes", "Menu_No",
    ];

    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own engine, released in
    /// Dispose.
    /// </summary>
    readonly EngineSandbox engine = new();

    public AuthoredTableTests() => Application.contentPath = RepositoryPaths.Content;

    public void Dispose() => engine.Dispose();

    static JArray Entries() =>
        (JArray)JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "resources", "Localization.json")))["result"]!;

    [Fact]
    public void Every_entry_has_the_sixteen_text_members_an_English_text_and_a_key_of_its_own()
    {
        var entries = Entries().Cast<JObject>().ToList();
        Assert.All(entries, e => Assert.Equal(Members, e.Properties().Select(p => p.Name)));
        Assert.All(entries, e => Assert.All(e.Properties(), p => Assert.Equal(JTokenType.String, p.Value.Type)));
        // The key is passed as the failure message, so a failing run names the entry that lacks
        // its English text.
        Assert.All(entries, e => Assert.False(string.IsNullOrWhiteSpace((string?)e["EN"]), (string?)e["Key"]));
        // The loader keeps the first of two entries with the same key, so a duplicate's text would
        // never be shown.
        Assert.Equal(entries.Count, entries.Select(e => (string?)e["Key"]).Distinct().Count());
    }

    // A tutorial tip's text is its pages' keys joined by "#"; a side token in the first names either side.
    static IEnumerable<string> TipKeys(string text) =>
        text.Split('#').SelectMany(page => page.IndexOf('%') is var token and >= 0
            ? new[] { "left", "right" }.Select(side => page[..token] + side + page[Math.Min(page.Length, token + 8)..])
            : [page]);

    // The HUD's objective title shows an objective by the text its name keys, and its row by the text its description
    // keys (a revive objective's description is the downed player's name, no key).
    static IEnumerable<string> MissionObjectiveKeys() =>
        Directory.EnumerateFiles(Path.Combine(RepositoryPaths.Content, "missions"), "*.json")
            .SelectMany(f => JObject.Parse(File.ReadAllText(f))["Objectives"]?.Children<JObject>() ?? [])
            .SelectMany(o => (string?)o["Type"] == nameof(ObjectiveHealCompanion) ? [(string)o["Name"]!] : new[] { (string)o["Name"]!, (string)o["Description"]! });

    [Fact]
    public void The_table_loads_and_holds_every_key_the_game_code_and_the_mission_documents_ask_for()
    {
        var sources = Path.Combine(RepositoryPaths.Content, "..", "src", "Game");
        // Literal keys come from a text search of the sources; keys put together at run time
        // cannot be found that way, so mission types, tips and objectives are added from their own
        // data. Tip texts that name a tour are left out because they are not keys.
        var used = Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => KeyInUse().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .Concat(OnScreenKeys)
            .Concat(MissionManager.MissionTypes.Select(type => "Mission_Type_" + type))
            .Concat(Directory.EnumerateFiles(Path.Combine(RepositoryPaths.Content, "missions"), "*.json")
                .SelectMany(f => JObject.Parse(File.ReadAllText(f)).Descendants().OfType<JProperty>())
                // An empty text frames a button without a bubble.
                .Where(p => p.Name == "Text" && p.Value.Type == JTokenType.String && ((string)p.Value!).Length > 0 && !TutorialPopupPanelMenu.Tours.Contains((string)p.Value!))
                .SelectMany(p => TipKeys((string)p.Value!)))
            .Concat(MissionObjectiveKeys())
            .Distinct()
            .ToList();
        // This key is not among the fixed on-screen ones, so its presence shows that the scans
        // found something; an empty scan would otherwise let the lookup below pass.
        Assert.Contains("Auth_Linked_Acc_Found", used);
        LocalizationController.LoadDataFromFile();
        Assert.All(used, key => Assert.True(LocalizationController.AllEntriesDictionary!.ContainsKey(key), key));
        // A key whose French text equals its English one fails here, so only words that differ
        // between the two belong in the on-screen list.
        Assert.All(OnScreenKeys, key => Assert.NotEqual(LocalizationController.GetText(key, LanguageCodes.EN), LocalizationController.GetText(key, LanguageCodes.FR)));
    }

    [Fact]
    public void The_served_challenges_read_as_sentences_in_English_and_French()
    {
        var meta = ConfigFolder.AuthoredMetaData();
        LocalizationController.LoadDataFromFile();
        foreach (var challenge in meta["Challenges"]!.ToObject<List<Assets.DataModels.ChallengesDataModel>>()!)
        {
            // The language is static and the previous round left it French, so it is set again for
            // each challenge.
            LocalizationController.Language = LanguageCodes.EN;
            Assert.Equal(challenge.Description, LocalizationController.GetChallengeDescription(challenge));
            LocalizationController.Language = LanguageCodes.FR;
            Assert.DoesNotContain("There's no entry", LocalizationController.GetChallengeDescription(challenge));
        }
    }

    [Fact]
    public void The_arabic_special_texts_are_long_enough_to_be_put_together()
    {
        LocalizationController.LoadDataFromFile();
        LocalizationController.Language = LanguageCodes.SA;
        // The leading "20%" is moved behind the closing tag and reversed to "%02"; "33%" becomes
        // "%33", its digits reading the same both ways.
        Assert.EndsWith("</color> %02", LocalizationController.GetTextValue("Shop_Extra_20"));
        Assert.EndsWith("</color> %33", LocalizationController.GetTextValue("Shop_Extra_33"));
        Assert.Contains("koobecaF", LocalizationController.GetTextValue("Login_Popup_Description"));
    }

    /// <summary>
    /// Group 1 is the key between the quotes. A call that passes a variable, or has spaces inside
    /// the parentheses, does not match.
    /// </summary>
    [GeneratedRegex("GetSingleText\\(\"([^\"]+)\"\\)")]
    private static partial Regex KeyInUse();
}
