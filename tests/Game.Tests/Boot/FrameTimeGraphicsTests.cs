using Engine;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.Boot;

/// <summary>A mission's frames, as the window would report them, choosing the graphics profile that is applied,
/// remembered and given way to the player's own choice.</summary>
public sealed class FrameTimeGraphicsTests : IDisposable
{
    const int JudgedRun = FrameTimeProfileChoice.WarmUpFrames + FrameTimeProfileChoice.JudgedFrames;
    readonly SceneFixture scene = new();

    public void Dispose()
    {
        DrawnFrameTime.lastSeconds = 0f;
        MissionManager.IntroInProgress = false;
        scene.Dispose();
    }

    static void Frames(int count, float seconds)
    {
        DrawnFrameTime.lastSeconds = seconds;
        for (var i = 0; i < count; i++)
            Runtime.Tick(1f / 60f);
    }

    static void EnterMission() => new GameObject(nameof(FrameTimeGraphics)).AddComponent<FrameTimeGraphics>();

    [Fact]
    public void Slow_frames_settle_on_the_cheapest_profile_drawn_at_half_scale_with_hard_shadows_and_later_missions_keep_it()
    {
        EnterMission();
        Frames(2 * JudgedRun + 2, 0.04f);

        Assert.Equal("Low", GameSettings.CurrentSettings?.ProfileName);
        Assert.Equal(0.5f, QualitySettings.resolutionScale);
        Assert.Equal(ShadowQuality.HardOnly, QualitySettings.shadows);
        Assert.False(QualitySettings.bloom);
        // The step makes frames cheaper, not fewer: the frame rate the first profile asked for stays.
        Assert.Equal(60, Application.targetFrameRate);

        // A new start: the settings document gives back the Low preset, at its own frame cap and the full-resolution
        // level, with the frame rate saved beside it; the frames are quick, and still the remembered choice is drawn.
        GameSettings.CurrentSettings = new GraphicProfile(GameSettings.Low!);
        GameSettings.SetSettingsNew("Good");
        Data.Player.GraphicSettings.Framerate = 60;
        EnterMission();
        Frames(2, 0.001f);

        Assert.Equal(("Low", 0.5f, 60), (GameSettings.CurrentSettings.ProfileName, QualitySettings.resolutionScale, Application.targetFrameRate));
    }

    // The intro flies over the level and draws little; play behind it may not keep 60 fps at the same profile.
    [Fact]
    public void Quick_frames_of_the_intro_settle_nothing_and_the_slow_frames_of_play_after_it_step_down()
    {
        var shipped = File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "graphic_settings.json"));
        GameInitializationManager.SaveGraphicSettings(new BackendService.LogEventResponse(BackendService.GSObject.FromJson(shipped), false, null));
        GameSettings.CurrentSettings = new GraphicProfile(GameSettings.High!);
        MissionManager.IntroInProgress = true;
        EnterMission();
        Frames(2 * JudgedRun, 0.005f);
        Assert.Equal("High", GameSettings.CurrentSettings.ProfileName);

        MissionManager.IntroInProgress = false;
        Frames(JudgedRun + 2, 0.04f);

        Assert.Equal("Medium", GameSettings.CurrentSettings.ProfileName);
    }

    [Theory]
    [InlineData(false, "Medium")]
    [InlineData(true, "High")]
    public void A_choice_the_player_made_on_the_settings_screen_outweighs_the_frames(bool playerChose, string drawn)
    {
        var shipped = File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "graphic_settings.json"));
        GameInitializationManager.SaveGraphicSettings(new BackendService.LogEventResponse(BackendService.GSObject.FromJson(shipped), false, null));
        GameSettings.CurrentSettings = new GraphicProfile(GameSettings.High!);
        if (playerChose)
            GameSettings.PlayerChoseGraphics();
        EnterMission();
        Frames(JudgedRun + 2, 0.04f);

        Assert.Equal(drawn, GameSettings.CurrentSettings.ProfileName);
    }
}
