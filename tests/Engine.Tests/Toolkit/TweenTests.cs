/*
 * Checks tween timing by stepping the engine in quarter seconds and reading the values that the
 * tweens write. Tweens start when they are created and move only in Frames or Runtime.Tick, so
 * each expected value follows from the number of frames run so far. Linear easing is set where
 * exact fractions are compared.
 */
using System.Numerics;
using Engine.Toolkit.Tweening;

namespace Engine.Tests.Toolkit;

public sealed class TweenTests : IDisposable
{
    readonly EngineSandbox engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void RealTimeTweenRunsWhileTimeIsFrozen()
    {
        var real = 0f;
        var scaled = 0f;
        var completed = false;
        // After one frame of 0.25 s this is at 10 * 0.25 = 2.5, and after four it has ended on
        // exactly 10, though the time scale is 0.
        Tweens.Value(0f, 10f, 1f, v => real = v).SetEase(Ease.Linear).SetRealTime().OnComplete(() => completed = true);
        Tweens.Value(0f, 10f, 1f, v => scaled = v).SetEase(Ease.Linear);
        Time.timeScale = 0f;

        Frames(1);
        var quarter = real;
        Frames(3);

        Assert.Equal(2.5f, quarter, 3);
        Assert.Equal(10f, real);
        Assert.True(completed);
        Assert.Equal(0f, scaled);
    }

    [Fact]
    public void MoveWithDelayAndPingPongLoops()
    {
        var cube = new GameObject("cube").transform;
        var tween = Tweens.Move(cube, new Vector3(4, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(2, LoopType.PingPong);
        var xs = new List<float>();

        for (var i = 0; i < 6; i++)
        {
            Frames(1);
            xs.Add(cube.position.X);
        }

        // The delay uses up the first two frames, then each frame adds 4 * 0.25 = 1. The second
        // loop runs backwards: two frames later x is 2, and after ten frames in all it is 0 and
        // the tween is complete.
        Assert.Equal([0f, 0f, 1f, 2f, 3f, 4f], xs);
        Frames(2);
        Assert.Equal(2f, cube.position.X, 3);
        Frames(2);
        Assert.Equal(0f, cube.position.X, 3);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void SequenceRunsItsPartsInTurnAndKillByTargetStopsNamedTweens()
    {
        var owner = new GameObject("light");
        var intensity = 0f;
        var steps = new List<string>();
        // The parts run over 0 to 0.5 s, 0.5 to 1 s and 1 to 1.5 s. The readings at 0.25, 0.75 and
        // 1.25 s therefore fall in the rise, the pause and the fall.
        Tweens.Sequence(owner)
            .Append(Tweens.Value(0f, 1f, 0.5f, v => intensity = v).SetEase(Ease.Linear))
            .AppendCallback(() => steps.Add("lit"))
            .AppendInterval(0.5f)
            .Append(Tweens.Value(1f, 0f, 0.5f, v => intensity = v).SetEase(Ease.Linear).OnComplete(() => steps.Add("dark")));
        var fading = 0f;
        Tweens.Value(0f, 1f, 1f, v => fading = v, owner).SetId("fade");
        Tweens.Value(0f, 1f, 5f, _ => { }, owner).SetId("other");

        Frames(1);
        var rising = intensity;
        Assert.Equal(1, Tweens.Kill(owner, "fade"));
        Frames(2);
        var held = intensity;
        Frames(2);
        var falling = intensity;
        Frames(2);

        Assert.Equal(0.5f, rising, 3);
        Assert.Equal(1f, held, 3);
        Assert.Equal(0.5f, falling, 3);
        Assert.Equal(0f, intensity, 3);
        Assert.Equal(["lit", "dark"], steps);
        // No ease was set, so this pins OutQuad as the default. The value stays where it was when
        // the tween was killed after one frame.
        Assert.Equal(Easing.Evaluate(Ease.OutQuad, 0.25f), fading, 4);
        // The sequence has ended and "fade" is gone, so only the 5 s tween is left on this owner.
        Assert.Equal(1, Tweens.Kill(owner));
    }

    // Frames of 0.25 s: a longer frame would be clamped to the maximum frame time.
    static void Frames(int count) => EngineSandbox.Tick(count, 0.25f);

    [Fact]
    public void TweenOfADestroyedTargetIsDropped()
    {
        var cube = new GameObject("cube").transform;
        Tweens.Scale(cube, Vector3.One * 2f, 1f);

        EngineObject.DestroyImmediate(cube.gameObject);
        Runtime.Tick(0.1f);

        Assert.Equal(0, Tweens.RunningCount);
    }
}
