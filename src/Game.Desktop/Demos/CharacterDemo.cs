using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>A rigged humanoid on a lit floor among boxes: it walks, crouches and aims in turn; Space (or the left mouse
/// button, or the gamepad's right trigger) fires a shot: a spark burst, a tracer line and a sound. A spark fountain
/// burns beside it all the time.</summary>
public static class CharacterDemo
{
    public const string Name = "CharacterDemo";

    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "character";
    const int BuildIndex = 101;

    public static readonly Color BodyColor = new(0.95f, 0.45f, 0.1f);
    public static readonly Color FountainColor = new(0.1f, 0.9f, 1f);

    public static void Register() => SceneManager.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var view = camera.AddComponent<Camera>();
        view.backgroundColor = new Color(0.16f, 0.2f, 0.27f);
        camera.transform.position = new Vector3(0f, 2.6f, -6.5f);
        camera.transform.LookAt(new Vector3(0f, 0.9f, 0f));
        camera.AddComponent<AudioListener>();

        var sun = new GameObject("Sun");
        var sunLight = sun.AddComponent<Light>();
        sunLight.type = LightType.Directional;
        sunLight.color = new Color(1f, 0.95f, 0.85f);
        sunLight.intensity = 0.9f;
        sun.transform.rotation = Rotation.FromEuler(new Vector3(55f, -35f, 0f));
        var lamp = new GameObject("Lamp");
        var lampLight = lamp.AddComponent<Light>();
        lampLight.type = LightType.Point;
        lampLight.color = new Color(1f, 0.7f, 0.4f);
        lampLight.intensity = 1.5f;
        lampLight.range = 6f;
        lamp.transform.position = new Vector3(-2f, 2.5f, 1f);

        Box("Floor", PrimitiveType.Plane, Vector3.Zero, new Vector3(2f, 1f, 2f), new Color(0.5f, 0.52f, 0.55f));
        Box("Crate", PrimitiveType.Cube, new Vector3(-3f, 0.5f, 1.5f), Vector3.One, new Color(0.55f, 0.4f, 0.25f), 15f);
        Box("Crate Stack", PrimitiveType.Cube, new Vector3(-3f, 1.4f, 1.5f), new Vector3(0.8f, 0.8f, 0.8f), new Color(0.5f, 0.36f, 0.22f), -10f);
        Box("Cover Wall", PrimitiveType.Cube, new Vector3(3f, 0.6f, 2f), new Vector3(2.5f, 1.2f, 0.4f), new Color(0.35f, 0.38f, 0.45f), -20f);
        Box("Barrel", PrimitiveType.Cylinder, new Vector3(2.2f, 0.5f, -1.5f), new Vector3(0.7f, 0.5f, 0.7f), new Color(0.2f, 0.45f, 0.3f));

        var fountain = new GameObject("Spark Fountain");
        fountain.transform.position = new Vector3(-1.6f, 0.1f, -1.8f);
        fountain.transform.rotation = Rotation.FromEuler(new Vector3(-90f, 0f, 0f));
        var sparks = fountain.AddComponent<ParticleSystem>();
        // It starts on being added; stop it to set it up, then start it warm.
        sparks.Stop();
        sparks.main.startLifetime = new MinMaxCurve(0.8f, 1.4f);
        sparks.main.startSpeed = new MinMaxCurve(1.5f, 3f);
        sparks.main.startSize = 0.12f;
        sparks.main.startColor = FountainColor;
        sparks.main.gravityModifier = 0.4f;
        sparks.main.prewarm = true;
        sparks.main.simulationSpace = ParticleSystemSimulationSpace.World;
        sparks.emission.rateOverTime = 80f;
        sparks.shape.angle = 15f;
        sparks.shape.radius = 0.05f;
        sparks.Play();

        // Walking turns it right, round a circle about the middle of the floor.
        var character = new GameObject("Character");
        character.transform.position = new Vector3(-1.2f, 0f, 0f);
        var rig = HumanoidRig.Build(character.transform);
        HumanoidMesh.Attach(character.transform, rig, new Material { name = "Body", color = BodyColor });
        var animator = character.AddComponent<Animator>();
        animator.runtimeAnimatorController = DemoCharacter.Controller();
        var shooter = character.AddComponent<DemoCharacter>();
        shooter.rig = rig;
        shooter.shotSound = AudioSynth.Shot();

        var help = new GameObject("Help").AddComponent<TitleText>();
        help.text = "Character demo: Space or left mouse fires, C crouches, right mouse aims";
        help.size = 22f;
    }

    static void Box(string name, PrimitiveType type, Vector3 position, Vector3 scale, Color color, float yaw = 0f)
    {
        var box = new GameObject(name);
        box.transform.position = position;
        box.transform.rotation = Rotation.FromEuler(new Vector3(0f, yaw, 0f));
        box.transform.localScale = scale;
        box.AddComponent<MeshFilter>().sharedMesh = Mesh.GetPrimitive(type);
        box.AddComponent<MeshRenderer>().sharedMaterial = new Material { name = name, color = color };
    }
}
