/*
 * Drives the intro control frame by frame through IntroScene and checks which shot plays, what the
 * camera does and when the game takes over again. A typical test builds shots, calls Start, which
 * stores them and ticks one frame, then runs frames until a condition on the control holds.
 * BackInGame is the common end state: game camera current, HUD shown, intro camera off. Other
 * cases cover matches that wait for players and cinematics started by triggers, where static
 * match, trigger and mission state also decides the outcome.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Intro;

public class IntroControlTests
{
    static readonly Vector3 From = new(0f, 2f, -10f);
    static readonly Vector3 To = new(10f, 2f, -10f);

    [Fact]
    public void A_mission_opens_with_translation_rotation_and_curve_shots_between_fades_then_the_hud()
    {
        using var scene = new IntroScene();
        var shots = new[]
        {
            IntroScene.Translation(From, To),
            IntroScene.Rotation(new Vector3(0f, 90f, 0f), new Vector3(0f, 3f, -6f)),
            IntroScene.Curve(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 20f)),
        };
        var control = scene.Start(shots);

        Assert.True(MissionManager.IntroInProgress);
        Assert.Equal(ResourceManager.IntroCamera, ResourceManager.CurrentCamera);
        Assert.Equal(IntroControlV2.IntroPanelName, UI_PanelControlWithFade.CurrentPanel);
        Assert.False(scene.HudShown);
        IntroScene.RunFor(0.5f);
        Assert.True(scene.Group.alpha < 1f, "the screen does not fade in on the first shot");
        // Half of the one-second shot has passed, so X is halfway from 0 to 10.
        Assert.Equal(5f, IntroScene.IntroCamera.transform.position.X, 0);

        Assert.True(IntroScene.RunUntil(() => control._currentIntroIndex == 1 && control._lerpFactor > 0.5f));
        Assert.True(shots[0].IsShown);
        Assert.Equal(shots[1].Target!.transform, IntroScene.IntroCamera.transform.parent);
        // The target turns from 0 to 90 degrees. The wait stops just past half progress, so the
        // angle is a little over 45. The camera is a child of the target and keeps its local
        // offset while the target turns.
        Assert.InRange(shots[1].Target!.transform.eulerAngles.Y, 40f, 60f);
        Assert.Equal(new Vector3(0f, 3f, -6f), IntroScene.IntroCamera.transform.localPosition);

        Assert.True(IntroScene.RunUntil(() => control._currentIntroIndex == 2 && control._lerpFactor > 0.5f));
        // The curve shot moves the camera in world space, so it must have been detached from the
        // previous shot's target. Just past the middle of a curve from Z 0 to 20, Z is expected
        // near 10.
        Assert.Null(IntroScene.IntroCamera.transform.parent);
        Assert.InRange(IntroScene.IntroCamera.transform.position.Z, 8f, 14f);
        Assert.True(IntroScene.IntroCamera.transform.forward.Z > 0.99f, "the camera does not look along the curve");
        Assert.True(MissionManager.IntroInProgress);

        Assert.True(IntroScene.RunUntil(scene.BackInGame));
        Assert.All(shots, s => Assert.True(s.IsShown));
    }

    [Fact]
    public void A_shot_ends_at_95_percent_and_a_stalled_frame_does_not_advance_it()
    {
        using var scene = new IntroScene();
        var shot = IntroScene.Translation(From, To, duration: 2f);
        var control = scene.Start(shot);
        IntroScene.RunFor(1f);
        var progress = control._lerpFactor;

        // Five frames of 0.2 seconds would add half of this two-second shot if they counted, yet
        // progress has to stay exactly the same.
        IntroScene.Run(5, step: 0.2f);
        Assert.Equal(progress, control._lerpFactor);

        // About 1.85 of 2 seconds gives 92.5 percent, below the limit; the next 0.05 seconds
        // brings it to 95 percent and the shot is marked shown.
        IntroScene.RunFor(0.85f);
        Assert.False(shot.IsShown);
        IntroScene.RunFor(0.05f);
        Assert.True(shot.IsShown);
        Assert.True(control._endIntro);
    }

    [Fact]
    public void Ending_a_shot_makes_its_next_shot_due_and_plays_it_after_the_fade_to_black()
    {
        using var scene = new IntroScene();
        var first = IntroScene.Translation(From, To);
        first.NextIntro = 1;
        // This shot starts out not due, so it can play only because the first shot's end sets its
        // IsIntro flag.
        var linked = IntroScene.Translation(To, From, due: false);
        var control = scene.Start(first, linked);

        Assert.True(IntroScene.RunUntil(() => control._currentIntroIndex == 1 && control._lerpFactor > 0f));
        Assert.True(linked.IsIntro);
        Assert.True(IntroScene.RunUntil(scene.BackInGame));
        Assert.True(linked.IsShown);
    }

    /// <summary>
    /// The due shot sits at index 1. A link of 0 points to the earlier shot, which is expected to
    /// play once; a link of 1 points to the shot itself, which must not repeat, so the earlier one
    /// stays unshown.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_next_shot_link_that_points_back_does_not_leave_the_player_in_the_intro_camera(int next)
    {
        using var scene = new IntroScene();
        var earlier = IntroScene.Translation(To, From, due: false);
        var last = IntroScene.Translation(From, To);
        last.NextIntro = next;
        scene.Start(earlier, last);

        Assert.True(IntroScene.RunUntil(scene.BackInGame), "the intro never returned to the game");
        Assert.Equal(next == 0, earlier.IsShown);
        // Two further seconds would reveal an intro that starts again after it has already
        // returned to the game.
        IntroScene.RunFor(2f);
        Assert.True(scene.BackInGame());
        Assert.Equal(0f, scene.Group.alpha);
    }

    [Fact]
    public void In_a_match_the_intro_waits_until_every_player_has_loaded_the_scene()
    {
        using var scene = new IntroScene();
        var match = new MPMatch();
        match.AddActivePlayer(new MPPlayerData(new GameObject("Still loading"), "2", 0, 100, 0, true, "2", 1));
        MultiplayerManager.Instance.CurrentMatch = match;
        var shot = IntroScene.Translation(From, To);
        var control = scene.Start(shot);
        IntroScene.RunFor(0.5f);
        // Index -1 means no shot has started; half a second of frames must not change that while a
        // player is still loading.
        Assert.Equal((-1, false), (control._currentIntroIndex, MissionManager.IntroInProgress));

        match.AllPlayersLoadedScene();

        // No frame is ticked between the callback and this check, so the first shot has to start
        // inside the callback itself.
        Assert.Equal((0, true), (control._currentIntroIndex, MissionManager.IntroInProgress));
        Assert.True(IntroScene.RunUntil(scene.BackInGame));
    }

    // The last player's "SL" may arrive while the scene sets itself up, before the intro subscribes to the all-loaded callback.
    [Fact]
    public void In_a_match_whose_players_all_loaded_the_scene_before_it_started_the_intro_still_plays_and_ends_in_the_hud()
    {
        using var scene = new IntroScene();
        var match = new MPMatch();
        MultiplayerManager.Instance.CurrentMatch = match;
        // A match without added players already counts as fully loaded, which reproduces the case
        // where the callback came too early to be heard.
        Assert.True(match.EveryPlayerLoadedScene);

        var control = scene.Start(IntroScene.Translation(From, To));

        Assert.Equal((0, true), (control._currentIntroIndex, MissionManager.IntroInProgress));
        Assert.True(IntroScene.RunUntil(scene.BackInGame), "the intro waits for an all-loaded callback that has gone, so the HUD never shows");
    }

    [Fact]
    public void A_mission_without_due_shots_goes_straight_to_the_hud_with_the_fade_hidden_at_once()
    {
        using var scene = new IntroScene();

        scene.Start(IntroScene.Translation(From, To, due: false));

        // Start ticks a single frame, so both checks hold only if the HUD is shown and the fade is
        // set to zero without being animated.
        Assert.True(scene.BackInGame());
        Assert.Equal(0f, scene.Group.alpha);
    }

    [Fact]
    public void A_trigger_plays_a_cinematic_in_place_of_the_hud_and_returns_to_the_game()
    {
        using var scene = new IntroScene();
        var cinematic = IntroScene.Translation(From, To, due: false);
        var control = scene.Start(IntroScene.Translation(To, From, due: false), cinematic);
        Assert.True(scene.BackInGame());
        // The panel registry shows its first panel, the HUD, a moment after the mission starts.
        IntroScene.RunFor(0.5f);
        Assert.True(scene.BackInGame());

        // With two shots the valid indexes are 0 and 1. Both -1 and 2 lie just outside and must be
        // ignored, leaving Cinematics false.
        control.ShowIntroFromMissionManager(-1);
        new ActionShowIntro { IntroIndex = 2 }.ExecuteAction();
        Assert.False(IntroControlV2.Cinematics);

        new ActionShowIntro { IntroIndex = 1 }.ExecuteAction();
        Assert.True(IntroControlV2.Cinematics);
        Assert.True(IntroScene.RunUntil(() => control._lerpFactor > 0.5f));
        Assert.False(scene.HudShown);
        Assert.True(scene.PanelShown);
        // A triggered cinematic sets Cinematics but leaves IntroInProgress false, so code that
        // checks only the latter does not see it.
        Assert.False(MissionManager.IntroInProgress);
        Assert.False(ResourceManager.PlayerContainer!.PlayerCamera!.enabled);
        Assert.Equal(ResourceManager.IntroCamera, ResourceManager.CurrentCamera);
        Assert.True(IntroScene.IntroCamera.enabled);

        Assert.True(IntroScene.RunUntil(scene.BackInGame));
        Assert.False(IntroControlV2.Cinematics);
        Assert.True(cinematic.IsShown);
    }

    [Fact]
    public void In_a_match_whose_start_trigger_shows_a_cinematic_the_set_up_leaves_the_screen_to_that_trigger()
    {
        using var scene = new IntroScene();
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        var start = new CustomEventTrigger();
        start.actions.Add(new ActionShowIntro { IntroIndex = 0 });
        ActionManager.Triggers = [start];

        try
        {
            Assert.True(MissionManager.HasStartingCinematics());
            scene.Start(IntroScene.Translation(From, To, due: false));

            Assert.False(scene.HudShown);
            // No shot is due, which would normally show the HUD at once. Here the screen stays
            // covered, with the fade at alpha 1, until the trigger acts.
            Assert.Equal(1f, scene.Group.alpha);
        }
        finally
        {
            // Triggers is static and is not among the fields IntroScene resets, so it is cleared
            // here even when an assertion fails.
            ActionManager.Triggers = [];
        }
    }

    [Fact]
    public void A_translation_shot_without_its_placements_logs_each_frame_and_still_ends()
    {
        using var scene = new IntroScene();
        // Both transforms stay null, so the camera has nothing to move between. The shot still has
        // to finish on its duration of 0.5 seconds, or the player would be stuck in the intro.
        var shot = new global::Intro { IsIntro = true, Duration = 0.5f };

        scene.Start(shot);

        Assert.True(IntroScene.RunUntil(scene.BackInGame));
        Assert.True(shot.IsShown);
        Assert.Contains("<color=#ff3333>Intro has null object:  start transform! end transform</color>", scene.Logs);
    }
}
