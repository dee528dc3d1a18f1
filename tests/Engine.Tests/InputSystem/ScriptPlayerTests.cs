/*
 * Checks that a JSON play script drives the game and its screenshots on exact frames. A test
 * builds a small scene with probe behaviours that record what they see, writes a script to a
 * temporary file, loads it with PlayScript.Load and plays it. ScriptRunner.Run plays to the end;
 * ScriptRunner.Install returns the player, and the test then repeats BeforeFrame, Runtime.Tick and
 * AfterFrame until it is finished. An event at time t acts before the frame that ends one step
 * later, so with a step of 0.1 its effect on input shows at t + 0.1.
 */
using System.Numerics;
using Engine.InputSystem;
using Engine.InputSystem.Scripting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.InputSystem;

/// <summary>A play script drives the same input a person gives: key-map fingers, a finger, clicks on UI objects by name.</summary>
public sealed class ScriptPlayerTests : IDisposable
{
    readonly EngineSandbox sandbox = new();
    readonly TempFolder folder = new();

    /// <summary>
    /// Field initialisers run first, so the sandbox exists before the screen is sized. The UI tests
    /// place their objects within these 800 by 600 pixels.
    /// </summary>
    public ScriptPlayerTests() => Screen.SetSize(800, 600);

    /// <summary>
    /// One test disposes the sandbox itself part way, so disposing it here a second time must do no
    /// harm.
    /// </summary>
    public void Dispose()
    {
        folder.Dispose();
        sandbox.Dispose();
    }

    /// <summary>
    /// Overwrites the one script file of this test and returns its path, which load errors are
    /// expected to quote.
    /// </summary>
    string Write(string json)
    {
        var path = Path.Combine(folder.Path, "play.json");
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>Records, frame by frame, what the game's input shows.</summary>
    sealed class Probe : Behaviour
    {
        public readonly List<string> Seen = [];
        public int Clicks;
        public readonly List<int> RandomDraws = [];

        protected override void Update()
        {
            // Time is a sum of float steps, so it is rounded before it is written into text that
            // gets compared.
            var time = MathF.Round(Time.time, 2);
            if (Input.GetKey(KeyCode.W))
                Seen.Add("W@" + time);
            foreach (var touch in Input.touches)
                if (touch.fingerId == 3 && touch.phase != TouchPhase.Ended)
                    Seen.Add("finger@" + time + "@" + touch.position.X);
            // One draw in every frame, whatever the input, so two records match only if both the
            // seed and the number of frames do.
            RandomDraws.Add(GameRandom.Range(0, 1000));
        }
    }

    [Fact]
    public void A_script_holds_keys_and_fingers_clicks_buttons_by_name_and_names_its_screenshots_on_their_frames()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.gameObject.AddComponent<GraphicRaycaster>();
        var play = new GameObject("PlayButton", typeof(RectTransform));
        play.transform.SetParent(canvas.transform, false);
        var rect = play.GetComponent<RectTransform>()!;
        // With anchors and pivot at zero, anchoredPosition is the lower left corner, so the button
        // covers X 600 to 720 and Y 100 to 160.
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
        rect.anchoredPosition = new Vector2(600, 100);
        rect.sizeDelta = new Vector2(120, 60);
        // The image gives the raycaster a graphic to hit; the scripted click goes through the UI
        // and does not call the button directly.
        play.AddComponent<Image>();
        var probe = new GameObject("Probe").AddComponent<Probe>();
        play.AddComponent<Button>().onClick.AddListener(() => probe.Clicks++);
        var script = PlayScript.Load(Write("""
            { "step": 0.1, "seed": 5, "duration": 1.0, "events": [
              { "at": 0.2, "key": "W", "hold": 0.2 },
              { "at": 0.5, "touch": [123, 45], "finger": 3, "hold": 0.1 },
              { "at": 0.6, "click": "PlayButton" },
              { "at": 0.7, "screenshot": "fight.png" } ] }
            """));
        var shots = new List<(string Name, float Time)>();

        ScriptRunner.Run(script, name => shots.Add((name, MathF.Round(Time.time, 2))));

        // W pressed at 0.2 for 0.2 s covers the two frames ending at 0.3 and 0.4. The finger's 0.1
        // s from 0.5 covers only the one ending at 0.6.
        Assert.Equal(["W@0.3", "W@0.4", "finger@0.6@123"], probe.Seen);
        Assert.Equal(1, probe.Clicks);
        // The callback runs after the frame due at 0.7 has been stepped, so game time reads 0.8.
        Assert.Equal([("fight.png", 0.8f)], shots);
        var draws = probe.RandomDraws;
        // Ends the first engine so that the second run starts from clean state. The first record
        // is kept in a local, and the script's seed must bring the same draws again although the
        // new scene has no button or canvas.
        sandbox.Dispose();
        using var again = new EngineSandbox();
        var second = new GameObject("Probe").AddComponent<Probe>();
        ScriptRunner.Run(script);
        Assert.Equal(draws, second.RandomDraws);
    }

    /// <summary>Records, frame by frame, the mouse's left button and movement.</summary>
    sealed class MouseProbe : Behaviour
    {
        public readonly List<string> Seen = [];

        protected override void Update()
        {
            var time = MathF.Round(Time.time, 2);
            // The three inputs are noted separately. Movement and wheel are non-zero only in the
            // frame that brings them, so a value that lingered would add entries.
            if (Input.GetMouseButton(0))
                Seen.Add("left@" + time);
            if (Input.GetAxis("Mouse X") != 0f)
                Seen.Add("mouse@" + time + "@" + Input.mousePosition.X);
            if (Input.mouseScrollDelta.Y != 0f)
                Seen.Add("wheel@" + time + "@" + Input.mouseScrollDelta.Y);
        }
    }

    // A desktop's keyboard-and-mouse play reads the mouse's buttons and movement, as a person's hand gives them.
    [Fact]
    public void A_script_types_into_the_field_its_click_focused_and_into_nothing_before()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.gameObject.AddComponent<GraphicRaycaster>();
        var go = new GameObject("NameField", typeof(RectTransform));
        go.transform.SetParent(canvas.transform, false);
        var rect = go.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
        rect.anchoredPosition = new Vector2(100, 100);
        rect.sizeDelta = new Vector2(300, 50);
        go.AddComponent<Image>();
        var field = go.AddComponent<InputField>();
        // The first text comes before anything has focus and must vanish, not wait for a field.
        // The click at 0.3 gives the focus, and only the text at 0.6 may arrive.
        var script = PlayScript.Load(Write("""
            { "step": 0.1, "seed": 1, "duration": 1.0, "events": [
              { "at": 0.1, "text": "lost" },
              { "at": 0.3, "click": "NameField" },
              { "at": 0.6, "text": "Bob" } ] }
            """));

        ScriptRunner.Run(script, _ => { });

        Assert.Equal("Bob", field.text);
    }

    [Fact]
    public void A_script_holds_the_mouse_buttons_by_their_key_names_moves_the_pointer_and_turns_the_wheel_once()
    {
        var probe = new GameObject("Probe").AddComponent<MouseProbe>();
        var script = PlayScript.Load(Write("""
            { "step": 0.1, "duration": 1.0, "events": [
              { "at": 0.2, "key": "Mouse0", "hold": 0.2 },
              { "at": 0.5, "mouse": [400, 300] },
              { "at": 0.7, "mouse": [450, 300] },
              { "at": 0.8, "wheel": -2 } ] }
            """));

        ScriptRunner.Run(script);

        // Mouse0 is given as a key but must show as the left button. Each pointer event moves
        // once, to 400 and then by 50 to 450, and the wheel shows its -2 in a single frame.
        Assert.Equal(["left@0.3", "left@0.4", "mouse@0.6@400", "mouse@0.8@450", "wheel@0.9@-2"], probe.Seen);
    }

    [Fact]
    public void A_wheel_turn_scrolls_the_list_under_the_mouse_pointer_once()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.gameObject.AddComponent<GraphicRaycaster>();
        var view = new GameObject("View", typeof(RectTransform));
        view.transform.SetParent(canvas.transform, false);
        var viewRect = view.GetComponent<RectTransform>()!;
        viewRect.anchorMin = viewRect.anchorMax = viewRect.pivot = Vector2.Zero;
        // The view fills the lower left 200 by 200 pixels, so the pointer at (100, 100) is over it
        // when the wheel turns.
        viewRect.sizeDelta = new Vector2(200, 200);
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = new GameObject("Content", typeof(RectTransform)).GetComponent<RectTransform>()!;
        content.SetParent(view.transform, false);
        // Anchored and pivoted at the top, the content starts with Y 0 at the head of the list,
        // and Y grows as it scrolls down. It is 800 taller than the view, which leaves room to
        // move.
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(200, 1000);
        (scroll.content, scroll.horizontal, scroll.movementType) = (content, false, MovementType.Clamped);
        var script = PlayScript.Load(Write("""
            { "step": 0.1, "duration": 1.0, "events": [
              { "at": 0.1, "mouse": [100, 100] },
              { "at": 0.3, "wheel": -1 } ] }
            """));

        ScriptRunner.Run(script);

        // One notch moves the list by exactly one scrollSensitivity; a turn that lasted two frames
        // would move it twice as far.
        Assert.Equal(scroll.scrollSensitivity, content.anchoredPosition.Y, 2);
    }

    /// <summary>A full-screen cover, as a loading screen is, that goes at half a second.</summary>
    sealed class LiftedCover : Behaviour
    {
        /// <summary>
        /// Switching off its own object also ends these updates.
        /// </summary>
        protected override void Update()
        {
            if (Time.time >= 0.5f)
                gameObject.SetActive(false);
        }
    }

    [Fact]
    public void A_screenshot_that_waits_for_an_object_is_taken_once_nothing_covers_it()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.gameObject.AddComponent<GraphicRaycaster>();
        // Builds an image with its lower left corner at the given position. Later panels are later
        // siblings and lie on top of earlier ones, so the order of the calls below decides what
        // covers what.
        RectTransform Panel(string name, Vector2 position, Vector2 size)
        {
            var panel = new GameObject(name, typeof(RectTransform));
            panel.transform.SetParent(canvas.transform, false);
            var rect = panel.GetComponent<RectTransform>()!;
            rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
            (rect.anchoredPosition, rect.sizeDelta) = (position, size);
            panel.AddComponent<Image>();
            return rect;
        }
        Panel("PlayButton", new Vector2(600, 100), new Vector2(120, 60));
        Panel("Loading", Vector2.Zero, new Vector2(800, 600)).gameObject.AddComponent<LiftedCover>();
        // The button exists from the start, so only the cover can hold the script at 0.1. The wait
        // allows 5 s, far more than the half second needed.
        var script = PlayScript.Load(Write("""
            { "step": 0.1, "duration": 2.0, "events": [
              { "at": 0.1, "waitFor": "PlayButton", "wait": 5, "screenshot": "menu.png" } ] }
            """));
        var shots = new List<(string Name, float Time)>();

        ScriptRunner.Run(script, name => shots.Add((name, MathF.Round(Time.time, 2))));

        var (shot, time) = Assert.Single(shots);
        Assert.Equal("menu.png", shot);
        // The cover goes at about 0.5; the range leaves a few frames for the wait to notice and
        // the picture to be taken.
        Assert.InRange(time, 0.55f, 0.85f);
    }

    // Frames are stepped all the same; only the drawing waits for the lead time before each screenshot.
    [Theory]
    [InlineData(null, new[] { 0.0, 0.1, 0.2, 0.3, 0.4, 0.5, 0.6, 0.7, 0.8, 0.9 })]
    [InlineData(0.2, new[] { 0.3, 0.4, 0.5, 0.7, 0.8, 0.9 })]
    [InlineData(0.0, new[] { 0.5, 0.9 })]
    public void A_script_draws_every_frame_or_only_its_lead_time_before_each_screenshot(double? lead, double[] drawn)
    {
        // Without a lead the property is left out altogether, which means drawing every frame. The
        // invariant culture keeps the decimal point that JSON needs.
        var leadJson = lead is { } l ? $"\"drawBefore\": {l.ToString(System.Globalization.CultureInfo.InvariantCulture)}," : "";
        var script = PlayScript.Load(Write($$"""
            { "step": 0.1, "duration": 1.0, {{leadJson}} "events": [
              { "at": 0.5, "screenshot": "one.png" }, { "at": 0.9, "screenshot": "two.png" } ] }
            """));
        // Installed, not run, so that the loop below can look at the player between its calls.
        var player = ScriptRunner.Install(script);
        var seen = new List<double>();
        var stepped = 0;
        while (!player.finished)
        {
            player.BeforeFrame();
            // Read before the tick, so player.time is the start of the frame. A lead of 0.2 before
            // the shot at 0.5 therefore gives 0.3, 0.4 and 0.5.
            if (player.draws)
                seen.Add(Math.Round(player.time, 2));
            Runtime.Tick(player.step);
            stepped++;
            player.AfterFrame();
        }

        Assert.Equal(drawn, seen);
        // Frames that are not drawn are still stepped: 1.0 s at 0.1 makes 10 in every case.
        Assert.Equal(10, stepped);
    }

    /// <summary>Wakes its object at half a second, as a drill mounted on a door comes.</summary>
    sealed class LateComer : Behaviour
    {
        public GameObject? target;

        protected override void Update()
        {
            if (Time.time >= 0.5f)
                target!.SetActive(true);
        }
    }

    [Fact]
    public void A_screenshot_that_waits_for_a_scene_object_is_taken_and_drawn_on_the_frame_it_comes()
    {
        var drill = new GameObject("Drill");
        drill.SetActive(false);
        // An inactive object gets no updates, so another object has to wake the drill.
        new GameObject("Waker").AddComponent<LateComer>().target = drill;
        var script = PlayScript.Load(Write("""
            { "step": 0.1, "duration": 0.4, "drawBefore": 0.2, "events": [
              { "at": 0.2, "screenshot": "drill.png", "waitFor": "Drill", "wait": 5 } ] }
            """));
        var player = ScriptRunner.Install(script);
        var drawn = new List<(double Time, int Shots)>();
        while (!player.finished)
        {
            // BeforeFrame returns the screenshots due in the coming frame, so their count tells
            // which frame is the pictured one.
            var due = player.BeforeFrame();
            Runtime.Tick(player.step);
            if (player.draws)
                drawn.Add((Math.Round(Time.time, 2), due.Count));
            player.AfterFrame();
        }

        // The script's clock stands still during the wait. The frames ending at 0.1 and 0.2 are
        // the lead before the planned time, those up to 0.5 are held and not drawn, and the drill,
        // awake since 0.5, is pictured in the frame ending at 0.6. This is also why game time
        // passes the duration of 0.4.
        Assert.Equal([(0.1, 0), (0.2, 0), (0.6, 1)], drawn);
    }

    // The level-up after a heist comes only when the heist raised the level: the optional wait goes on quietly
    // without it, while a wait that must see its object is a fault when it does not come.
    [Fact]
    public void A_wait_alone_holds_the_script_until_its_object_comes_and_an_optional_one_goes_on_quietly_without_it()
    {
        using var log = new LogCapture();
        var drill = new GameObject("Drill");
        drill.SetActive(false);
        new GameObject("Waker").AddComponent<LateComer>().target = drill;
        var script = PlayScript.Load(Write("""
            { "step": 0.1, "duration": 2.0, "events": [
              { "at": 0.1, "waitFor": "Drill", "wait": 5 },
              { "at": 0.2, "screenshot": "drill.png" },
              { "at": 0.3, "waitFor": "Levelup", "wait": 0.5, "optional": true },
              { "at": 0.4, "screenshot": "no-level-up.png" },
              { "at": 0.5, "waitFor": "Drill", "wait": 0.5, "optional": true },
              { "at": 0.6, "waitFor": "Missing", "wait": 0.2 },
              { "at": 0.7, "screenshot": "end.png" } ] }
            """));
        var shots = new List<(string Name, double Time)>();

        ScriptRunner.Run(script, name => shots.Add((name, Math.Round(Time.time, 2))));

        // Each wait delays what follows. The drill comes at 0.5, so script time runs 0.4 behind
        // and the shot at 0.2 lands at 0.7. The optional wait adds its full 0.5, giving 1.4 for
        // the next. The second wait for the drill costs nothing as it is there already, and the
        // missing object adds 0.2, giving 1.9.
        Assert.Equal([("drill.png", 0.7), ("no-level-up.png", 1.4), ("end.png", 1.9)], shots);
        // Only the required wait that ran out is an error; the optional one for "Levelup" must
        // leave no trace.
        var error = Assert.Single(log.Errors);
        Assert.Contains("\"Missing\" did not come within 0.2 s", error);
    }

    /// <summary>Loses its play at 0.5 s of game time.</summary>
    sealed class Loser : IScriptedPlayer
    {
        public string Doing => "losing";

        /// <summary>
        /// Null means the play is still going; any text ends it and is quoted in the logged error.
        /// </summary>
        public string? Failure => Time.time >= 0.5f ? "the crew lost the heist" : null;

        public void Step(float dt)
        {
        }
    }

    // A lost heist never shows the screen the script waits for: the wait ends with the loss, not minutes later.
    [Fact]
    public void A_wait_ends_the_script_at_once_when_its_scripted_player_has_lost_the_play()
    {
        using var log = new LogCapture();
        // The name must match the script's "player" event, through which the player is made.
        ScriptedPlayers.Register("loser", _ => new Loser());
        var script = PlayScript.Load(Write("""
            { "step": 0.1, "duration": 400, "events": [
              { "at": 0, "player": "loser" },
              { "at": 0.2, "waitFor": "Stage", "wait": 360 },
              { "at": 0.3, "screenshot": "end.png" } ] }
            """));
        var shots = new List<string>();

        var player = ScriptRunner.Run(script, shots.Add);

        Assert.True(player.finished);
        // The loss at 0.5 must end the run within a frame or two, not after the 360 s wait or the
        // 400 s duration.
        Assert.InRange(Time.time, 0.5f, 0.7f);
        // The script does not go on to its later events, so the screenshot at 0.3 is never taken.
        Assert.Empty(shots);
        var error = Assert.Single(log.Errors);
        Assert.Contains("the crew lost the heist; the event at 0.2 s stops waiting for \"Stage\"", error);
    }

    /// <summary>
    /// Asks for a picture of the screen at 0.3 s, as the share popup does for its photo, and grabs the frame at 0.6 s, as
    /// a flash-bang freezes it.
    /// </summary>
    sealed class Sharer : Behaviour
    {
        protected override void Update()
        {
            // Summed steps rarely equal 0.3 exactly; rounding makes the equality tests hold, each
            // in a single frame.
            var time = MathF.Round(Time.time, 2);
            if (time == 0.3f)
                ScreenCapture.CaptureScreenshotAsTexture();
            else if (time == 0.6f)
                ScreenCapture.GrabFrame();
        }
    }

    [Fact]
    public void A_frame_that_asks_for_a_picture_of_the_screen_is_drawn_though_no_screenshot_is_near()
    {
        new GameObject("Sharer").AddComponent<Sharer>();
        var script = PlayScript.Load(Write("""
            { "step": 0.1, "duration": 1.0, "drawBefore": 0, "events": [ { "at": 0.9, "screenshot": "end.png" } ] }
            """));
        var player = ScriptRunner.Install(script);
        var drawn = new List<double>();
        while (!player.finished)
        {
            player.BeforeFrame();
            Runtime.Tick(player.step);
            // Read after the tick, because the request is made in an Update during the frame;
            // before the tick the player could not know of it.
            if (player.draws)
                drawn.Add(Math.Round(Time.time, 2));
            player.AfterFrame();
        }

        // With a lead of 0 only the screenshot's own frame, ending at 1.0, would be drawn. The
        // other two are there because of the requests.
        Assert.Equal([0.3, 0.6, 1.0], drawn);
    }

    /// <summary>Puts the object named "Vault" in the scene at half a second.</summary>
    sealed class VaultOpener : Behaviour
    {
        protected override void Update()
        {
            // Looks for the object first, so that later frames do not add more vaults.
            if (Time.time >= 0.5f && GameObject.Find("Vault") is null)
                new GameObject("Vault");
        }
    }

    [Theory]
    [InlineData(true, new[] { 0.2, 0.3, 0.4, 0.5 })]
    [InlineData(false, new double[0])]
    public void An_unpaced_wait_lifts_the_wall_clocks_pace_only_while_it_holds_the_script(bool unpaced, double[] expected)
    {
        new GameObject("Opener").AddComponent<VaultOpener>();
        // JSON accepts only lower-case true and false, while a C# bool would be written with a
        // capital.
        var script = PlayScript.Load(Write($$"""
            { "step": 0.1, "duration": 1.0, "realTime": true, "events": [
              { "at": 0.1, "waitFor": "Vault", "wait": 5, "unpaced": {{(unpaced ? "true" : "false")}} } ] }
            """));
        var player = ScriptRunner.Install(script);
        var fast = new List<double>();
        while (!player.finished)
        {
            player.BeforeFrame();
            Runtime.Tick(player.step);
            // With realTime set in the script, the player reports false only while an unpaced wait
            // is holding.
            if (!player.realTime)
                fast.Add(Math.Round(Time.time, 2));
            player.AfterFrame();
        }

        // The wait begins at 0.1, so the first frame without pace ends at 0.2. The vault appears
        // in the frame ending at 0.5, and the next one is paced again. A wait that is not unpaced
        // never lifts the pace.
        Assert.Equal(expected, fast);
    }

    [Fact]
    public void A_switch_is_on_from_its_event_for_its_hold_and_one_held_past_the_end_stays_on()
    {
        using var log = new LogCapture();
        var changes = new List<string>();
        // The first callback turns the switch on, the second turns it off.
        ScriptSwitches.Register("link", () => changes.Add("cut@" + MathF.Round(Time.time, 1)), () => changes.Add("back@" + MathF.Round(Time.time, 1)));
        ScriptSwitches.Register("dump", () => changes.Add("dump on"), () => changes.Add("dump off"));
        var script = PlayScript.Load(Write("""
            { "step": 0.1, "duration": 3.0, "events": [
              { "at": 0.5, "switch": "link", "hold": 1.0 },
              { "at": 1.0, "switch": "dump", "hold": 60 },
              { "at": 2.0, "switch": "no such switch" } ] }
            """));

        ScriptRunner.Run(script);

        // Switches turn before the frame is stepped, so the times are the script's own: on at 0.5,
        // off 1.0 later at 1.5. The hold of "dump" would end at 61, past the 3 s duration, so
        // "dump off" must not appear.
        Assert.Equal(["cut@0.5", "dump on", "back@1.5"], changes);
        // An unregistered name passes loading and is reported only when its event comes up.
        Assert.Contains(log.Errors, e => e.Contains("no switch named \"no such switch\""));
    }

    /// <summary>
    /// Each row breaks one rule: a zero step, an unknown key, two actions in one event or none, a
    /// wrong count of coordinates, a misspelt property, JSON cut short, a negative lead, or
    /// "optional" and "unpaced" on an event that waits for nothing.
    /// </summary>
    [Theory]
    [InlineData("""{ "step": 0, "duration": 1, "events": [] }""")]
    [InlineData("""{ "step": 0.1, "duration": 1, "events": [ { "at": 1, "key": "NoSuchKey" } ] }""")]
    [InlineData("""{ "step": 0.1, "duration": 1, "events": [ { "at": 1, "key": "W", "click": "Play" } ] }""")]
    [InlineData("""{ "step": 0.1, "duration": 1, "events": [ { "at": 1, "touch": [1] } ] }""")]
    [InlineData("""{ "step": 0.1, "duration": 1, "events": [ { "at": 1, "mouse": [1, 2, 3] } ] }""")]
    [InlineData("""{ "step": 0.1, "duration": 1, "events": [ { "at": 1, "mouse": [1, 2], "wheel": 1 } ] }""")]
    [InlineData("""{ "step": 0.1, "duration": 1, "evnts": [] }""")]
    [InlineData("""{ "step": 0.1, "duration": 1, "events": [ { "at": 1, "switch": "link", "player": "heist" } ] }""")]
    [InlineData("""{ "step": 0.1, """)]
    [InlineData("""{ "step": 0.1, "duration": 1, "drawBefore": -1, "events": [] }""")]
    [InlineData("""{ "step": 0.1, "duration": 1, "events": [ { "at": 1 } ] }""")]
    [InlineData("""{ "step": 0.1, "duration": 1, "events": [ { "at": 1, "touch": [1, 2], "optional": true } ] }""")]
    [InlineData("""{ "step": 0.1, "duration": 1, "events": [ { "at": 1, "touch": [1, 2], "unpaced": true } ] }""")]
    public void A_script_that_breaks_the_rules_is_refused_naming_its_file(string json)
    {
        var path = Write(json);
        // Broken JSON must give the same exception type as a broken rule, so a caller needs to
        // handle only one.
        var error = Assert.Throws<InvalidDataException>(() => PlayScript.Load(path));
        Assert.Contains(path, error.Message);
    }
}
