namespace EndToEnd.Tests;

/// <summary>
/// A newcomer skips the tutorial, starts the bank heist from the crime map and leaves it through the pause panel: the
/// analytics file holds the heist's start and its abandonment under one run identifier.
/// </summary>
public sealed class HeistLeftAnalyticsTests() : DesktopProgramTest("heist-left")
{
    // Only the second before each screenshot is drawn; the rest keeps to the wall clock, as the backend's replies do.
    protected override float? DrawBefore => 1f;

    protected override bool RealTime => true;

    [Fact]
    public void A_heist_left_through_the_pause_panel_is_reported_started_and_abandoned_under_one_identifier()
    {
        // The pause panel's leave is a button of a development build that shows debug information.
        UseChangedContent(DevelopmentBuild);
        string[] events =
        [
            .. TutorialSkip.Events,
            """{ "at": 36, "click": "CrimeMapButton", "waitFor": "CrimeMapButton", "wait": 30 }""",
            """{ "at": 43, "click": "StartButton", "waitFor": "StartButton", "wait": 30 }""",
            """{ "at": 46, "click": "NewPauseButton", "waitFor": "NewPauseButton", "wait": 60 }""",
            """{ "at": 47, "click": "Abort", "waitFor": "Abort", "wait": 10 }""",
        ];
        PlayScript(nameof(HeistLeftAnalyticsTests), 1f / 30f, 52f, events, [(51f, "left")], "--width", "1280", "--height", "720");

        var lines = File.ReadAllLines(Path.Combine(folder, "data", "analytics", "events.jsonl")).Where(line => line.Length > 0)
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement).ToList();
        string? Parameter(System.Text.Json.JsonElement e, string name) =>
            e.GetProperty("parameters").EnumerateArray().Where(p => p.GetProperty("name").GetString() == name).Select(p => p.GetProperty("value").ToString()).FirstOrDefault();
        // The tutorial's first mission, skipped, starts first; the heist is the last start.
        var started = lines.Last(e => e.GetProperty("name").GetString() == "missionStarted");
        var abandoned = Assert.Single(lines, e => e.GetProperty("name").GetString() == "missionAbandoned");

        Assert.True(lines.IndexOf(started) < lines.IndexOf(abandoned), "the abandonment came before the start");
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", Parameter(started, "missionGuid"));
        Assert.Equal(Parameter(started, "missionGuid"), Parameter(abandoned, "missionGuid"));
        // A newcomer's first heist is his first job on the beginner road.
        Assert.Equal(("Aborted", "Scene_Bank_Modern_01", "SinglePlayerLinearProgression"),
            (Parameter(abandoned, "terminationReason"), Parameter(started, "sceneName"), Parameter(started, "playedMissionType")));
    }

    static void DevelopmentBuild(string content)
    {
        var platform = Path.Combine(content, "dev", "platform.json");
        var settings = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(platform))!.AsObject();
        settings["identifier"] = "com.heist.gamedevelopment";
        File.WriteAllText(platform, settings.ToJsonString());
        var start = Path.Combine(content, "scenes", "StartScene.json");
        var scene = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(start))!;
        var managers = scene["objects"]!.AsArray().Single(o => o!["name"]!.GetValue<string>() == "GameManagers")!;
        managers["components"]!.AsArray().Add(new System.Text.Json.Nodes.JsonObject { ["type"] = "GameSettings" });
        File.WriteAllText(start, scene.ToJsonString());
    }
}
