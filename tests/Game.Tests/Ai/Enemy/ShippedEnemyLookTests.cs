using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

/// <summary>The shipped enemies turn their heads toward the one they fight.</summary>
public sealed class ShippedEnemyLookTests
{
    [Theory]
    [MemberData(nameof(EnemyTemplatesTests.Templates), MemberType = typeof(EnemyTemplatesTests))]
    public void Every_enemy_turns_its_head_to_its_target(string template)
    {
        using var fixture = new SceneFixture();
        var enemy = MissionTemplates.Instantiate("Enemies/", template, "test")!.GetComponent<EnemyAi_Container>()!;
        var head = enemy.GetComponent<Engine.Animation.Animator>()!.GetBoneTransform(Engine.Animation.HumanBodyBones.Head)!;
        EngineSandbox.Tick(2, 0.02f);
        // Well off to the enemy's right and below its eyes: a player crouched behind low cover.
        var target = new GameObject("Target").transform;
        target.position = enemy.transform.position + new Vector3(4f, 0.6f, 3f);

        enemy.SensoryData.Target = target;
        EngineSandbox.Tick(3, 0.02f);

        var toTarget = Vector3.Normalize(target.position - head.position);
        var turnedBy = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(head.forward), toTarget), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(turnedBy < 5f, $"the head looks {turnedBy:0.#} degrees away from its target");
        Assert.Empty(fixture.Errors);
    }
}
