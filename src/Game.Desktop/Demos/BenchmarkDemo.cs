using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>
/// The graphics benchmark in the window: the device signs in to the backend, then the benchmark scene measures the
/// bank scene on stand-in High, Medium and Low profiles, stores its choice and uploads it.
/// </summary>
public static class BenchmarkDemo
{
    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "benchmark";
    public const string Name = "BenchmarkDemo";
    const int DemoIndex = 120;
    const int BenchmarkIndex = 121;

    public static void Register()
    {
        SceneManager.Register(DemoIndex, Name, scene =>
        {
            // Start-up receives these from the backend; the demo runs without that step. Set only here, so no other
            // demo takes them for the device's profiles.
            GameSettings.High ??= new GraphicProfile { ID = 3, ProfileName = "High", FrameCap = 60 };
            GameSettings.Medium ??= new GraphicProfile { ID = 2, ProfileName = "Medium", FrameCap = 30, ScreenPercent = 75 };
            GameSettings.Low ??= new GraphicProfile { ID = 1, ProfileName = "Low", FrameCap = 30, ScreenPercent = 50, ShadowsInMenu = false };
            _ = SignInAndMeasure();
        });
        BenchmarkScene.Register(BenchmarkIndex);
    }

    /// <summary>
    /// The upload needs a session on the backend the program started (or --backend); without one the benchmark still
    /// runs and logs the failed upload.
    /// </summary>
    static async Task SignInAndMeasure()
    {
        await DemoSignIn.SignInAsync("Benchmark demo", "the result is not uploaded.");
        SceneManager.LoadScene(BenchmarkScene.Name);
    }
}
