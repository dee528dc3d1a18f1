/*
 * Loads another player's copy into a MissionScene, lets it stand or crouch, and checks the four
 * leg colliders against the floor and against the drawn leg bones. The scene is created per test
 * before the constructor registers its components, and Dispose ends it.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Tests.Mission;
using static Enumerations.BodyParts;

namespace Game.Tests.Characters;

/// <summary>The hit shapes on another player's copy follow its legs, standing or crouched.</summary>
public sealed class CopyHitShapesTests : IDisposable
{
    const float Frame = 0.05f;
    const float Slack = 0.005f;

    readonly MissionScene scene = new();

    public CopyHitShapesTests() => MissionSceneComponents.Register();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_leg_shapes_stay_above_the_floor_and_cover_hips_knees_and_shins(bool crouched)
    {
        var copy = GameObject.Instantiate(Resources.Load<GameObject>(MPMatch.ServerPlayerTemplate)!);
        var animator = copy.GetComponent<Animator>()!;
        Runtime.Tick(Frame);
        animator.SetBool("Crouch", crouched);
        // Forty ticks of 0.05 s give the animator two seconds to finish blending, so the shapes
        // are measured in the settled pose.
        for (var i = 0; i < 40; i++)
            Runtime.Tick(Frame);
        Assert.Equal(crouched, animator.GetCurrentAnimatorStateInfo(0).IsName("Crouch"));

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
            // A point 0.17 down the shin bone's own axis, so it follows the bone when the knee
            // bends.
            var midShin = shin.TransformPoint(new Vector3(0, -0.17f, 0));
            // ClosestPoint gives back the point itself when it lies inside the collider, so a
            // covered point has distance 0. Any of the four shapes may cover it.
            foreach (var point in new[] { thigh.position, shin.position, midShin })
                Assert.True(legs.Any(leg => Vector3.Distance(leg.ClosestPoint(point), point) < Slack), $"{side} leg uncovered at {point}");
        }
    }

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a renamed bone fails here.
    /// </summary>
    static Transform Bone(GameObject copy, string name) =>
        copy.GetComponentsInChildren<Transform>().Single(node => node.name == name);
}
