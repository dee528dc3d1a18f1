using Engine.Rendering;
using Engine.SceneManagement;
using Engine.Toolkit.Pooling;

namespace Game.Desktop.Demos;

/// <summary>
/// A firing range: bursts at a concrete wall leave tracers and bullet holes, and a crate takes hits until it breaks
/// into pieces; molotovs burst into fire and a smoke bomb smokes. The effects come from the mission's misc pool, as in a mission.
/// </summary>
public static class CombatEffectsDemo
{
    public const string Name = "CombatEffectsDemo";

    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "combat";

    const int BuildIndex = 113;

    public static void Register() => SceneManager.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        ResourceManager.Pool_Miscellaneous = PoolManager.Create("Misc");
        CombatEffectTemplates.AddToMiscPool();

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var view = camera.AddComponent<Camera>();
        view.backgroundColor = new Color(0.18f, 0.2f, 0.24f);
        view.fieldOfView = 50f;
        camera.transform.position = new Vector3(2.2f, 1.7f, -1.5f);
        camera.transform.LookAt(new Vector3(0f, 1.1f, 5f));
        ResourceManager.GameCamera = view;

        var shooter = new GameObject("Shooter");
        shooter.transform.position = new Vector3(-0.6f, 1.3f, 0f);
        ResourceManager.PlayerContainer = shooter.AddComponent<PlayerContainer>();
        ResourceManager.PlayerGameObject = shooter;

        var sun = new GameObject("Directional light").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.intensity = 1.1f;
        sun.transform.rotation = Rotation.FromEuler(new Vector3(40f, -25f, 0f));

        DemoShapes.Shape("Floor", PrimitiveType.Plane, Vector3.Zero, new Vector3(2f, 1f, 2f), new Color(0.5f, 0.47f, 0.43f));
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -0.05f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(20f, 0.1f, 20f);
        var wall = Solid("Wall", new Vector3(0f, 1.5f, 6f), new Vector3(8f, 3f, 0.3f), new Color(0.82f, 0.8f, 0.76f));
        wall.Decail = CombatEffectTemplates.Load(CombatEffectTemplates.BulletHole);
        wall.ParticleOnHit = CombatEffectTemplates.Load(CombatEffectTemplates.HitParticle);

        var crate = Solid("Crate", new Vector3(1.6f, 0.45f, 3.5f), new Vector3(0.9f, 0.9f, 0.9f), new Color(0.55f, 0.38f, 0.2f));
        crate.Type = Enumerations.HitSystemObjects.Destructable;
        crate.HP = 60f;
        crate.Force = 60f;
        crate.ChunksParent = Chunks(new Color(0.55f, 0.38f, 0.2f));
        crate.DestroyParticle = CombatEffectTemplates.Load("BulletHoleFire");

        ResourceManager.RegisterHitEffects();
        new GameObject("Hit effects").AddComponent<HitEffectSystemControl>();
        new GameObject(nameof(DecailManager)).AddComponent<DecailManager>();
        shooter.AddComponent<DemoFiringRange>().Targets = [wall.transform, crate.transform];
        shooter.AddComponent<DemoThrower>().Landing = new Vector3(-1.4f, 0f, 3.2f);

        var help = new GameObject("Help").AddComponent<TitleText>();
        help.text = "Combat effects demo: tracers, bullet holes, a crate that breaks, a molotov and a smoke bomb";
        help.size = 22f;
    }

    // The hit object stays unscaled, so the decals parented to it keep their shape; the box is its child.
    static HitEffectSystem Solid(string name, Vector3 position, Vector3 size, Color color)
    {
        var solid = new GameObject(name);
        solid.transform.position = position;
        solid.AddComponent<BoxCollider>().size = size;
        DemoShapes.Shape(name + " Box", PrimitiveType.Cube, position, size, color);
        GameObject.Find(name + " Box")!.transform.SetParent(solid.transform, true);
        return solid.AddComponent<HitEffectSystem>();
    }

    // Eight pieces of a broken crate, kept as a template outside the scene's drawing until copied.
    static GameObject Chunks(Color color)
    {
        var chunks = new GameObject("Crate Chunks");
        for (var i = 0; i < 8; i++)
        {
            var piece = new GameObject("Piece " + i);
            piece.transform.SetParent(chunks.transform);
            piece.transform.localPosition = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f) * 0.45f;
            piece.transform.localScale = new Vector3(0.42f, 0.42f, 0.42f);
            piece.AddComponent<MeshFilter>().sharedMesh = Mesh.GetPrimitive(PrimitiveType.Cube);
            piece.AddComponent<MeshRenderer>().sharedMaterial = new Material { name = "Crate Piece", color = color };
            piece.AddComponent<BoxCollider>();
        }
        chunks.SetActive(false);
        return chunks;
    }
}
