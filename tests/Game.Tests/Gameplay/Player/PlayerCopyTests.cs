/*
 * Animates copies of the server-player template in fixed 0.05 s steps and checks their bones and
 * leg colliders. The leg and crouch cases start from CrouchedCopy; the shoulder cases take a pair
 * from CopiesIn, run both through Hold in the same ticks and use one copy as the reference for the
 * other. Reflected and Twin turn a reference pose into the expected mirrored one, and Angle
 * measures the gap in degrees. Components are registered in the constructor, before a template is
 * loaded, and the scene lives until Dispose.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Tests.Mission;
using static Enumerations.BodyParts;

namespace Game.Tests.Characters;

/// <summary>Another player's copy from the shipped template and animator: its hit shapes follow its legs, and its pose
/// mirrors when he changes shoulders.</summary>
public sealed class PlayerCopyTests : IDisposable
{
    const float Frame = 0.05f;
    /// <summary>
    /// Tolerance both for dipping under the floor and for a joint lying just outside a collider.
    /// </summary>
    const float Slack = 0.005f;

    readonly MissionScene scene = new();

    public PlayerCopyTests() => MissionSceneComponents.Register();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The 40 ticks give the animator 2 s to reach the state, and the assertion on layer 0 stops a
    /// caller from measuring a pose that is still on its way.
    /// </summary>
    static (GameObject Copy, Animator Animator) CrouchedCopy(bool crouched)
    {
        var copy = GameObject.Instantiate(Resources.Load<GameObject>(MPMatch.ServerPlayerTemplate)!);
        var animator = copy.GetComponent<Animator>()!;
        Runtime.Tick(Frame);
        animator.SetBool("Crouch", crouched);
        Tick(40);
        Assert.Equal(crouched, animator.GetCurrentAnimatorStateInfo(0).IsName("Crouch"));
        return (copy, animator);
    }

    static void Tick(int frames)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(Frame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_leg_shapes_stay_above_the_floor_and_cover_hips_knees_and_shins(bool crouched)
    {
        var (copy, _) = CrouchedCopy(crouched);

        var legs = copy.GetComponentsInChildren<PlayerServerBulletHit>()
            .Where(hit => hit.BodyPart is LeftLeg or LeftLowerLeg or RightLeg or RightLowerLeg)
            .Select(hit => hit.GetComponent<Collider>()!).ToList();
        Assert.Equal(4, legs.Count);
        var floor = copy.transform.position.Y;
        Assert.All(legs, leg => Assert.True(leg.bounds.min.Y >= floor - Slack, $"{leg.name} reaches {leg.bounds.min.Y:F3}, below the floor"));

        foreach (var side in new[] { "Left", "Right" })
        {
            var thigh = Bone(copy, side + "UpperLeg");
            var shin = Bone(copy, side + "LowerLeg");
            var midShin = shin.TransformPoint(new Vector3(0, -0.17f, 0));
            // ClosestPoint gives back the point itself when it lies inside the collider, so a
            // covered joint measures 0; one of the four shapes is enough.
            foreach (var point in new[] { thigh.position, shin.position, midShin })
                Assert.True(legs.Any(leg => Vector3.Distance(leg.ClosestPoint(point), point) < Slack), $"{side} leg uncovered at {point}");
        }
    }

    [Fact]
    public void Changing_shoulders_blends_the_crouch_to_its_mirror_image_and_back()
    {
        var (copy, animator) = CrouchedCopy(true);
        var hands = copy.GetComponent<SwitchHands>()!;
        var (left, right) = (Bone(copy, "LeftUpperLeg"), Bone(copy, "RightUpperLeg"));
        var before = (Left: left.localRotation, Right: right.localRotation);
        Assert.True(Angle(before.Left, before.Right) > 2f, "the crouch is symmetric: nothing to mirror");

        hands.SwitchHandsTrigger();
        Tick(20);
        Assert.Equal(100f, animator.GetFloat("Mirror_Move"), 1);
        // The sides are crossed: the left thigh has to match the reflection of what the right one
        // held before the switch.
        Assert.True(Angle(Reflected(before.Right), left.localRotation) < 0.5f, "the left thigh does not take the right one's pose");
        Assert.True(Angle(Reflected(before.Left), right.localRotation) < 0.5f, "the right thigh does not take the left one's pose");

        hands.SwitchHandsTrigger();
        Tick(20);
        Assert.Equal(0f, animator.GetFloat("Mirror"), 2);
        Assert.True(Angle(before.Left, left.localRotation) < 0.5f, "the left thigh does not come back");
    }

    static readonly HumanBodyBones[] Arms =
    [
        HumanBodyBones.LeftUpperArm, HumanBodyBones.RightUpperArm, HumanBodyBones.LeftLowerArm, HumanBodyBones.RightLowerArm,
        HumanBodyBones.LeftHand, HumanBodyBones.RightHand,
    ];

    /// <summary>
    /// Bones without a side: Twin returns them unchanged, so they are compared with their own
    /// reflection.
    /// </summary>
    static readonly HumanBodyBones[] Spine = [HumanBodyBones.Spine, HumanBodyBones.Chest, HumanBodyBones.Head];

    /// <summary>Two copies posed alike from the same frame on: the shipped one and one whose controller's layers from the
    /// hand-side layers on touch no bone, as the controller stood before it had them.</summary>
    static (Animator Shipped, Animator Beneath) CopiesIn(string pose)
    {
        var template = Resources.Load<GameObject>(MPMatch.ServerPlayerTemplate)!;
        var (shipped, beneath) = (GameObject.Instantiate(template), GameObject.Instantiate(template));
        // The masks go onto a second controller instance, because the shipped copy has to keep its
        // hand-side layers for the two to differ.
        var controller = EngineObject.Instantiate(shipped.GetComponent<Animator>()!.runtimeAnimatorController!);
        foreach (var layer in controller.layerList.Skip(4))
            layer.avatarMask = new AvatarMask();
        beneath.GetComponent<Animator>()!.runtimeAnimatorController = controller;
        var animators = new[] { shipped.GetComponent<Animator>()!, beneath.GetComponent<Animator>()! };
        Runtime.Tick(Frame);
        foreach (var animator in animators)
        {
            // The comparisons write all three flags, so "idle" is the case where none matches; a
            // misspelt pose would also run as idle without an error.
            animator.SetBool("Locomotion", pose == "walking");
            animator.SetBool("Crouch", pose == "crouched");
            animator.SetBool("Reload", pose == "reloading");
        }
        return (animators[0], animators[1]);
    }

    /// <summary>Runs the frames with the copies' hand IK at the weight, as their inventories set it while they hold a weapon.</summary>
    static void Hold(float handIkWeight, int frames, params Animator[] copies)
    {
        // The weight is written to all the copies before each tick, and one tick then advances
        // them together, which keeps their clips at the same time.
        for (var i = 0; i < frames; i++)
        {
            foreach (var copy in copies)
                copy.GetComponent<IKControl>()!.Weights = handIkWeight;
            Runtime.Tick(Frame);
        }
    }

    static Quaternion Pose(Animator copy, HumanBodyBones bone) => copy.GetBoneTransform(bone)!.localRotation;

    /// <summary>
    /// Swaps the side in the enum name: LeftHand loses its first 4 letters and becomes RightHand,
    /// RightHand loses 5, and Spine parses back to itself. Parse throws if the swapped name does
    /// not exist.
    /// </summary>
    static HumanBodyBones Twin(HumanBodyBones bone)
    {
        var name = bone.ToString();
        return Enum.Parse<HumanBodyBones>(name.StartsWith("Left", StringComparison.Ordinal) ? "Right" + name[4..]
            : name.StartsWith("Right", StringComparison.Ordinal) ? "Left" + name[5..] : name);
    }

    // 1.3 s on: mid-stride, a while into the crouch and near the end of the reload.
    [Theory]
    [InlineData("idle")]
    [InlineData("walking")]
    [InlineData("crouched")]
    [InlineData("reloading")]
    public void On_the_right_shoulder_every_bone_keeps_the_pose_of_the_layers_beneath_the_hand_side_ones(string pose)
    {
        var (shipped, beneath) = CopiesIn(pose);

        Hold(1f, 26, shipped, beneath);

        // Without layers above the first ones the two copies would be alike and the loop below
        // would prove nothing.
        Assert.True(shipped.layerCount > 7, "the controller has no layers for the hand sides");
        // LastBone is the end marker and is not visited; bones the rig lacks come back null and
        // are skipped.
        for (var bone = HumanBodyBones.Hips; bone < HumanBodyBones.LastBone; bone++)
            if (shipped.GetBoneTransform(bone) is { } drawn)
                Assert.True(Angle(Pose(beneath, bone), drawn.localRotation) < 1e-3f, $"{bone} moved {Angle(Pose(beneath, bone), drawn.localRotation):F4} degrees off its pose");
        Assert.Equal(beneath.GetBoneTransform(HumanBodyBones.Hips)!.localPosition, shipped.GetBoneTransform(HumanBodyBones.Hips)!.localPosition);
    }

    // On the left shoulder the spine and, while the hand IK holds the weapon, the arms take their twins' poses seen in
    // the mirror; when the IK lets go the arms show the pose beneath, a reload's among them.
    [Theory]
    [InlineData("walking", 1f)]
    [InlineData("reloading", 1f)]
    [InlineData("reloading", 0f)]
    public void On_the_left_shoulder_the_spine_and_the_held_arms_take_their_twins_mirrored_poses(string pose, float handIkWeight)
    {
        // The switched copy has the shipped controller and the other the masked one, so no
        // hand-side layer shapes the reference pose.
        var (left, right) = CopiesIn(pose);
        left.GetComponent<SwitchHands>()!.SwitchHandsTrigger();

        Hold(handIkWeight, 26, left, right);

        Assert.True(Arms.Any(bone => Angle(Reflected(Pose(right, Twin(bone))), Pose(right, bone)) > 2f), "the arms are symmetric: nothing to mirror");
        foreach (var bone in Spine)
            Assert.True(Angle(Reflected(Pose(right, bone)), Pose(left, bone)) < 0.1f, $"{bone} is not mirrored");
        foreach (var bone in Arms)
        {
            // At weight 1 the left hand is held against the right hand's reflection, at weight 0
            // against the reference's own left hand, unmirrored.
            var expected = handIkWeight > 0f ? Reflected(Pose(right, Twin(bone))) : Pose(right, bone);
            Assert.True(Angle(expected, Pose(left, bone)) < 0.1f, $"{bone} is {Angle(expected, Pose(left, bone)):F1} degrees off");
        }
    }

    /// <summary>
    /// Mirrors a rotation across the plane X = 0: the part about X stays and those about Y and Z
    /// change sign, so 30 degrees about Y becomes -30. Applying it twice gives the start back.
    /// </summary>
    static Quaternion Reflected(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    // From the turn between the two, which stays exact near zero where an arc cosine of their dot product does not.
    static float Angle(Quaternion a, Quaternion b)
    {
        // For unit quaternions the vector part's length is the sine of half the angle and W its
        // cosine: a 90 degree turn has 0.707 for both, atan2 gives 45 and doubling restores 90.
        // The absolute W makes q and -q, the same rotation, measure 0.
        var turn = Quaternion.Conjugate(a) * b;
        return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * 180f / MathF.PI;
    }

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a renamed bone fails here and not
    /// as a wrong pose.
    /// </summary>
    static Transform Bone(GameObject copy, string name) =>
        copy.GetComponentsInChildren<Transform>().Single(node => node.name == name);
}
