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
    const float Slack = 0.005f;

    readonly MissionScene scene = new();

    public PlayerCopyTests() => MissionSceneComponents.Register();

    public void Dispose() => scene.Dispose();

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
        Assert.True(Angle(Reflected(before.Right), left.localRotation) < 0.5f, "the left thigh does not take the right one's pose");
        Assert.True(Angle(Reflected(before.Left), right.localRotation) < 0.5f, "the right thigh does not take the left one's pose");

        hands.SwitchHandsTrigger();
        Tick(20);
        Assert.Equal(0f, animator.GetFloat("Mirror"), 2);
        Assert.True(Angle(before.Left, left.localRotation) < 0.5f, "the left thigh does not come back");
    }

    static Quaternion Reflected(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    static float Angle(Quaternion a, Quaternion b) => 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * 180f / MathF.PI;

    static Transform Bone(GameObject copy, string name) =>
        copy.GetComponentsInChildren<Transform>().Single(node => node.name == name);
}
