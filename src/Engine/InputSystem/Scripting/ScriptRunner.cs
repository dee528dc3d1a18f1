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
}
