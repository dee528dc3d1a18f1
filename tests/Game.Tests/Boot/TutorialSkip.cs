using Engine;
using Engine.InputSystem.Scripting;
using Engine.SceneManagement;

namespace Game.Tests.Boot;

/// <summary>
/// A newcomer's start-up opens the first tutorial mission; a person who wants the menu pauses it and taps the pause
/// panel's skip. Clicked by name, so a test after it starts from the menu the way a newcomer reaches it.
/// </summary>
public static class TutorialSkip
{
    const float Step = 1f / 30f;

    // Real seconds the start-up, the tutorial mission and the menu may take on a machine busy with other test projects.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>Ticks a started start-up until the first tutorial mission's HUD is up.</summary>
    public static void IntoTheTutorial()
    {
        var until = DateTime.UtcNow + Patience;
        while (SceneManager.GetActiveScene().name != BenchMark.TestScene || GameObject.Find("NewPauseButton") is null)
        {
            Assert.True(DateTime.UtcNow < until, "The newcomer's start-up did not open the first tutorial mission in time.");
            Runtime.Tick(Step);
            Thread.Sleep(1);
        }
    }

    /// <summary>The pause button once the mission's HUD is up, then the skip on the pause panel.</summary>
    public static PlayScriptEvent[] Events(float at = 0f) =>
    [
        new() { at = at, click = "NewPauseButton", waitFor = "NewPauseButton", wait = 90 },
        new() { at = at + 1f, click = "SkipTutorial", waitFor = "SkipTutorial", wait = 10 },
    ];

    /// <summary>
    /// Plays <see cref="Events"/> from a started start-up until the menu is the active scene and <paramref name="also"/>
    /// holds; a start-up that opens the menu by itself (a returning player) gets there without them.
    /// </summary>
    public static void ToTheMenu(Func<bool>? also = null)
    {
        var script = ScriptRunner.Install(new PlayScript { step = Step, duration = 200f, events = [.. Events()] });
        var until = DateTime.UtcNow + Patience;
        while (!CheckActiveScene.IsMenu() || also?.Invoke() == false)
        {
            // Frames run as fast as they go, so the script's game time can run out while the backend's replies are
            // still on their way: only the wall clock bounds the wait.
            Assert.True(DateTime.UtcNow < until, "The newcomer did not get from the tutorial to the menu in time.");
            script.BeforeFrame();
            Runtime.Tick(Step);
            script.AfterFrame();
            // Replies of the local backend land between frames.
            Thread.Sleep(1);
        }
    }
}
