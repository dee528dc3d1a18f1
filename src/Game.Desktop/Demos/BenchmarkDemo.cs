using Engine.Rendering;
using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>
/// The graphics benchmark in the window: the device signs in to the backend, then the benchmark scene measures the
/// bank scene (the authored document when there is one, else a lit room of crates) on stand-in High, Medium and Low
/// profiles, stores its choice and uploads it.
/// </summary>
public static class BenchmarkDemo
{
    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "benchmark";
    public const string Name = "BenchmarkDemo";
    const int DemoIndex = 120;
    const int BenchmarkIndex = 121;
    const int TestSceneIndex = 122;
    const string TestSceneDocument = "scenes/" + BenchMark.TestScene + ".json";
    const string LocalBackendHost = "127.0.0.1";

    public static void Register()
    {
        SceneManager.Register(DemoIndex, Name, scene => _ = SignInAndMeasure());
        BenchmarkScene.Register(BenchmarkIndex);
        if (File.Exists(Path.Combine(Application.contentPath, TestSceneDocument)))
            SceneManager.RegisterDocument(TestSceneIndex, BenchMark.TestScene, TestSceneDocument);
        else
            SceneManager.Register(TestSceneIndex, BenchMark.TestScene, BuildRoom);
        // Start-up receives these from the backend; the demo runs without that step.
        GameSettings.High ??= new GraphicProfile { ID = 3, ProfileName = "High", FrameCap = 60 };
        GameSettings.Medium ??= new GraphicProfile { ID = 2, ProfileName = "Medium", FrameCap = 30, ScreenPercent = 75 };
        GameSettings.Low ??= new GraphicProfile { ID = 1, ProfileName = "Low", FrameCap = 30, ScreenPercent = 50, ShadowsInMenu = false };
    }

    /// <summary>
    /// The upload needs a session on the embedded backend; without one the benchmark still runs and logs the failed
    /// upload.
    /// </summary>
    static async Task SignInAndMeasure()
    {
        try
        {
            BackendService.Backend = new NakamaBackend(LocalBackendHost, "http");
            await BackendService.Backend.DeviceAuthenticationRequest(null, null);
        }
        catch (Exception e)
        {
            Debug.LogError("Benchmark demo: the device could not sign in (" + e.Message + "); the result is not uploaded.");
        }
        SceneManager.LoadScene(BenchmarkScene.Name);
    }

    static void BuildRoom(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().backgroundColor = new Color(0.12f, 0.14f, 0.18f);
        camera.transform.position = new Vector3(0f, 4f, -9f);
        camera.transform.LookAt(new Vector3(0f, 1f, 2f));
        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 0.9f;
        sun.transform.rotation = Rotation.FromEuler(new Vector3(50f, -30f, 0f));
        Box("Floor", PrimitiveType.Plane, Vector3.Zero, new Vector3(2f, 1f, 2f), new Color(0.45f, 0.45f, 0.5f));
        Box("Back Wall", PrimitiveType.Cube, new Vector3(0f, 2f, 8f), new Vector3(16f, 4f, 0.4f), new Color(0.6f, 0.55f, 0.45f));
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 6; column++)
                Box("Crate", PrimitiveType.Cube, new Vector3(-5f + 2f * column, 0.5f, 2f * row), Vector3.One, new Color(0.5f, 0.35f + 0.1f * row, 0.2f));
        }
    }

    static void Box(string name, PrimitiveType type, Vector3 position, Vector3 scale, Color color)
    {
        var box = new GameObject(name);
        box.transform.position = position;
        box.transform.localScale = scale;
        box.AddComponent<MeshFilter>().sharedMesh = Mesh.GetPrimitive(type);
        box.AddComponent<MeshRenderer>().sharedMaterial = new Material { name = name, color = color };
    }
}
