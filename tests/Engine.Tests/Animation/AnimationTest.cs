/*
 * Gives animation tests a fresh engine and short builders for clips, characters and frames. The
 * sandbox is made with each test instance, so it exists before Character adds objects or Frames
 * ticks them, and Dispose ends it after the test.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

public abstract class AnimationTest : IDisposable
{
    readonly EngineSandbox engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>A clip without a pose, for state-machine tests.</summary>
    protected static AnimationClip Clip(string name, float length = 1f, bool loop = true)
    {
        var clip = new AnimationClip(name) { loop = loop };
        clip.SetLength(length);
        return clip;
    }

    /// <summary>A clip that turns the head about Y by a fixed angle.</summary>
    protected static AnimationClip HeadTurn(string name, float degrees)
    {
        var clip = Clip(name);
        // The pose ignores the clip time, so a test reads the same angle after one frame or many.
        clip.humanPose = (_, pose) => pose.Set(HumanBodyBones.Head, Rotation.AngleAxis(degrees, Vector3.UnitY));
        return clip;
    }

    protected static Animator Character(AnimatorController controller, bool rig = false)
    {
        var go = new GameObject("Character");
        if (rig)
            HumanoidRig.Build(go.transform);
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    protected static void Frames(int count, float delta = 0.1f) => EngineSandbox.Tick(count, delta);
}
