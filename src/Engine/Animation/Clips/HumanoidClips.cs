/*
 * Builds humanoid clips from code: each public factory passes a name, a length in seconds, a root
 * velocity and a sampler to Loop or Once, and Make turns them into a new AnimationClip on every
 * call. A sampler computes its pose from the time alone and keeps no state between calls. Arms,
 * AimArms and CrouchLegs write whole groups of bones, so a sampler that wants one of those bones
 * different sets it afterwards.
 */
using System.Numerics;
using static Engine.Animation.HumanBodyBones;

namespace Engine.Animation;

/// <summary>Procedural clips that pose the shared humanoid rig. Angles are degrees from the bind pose (arms out along X):
/// an arm hangs at 80 degrees about Z, swings forward about -X; legs swing forward about -X, knees bend about +X.</summary>
public static class HumanoidClips
{
    /// <summary>
    /// Degrees about Z; 10 short of vertical, so a hanging arm stands slightly out from the body.
    /// </summary>
    const float ArmDown = 80f;

    public static AnimationClip Idle() => Loop("Idle", 3f, Vector3.Zero, static (t, pose) =>
    {
        // The divisor repeats the clip's length: one whole sine per loop makes the last pose meet
        // the first. Change both together, here and in the other looping samplers.
        var breath = MathF.Sin(t / 3f * MathF.Tau);
        Arms(pose, 4f + breath, 4f + breath, 10f, 10f);
        pose.Set(Spine, 1.5f * breath, 0, 0);
    });

    public static AnimationClip Walk() => Gait("Walk", 1f, 1.5f, 25f, 30f, 18f, 15f, 0f);

    public static AnimationClip Run() => Gait("Run", 0.7f, 4f, 40f, 65f, 35f, 70f, 12f);

    public static AnimationClip StrafeLeft() => Strafe("StrafeLeft", -1f);

    public static AnimationClip StrafeRight() => Strafe("StrafeRight", 1f);

    public static AnimationClip Crouch() => Loop("Crouch", 2f, Vector3.Zero, static (t, pose) =>
    {
        CrouchLegs(pose);
        Arms(pose, 20f, 20f, 40f, 40f);
        pose.Set(Spine, 20f + MathF.Sin(t / 2f * MathF.Tau), 0, 0);
    });

    /// <summary>Crouched behind cover, leaning out to one side with the weapon up.</summary>
    public static AnimationClip CoverLean(bool toRight = true) => Loop(toRight ? "CoverLeanRight" : "CoverLeanLeft", 2f, Vector3.Zero, (_, pose) =>
    {
        // The pose ignores time and holds still; the lean of 30 degrees is split between spine
        // (20) and chest (10).
        CrouchLegs(pose);
        AimArms(pose, 0f);
        pose.Set(Spine, 15f, 0, toRight ? -20f : 20f);
        pose.Set(Chest, 0, 0, toRight ? -10f : 10f);
    });

    public static AnimationClip Aim() => Loop("Aim", 2f, Vector3.Zero, static (t, pose) =>
    {
        AimArms(pose, 0f);
        pose.Set(Spine, 0, 10f, 0);
        // Cancels the spine's 10 degree yaw, so the face stays forward while the torso is turned.
        pose.Set(Head, 0, -10f, 0);
        pose.Set(Chest, MathF.Sin(t / 2f * MathF.Tau) * 0.5f, 0, 0);
    });

    /// <summary>A shot's kick from the aim pose; short, not looping.</summary>
    public static AnimationClip Fire() => Once("Fire", 0.2f, Vector3.Zero, static (t, pose) =>
    {
        // Full kick at time 0, then a fast decay: about 0.29 at 0.05 s and 0.007 at the clip's
        // end, practically back in the aim pose.
        var kick = MathF.Exp(-t * 25f);
        AimArms(pose, 12f * kick);
        pose.Set(Spine, -4f * kick, 10f, 0);
    });

    /// <summary>The left hand pulls the magazine out, brings a fresh one back in, and the reload ends as the arms
    /// return; each step raises its reload event.</summary>
    public static AnimationClip Reload()
    {
        var clip = Once("Reload", 1.5f, Vector3.Zero, static (t, pose) =>
        {
            // Half a sine: 0 at both ends and 1 at 0.75 s, so the clip starts and ends in the
            // plain aim pose.
            var reach = MathF.Sin(MathF.PI * MathUtil.Clamp01(t / 1.5f));
            AimArms(pose, 0f, leftDrop: 45f * reach);
            // Replaces the right upper arm AimArms has just set, lowering it by up to 25 degrees.
            pose.Set(RightUpperArm, Rotation.AngleAxis(25f * reach, Vector3.UnitX) * ForwardArm(-1f));
            pose.Set(Head, 15f * reach, 0, 0);
        });
        clip.AddEvent(new AnimationEvent(0.35f, "ReloadingClipOut"));
        clip.AddEvent(new AnimationEvent(0.95f, "ReloadingClipIn"));
        clip.AddEvent(new AnimationEvent(1.2f, "ReloadingEndOfLoop"));
        // Event times are seconds and have to stay within the 1.5 s length to be reached.
        clip.AddEvent(new AnimationEvent(1.45f, "ReloadEnd"));
        return clip;
    }

    public static AnimationClip Throw() => Once("Throw", 1f, Vector3.Zero, static (t, pose) =>
    {
        var u = MathUtil.Clamp01(t);
        // Wind up behind the head, then swing over and forward.
        var swing = u < 0.5f ? MathUtil.Lerp(0f, -150f, u * 2f) : MathUtil.Lerp(-150f, 60f, (u - 0.5f) * 2f);
        Arms(pose, 10f, 0f, 20f, 30f);
        // Must follow Arms, which writes this bone too. Swing is negated because forward is about
        // -X: -150 carries the arm back and up, 60 brings it in front.
        pose.Set(RightUpperArm, Rotation.AngleAxis(-swing, Vector3.UnitX) * Rotation.AngleAxis(-ArmDown, Vector3.UnitZ));
        // Both halves give -10 at u = 0.5, so the spine passes from leaning back to bending
        // forward without a jump.
        pose.Set(Spine, u < 0.5f ? -10f * u * 2f : MathUtil.Lerp(-10f, 20f, (u - 0.5f) * 2f), -20f, 0);
    });

    public static AnimationClip Hit() => Once("Hit", 0.4f, Vector3.Zero, static (t, pose) =>
    {
        var flinch = MathF.Sin(MathF.PI * MathUtil.Clamp01(t / 0.4f));
        Arms(pose, 10f, 10f, 30f, 30f);
        pose.Set(Spine, -20f * flinch, 0, 0);
        pose.Set(Head, -15f * flinch, 0, 0);
    });

    /// <summary>Knocked down but alive: on the back, looping a slow breath.</summary>
    public static AnimationClip Down() => Loop("Down", 3f, Vector3.Zero, static (t, pose) =>
    {
        // A quarter turn about -X lays the body on its back; this and the hips offset equal the
        // last frame of Die.
        pose.Set(Hips, -90f, 0, 0);
        pose.SetHipsOffset(new Vector3(0, -0.8f, 0));
        Arms(pose, 0f, 0f, 20f, 20f);
        pose.Set(LeftUpperLeg, -20f, 0, 0);
        pose.Set(LeftLowerLeg, 40f, 0, 0);
        pose.Set(Spine, 2f * MathF.Sin(t / 3f * MathF.Tau), 0, 0);
    });

    public static AnimationClip Die() => Once("Die", 1.2f, Vector3.Zero, static (t, pose) =>
    {
        var u = MathUtil.Clamp01(t / 1.2f);
        // Squared so the fall gathers speed: halfway through, the hips have turned only 22.5 of 90
        // degrees and sunk 0.2 of 0.8.
        var fall = u * u;
        pose.Set(Hips, -90f * fall, 0, 0);
        pose.SetHipsOffset(new Vector3(0, -0.8f * fall, 0));
        Arms(pose, -30f * fall, -30f * fall, 10f, 10f);
        pose.Set(LeftLowerLeg, 30f * (1 - fall), 0, 0);
        pose.Set(RightLowerLeg, 20f * (1 - fall), 0, 0);
    });

    /// <summary>Seated with both hands on a wheel.</summary>
    public static AnimationClip Drive() => Loop("Drive", 2f, Vector3.Zero, static (t, pose) =>
    {
        pose.SetHipsOffset(new Vector3(0, -0.45f, 0));
        foreach (var side in (ReadOnlySpan<HumanBodyBones>)[LeftUpperLeg, RightUpperLeg])
            pose.Set(side, -90f, 0, 0);
        foreach (var side in (ReadOnlySpan<HumanBodyBones>)[LeftLowerLeg, RightLowerLeg])
            pose.Set(side, 90f, 0, 0);
        // One arm rises as the other drops, each 5 degrees around 30, as hands do on a turning
        // wheel.
        var steer = 5f * MathF.Sin(t / 2f * MathF.Tau);
        pose.Set(LeftUpperArm, Rotation.AngleAxis(30f + steer, Vector3.UnitX) * Rotation.AngleAxis(80f, Vector3.UnitY));
        pose.Set(RightUpperArm, Rotation.AngleAxis(30f - steer, Vector3.UnitX) * Rotation.AngleAxis(-80f, Vector3.UnitY));
        pose.Set(LeftLowerArm, 0, 20f, 0);
        pose.Set(RightLowerArm, 0, -20f, 0);
    });

    /// <summary>
    /// Speed only sets the root velocity and is not derived from thigh or cycle, so changing one
    /// alone makes the feet slide.
    /// </summary>
    static AnimationClip Gait(string name, float cycle, float speed, float thigh, float knee, float arm, float elbow, float lean) =>
        Loop(name, cycle, new Vector3(0, 0, speed), (t, pose) =>
        {
            var phase = t / cycle * MathF.Tau;
            var (sin, cos) = MathF.SinCos(phase);
            pose.Set(LeftUpperLeg, -thigh * sin, 0, 0);
            pose.Set(RightUpperLeg, thigh * sin, 0, 0);
            // Each knee bends only during the half cycle in which its thigh moves forward. Walk at
            // t = 0 has the left knee at 30; at 0.25 s the left thigh is at -25 and both knees are
            // straight.
            pose.Set(LeftLowerLeg, knee * MathF.Max(0f, cos), 0, 0);
            pose.Set(RightLowerLeg, knee * MathF.Max(0f, -cos), 0, 0);
            Arms(pose, arm * sin, -arm * sin, elbow, elbow);
            pose.Set(Spine, lean, 0, 0);
            pose.SetHipsOffset(new Vector3(0, -0.03f * MathF.Abs(cos), 0));
        });

    /// <summary>
    /// Side is 1 or -1 and only signs the sideways root velocity; the sampler does not use it.
    /// </summary>
    static AnimationClip Strafe(string name, float side) =>
        Loop(name, 0.9f, new Vector3(1.5f * side, 0, 0), (t, pose) =>
        {
            var sin = MathF.Sin(t / 0.9f * MathF.Tau);
            pose.Set(LeftUpperLeg, 0, 0, 15f * sin);
            pose.Set(RightUpperLeg, 0, 0, 15f * sin);
            pose.Set(LeftLowerLeg, 20f * MathF.Max(0f, sin), 0, 0);
            pose.Set(RightLowerLeg, 20f * MathF.Max(0f, -sin), 0, 0);
            AimArms(pose, 0f);
        });

    /// <summary>
    /// Thigh, knee and foot angles add up to zero on each leg (-85 + 95 - 10 and -80 + 95 - 15),
    /// which keeps the soles level. Adjust all three together.
    /// </summary>
    static void CrouchLegs(HumanPose pose)
    {
        pose.SetHipsOffset(new Vector3(0, -0.45f, 0));
        pose.Set(LeftUpperLeg, -85f, 0, 0);
        pose.Set(RightUpperLeg, -80f, 0, 0);
        pose.Set(LeftLowerLeg, 95f, 0, 0);
        pose.Set(RightLowerLeg, 95f, 0, 0);
        pose.Set(LeftFoot, -10f, 0, 0);
        pose.Set(RightFoot, -15f, 0, 0);
    }

    /// <summary>Hanging arms swung forward by the given angles, elbows bent forward.</summary>
    static void Arms(HumanPose pose, float leftSwing, float rightSwing, float leftElbow, float rightElbow)
    {
        // The right-hand factor applies first: the arm drops about Z, then swings about X. In the
        // other order the X turn would only twist an arm still lying along X.
        pose.Set(LeftUpperArm, Rotation.AngleAxis(-leftSwing, Vector3.UnitX) * Rotation.AngleAxis(ArmDown, Vector3.UnitZ));
        pose.Set(RightUpperArm, Rotation.AngleAxis(-rightSwing, Vector3.UnitX) * Rotation.AngleAxis(-ArmDown, Vector3.UnitZ));
        pose.Set(LeftLowerArm, 0, leftElbow, 0);
        // Mirrored sign, because the two arms point opposite ways along X in the bind pose.
        pose.Set(RightLowerArm, 0, -rightElbow, 0);
    }

    /// <summary>The right arm along +Z, the left one reaching across to the weapon's grip.</summary>
    static void AimArms(HumanPose pose, float kick, float leftDrop = 0f)
    {
        pose.Set(RightUpperArm, Rotation.AngleAxis(-kick, Vector3.UnitX) * ForwardArm(-1f));
        pose.Set(RightLowerArm, 0, -10f, 0);
        // 90 degrees would point the left arm straight ahead; the further 15 carry it across
        // toward the right hand. Positive leftDrop lowers it, kick raises it.
        pose.Set(LeftUpperArm, Rotation.AngleAxis(leftDrop - kick, Vector3.UnitX) * Rotation.AngleAxis(105f, Vector3.UnitY));
        pose.Set(LeftLowerArm, 0, 35f, 0);
    }

    /// <summary>An arm turned from out along X to forward: side -1 for the right arm, 1 for the left.</summary>
    static Quaternion ForwardArm(float side) => Rotation.AngleAxis(90f * side, Vector3.UnitY);

    static AnimationClip Loop(string name, float length, Vector3 velocity, HumanPoseSampler sampler) => Make(name, length, true, velocity, sampler);

    static AnimationClip Once(string name, float length, Vector3 velocity, HumanPoseSampler sampler) => Make(name, length, false, velocity, sampler);

    static AnimationClip Make(string name, float length, bool loop, Vector3 velocity, HumanPoseSampler sampler)
    {
        // No clip is shared between calls, so events that Reload adds stay on its own instance.
        var clip = new AnimationClip(name) { loop = loop, rootVelocity = velocity, humanPose = sampler };
        clip.SetLength(length);
        return clip;
    }
}
