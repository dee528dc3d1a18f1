using Engine.Rendering;
using Engine.SceneManagement;
using Engine.UI;

namespace Game.Desktop.Demos;

/// <summary>
/// A lit floor with a red box, a blue box and a green ball seen through the game camera's screen effects. The
/// environment variable <see cref="EffectVariable"/> picks one effect, held from the fifth frame on: "flash"
/// (flash-bang), "gas" (tear gas), "kill" (kill flash and glare), "death" (death desaturation) or "slow" (the 30-frame
/// half-speed slow motion from frame 20, shown by a real-time bar above a game-time bar); unset, the effects take
/// turns every three seconds.
/// </summary>
public static class ScreenEffectsDemo
{
    public const string Name = "ScreenEffectsDemo";

    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "effects";

    public const string EffectVariable = "HEIST_DEMO_EFFECT";
    const int BuildIndex = 110;
    const int LookupSize = 16;

    public static readonly Color RealTimeBarColor = new(1f, 0.85f, 0.1f);
    public static readonly Color GameTimeBarColor = new(0.1f, 0.85f, 1f);

    public static void Register() => SceneManager.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        Application.targetFrameRate = 60;
        // At this physics step a one-second half-speed slow motion lasts 30 frames.
        Time.fixedDeltaTime = 1f / 30f;

        var cameraObject = new GameObject("Actor") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.25f, 0.3f, 0.4f);
        cameraObject.transform.position = new Vector3(0f, 3f, -8f);
        cameraObject.transform.LookAt(new Vector3(0f, 0.6f, 0f));
        ResourceManager.GameCamera = camera;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.intensity = 1f;
        sun.transform.rotation = Rotation.FromEuler(new Vector3(50f, -30f, 0f));
        DemoShapes.Shape("Floor", PrimitiveType.Plane, Vector3.Zero, new Vector3(2f, 1f, 2f), new Color(0.55f, 0.55f, 0.55f));
        DemoShapes.Shape("Red Box", PrimitiveType.Cube, new Vector3(-2.2f, 0.8f, 0f), new Vector3(1.6f, 1.6f, 1.6f), new Color(0.9f, 0.1f, 0.1f));
        DemoShapes.Shape("Blue Box", PrimitiveType.Cube, new Vector3(2.2f, 0.8f, 0f), new Vector3(1.6f, 1.6f, 1.6f), new Color(0.1f, 0.2f, 0.95f));
        DemoShapes.Shape("Green Ball", PrimitiveType.Sphere, new Vector3(0f, 0.7f, 1.5f), new Vector3(1.4f, 1.4f, 1.4f), new Color(0.1f, 0.8f, 0.2f));

        var volume = new GameObject("Global Volume").AddComponent<PostProcessVolume>();
        volume.profile.Add<ColorAdjustments>();
        volume.profile.Add<ColorGrading>().contribution = 0f;

        var player = new GameObject("Player");
        var container = ResourceManager.PlayerContainer = player.AddComponent<PlayerContainer>();
        container.PlayerControlSc = player.AddComponent<PlayerControl>();
        container.LookSc = player.AddComponent<Look>();
        container.InventorySc = player.AddComponent<Inventory>();
        container.InventorySc.CurrentWeapon = player.AddComponent<WeaponInterface>();

        cameraObject.AddComponent<CameraShake>().EyeObject = cameraObject;
        var blur = cameraObject.AddComponent<CustomBlur>();
        blur.m_Shader = Shader.Find("Hidden/CustomBlur");
        var kill = cameraObject.AddComponent<KillPostEffect>();
        kill.WhiteIntesity = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 1.2f), new Keyframe(0.4f, 0f));
        kill.DesaturationIntesity = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 0.6f), new Keyframe(0.4f, 0f));
        var dead = cameraObject.AddComponent<DeadPostEffect>();
        dead.m_Shader = Shader.Find("Hidden/DeadEffect");
        dead.AmplifyColorEffectSc = volume;
        dead.LutTextureForBlendEffect = DeathLookup();
        dead.WhiteIntesity = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.05f, 0.3f), new Keyframe(0.3f, 0f));
        dead.DesaturationIntesity = AnimationCurve.Linear(0f, 0f, 0.3f, 1f);

        var timeline = new GameObject("Effects Timeline").AddComponent<ScreenEffectsTimeline>();
        timeline.Effect = Environment.GetEnvironmentVariable(EffectVariable);
        timeline.Blur = blur;
        timeline.Kill = kill;
        timeline.Dead = dead;
        timeline.Slow = cameraObject.AddComponent<SlowMotion>();
        (timeline.RealTimeBar, timeline.GameTimeBar) = Bars();
    }

    // Every colour to a darkened grey of its brightness.
    static Texture2D DeathLookup()
    {
        var lookup = new Texture2D(LookupSize * LookupSize, LookupSize);
        for (var b = 0; b < LookupSize; b++)
            for (var r = 0; r < LookupSize; r++)
                for (var g = 0; g < LookupSize; g++)
                {
                    var grey = 0.8f * (0.2126f * r + 0.7152f * g + 0.0722f * b) / (LookupSize - 1);
                    lookup.SetPixel(b * LookupSize + r, g, new Color(grey, grey, grey));
                }
        lookup.Apply();
        return lookup;
    }

    static (RectTransform RealTime, RectTransform GameTime) Bars()
    {
        var canvas = new GameObject("Time Bars").AddComponent<Canvas>();
        return (Bar(canvas.transform, "Real Time", -20f, RealTimeBarColor), Bar(canvas.transform, "Game Time", -60f, GameTimeBarColor));
    }

    static RectTransform Bar(Transform parent, string name, float top, Color color)
    {
        var bar = new GameObject(name, typeof(RectTransform));
        bar.transform.SetParent(parent, false);
        var rect = bar.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = new Vector2(0f, 1f);
        rect.pivot = new Vector2(0f, 1f);
        rect.anchoredPosition = new Vector2(20f, top);
        rect.sizeDelta = new Vector2(0f, 24f);
        bar.AddComponent<Image>().color = color;
        return rect;
    }
}
