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
    readonly List<RaycastResult> raycastResults = [];
    int frame;
    // Seconds the script has been held back by events waiting for their objects.
    float delay, waited;
    bool holding;
    IScriptedPlayer? scriptedPlayer;
    // Where the script last put the mouse, and whether its left button is held: the UI's mouse pointer follows both,
    // so a held button and mouse moves drag what lies under the pointer.
    Vector2 mouseAt;
    bool mouseHeld;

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

    /// <summary>Seconds of the script played so far: frames times the step, less the time events waited.</summary>
    public float time => frame * script.step - delay;

    public float step => script.step;

    /// <summary>
    /// Whether frames stepped without drawing keep to the wall clock (see <see cref="PlayScript.realTime"/>), which an
    /// unpaced wait holding the script lifts while it lasts.
    /// </summary>
    public bool realTime => script.realTime && !unpaced;

    /// <summary>Whether an unpaced wait holds the script on this frame (see <see cref="PlayScriptEvent.unpaced"/>).</summary>
    public bool unpaced => holding && pending[0].unpaced;

    public bool finished => failed || time >= script.duration;

    // A wait the scripted player can no longer see through ends the script at once, not after the whole wait.
    bool failed;

    /// <summary>
    /// Whether a window draws the frame just stepped: always, unless the script draws only ahead of its screenshots;
    /// a frame that asked for a picture of the screen (a share's photo, a flash-bang's frozen frame) is drawn too, or
    /// the picture would stay empty.
    /// </summary>
    public bool draws
    {
        get
        {
            if (script.drawBefore is not { } lead || screenshots.Count > 0 || ScreenCapture.pendingCount > 0 || ScreenCapture.grabRequested is not null)
                return true;
            // A screenshot that waits for its object is drawn on its frame only: how long it waits is not known ahead.
            if (holding)
                return false;
            foreach (var e in pending)
                if (e.screenshot is not null && e.at - lead <= time + script.step * 0.5f)
                    return true;
            return false;
        }
    }

    /// <summary>The scripted player that has the input, if an event handed it over.</summary>
    public IScriptedPlayer? player => scriptedPlayer;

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
        holding = false;
        while (pending.Count > 0 && pending[0].at <= now + script.step * 0.5f)
        {
            if (holding = HoldsBack(pending[0]))
                break;
            Start(pending[0], now);
            pending.RemoveAt(0);
        }
        scriptedPlayer?.Step(script.step);
        return screenshots;
    }

    public void AfterFrame() => frame++;

    // An event whose object has not come yet holds the clock of the script still, up to its wait. A click, a
    // screenshot or a wait alone waits until a pointer at the middle of its object would reach it, so a screen still
    // fading in (or still under the loading screen) does not eat the click or stand in the picture; a screenshot or a
    // wait for a scene object (one without a UI rectangle) waits for it to be there.
    bool HoldsBack(PlayScriptEvent e)
    {
        var looks = e.screenshot is not null || e.actions == 0;
        if (e.waitFor is null || GameObject.Find(e.waitFor) is { } found
            && (e.click is null && (!looks || found.GetComponent<RectTransform>() is null) || Reaches(found)))
        {
            waited = 0f;
            return false;
        }
        if (scriptedPlayer?.Failure is { } failure)
        {
            Debug.LogError($"Play script: {failure}; the event at {e.at} s stops waiting for \"{e.waitFor}\" at {time:0.0} s of the script.");
            failed = true;
            return true;
        }
        if (waited >= e.wait)
        {
            if (!e.optional)
                Debug.LogError($"Play script: \"{e.waitFor}\" did not come within {e.wait} s for the event at {e.at} s.");
            waited = 0f;
            return false;
        }
        waited += script.step;
        delay += script.step;
        return true;
    }

    void Start(PlayScriptEvent e, float now)
    {
        var until = now + Math.Max(e.hold, script.step);
        if (e.key is not null)
        {
            var key = Enum.Parse<KeyCode>(e.key);
            input.Press(key);
            if (key == KeyCode.Mouse0)
                HoldMousePointer(true);
            held.Add((until, () =>
            {
                input.Release(key);
                if (key == KeyCode.Mouse0)
                    HoldMousePointer(false);
            }));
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
        else if (e.mouse is { } to)
        {
            mouseAt = new Vector2(to[0], to[1]);
            input.MoveMouse(mouseAt);
            if (mouseHeld)
                pointers.SetPointer(MousePointer, mouseAt, true);
        }
        else if (e.wheel is { } notches)
        {
            // The game's input and the UI under the mouse pointer both hear the turn, for one frame.
            input.Scroll(new Vector2(0f, notches));
            pointers.SetPointer(MousePointer, mouseAt, mouseHeld, new Vector2(0f, notches));
            held.Add((now + script.step, () => pointers.SetPointer(MousePointer, mouseAt, mouseHeld)));
        }
        else if (e.click is not null)
            Click(e.click, until);
        else if (e.text is not null)
            pointers.Type(e.text);
        else if (e.screenshot is not null)
            screenshots.Add(e.screenshot);
        else if (e.player is not null)
            scriptedPlayer = ScriptedPlayers.Create(e.player, input);
        else if (e.@switch is not null && ScriptSwitches.TurnOn(e.@switch) is { } turnOff)
            held.Add((until, turnOff));
    }

    void Click(string name, float until)
    {
        if (GameObject.Find(name)?.GetComponent<RectTransform>() is not { } rect)
        {
            Debug.LogError($"Play script: no active UI object named \"{name}\" to click at {time:0.00} s.");
            return;
        }
        var at = mouseAt = Middle(rect);
        input.MoveMouse(at);
        input.PressMouse();
        pointers.SetPointer(MousePointer, at, true);
        held.Add((until, () =>
        {
            input.ReleaseMouse();
            pointers.SetPointer(MousePointer, at, false);
        }));
    }

    void HoldMousePointer(bool pressed)
    {
        mouseHeld = pressed;
        pointers.SetPointer(MousePointer, mouseAt, pressed);
    }

    /// <summary>Where the middle of a UI rectangle lies on the screen.</summary>
    public static Vector2 Middle(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        var canvas = rect.GetComponentInParent<Canvas>()?.rootCanvas;
        var camera = canvas is { renderMode: not RenderMode.ScreenSpaceOverlay } ? canvas.worldCamera : null;
        return RectTransformUtility.WorldToScreenPoint(camera, middle);
    }

    bool Reaches(GameObject target)
    {
        if (target.GetComponent<RectTransform>() is not { } rect || EventSystem.current is not { } events)
            return false;
        raycastResults.Clear();
        events.RaycastAll(new PointerEventData(events) { position = Middle(rect) }, raycastResults);
        return raycastResults.Count > 0 && raycastResults[0].gameObject is { } top && top.transform.IsChildOf(target.transform);
    }
}
