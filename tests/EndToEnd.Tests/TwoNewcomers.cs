using System.Text.Json;
using System.Text.Json.Nodes;
using BackendServer.Storage;

namespace EndToEnd.Tests;

/// <summary>
/// Where the two-player social stories start: both newcomers' first starts in windows (the tutorial skipped, the
/// safehouse screenshot once the story's first button shows), then, in the backend's store, both accounts under their
/// names at region 2, where multiplayer and with it the friend and clan screens open. The scripts the story writes
/// live in a throw-away folder; their screenshots under TestResults/screens/FOLDER/.
/// </summary>
sealed class TwoNewcomers(TwoPlayersSession session, string screens)
{
    public const string FirstName = "Robin Vale", SecondName = "Sasha Kern";

    readonly string folder = Directory.CreateTempSubdirectory("heist-" + screens + "-").FullName;
    readonly string shots = Directory.CreateDirectory(Path.Combine(RepositoryPaths.Root, "TestResults", "screens", screens)).FullName;

    /// <summary>A window script of these events at the two-player pace: drawn only before each screenshot, on the wall clock.</summary>
    public string Script(string name, float duration, params string[] events)
    {
        var path = Path.Combine(folder, name + ".json");
        File.WriteAllText(path, $$"""{ "step": 0.033, "seed": 1, "duration": {{duration}}, "drawBefore": 1, "realTime": true, "events": [{{string.Join(",", events)}}] }""");
        return path;
    }

    /// <summary>The screenshot path for a script event, as JSON text.</summary>
    public string Shot(string name) => JsonSerializer.Serialize(Path.Combine(shots, name + ".png"));

    /// <summary>
    /// Plays both first starts and names and places the two accounts; <paramref name="seed"/> changes the store further
    /// (given the store and both user ids). Returns the two user ids, player 1's first.
    /// </summary>
    public async Task<(string First, string Second)> StartAsync(string firstButton, Func<SqlBackendStore, string, string, Task>? seed = null)
    {
        var firstStarts = new[] { 1, 2 }.Select(number => session.Start(number, Script($"first{number}", 12,
            [.. TutorialSkip.Events, $$"""{ "at": 8, "waitFor": {{JsonSerializer.Serialize(firstButton)}}, "wait": 120, "screenshot": {{Shot($"player{number}-0-safehouse")}} }"""]), window: true)).ToList();
        foreach (var game in firstStarts)
            game.WaitForExit(HangGuard.Limit);
        var (first, second) = (firstStarts[0].UserId, firstStarts[1].UserId);
        await session.SeedBackendAsync(async store =>
        {
            foreach (var (account, name) in new[] { (first, FirstName), (second, SecondName) })
            {
                var profile = JsonNode.Parse((await store.ReadDocumentAsync(account, "player", "profile", CancellationToken.None))!.Value)!;
                profile["Region"] = 2;
                profile["DisplayName"] = name;
                Assert.True(await store.ClaimDisplayNameAsync(account, name, CancellationToken.None));
                await store.WriteDocumentAsync(account, "player", "profile", profile.ToJsonString(), CancellationToken.None);
            }
            if (seed is not null)
                await seed(store, first, second);
        });
        return (first, second);
    }
}
