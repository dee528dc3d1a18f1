/*
 * Tests two distortion effects over simulated time: the pooled ring of an explosion and the dream
 * that fades to white before loading a scene. Each test builds the objects its component looks
 * for, runs frames through EffectsScene and checks the state at chosen moments. The ring test also
 * covers the return to the pool and the reuse of the same instance.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.Toolkit.Pooling;

namespace Game.Tests.Effects;

public class DistortionTests
{
    [Fact]
    public void An_explosion_ring_grows_fades_after_its_delay_and_goes_back_to_its_pool()
    {
        using var scene = new EffectsScene();
        // Resources.Load below asks for the path registered here, whereas the pool spawns by the
        // object's own name, so both must match.
        Prefabs.Register("FX/DistortionRing", () =>
        {
            var ring = new GameObject("DistortionRing");
            ring.AddComponent<MeshRenderer>().sharedMaterial = new Material();
            ring.AddComponent<DistortionRing>();
            return ring;
        });
        var pool = PoolManager.Create("FX");
        pool.CreatePrefabPool(new PrefabPool(Resources.Load<GameObject>("FX/DistortionRing")!.transform));

        var ring = pool.Spawn("DistortionRing")!;
        ring.localScale = Vector3.One;
        // Nine frames in, the ring has grown but its alpha is still at 0.2, as the fade waits for
        // its delay.
        EffectsScene.RunFor(0.15f);
        var material = ring.GetComponent<MeshRenderer>()!.sharedMaterial!;
        Assert.Equal(0.2f, material.color.a, 3);
        Assert.True(ring.localScale.X > 15f);
        EffectsScene.RunFor(0.5f);
        Assert.True(material.color.a < 0.1f);

        // The cap of 300 frames, five seconds, turns a ring that stays active into a failed
        // assertion and not an endless loop.
        for (var i = 0; i < 300 && ring.gameObject.activeSelf; i++)
            EffectsScene.Run(1);
        Assert.False(ring.gameObject.activeSelf);
        Assert.Equal(0, pool.GetPrefabPool("DistortionRing")!.SpawnedCount);
        var again = pool.Spawn("DistortionRing")!;
        Assert.Same(ring, again);
        // Read before another frame runs, this shows that spawning itself restores the alpha that
        // the first life had faded.
        Assert.Equal(1f, again.GetComponent<DistortionRing>()!._alpha);
    }

    [Fact]
    public void A_dream_fades_to_white_and_then_loads_its_scene()
    {
        using var scene = new EffectsScene();
        var loaded = false;
        // The registered callback just sets a flag, so the test can see the moment of loading
        // without a real scene.
        SceneManager.Register(90, "Dream Target", _ => loaded = true);
        new GameObject(DistortionDream.WhiteFadeName).AddComponent<FadeScreenControl>();
        var look = new GameObject("Look");
        look.transform.position = new Vector3(1f, 2f, 3f);
        var dreamObject = new GameObject("Dream");
        new GameObject("Mesh").transform.SetParent(dreamObject.transform, false);
        dreamObject.transform.GetChild(0).gameObject.AddComponent<MeshRenderer>().sharedMaterial = new Material();
        var dream = dreamObject.AddComponent<DistortionDream>();
        dream.PlayerLookTransform = look.transform;
        EffectsScene.Run(1);
        // The dream hides its object on the first frame, so DreamFadeAndLoad is called on an
        // inactive object and has to work from there.
        Assert.False(dreamObject.activeSelf);

        dream.DreamFadeAndLoad("Dream Target");
        // After 2.5 seconds the dream sits at the player's look position but nothing is loaded;
        // the load must come by 5.5 seconds.
        EffectsScene.RunFor(2.5f);
        Assert.Equal(look.transform.position, dreamObject.transform.position);
        Assert.False(loaded);

        EffectsScene.RunFor(3f);
        Assert.True(loaded);
    }
}
