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

    // Game time the start-up, the tutorial mission and the menu may take; the pump's wall-clock budget bounds the real time.
    const int FrameBudget = (int)(600 / Step);

    /// <summary>Ticks a started start-up until the first tutorial mission's HUD is up.</summary>
    public static void IntoTheTutorial() =>
        Tick(() => SceneManager.GetActiveScene().name == BenchMark.TestScene && GameObject.Find("NewPauseButton") is not null,
            "the first tutorial mission opens");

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
        // A start-up that hangs says where in its last log lines.
        using var log = new LogCapture();
        string LastLines() => string.Join("\n", log.Entries.TakeLast(LogLinesKept).Select(e => $"{e.Type}: {e.Message}"));
        // The script's waits count game time, which fast frames spend in a few real seconds: on a busy machine the
        // backend's log-in can outlast them, so the script starts only once the tutorial's HUD is up.
        Tick(() => CheckActiveScene.IsMenu() || GameObject.Find("NewPauseButton") is not null, "the first tutorial mission or the menu opens", LastLines);
        var script = ScriptRunner.Install(new PlayScript { step = Step, duration = 200f, events = [.. Events()] });
        Tick(() => CheckActiveScene.IsMenu() && also?.Invoke() != false, "the newcomer gets from the tutorial to the menu", LastLines, script);
    }

    const int LogLinesKept = 40;

    static void Tick(Func<bool> done, string what, Func<string>? lastLog = null, ScriptPlayer? script = null) =>
        FramePump.AwaitingReplies(Step, FrameBudget, script).Until(done, what,
            detail: () => $"Scene {SceneManager.GetActiveScene().name}; the last log lines:\n{lastLog?.Invoke()}");
}
