using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using BackendServer.Storage;

namespace EndToEnd.Tests;

/// <summary>
/// A crate's cards outlive a restart, in the window on the program's own backend and the shipped content: a new
/// account is given a ready crate in its first slot as a won heist leaves it, the safehouse's slot opens it into the
/// reward screen, and after a restart the stored items still hold every card the server gave, with no item save of the
/// restarted game refused. The screenshots stay under TestResults/screens/card-grants/.
/// </summary>
public sealed partial class CrateCardsRestartTests() : DesktopProgramTest("card-grants")
{
    const string Test = "card-grants";

    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    [Fact]
    public async Task A_ready_crate_opened_in_the_safehouse_keeps_its_cards_after_a_restart()
    {
        Start("first", [.. TutorialSkip.Events], 30f);
        var account = LogWatch.LoadedAccount(LogWatch.Read(Path.Combine(folder, "data", "Player.log")));
        var before = await ProfileAsync(account);
        await ChangeProfileAsync(account, profile => profile["Crates"] = new JsonArray(new JsonObject
        {
            ["Type"] = "Silver", ["Status"] = "Opened", ["OpenningDate"] = "", ["SecToOpen"] = -1, ["SafeHouseCash"] = 120, ["PlayerEloSpan"] = 1,
            ["SlotIndex"] = 0, ["CrownPoints"] = 0, ["NotificationID"] = "", ["TutIndex"] = -1,
        }));

        var opening = Start("reward",
            [
                """{ "at": 20, "click": "Slot0", "waitFor": "Slot0", "wait": 90 }""",
                """{ "at": 21, "mouse": [640, 360], "waitFor": "Card(Clone)", "wait": 30 }""",
            ], 26f);
        var given = Given().Match(opening);
        Assert.True(given.Success, "the server opened no crate:\n" + opening);
        var cards = JsonNode.Parse(given.Groups[1].Value)!.AsArray().Select(c => ((string)c!["Name"]!, (long)c["NumberOfCards"]!)).ToList();
        Assert.Equal(4, cards.Sum(c => c.Item2));

        var restarted = Start("restarted", [], 30f);

        Assert.DoesNotContain("may not change its", restarted, StringComparison.Ordinal);
        Assert.DoesNotContain("may not change its", opening, StringComparison.Ordinal);
        var after = await ProfileAsync(account);
        Assert.Empty(after["Crates"]!.AsArray());
        foreach (var (name, count) in cards)
            Assert.Equal(Cards(before, name) + count, Cards(after, name));
        var crate = Pixels.Count(Screen(Test, "reward"), 0.3, 0.25, 0.75, 0.85, Pixels.FaceDownCard);
        Assert.True(crate > 5000, $"only {crate} pixels of the reward's cards");
    }

    string Start(string shot, string[] events, float at)
    {
        var screenshot = System.Text.Json.JsonSerializer.Serialize(ScreenPath(Test, shot));
        var script = WriteScript(Test, 1f / 30f, at + 2, [.. events, $$"""{ "at": {{at.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "screenshot": {{screenshot}} }"""], []);
        var (exitCode, output) = Run("--width", "1280", "--height", "720", "--script", script);
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.DoesNotContain("did not come within", output, StringComparison.Ordinal);
        return output;
    }

    static long Cards(JsonObject profile, string name) =>
        (long?)profile["Items"]!.AsArray().OfType<JsonObject>().SingleOrDefault(i => (string?)i["Name"] == name)?["NumberOfCards"] ?? 0;

    SqlBackendStore Store() => new(new SqliteDialect(Path.Combine(folder, "data", "backend")), TimeProvider.System);

    async Task<JsonObject> ProfileAsync(string account)
    {
        await using var store = Store();
        return JsonNode.Parse((await store.ReadDocumentAsync(account, "player", "profile", CancellationToken.None))!.Value)!.AsObject();
    }

    // As the server's mission result leaves a won crate: written while the program is not running.
    async Task ChangeProfileAsync(string account, Action<JsonObject> change)
    {
        var profile = await ProfileAsync(account);
        change(profile);
        await using var store = Store();
        await store.WriteDocumentAsync(account, "player", "profile", profile.ToJsonString(), CancellationToken.None);
    }

    [GeneratedRegex(@"opened the crate of slot 0: (\[.*?\]), ")]
    private static partial Regex Given();
}
