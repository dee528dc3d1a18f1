using Engine.Tests.Objects;

namespace Engine.Tests.FrameLoop;

/// <summary>
/// Every engine system is in the frame from the start, at its place, and stays there through a reset, whichever engine
/// types a program used first.
/// </summary>
public class EngineSystemsTests : EngineTest
{
    static readonly (FrameStage Stage, string[] Members)[] Frame =
    [
        (FrameStage.Input, ["Input.ReadDevices", "GestureInput.Update", "PhysicsWorld.SyncAll", "ScreenCapture.AnswerHeadless"]),
        (FrameStage.FixedPhysics, ["PhysicsLoop.Step"]),
        (FrameStage.PostUpdate, ["NavigationLoop.Update", "BehaviorManager.OnFrame", "Tweens.Update", "IKUpdater.RestorePoses"]),
        (FrameStage.Animation, ["AnimatorSystem.Run", "IKUpdater.SolveAll"]),
        (FrameStage.PreRender, ["UIFrame.UpdateLayout", "EffectsFrame.Simulate", "AudioEngine.Run"]),
        (FrameStage.Render, ["PhysicsDebugView.Draw", "RenderFrame.Build", "EffectsFrame.Build", "LensFlareFrame.Build", "UIDrawList.Build"]),
        (FrameStage.EndOfFrame, []),
    ];

    [Fact]
    public void After_a_reset_each_stage_runs_the_engines_systems_in_their_fixed_order()
    {
        Runtime.Reset();

        Assert.Equal(Enum.GetValues<FrameStage>(), Frame.Select(f => f.Stage));
        foreach (var (stage, members) in Frame)
            Assert.Equal(members, Runtime.StageMembers(stage).Where(EngineMember));
    }

    // Tests and the platform add callbacks of their own; the engine's are the ones declared in its assembly.
    static bool EngineMember(string member) => typeof(Runtime).Assembly.GetTypes().Any(t => member.StartsWith(t.Name + ".", StringComparison.Ordinal) && !t.Name.Contains('<'));
}
