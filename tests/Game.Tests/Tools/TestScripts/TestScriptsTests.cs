/*
 * Puts each developer aid on a fresh object, runs it for a set number of ticks and reads its
 * result from static fields, the image colour, the log or the data folder. Application.identifier
 * is global, so its value is captured when the test instance is built and restored in Dispose.
 */
using System.Numerics;
using Engine;
using Engine.InputSystem;
using Engine.UI;

namespace Game.Tests.DeveloperTools;

/// <summary>The test scene's aids: the frame-time probe, the icon screenshot, the crash triggers and the overlap check.</summary>
public sealed class TestScriptsTests : IDisposable
{
    readonly TempDataFolder folder = new();
    readonly LogCapture log = new();
    readonly string identifier = Application.identifier;

    [Fact]
    public void The_probe_averages_the_first_ten_seconds_apart_from_the_whole_run()
    {
        new GameObject("Probe").AddComponent<Performance>();

        EngineSandbox.Tick(500, 0.02f);
        Assert.Equal((20f, 20f), (Performance.StartAvrageMs, Performance.FinalAvrageMs), Tolerance);
        // The first 500 ticks last exactly 10 seconds at 20 ms. These 500 at 60 ms bring the mean
        // per frame to (500 × 20 + 500 × 60) / 1000 = 40, whereas a mean weighted by time would be
        // 50. The start average must stay at 20.
        EngineSandbox.Tick(500, 0.06f);

        Assert.Equal(20f, Performance.StartAvrageMs, 0.01f);
        Assert.Equal(40f, Performance.FinalAvrageMs, 0.5f);
    }

    static readonly IEqualityComparer<(float, float)> Tolerance =
        EqualityComparer<(float, float)>.Create((a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void S_saves_the_products_icon_picture_in_the_data_folder_only_in_a_development_build(bool development)
    {
        Application.identifier = development ? GameSparksSettingsHelper.DevelopmentBundleIdentifier : GameSparksSettingsHelper.LiveBundleIdentifier;
        var icon = new GameObject("Icon").AddComponent<TakeScreenShotIcon>();
        var input = InputSimulator.Install();
        EngineSandbox.Tick(1, 0.02f);

        input.Press(KeyCode.S);
        EngineSandbox.Tick(3, 0.02f);

        var path = Path.Combine(folder.DataPath, "Heist_Icon_0.png");
        // The name is set in both builds; only the file and its log line depend on the development
        // identifier.
        Assert.Equal("Heist_Icon_0.png", icon.FileName);
        Assert.Equal(development, File.Exists(path));
        Assert.Equal(development, log.Infos.Contains("Screenshot saved to " + path));
    }

    [Fact]
    public void The_crash_goes_to_the_forced_crash_and_the_exception_test_fails_unhandled()
    {
        var crashes = new GameObject("Crashes").AddComponent<CrashApp>();
        var forced = new List<string>();
        // Replaces the real crash with a recorder, as the test process would not survive it.
        CrashApp.ForceCrash = forced.Add;

        crashes.Crash();

        Assert.Single(forced);
        Assert.ThrowsAny<IOException>(crashes.ExceptionTest);
    }

    /// <summary>
    /// The rectangle is 50 wide, so a left of -40 still leaves 10 on the screen, while -50 puts its
    /// right edge exactly on the border.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, true)]
    [InlineData(-40f, 100f, true)]
    // Touching the screen's left or top edge is not an overlap.
    [InlineData(-50f, 100f, false)]
    [InlineData(100f, 800f, false)]
    [InlineData(2000f, 100f, false)]
    public void The_image_is_white_while_the_rectangle_overlaps_the_screen_and_red_otherwise(float left, float bottom, bool white)
    {
        var probe = new GameObject("Probe").AddComponent<RectTransform>();
        // With a zero pivot the position is the lower left corner, which is what the test's
        // parameters give.
        probe.pivot = Vector2.Zero;
        probe.sizeDelta = new Vector2(50f, 50f);
        probe.position = new Vector3(left, bottom, 0f);
        var image = probe.gameObject.AddComponent<Image>();
        var test = new GameObject("Overlap").AddComponent<OverlapTest>();
        (test.RT, test.IM) = (probe, image);

        EngineSandbox.Tick(1, 0.02f);

        Assert.Equal(white ? Color.white : new Color(1f, 0f, 0f, 1f), image.color);
    }

    public void Dispose()
    {
        Application.identifier = identifier;
        log.Dispose();
        folder.Dispose();
    }
}
