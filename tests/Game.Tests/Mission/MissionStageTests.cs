using Engine;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.EndScreen;

/// <summary>The MVP stage of the shipped co-op mission scene, where a won match stands the crew.</summary>
public sealed class MissionStageTests : IDisposable
{
    readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void The_bank_holds_its_stage_hidden_below_the_mission_so_a_won_match_shows_the_crew_on_it()
    {
        SceneFixture.LoadBankScene();
        Runtime.Tick(0.02f);

        var stage = EngineObject.FindObjectOfType<MVPPositions>(true);
        Assert.True(stage.Exists(), "the bank has no MVP stage");
        Assert.True(PostScreenPanelNewMVP.ShowMVPSCreen);
        Assert.False(stage!.gameObject.activeInHierarchy);
        Assert.Equal(4, stage.Positions.Count);
        // The stage camera looks along the stage, so the bank above stays out of its picture.
        var lowestMissionPoint = EngineObject.FindObjectsOfType<Renderer>().Min(r => r.transform.position.Y);
        Assert.All(stage.Positions, place => Assert.True(place.position.Y < lowestMissionPoint - 50f, $"{place.name} stands at {place.position}"));
    }
}
