/*
 * Runs in-world buttons through their life in a small scene: offered, tapped, placing, in
 * progress, completed. The constructor publishes a player and a button registry through static
 * ResourceManager fields, which Dispose clears again. A typical test builds buttons, calls Offer,
 * which must come before the tap because it runs the first frame, then taps through a simulated
 * touch and counts frames with Step. Times in the tests are therefore multiples of one frame, and
 * results are read from the status, the bar's scale and the scene's collected errors.
 */
using System.Numerics;
using Engine;
using Engine.InputSystem;
using Engine.Rendering;
using Game.Tests.Mission;
using Status = Enumerations.ActionStatus;

namespace Game.Tests.LevelObjects;

/// <summary>The status machine, the registry's taps and visibility, and the completion of in-world action buttons.</summary>
public sealed class ActionButtonTests : IDisposable
{
    /// <summary>
    /// Seconds per tick. Twenty steps make one second, so the default placing time of 1 s takes 20
    /// steps and the default action time of 2 s takes 40.
    /// </summary>
    const float Frame = 0.05f;

    readonly MissionScene scene = new();
    readonly InputSimulator input = InputSimulator.Install();
    readonly Control3dButtons registry;

    /// <summary>A kind whose requirements the test sets; the base kind never offers itself.</summary>
    sealed class HoldButton : New3dButtons
    {
        /// <summary>
        /// Clearing this makes the button's requirements fail, so a completed button offers it
        /// greyed out.
        /// </summary>
        public bool Holds = true;

        public override bool CheckRequirements() => Holds;
    }

    public ActionButtonTests()
    {
        MissionSceneComponents.Register();
        var camera = new GameObject("Camera", typeof(Camera)) { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 1.5f, -4);
        var player = new GameObject("Player");
        ResourceManager.PlayerGameObject = player;
        registry = new GameObject("Registry").AddComponent<Control3dButtons>();
        ResourceManager.Controller3DButtons = registry;
    }

    /// <summary>A button with the shipped sign under a parent, at <paramref name="z"/> metres in front of the player.</summary>
    static HoldButton Button(string name, float z, float placing = 1f, float action = 2f, bool bar = true)
    {
        var parent = new GameObject(name + "_Parent");
        var go = new GameObject(name) { layer = New3dButtons.ButtonLayer };
        go.transform.SetParent(parent.transform, false);
        go.transform.position = new Vector3(0, 1.5f, z);
        go.AddComponent<BoxCollider>().isTrigger = true;
        var sign = GameObject.Instantiate(Resources.Load<GameObject>("Buttons/Button_Sign")!, go.transform, false);
        var button = go.AddComponent<HoldButton>();
        (button.PlacingDuration, button.ActionDuration, button.VisibilityDistance, button.Starting) = (placing, action, 6, true);
        // Without this the sign still has its bar object, but the button's ProgressBar stays
        // unset, which is the case the test without a bar needs.
        if (bar)
            button.ProgressBar = sign.transform.Find("ProgressBar")!.gameObject;
        return button;
    }

    static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(Frame);
    }

    /// <summary>The first frame switches every button off; the test then offers them as a starting objective would.</summary>
    void Offer(params New3dButtons[] buttons)
    {
        Step();
        foreach (var button in buttons)
            Control3dButtons.EnableButton(button);
    }

    /// <summary>
    /// Touches the screen where the main camera sees the button and holds for exactly one frame.
    /// That frame already counts towards the placing time, and the lift is seen on the next Step.
    /// </summary>
    void Tap(New3dButtons button)
    {
        var point = Camera.main!.WorldToScreenPoint(button.transform.position);
        input.Touch(3, new Vector2(point.X, point.Y));
        Step();
        input.Lift(3);
    }

    /// <summary>
    /// The bar is filled by scaling it along X, so this is the finished share from 0 to 1.
    /// </summary>
    static float Bar(New3dButtons button) => button.ProgressBar!.transform.localScale.X;

    [Fact]
    public void A_tapped_button_fills_its_bar_while_placing_then_while_running_and_completes_offering_its_follow_ups()
    {
        var button = Button("Drill", 2);
        var offered = Button("Money", 3);
        var greyed = Button("Locked", 3.5f);
        greyed.Holds = false;
        button.ButtonsToShow = [offered, greyed];
        Offer(button);

        Tap(button);
        Assert.Equal(Status.Placing, button.ActionStatus);
        Assert.True(Control3dButtons.TappedOn3DButton && Control3dButtons.ActionInProgress);
        // With the tap's own frame this makes 10 of the 20 placing frames, so the bar stands at
        // half. The next 10 steps finish placing, and the bar starts again from 0 for the action.
        Step(9);
        Assert.Equal(0.5f, Bar(button), 1);
        Step(10);
        Assert.Equal(Status.InProgress, button.ActionStatus);
        Assert.Equal(0f, Bar(button));
        Step(20);
        Assert.Equal(0.5f, Bar(button), 1);
        // Together with the 20 steps before, 41 frames or 2.05 s have run since placing ended,
        // just past the action time of 2 s.
        Step(21);

        Assert.Equal(Status.Completed, button.ActionStatus);
        Assert.Equal((Status.Ready, true), (offered.ActionStatus, offered.Visible));
        Assert.True(offered.gameObject.activeSelf);
        Assert.Equal(Status.Unavailable, greyed.ActionStatus);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void A_button_without_a_bar_or_an_action_time_still_completes()
    {
        var noBar = Button("NoBar", 2, placing: 0.5f, action: 1f, bar: false);
        var instant = Button("Instant", 2.5f, placing: 0.5f, action: 0f);
        Offer(noBar, instant);

        // Called directly, without a touch, so both buttons can be started in the same frame.
        noBar.TappedOn();
        instant.TappedOn();
        // 12 frames are 0.6 s: enough for the 0.5 s of placing and an action of no length. The 30
        // steps that follow bring the total to 2.1 s, past the 1.5 s the other button needs.
        Step(12);
        Assert.Equal(Status.Completed, instant.ActionStatus);
        Step(30);

        Assert.Equal(Status.Completed, noBar.ActionStatus);
    }

    [Theory]
    [InlineData(6f, true)]
    [InlineData(6.01f, false)]
    public void A_button_shows_within_its_distance_and_hides_only_beyond_it(float distance, bool shown)
    {
        var button = Button("Sign", distance);
        // Button places the sign 1.5 m up, which at z = 6 would put it about 6.18 m from the
        // player at the origin. At height 0 the distance is exactly the tested value, against a
        // visibility distance of 6.
        button.transform.position = new Vector3(0, 0, distance);
        Step();
        button.gameObject.SetActive(true);
        button.ActionStatus = Status.Ready;

        Step(2);

        Assert.Equal(shown, button.Visible);
    }

    [Fact]
    public void Follow_ups_that_loop_back_are_reported_instead_of_completing_each_other_for_ever()
    {
        var first = Button("First", 2);
        var second = Button("Second", 2.5f);
        first.ButtonsToShow = [second];
        second.ButtonsToShow = [first];
        Offer(first, second);
        // Both are marked Completed by hand, so ending the first leads to the second and from
        // there back to the first. The loop must stop there with exactly one matching error.
        second.ActionStatus = Status.Completed;
        first.ActionStatus = Status.Completed;

        first.EndAction();

        Assert.Single(scene.Errors, e => e.Contains("among its own follow-ups"));
    }

    [Fact]
    public void A_flash_pulses_between_its_colour_and_the_placing_colour_until_it_is_reset()
    {
        var button = Button("Flashing", 2);
        Offer(button);
        var sign = button.FadeScript!;
        var frame = sign.transform.Find("Frame")!.GetComponent<MeshRenderer>()!;
        // Two flashes are requested with no frame between them; the pulse must still reach both
        // red and white afterwards.
        sign.Flash(Enumerations.InfoLogType.Warning);
        sign.Flash(Enumerations.InfoLogType.Info);

        var reds = 0;
        var whites = 0;
        for (var i = 0; i < 120; i++)
        {
            Step();
            var c = frame.material.color;
            // Red and white both have full red, so green tells them apart. Blended frames count
            // for neither, and the 120 frames, 6 s, must hold at least three of each.
            reds += c.r > 0.98f && c.g < 0.02f ? 1 : 0;
            whites += c.r > 0.98f && c.g > 0.98f ? 1 : 0;
        }
        Assert.True(sign.Flashing && reds > 2 && whites > 2, $"{reds} red and {whites} white frames");

        sign.ResetFlash();
        // Gives the colour 3 s to settle, since the comparison below is exact.
        Step(60);
        Assert.False(sign.Flashing);
        Assert.Equal(sign.PlacingColor, frame.material.color);
    }

    // Another player's character goes down: the revive sign he carries takes a tap, and it claims and completes
    // through a view derived from his, so the revive reaches his own program.
    [Fact]
    public void A_downed_team_mates_revive_sign_takes_a_tap_through_a_view_derived_from_his()
    {
        Step();
        var mate = GameObject.Instantiate(Resources.Load<GameObject>("Player/Player_9_3_17_Server")!);
        mate.transform.position = new Vector3(0, 0, 2);
        // The revive button's own view id is derived from this one: 2001 becomes 12001, which is
        // 10000 higher.
        mate.GetComponent<Platform.Rooms.PhotonView>()!.ViewID = 2001;
        Step();
        var revive = mate.GetComponentInChildren<HealCompanion3DButton>(true)!;
        revive.gameObject.SetActive(true);
        revive.Initialize();
        Step();

        Tap(revive);
        Assert.Equal((12001, mate.transform, Status.Placing), (revive.ButtonPhotonView?.ViewID, revive.DownedPlayer, revive.ActionStatus));
        // 61 frames are 3.05 s, just over a placing time of 3 s.
        Step(61);
        Assert.Equal(Status.Completed, revive.ActionStatus);
    }

    public void Dispose()
    {
        ResourceManager.PlayerGameObject = null;
        ResourceManager.Controller3DButtons = null;
        scene.Dispose();
    }
}
