/*
 * Plays an intro described in mission JSON instead of one built in code. It adds an Intros section
 * to the shipped mission 634, lets MissionManager parse it, and hands the resulting shots to
 * IntroScene, which runs them to the HUD.
 */
using Newtonsoft.Json.Linq;

namespace Game.Tests.Intro;

public class DocumentIntroTests
{
    static string BankHeist() => File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json"));

    [Fact]
    public void The_bank_heist_with_an_intros_section_opens_on_its_shots_and_then_shows_the_hud()
    {
        using var scene = new IntroScene();
        var document = JObject.Parse(BankHeist());
        // Transition is given once by name and once by number, so both spellings are parsed.
        // Street is due and links to index 1; Lobby is not due by itself and plays only through
        // that link, and its Next of -1 ends the chain.
        document["Intros"] = JArray.Parse("""
            [
              { "Description": "Street", "IsIntro": true, "Transition": "Translation", "Next": 1, "Duration": 1.5, "LookAtTarget": false,
                "StartTransform": { "Pos": [0, 3, -20], "Rot": [10, 0, 0] }, "EndTransform": { "Pos": [0, 3, -10], "Rot": [10, 0, 0] } },
              { "Description": "Lobby", "IsIntro": false, "Transition": 1, "Next": -1, "Duration": 1, "LookAtTarget": true,
                "Target": { "Pos": [0, 1, 0], "Rot": [0, 0, 0] }, "EndAngle": [0, 120, 0], "Offset": [0, 2, -5] }
            ]
            """);
        MissionManager.LoadMissionFromJSON(document.ToString(), clearArg: true);
        MissionManager.LoadIntrosFromJSON();

        var control = scene.Start([.. MissionManager.Intros!]);
        Assert.True(MissionManager.IntroInProgress);
        IntroScene.RunFor(0.75f);
        // After 0.75 of 1.5 seconds the shot is halfway, so Z has moved from -20 towards -10 and
        // stands near -15.
        Assert.Equal(-15f, IntroScene.IntroCamera.transform.position.Z, 0);

        Assert.True(IntroScene.RunUntil(() => control._currentIntroIndex == 1));
        Assert.Equal("Intro 1 target", IntroScene.IntroCamera.transform.parent!.name);
        Assert.True(IntroScene.RunUntil(scene.BackInGame));
        Assert.All(MissionManager.Intros!, shot => Assert.True(shot.IsShown));
        MissionManager.DestroyObjects();
    }
}
