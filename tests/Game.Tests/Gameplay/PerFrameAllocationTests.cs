using System.Reflection;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Gameplay;

/// <summary>Behaviours of the player's side that run every frame of a heist, in the shipped bank past its intro.</summary>
public sealed class PerFrameAllocationTests
{
    const float Frame = 0.05f;

    // The hands set mirror parameters the player's controller lacks; the pause screen tests a press against its pop-up.
    [Theory]
    [InlineData(typeof(SwitchHands))]
    [InlineData(typeof(PauseGame))]
    public void A_frames_update_allocates_nothing_once_it_has_run(Type behaviour)
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankPastItsIntro();
        EngineSandbox.Tick(20, Frame);
        var target = EngineObject.FindObjectsOfType<Behaviour>().Single(b => b.GetType() == behaviour && b.isActiveAndEnabled);
        var update = (Action)behaviour.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate(typeof(Action), target);
        update();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            update();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Animators run every frame for every enemy: their transitions, poses, root motion and IK callbacks.
    [Fact]
    public void The_fighting_enemies_animators_allocate_nothing_once_they_have_run()
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankPastItsIntro();
        ResourceManager.EnemyWaveControllerScript!.StartWave(0);
        EngineSandbox.Tick(100, Frame);
        var animators = ResourceManager.AllCopsEnemyAiNew.Select(e => e.GetComponentInChildren<Engine.Animation.Animator>()).OfType<Engine.Animation.Animator>()
            .Where(a => a.isActiveAndEnabled).ToList();
        Assert.True(animators.Count >= 5, $"{animators.Count} enemies animated");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            foreach (var animator in animators)
                animator.Advance(Frame);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
