/*
 * Runs whole characters for a few frames and checks what the animator leaves behind: bone
 * rotations, the object's position and velocity, and the calls that receivers on the same object
 * get. A typical test builds a controller in code, hands it to Character, ticks with Frames and
 * then reads the result. Bone checks need rig: true, while clip events and root motion are also
 * tested without a rig. Unless a test passes its own step, a frame lasts 0.1 s, and the expected
 * distances follow from that.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimatorPoseTests : AnimationTest
{
    /// <summary>
    /// Degrees about Y relative to the parent bone, so a turn of the spine does not count.
    /// </summary>
    static float HeadYaw(Animator animator) => Rotation.ToEuler(animator.GetBoneTransform(HumanBodyBones.Head)!.localRotation).Y;

    /// <summary>
    /// The base holds the head at 0 degrees and the upper layer at 90, so weight 0.5 must give 45.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1f, 90f)]
    public void An_override_layer_blends_over_the_base_by_its_weight(float weight, float yaw)
    {
        var controller = new AnimatorController("Blend");
        controller.AddLayer("Base Layer").AddState("Ahead", HeadTurn("Ahead", 0f));
        var aim = controller.AddLayer("Aim");
        aim.avatarMask = AvatarMask.UpperBody();
        aim.AddState("Aside", HeadTurn("Aside", 90f));
        var animator = Character(controller, rig: true);

        animator.SetLayerWeight(1, weight);
        // Tries to weaken the base layer; the weight read back below stays 1, and the yaw must not
        // change.
        animator.SetLayerWeight(0, 0.2f);
        Frames(1);

        Assert.Equal(yaw, HeadYaw(animator), 2);
        Assert.Equal(1f, animator.GetLayerWeight(0));
        Assert.Equal(1, animator.GetLayerIndex("Aim"));
    }

    [Fact]
    public void A_mask_keeps_a_layer_off_the_bones_outside_it()
    {
        var controller = new AnimatorController("Mask");
        controller.AddLayer("Base Layer").AddState("Ahead", HeadTurn("Ahead", 0f));
        var legs = controller.AddLayer("Legs");
        legs.avatarMask = new AvatarMask(HumanBodyBones.LeftUpperLeg);
        legs.AddState("Aside", HeadTurn("Aside", 90f));
        var animator = Character(controller, rig: true);

        Frames(1);

        Assert.Equal(0f, HeadYaw(animator), 2);
    }

    /// <summary>
    /// Each name is looked up by reflection, so it must match a public static method of
    /// HumanoidClips that takes no arguments.
    /// </summary>
    [Theory]
    [InlineData("Aim")]
    [InlineData("Reload")]
    [InlineData("Throw")]
    [InlineData("Crouch")]
    public void A_mirrored_clip_puts_each_hand_and_foot_where_its_twin_was_seen_in_a_mirror(string humanoid)
    {
        Vector3[] Limbs(bool mirror)
        {
            var clip = (AnimationClip)typeof(HumanoidClips).GetMethod(humanoid)!.Invoke(null, null)!;
            clip.mirror = mirror;
            var controller = new AnimatorController(humanoid);
            controller.AddLayer("Base Layer").AddState("Pose", clip);
            var animator = Character(controller, rig: true);
            Frames(4);
            var root = animator.transform.position;
            // Left and right stand side by side in this order, hands at 0 and 1, feet at 2 and 3;
            // the index swap in the last loop depends on it.
            var limbs = new[] { HumanBodyBones.LeftHand, HumanBodyBones.RightHand, HumanBodyBones.LeftFoot, HumanBodyBones.RightFoot }
                .Select(bone => animator.GetBoneTransform(bone)!.position - root).ToArray();
            return limbs;
        }

        var plain = Limbs(false);
        var mirrored = Limbs(true);

        static Vector3 Seen(Vector3 p) => p with { X = -p.X };
        // A symmetric pose would equal its mirror image and pass even if mirroring did nothing, so
        // the plain pose must be lopsided by more than 0.02 in sum.
        Assert.True(Vector3.Distance(plain[0], Seen(plain[1])) + Vector3.Distance(plain[2], Seen(plain[3])) > 0.02f, "the pose is symmetric: nothing to mirror");
        // The exclusive or with 1 swaps each limb with its twin: 0 with 1 and 2 with 3. The
        // mirrored left hand is thus compared with the plain right hand, reflected across X.
        for (var limb = 0; limb < 4; limb++)
            Assert.True(Vector3.Distance(Seen(plain[limb ^ 1]), mirrored[limb]) < 1e-3f, $"limb {limb}: {mirrored[limb]} against {Seen(plain[limb ^ 1])}");
    }

    // Throwing is lopsided in the arms and turns the spine: the arms-only mirror must leave the spine's turn alone.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_mirror_layer_blends_the_pose_beneath_toward_the_mirrored_clip_by_its_weight_on_its_mask_only(float weight)
    {
        // Gives local rotations indexed by bone number; bones the rig lacks get identity, so the
        // array has no gaps and the enum can index it directly.
        Quaternion[] Bones(bool mirroredClip, bool mirrorLayer)
        {
            var clip = HumanoidClips.Throw();
            clip.mirror = mirroredClip;
            var controller = new AnimatorController("Mirror");
            controller.AddLayer("Base Layer").AddState("Pose", clip);
            if (mirrorLayer)
            {
                var mirror = controller.AddLayer("Mirrored arms");
                mirror.blendingMode = AnimatorLayerBlendingMode.Mirror;
                mirror.avatarMask = new AvatarMask(HumanBodyBones.LeftUpperArm, HumanBodyBones.RightUpperArm, HumanBodyBones.LeftLowerArm, HumanBodyBones.RightLowerArm);
            }
            var animator = Character(controller, rig: true);
            // Also runs when no mirror layer was added, so setting the weight of a layer that does
            // not exist must not throw.
            animator.SetLayerWeight(1, weight);
            Frames(4);
            return [.. Enumerable.Range(0, (int)HumanBodyBones.LastBone).Select(bone => animator.GetBoneTransform((HumanBodyBones)bone)?.localRotation ?? Quaternion.Identity)];
        }

        // Three characters run the same clip for the same time: unmirrored, mirrored as a clip,
        // and unmirrored with the mirror layer on top. The first two are the ends between which
        // the third must lie.
        var (plain, mirrored, layered) = (Bones(false, false), Bones(true, false), Bones(false, true));

        foreach (var bone in new[] { HumanBodyBones.LeftUpperArm, HumanBodyBones.RightUpperArm, HumanBodyBones.LeftLowerArm, HumanBodyBones.RightLowerArm })
        {
            var expected = Rotation.Slerp(plain[(int)bone], mirrored[(int)bone], weight);
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is dropped; a value near 1 means the rotations agree.
            Assert.True(MathF.Abs(Quaternion.Dot(expected, layered[(int)bone])) > 0.99999f, $"{bone} is not {weight} of the way to its mirror image");
        }
        // Guards the next check: if mirroring the clip did not alter the spine, a layer that
        // ignored its mask would go unnoticed.
        Assert.True(MathF.Abs(Quaternion.Dot(plain[(int)HumanBodyBones.Spine], mirrored[(int)HumanBodyBones.Spine])) < 0.999f, "the spine does not turn: nothing to keep");
        Assert.Equal(plain[(int)HumanBodyBones.Spine], layered[(int)HumanBodyBones.Spine]);
    }

    /// <summary>
    /// Rows fill several event fields at once to show which one the receiver gets: Lean with int 3
    /// and float 0.25 must log 0.25, and Spawn must log the object's name, or none without an
    /// object.
    /// </summary>
    public static TheoryData<string, int, float, string?, bool, string> EventArguments => new()
    {
        { "Step", 0, 0f, null, false, "Step 0" },
        { "Step", 2, 1.5f, "x", true, "Step 2" },
        { "Lean", 0, 0f, null, false, "Lean 0" },
        { "Lean", 3, 0.25f, "x", true, "Lean 0.25" },
        { "Shout", 1, 0f, null, false, "Shout " },
        { "Shout", 1, 2f, "hey", true, "Shout hey" },
        { "Whole", 4, 0f, "x", true, "Whole Whole" },
        { "Spawn", 7, 0f, null, false, "Spawn none" },
        { "Spawn", 7, 1f, "x", true, "Spawn prop" },
        { "Footstep", 5, 5f, "x", true, "Footstep" },
    };

    [Theory]
    [MemberData(nameof(EventArguments))]
    public void Events_pass_the_field_that_matches_the_receivers_parameter(string method, int intValue, float floatValue, string? text, bool withObject, string expected)
    {
        var clip = Clip("Act", 1f);
        clip.AddEvent(new AnimationEvent(0.5f, method)
        {
            intParameter = intValue,
            floatParameter = floatValue,
            stringParameter = text,
            objectReferenceParameter = withObject ? new GameObject("prop") : null,
        });
        var controller = new AnimatorController("Acts");
        controller.AddLayer("Base Layer").AddState("Act", clip);
        var animator = Character(controller);
        var log = animator.gameObject.AddComponent<EventLog>();

        // Three frames of 0.25 s end at 0.75, past the event at 0.5 but short of a second cycle,
        // so one call is expected.
        Frames(3, 0.25f);

        Assert.Equal([expected], log.calls);
    }

    [Fact]
    public void Events_fire_once_each_time_the_clip_passes_them_also_when_a_frame_jumps()
    {
        var walk = Clip("Walk", 1f);
        walk.AddEvent(new AnimationEvent(0f, "Footstep"));
        walk.AddEvent(new AnimationEvent(0.5f, "Shout") { stringParameter = "hey" });
        var controller = new AnimatorController("Steps");
        controller.AddLayer("Base Layer").AddState("Walk", walk);
        var animator = Character(controller);
        var log = animator.gameObject.AddComponent<EventLog>();

        Frames(1, 0.25f);
        Assert.Equal(["Footstep"], log.calls);
        Frames(1, 0.25f);
        Assert.Equal(["Footstep", "Shout hey"], log.calls);

        // From 0.5 to 2.75 in one frame: the start of cycles 1 and 2, the middles of 1 and 2.
        Time.maximumDeltaTime = 5f;
        // The higher limit set above lets the whole 2.25 s count as one step.
        Runtime.Tick(2.25f);
        // One call of each kind came from the first two frames; taking it off leaves the two from
        // the jump.
        Assert.Equal(2, log.calls.Count(c => c == "Footstep") - 1);
        Assert.Equal(2, log.calls.Count(c => c == "Shout hey") - 1);
    }

    [Fact]
    public void Root_motion_moves_the_object_by_the_clip_speed_along_its_facing()
    {
        var controller = new AnimatorController("Walker");
        controller.AddLayer("Base Layer").AddState("Walk", HumanoidClips.Walk());
        var animator = Character(controller, rig: true);
        // A quarter turn about Y points the forward axis at +X. Ten frames of 0.1 s at 1.5 m/s
        // then give X 1.5 and leave Z at 0.
        animator.transform.rotation = Rotation.AngleAxis(90f, Vector3.UnitY);
        animator.applyRootMotion = true;

        Frames(10);

        Assert.Equal(1.5f, animator.transform.position.X, 3);
        Assert.Equal(0f, animator.transform.position.Z, 3);
        Assert.Equal(1.5f, animator.velocity.Length(), 3);
    }

    [Fact]
    public void A_behaviour_with_OnAnimatorMove_takes_the_root_motion_itself()
    {
        var controller = new AnimatorController("Walker");
        controller.AddLayer("Base Layer").AddState("Run", HumanoidClips.Run());
        var animator = Character(controller);
        animator.applyRootMotion = true;
        var mover = animator.gameObject.AddComponent<RootMotionReader>();

        Frames(2);

        Assert.Equal(Vector3.Zero, animator.transform.position);
        Assert.Equal(2, mover.deltas.Count);
        // Run moves at 4 m/s, so a 0.1 s frame gives 0.4.
        Assert.Equal(0.4f, mover.deltas[1].Z, 4);
        // As nothing moves the object, the root position offered in the second frame is only that
        // frame's delta, not the sum of two.
        Assert.Equal(mover.deltas[1], mover.rootPositions[1]);
    }

    [Fact]
    public void Root_motion_and_IK_callbacks_follow_the_components_as_they_come_and_go()
    {
        var controller = new AnimatorController("Runner");
        controller.AddLayer("Base Layer").iKPass = true;
        controller.layerList[0].AddState("Run", HumanoidClips.Run());
        var animator = Character(controller, rig: true);
        animator.applyRootMotion = true;
        var go = animator.gameObject;
        Frames(1);
        // Kept as a mark: an unchanged position later means a receiver took the motion, a changed
        // one that the animator applied it.
        var moved = animator.transform.position;
        Assert.NotEqual(Vector3.Zero, moved);

        // Receivers added after the animator ran take the root motion and the IK pass.
        var mover = go.AddComponent<RootMotionReader>();
        var ik = go.AddComponent<HandReacher>();
        Frames(1);
        Assert.Equal(moved, animator.transform.position);
        Assert.Single(mover.deltas);
        Assert.Equal([0], ik.layers);

        // Gone, and another component in the mover's place: root motion moves the object again, nobody is called.
        EngineObject.DestroyImmediate(mover);
        EngineObject.DestroyImmediate(ik);
        go.AddComponent<BoxCollider>();
        Frames(1);
        Assert.NotEqual(moved, animator.transform.position);
        Assert.Single(mover.deltas);
        Assert.Equal([0], ik.layers);

        // A switched-off receiver is skipped and called again once it is back on.
        var later = go.AddComponent<RootMotionReader>();
        later.enabled = false;
        Frames(1);
        later.enabled = true;
        Frames(1);
        Assert.Single(later.deltas);
    }

    /// <summary>
    /// At 0 only Walk counts (1.5 m/s) and above the last threshold of 1 only Run (4 m/s). Halfway,
    /// Walk covers 1.5 m in its 1 s and Run 2.8 m in its 0.7 s; half of each gives the 0.75 and 1.4
    /// below.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f)]
    // Children share the normalized time, so halfway both play over the mean length (0.85 s): (0.75 + 1.4) / 0.85.
    [InlineData(0.5f, 2.5294f)]
    [InlineData(2f, 4f)]
    public void A_blend_tree_mixes_its_children_by_the_parameter(float speed, float metresPerSecond)
    {
        var controller = new AnimatorController("Locomotion").AddParameter("Speed", AnimatorControllerParameterType.Float);
        var tree = new BlendTree("Move", "Speed").AddChild(HumanoidClips.Walk(), 0f).AddChild(HumanoidClips.Run(), 1f);
        controller.AddLayer("Base Layer").AddState("Move", tree);
        var animator = Character(controller, rig: true);
        animator.SetFloat("Speed", speed);

        Frames(1);

        Assert.Equal(metresPerSecond, animator.velocity.Z, 3);
    }

    /// <summary>
    /// With its own clock each child keeps its speed, so the result is a straight mix: 0.5 gives
    /// (1.5 + 4) / 2 = 2.75, and 0.25 gives 1.5 + 0.25 * 2.5 = 2.125.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2.75f)]
    [InlineData(0.25f, 2.125f)]
    public void Children_on_their_own_time_keep_their_root_speeds_in_the_blend(float speed, float metresPerSecond)
    {
        var controller = new AnimatorController("Locomotion").AddParameter("Speed", AnimatorControllerParameterType.Float);
        var tree = new BlendTree("Move", "Speed") { synchronizeChildren = false }.AddChild(HumanoidClips.Walk(), 0f).AddChild(HumanoidClips.Run(), 1f);
        controller.AddLayer("Base Layer").AddState("Move", tree);
        var animator = Character(controller, rig: true);
        animator.SetFloat("Speed", speed);

        Frames(3);

        Assert.Equal(metresPerSecond, animator.velocity.Z, 3);
    }

    [Fact]
    public void The_IK_pass_brings_the_hand_to_its_goal_with_the_elbow_toward_the_hint()
    {
        var controller = new AnimatorController("Aim");
        controller.AddLayer("Base Layer").iKPass = true;
        controller.layerList[0].AddState("Idle", HumanoidClips.Idle());
        var animator = Character(controller, rig: true);
        var ik = animator.gameObject.AddComponent<HandReacher>();
        var goal = new Vector3(0.3f, 1.2f, 0.4f);
        ik.goal = goal;
        ik.elbow = new Vector3(0.6f, 1f, 0f);

        Frames(1);

        var hand = animator.GetBoneTransform(HumanBodyBones.RightHand)!.position;
        Assert.True(Vector3.Distance(hand, goal) < 0.01f, $"hand at {hand}");
        Assert.Equal([0], ik.layers);
        var elbow = animator.GetBoneTransform(HumanBodyBones.RightLowerArm)!.position;
        // Several elbow positions can bring the hand to the goal; the hint at X 0.6 must pull it
        // outward.
        Assert.True(elbow.X > 0.2f, $"elbow at {elbow}");

        // At weight 0 the hand must go back to the clip's pose, away from the goal, so the
        // previous frame's IK result may not linger.
        ik.weight = 0f;
        Frames(1);
        Assert.True(Vector3.Distance(animator.GetBoneTransform(HumanBodyBones.RightHand)!.position, goal) > 0.2f);
    }

    [Fact]
    public void Look_at_turns_the_head_toward_the_point()
    {
        var controller = new AnimatorController("Look");
        controller.AddLayer("Base Layer").iKPass = true;
        controller.layerList[0].AddState("Idle", HumanoidClips.Idle());
        var animator = Character(controller, rig: true);
        animator.gameObject.AddComponent<HandReacher>().lookAt = new Vector3(5f, 1.7f, 5f);

        Frames(1);

        var forward = animator.GetBoneTransform(HumanBodyBones.Head)!.forward;
        // X and Z of the target are equal, so the heading is 45 degrees; precision 0 rounds to
        // whole degrees, and the head's pitch is left out.
        Assert.Equal(45f, MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg, 0);
    }

    [Fact]
    public void Bones_are_found_on_the_rig_and_missing_without_one()
    {
        var controller = new AnimatorController("Any");
        controller.AddLayer("Base Layer");
        var human = Character(controller, rig: true);
        var prop = Character(controller);

        Assert.True(human.isHuman);
        Assert.Equal("LeftHand", human.GetBoneTransform(HumanBodyBones.LeftHand)!.name);
        // A human rig need not have every bone: callers must expect null for one it lacks, as for
        // a character without a rig.
        Assert.Null(human.GetBoneTransform(HumanBodyBones.Jaw));
        Assert.False(prop.isHuman);
        Assert.Null(prop.GetBoneTransform(HumanBodyBones.Head));
    }

    /// <summary>
    /// Passes names and not clips, so each case shows as readable text; the test finds the clip
    /// again with Single, which throws if two clips share a name.
    /// </summary>
    public static TheoryData<string> ProceduralClips => [.. Clips().Select(c => c.name)];

    static AnimationClip[] Clips() =>
    [
        HumanoidClips.Idle(), HumanoidClips.Walk(), HumanoidClips.Run(), HumanoidClips.StrafeLeft(), HumanoidClips.StrafeRight(),
        HumanoidClips.Crouch(), HumanoidClips.CoverLean(), HumanoidClips.CoverLean(toRight: false), HumanoidClips.Aim(), HumanoidClips.Fire(),
        HumanoidClips.Reload(), HumanoidClips.Throw(), HumanoidClips.Hit(), HumanoidClips.Down(), HumanoidClips.Die(), HumanoidClips.Drive(),
    ];

    [Theory]
    [MemberData(nameof(ProceduralClips))]
    public void Every_procedural_clip_poses_the_rig_away_from_the_bind_pose(string clipName)
    {
        var clip = Clips().Single(c => c.name == clipName);
        var controller = new AnimatorController("Pose");
        controller.AddLayer("Base Layer").AddState(clip.name, clip);
        var animator = Character(controller, rig: true);
        Frames(3);

        var moved = 0;
        for (var bone = HumanBodyBones.Hips; bone < HumanBodyBones.LastBone; bone++)
            if (animator.GetBoneTransform(bone) is { } t)
            {
                Assert.False(float.IsNaN(t.position.X) || float.IsNaN(t.rotation.W), $"{bone} is not finite");
                // Counts bones turned more than 5 degrees from identity, so tiny tremors do not
                // pass for a pose.
                moved += Rotation.Angle(Quaternion.Identity, t.localRotation) > 5f ? 1 : 0;
            }
        Assert.True(moved >= 2, $"{clipName} moved {moved} bones");
    }

    [Fact]
    public void Crouching_lowers_the_hips()
    {
        var controller = new AnimatorController("Pose");
        controller.AddLayer("Base Layer").AddState("Crouch", HumanoidClips.Crouch());
        var animator = Character(controller, rig: true);
        Frames(1);

        Assert.InRange(animator.GetBoneTransform(HumanBodyBones.Hips)!.position.Y, 0.4f, 0.6f);
    }
}
