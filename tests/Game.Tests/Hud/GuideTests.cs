/*
 * Starts the bank's first objective and prints guides, danger pools, arrows, objectives and errors
 * to the console for reading by hand. Its one assertion is that the intro ends.
 */
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Hud;

public class GuideTests
{
    [Fact]
    public void Scratch()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        Assert.True(EngineSandbox.RunUntil(() => !MissionManager.IntroInProgress, 300, 0.1f), "the intro ends");
        new ActionStartObjective { ObjectiveIndex = 0 }.ExecuteAction();
        // Three seconds of game time let guides and arrows settle before they are printed.
        for (var i = 0; i < 30; i++) Runtime.Tick(0.1f);
        var list = ObjectGuideControl.ObjectGuideList;
        // The null-conditional reads leave a gap in the line for a missing target or text instead
        // of ending the dump.
        Console.WriteLine("guides: " + string.Join(", ", list.Select(g => g.name + ">" + g.TargetObject?.name + ":" + g.Objective.Name + ":" + g.Objective.Status + ":" + g.DistanceText?.text + ":" + g.GuideIcon?.gameObject.activeSelf + ":" + g.GetComponent<Engine.UI.RectTransform>()!.anchoredPosition)));
        Console.WriteLine("dangers " + ObjectGuideControl.GrenadeDangerSc.Count + " " + ObjectGuideControl.GasGrenadeDangerSc.Count + " " + ObjectGuideControl.DangerExplosionSc.Count);
        Console.WriteLine("arrows " + ResourceManager.TargetArrowContainer?.AllArrows?.Count + " " + string.Join(",", ResourceManager.TargetArrowContainer?.AllArrows?.Select(a => a.name + ":" + a.GetComponent<TargetArrowNew>()!._alpha) ?? []));
        // -1 marks an objective that is not a go-to one, so 0 still means a go-to objective
        // without guides.
        Console.WriteLine("objectives " + string.Join(",", MissionManager.Objectives!.Select(o => o.GetType().Name + ":" + o.Status + ":" + (o is ObjectiveGoTo g ? g.GuideObjects.Count : -1))));
        Console.WriteLine("icons " + ResourceManager.HudObjectivesInfoControlV2?.Icons.Count + " control " + EngineObject.FindObjectOfType<ObjectGuideControl>()?.name);
        // Errors are printed, not asserted, so they do not fail the run.
        Console.WriteLine("errors " + string.Join("\n", fixture.Errors));
    }
}
