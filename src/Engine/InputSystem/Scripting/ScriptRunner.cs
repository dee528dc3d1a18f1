using System.Diagnostics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.InputSystem.Scripting;

/// <summary>Plays a script headless: installs the input simulators and runs the engine at the script's step to its end.</summary>
public static class ScriptRunner
{
    /// <summary>A player whose simulators are the game's and the UI's input, as a window playing a script has them.</summary>
    public static ScriptPlayer Install(PlayScript script)
    {
        var pointers = new UIInputSimulator();
        EventSystem.inputSource = new FingerPointers(pointers);
        return new ScriptPlayer(script, InputSimulator.Install(), pointers);
    }

    /// <summary>Runs the whole script; <paramref name="screenshot"/> hears each screenshot name when its frame has run.</summary>
    public static ScriptPlayer Run(PlayScript script, Action<string>? screenshot = null)
    {
        var player = Install(script);
        while (!player.finished)
        {
            var due = player.BeforeFrame();
            Runtime.Tick(player.step);
            foreach (var name in due)
                screenshot?.Invoke(name);
            player.AfterFrame();
        }
        return player;
    }

    /// <summary>
    /// Plays the script as a program without a window does: on a screen of the given size, one fixed step per step
    /// of the wall clock, so two programs and the services between them keep the same time, until the script ends or
    /// the game quits. Screenshots are logged as skipped; the frames' work times are logged at the end.
    /// </summary>
    public static void RunInRealTime(PlayScript script, int width, int height)
    {
        Screen.SetSize(width, height);
        var player = Install(script);
        var frameTimes = new FrameTimes();
        var clock = Stopwatch.StartNew();
        var pace = new WallPace(clock);
        try
        {
            while (!player.finished && !Application.isQuitRequested)
            {
                var start = clock.Elapsed;
                foreach (var name in player.BeforeFrame())
                    Debug.Log($"Screenshot {name} skipped: no window.");
                Runtime.Tick(player.step);
                player.AfterFrame();
                frameTimes.Add(clock.Elapsed - start);
                pace.Frame(player.step, !player.unpaced);
            }
        }
        finally
        {
            Debug.Log(frameTimes.Summary());
        }
    }
}
