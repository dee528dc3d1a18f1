/*
 * Runs small scene components through simulated time and checks their state at chosen frames. Most
 * tests build an object, set the component's fields, tick, and look on both sides of a time limit,
 * so the tick counts and step lengths belong to the expected values. Tests that pass no step use
 * the base class's default, and changing that default would shift their limits.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Toolkit.Pooling;

namespace Game.Tests.Ambience;

public class SceneComponentTests : AmbienceTest
{
    /// <summary>
    /// The 0.25 second limit has to fall between the second and third default ticks.
    /// </summary>
    [Fact]
    public void LifeTimeDestroysOnTheFirstFrameAfterItsTimePasses()
    {
        var shell = new GameObject("Shell");
        shell.AddComponent<LifeTime>().SetLifeTime(0.25f);
        Ticks(2);
        Assert.True(shell.Exists());
        Ticks(1);
        Assert.False(shell.Exists());
    }

    [Fact]
    public void APooledLifeTimeOnlyDeactivatesAndStartsAgainWhenSpawned()
    {
        var template = new GameObject("Ragdoll");
        var life = template.AddComponent<LifeTime>();
        // Set on the template before the pool is made, so that spawned ragdolls carry the same
        // settings.
        life.ObjectLifeTime = 0.5f;
        life.OnlyDeactivate = true;
        var pool = PoolManager.Create("Test");
        pool.CreatePrefabPool(new PrefabPool(template.transform));
        var ragdoll = pool.Spawn("Ragdoll", Vector3.Zero, Quaternion.Identity)!;
        Ticks(6);
        Assert.True(ragdoll.Exists());
        Assert.False(ragdoll.gameObject.activeSelf);

        // The ragdoll has switched itself off but still exists; despawning hands it back so that
        // the next spawn can reuse it.
        pool.Despawn(ragdoll);
        var again = pool.Spawn("Ragdoll", Vector3.Zero, Quaternion.Identity)!;
        Assert.Same(ragdoll, again);
        // A timer kept from the first life would already have run out, so being active here shows
        // that it started afresh.
        Ticks(4);
        Assert.True(again.gameObject.activeSelf);
        Ticks(2);
        Assert.False(again.gameObject.activeSelf);
    }

    [Fact]
    public void OutlineHighlightRisesForHalfASecondThenFadesAndHoldsTheOutline()
    {
        var character = new GameObject("Enemy");
        var skin = character.AddComponent<SkinnedMeshRenderer>();
        // The outline values must be on the material before the component starts, because it
        // remembers them, blanks them, and restores them in TurnOn.
        skin.sharedMaterial = new Material();
        skin.sharedMaterial.SetColor("_OutlineColor", Color.yellow);
        skin.sharedMaterial.SetFloat("_Outline", 0.02f);
        var outline = character.AddComponent<TurnOnOffOutline>();
        Ticks(1, 0.02f);
        var material = skin.material;
        Assert.Equal((0f, new Color(0f, 0f, 0f, 0f), Color.red), (material.GetFloat("_Outline"), material.GetColor("_OutlineColor"), material.GetColor("_OverlayColor")));

        outline.TurnOn();
        Assert.Equal((0.02f, Color.yellow), (material.GetFloat("_Outline"), material.GetColor("_OutlineColor")));
        outline.TurnOnHighlightTimer();
        Ticks(10, 0.02f);
        // A switch-off during the highlight leaves the outline at 0.02. By now 10 steps of 0.02
        // make 0.2 seconds, and the overlay has reached 0.8.
        outline.TurnOff();
        Assert.Equal(0.02f, material.GetFloat("_Outline"));
        Assert.Equal(0.8f, material.GetFloat("_Overlay"), 0.01f);

        // Another 0.8 seconds brings the highlight to 1 second in all. The overlay is back at 0,
        // and TurnOff takes effect again.
        Ticks(40, 0.02f);
        Assert.Equal(0f, material.GetFloat("_Overlay"));
        outline.TurnOff();
        Assert.Equal(0f, material.GetFloat("_Outline"));
    }

    [Fact]
    public void DebrisIsPushedAfterATenthOfItsDelayThenRestsSinksAndGoes()
    {
        var debris = new GameObject("Debris");
        debris.transform.position = new Vector3(0f, 10f, 0f);
        debris.AddComponent<BoxCollider>();
        var body = debris.AddComponent<Rigidbody>();
        // Without gravity the velocity stays exactly zero until the push.
        body.useGravity = false;
        var sink = debris.AddComponent<DestroyObjectAfterExplosion>();
        sink.Destroy(1f, new Vector3(0f, 0f, 2f));
        // A delay of 1 puts the push at 0.1 seconds: three steps reach 0.09, and the two after
        // them reach 0.15.
        Ticks(3, 0.03f);
        Assert.Equal(Vector3.Zero, body.velocity);
        Ticks(2, 0.03f);
        Assert.True(body.velocity.Z > 0f);

        // The body came to rest on the first frame, so it has waited five seconds once this is over.
        body.velocity = Vector3.Zero;
        // 250 steps of 0.02 make the 5 seconds of rest, after which the body and collider are
        // removed and the sinking can begin.
        Ticks(250, 0.02f);
        Assert.Null(debris.GetComponent<Rigidbody>());
        Assert.Null(debris.GetComponent<Collider>());
        var sinking = debris.transform.position.Y;
        // Two seconds of sinking lower it by 1 unit, which is 0.5 units a second.
        Ticks(100, 0.02f);
        Assert.Equal(1f, sinking - debris.transform.position.Y, 0.01f);
        Ticks(60, 0.02f);
        Assert.False(debris.Exists());
    }

    [Fact]
    public void RenderQueueAndRendererSwitches()
    {
        var root = new GameObject("Props");
        var first = new GameObject("First").AddComponent<MeshRenderer>();
        first.transform.SetParent(root.transform);
        first.sharedMaterial = new Material();
        // Has no material, so the queue change must get past a renderer with nothing to set.
        var second = new GameObject("Second").AddComponent<MeshRenderer>();
        second.transform.SetParent(root.transform);
        var queue = root.AddComponent<SetRenderQueueInChildren>();
        queue._RenderQueue = RenderQueue.Transparent;
        queue._RenderOffset = 5;
        root.AddComponent<TurnOffRenderers>();
        Ticks(1);
        // Transparent is 3000, and the offset of 5 is added to it.
        Assert.Equal(3005, first.sharedMaterial.renderQueue);
        Assert.False(first.enabled || second.enabled);
    }

    [Fact]
    public void SpentParticlesDeactivateTheirObjectWithinHalfASecond()
    {
        var effect = new GameObject("Sparks");
        var sparks = effect.AddComponent<ParticleSystem>();
        sparks.main.duration = 0.2f;
        sparks.main.loop = false;
        effect.AddComponent<TurnOffParticles>();
        // Stopping and clearing leaves no live particles, so the remaining wait comes from the
        // component and not from the effect.
        sparks.Stop();
        sparks.Clear();
        Ticks(4);
        Assert.True(effect.activeSelf);
        Ticks(2);
        Assert.False(effect.activeSelf);
    }

    /// <summary>
    /// A scale of (1, 1, 1) has length √3, so size 2 becomes about 3.46. A scale of (2, 0, 0) has
    /// length 2 and gives 4, which shows that the factor applies to the authored size and not to
    /// the last result.
    /// </summary>
    [Fact]
    public void ParticleSizesScaleWithTheLengthOfTheLocalScale()
    {
        var effect = new GameObject("Smoke");
        var smoke = effect.AddComponent<ParticleSystem>();
        smoke.main.startSize = 2f;
        var scaler = effect.AddComponent<ScaleParticles>();
        scaler.UpdateScale();
        Assert.Equal(2f * MathF.Sqrt(3f), smoke.main.startSize.constant, 0.0001f);
        effect.transform.localScale = new Vector3(2f, 0f, 0f);
        scaler.UpdateScale();
        Assert.Equal(4f, smoke.main.startSize.constant, 0.0001f);
    }

    [Fact]
    public void ShadowMeshesCombineAsAuthoredIgnoringPlacement()
    {
        var root = new GameObject("Shadows");
        root.AddComponent<MeshFilter>();
        var child = new GameObject("Part");
        child.transform.SetParent(root.transform);
        child.transform.position = new Vector3(5f, 0f, 0f);
        child.AddComponent<MeshFilter>().sharedMesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], triangles = [0, 1, 2] };
        // Cloned before the combiner is added, because the meshes are joined at that moment,
        // without a tick.
        var second = EngineObject.Instantiate(child, root.transform);
        root.AddComponent<FastShadowProjectorCombineMesh>();
        var combined = root.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Equal(6, combined.vertexCount);
        // The second part's indices are shifted by 3, the vertex count of the first.
        Assert.Equal([0, 1, 2, 3, 4, 5], combined.triangles);
        // Vertex 4 is the second part's vertex 1. It stays at X = 1 although the part stands at X
        // = 5, so placement is left out.
        Assert.Equal(Vector3.UnitX, combined.vertices[4]);
        Assert.NotNull(second);
    }
}
