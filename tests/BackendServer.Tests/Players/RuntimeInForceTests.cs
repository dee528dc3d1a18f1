/*
 * Checks that the runtime settings served follow the content files and the clock, and that callers
 * can't change each other's copy. Each test gets its own temporary content folder, filled by the
 * constructor, and a context whose clock stands at noon on 14 January 2026. Tests rewrite a file
 * there and read back through RuntimeInForce, either the whole document or one record of it.
 */
using System.Text.Json.Nodes;
using Backend.Contracts;
using BackendServer.Content;
using BackendServer.Players;
using BackendServer.Rpc;
using BackendServer.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;

namespace BackendServer.Tests.Players;

/// <summary>
/// The runtime settings in force over a content folder holding the shipped runtime and meta data, a week after the
/// weeks they name, so that every schedule has moved on from its anchor.
/// </summary>
public sealed class RuntimeInForceTests : IDisposable
{
    const string Runtime = "config/runtime_data.json";
    const string Meta = "config/meta_data.json";

    readonly TempFolder content = new();
    readonly RpcContext context;

    public RuntimeInForceTests()
    {
        foreach (var document in new[] { Runtime, Meta })
        {
            // File.Copy doesn't create folders, so the config folder must exist first. For the
            // second document this does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(InContent(document))!);
            File.Copy(PlayerBed.Authored(document), InContent(document));
        }
        // Services passed as null are not needed to work out the settings; a test that came to use
        // one would fail on it.
        var services = new RpcServices(null!, new ContentLibrary(content.Path, NullLogger.Instance), null!, null!, null!,
            new SteppedClock(new DateTimeOffset(2026, 1, 14, 12, 0, 0, TimeSpan.Zero)), NullLogger.Instance, null!, Random.Shared);
        context = new RpcContext(new SessionClaims("s", "player", "player", new Dictionary<string, string>(), DateTimeOffset.MaxValue), services, CancellationToken.None);
    }

    public void Dispose() => content.Dispose();

    string InContent(string document) => Path.Combine(content.Path, document);

    /// <summary>
    /// Walks a dotted path through nested objects and gives null as soon as a step is missing.
    /// </summary>
    static JsonNode? At(JsonNode? node, string path) => path.Split('.').Aggregate(node, (n, key) => n?[key]);

    /// <summary>
    /// One week has passed since the anchors. Leaderboard week 3 therefore serves 4, week 2 in the
    /// list 2, 4 moves to 4, and clan week 1 in the list 1, 5 moves to 5. One-day seasons that
    /// follow at once from 5 January have turned nine times by the 14th, taking the counter from 2
    /// to 11.
    /// </summary>
    [Theory]
    [InlineData(Runtime, "ClanSettings.CreateCost", "2500", "ClanSettings.CreateCost", "2500")]
    [InlineData(Runtime, "Leaderboard.CurrentWeek", "3", "Leaderboard.CurrentWeek", "4")]
    [InlineData(Meta, "LeaderboardReward.Weeks", """[{"Week":2},{"Week":4}]""", "Leaderboard.CurrentWeek", "4")]
    [InlineData(Meta, "ClanRewards.Reward", """[{"Week":1},{"Week":5}]""", "ClanSettings.RewardWeek", "5")]
    [InlineData(Meta, "SeasonPass.Seasons", """[{"SeasonNumber":2,"DaysActive":1,"DayOfTheWeek":7}]""", "Season.Counter", "11")]
    public void A_changed_document_is_served_changed(string document, string changed, string value, string read, string expected)
    {
        // Shows that the expected value isn't served already. It also reads the settings before
        // the edit, so a result kept from this read would fail the asserts below.
        Assert.NotEqual(expected, At(RuntimeInForce.Document(context), read)?.ToJsonString());

        var text = JsonNode.Parse(File.ReadAllText(InContent(document)))!;
        var parts = changed.Split('.');
        // Sets the last key on its parent object. The value is parsed as JSON, so 2500 is stored
        // as a number, not as text.
        At(text, string.Join('.', parts[..^1]))!.AsObject()[parts[^1]] = JsonNode.Parse(value);
        File.WriteAllText(InContent(document), text.ToJsonString());

        var (record, field) = (read.Split('.')[0], read.Split('.')[1]);
        Assert.Equal(expected, At(RuntimeInForce.Document(context), read)?.ToJsonString());
        Assert.Equal(expected, RuntimeInForce.Of(context, record)?[field]?.ToJsonString());
    }

    [Fact]
    public void A_runtime_document_that_is_no_object_names_no_settings()
    {
        // Valid JSON with an array at its root: the lookups must give null and not throw.
        File.WriteAllText(InContent(Runtime), "[1,2]");

        Assert.Null(RuntimeInForce.Document(context));
        Assert.Null(RuntimeInForce.Of(context, "ClanSettings"));
        Assert.Null(SeasonSchedule.Now(context));
    }

    [Fact]
    public void Every_caller_gets_his_own_copy_to_change_even_at_once()
    {
        var untouched = RuntimeInForce.Document(context)!.ToJsonString();

        var served = new string[64];
        // Each pass spoils its own copies at several depths, then reads afresh. A node shared
        // between callers would show up in some later text. Each pass writes its own slot of the
        // array, so no lock is needed.
        Parallel.For(0, served.Length, i =>
        {
            var document = RuntimeInForce.Document(context)!;
            var settings = RuntimeInForce.Of(context, "ClanSettings")!;
            document["ClanSettings"]!["CardValues"]![0]!["XP"] = i;
            document["GameSettingsRuntime"] = null;
            settings["CardValues"]!.AsArray().Clear();
            RuntimeInForce.Of(context, "Leaderboard")!["CurrentWeek"] = i;
            served[i] = RuntimeInForce.Document(context)!.ToJsonString();
        });

        Assert.All(served, text => Assert.Equal(untouched, text));
    }
}
