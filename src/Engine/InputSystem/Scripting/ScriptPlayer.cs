using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.InputSystem.Scripting;

/// <summary>
/// Plays a <see cref="PlayScript"/> through an input simulator, frame by frame: before each frame it presses what is
/// due and lets go of what has been held long enough, and it names the screenshots due after the frame.
/// </summary>
public sealed class ScriptPlayer
{
    readonly PlayScript script;
    const int MousePointer = -1;

    readonly InputSimulator input;
    readonly UIInputSimulator pointers;
    readonly List<PlayScriptEvent> pending;
    readonly List<(float Until, Action Release)> held = [];
    readonly List<string> screenshots = [];
    readonly Vector3[] corners = new Vector3[4];
    int frame;

    /// <summary>Drives the game's input through <paramref name="input"/> and the UI's pointers through <paramref name="pointers"/>.</summary>
    public ScriptPlayer(PlayScript script, InputSimulator input, UIInputSimulator pointers)
    {
        this.script = script;
        this.input = input;
        this.pointers = pointers;
        pending = [.. script.events.OrderBy(e => e.at)];
        if (script.seed is { } seed)
            GameRandom.InitState(seed);
    }

    /// <summary>Seconds of the script played so far: frames times the step.</summary>
    public float time => frame * script.step;

    public float step => script.step;

    public bool finished => time >= script.duration;

    /// <summary>Applies the input due now and answers the screenshots to take after this frame.</summary>
    public IReadOnlyList<string> BeforeFrame()
    {
        screenshots.Clear();
        var now = time;
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (held[i].Until > now)
                continue;
            held[i].Release();
            held.RemoveAt(i);
        }
        while (pending.Count > 0 && pending[0].at <= now + script.step * 0.5f)
        {
            Start(pending[0], now);
            pending.RemoveAt(0);
        }
        return screenshots;
    }

    public void AfterFrame() => frame++;

    void Start(PlayScriptEvent e, float now)
    {
        var until = now + Math.Max(e.hold, script.step);
        if (e.key is not null)
        {
            var key = Enum.Parse<KeyCode>(e.key);
            input.Press(key);
            held.Add((until, () => input.Release(key)));
        }
        else if (e.touch is { } point)
        {
            var at = new Vector2(point[0], point[1]);
            input.Touch(e.finger, at);
            pointers.SetPointer(e.finger, at, true);
            held.Add((until, () =>
            {
                input.Lift(e.finger);
                pointers.SetPointer(e.finger, at, false);
            }));
        }
        else if (e.click is not null)
            Click(e.click, until);
        else if (e.screenshot is not null)
            screenshots.Add(e.screenshot);
    }

    void Click(string name, float until)
    {
        if (GameObject.Find(name)?.GetComponent<RectTransform>() is not { } rect)
        {
            Debug.LogError($"Play script: no active UI object named \"{name}\" to click at {time:0.00} s.");
            return;
        }
        rect.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        var canvas = rect.GetComponentInParent<Canvas>()?.rootCanvas;
        var camera = canvas is { renderMode: not RenderMode.ScreenSpaceOverlay } ? canvas.worldCamera : null;
        var at = RectTransformUtility.WorldToScreenPoint(camera, middle);
        input.MoveMouse(at);
        input.PressMouse();
        pointers.SetPointer(MousePointer, at, true);
        held.Add((until, () =>
        {
            input.ReleaseMouse();
            pointers.SetPointer(MousePointer, at, false);
        }));
    }
}
