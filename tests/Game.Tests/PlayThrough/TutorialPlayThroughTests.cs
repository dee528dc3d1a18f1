using Engine.InputSystem.Scripting;
using Game.Tests.Boot;

namespace Game.Tests.PlayThrough;

/// <summary>
/// A newcomer's first start lands in the first tutorial heist; the scripted player plays it through the touch screen,
/// tapping its tips and the account prompt away with a finger as a person would, to the end screen.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class TutorialPlayThroughTests(ShippedContentServer server) : PlayThroughBed(server), IClassFixture<ShippedContentServer>
{
    const float Seconds = 180f;

    [Fact]
    public void A_newcomer_plays_the_first_tutorial_heist_through_its_tips_and_the_account_prompt_to_a_won_end()
    {
        StartTheGame();
        TutorialSkip.IntoTheTutorial();
        // Fingers reach the UI as the script runner gives them to it, as in the window.
        ScriptRunner.Install(new PlayScript { step = Step, duration = Seconds });
        var bot = NewHeistBot();
        var prompted = false;
        var log = Play(bot, Seconds, _ => prompted |= PopupController.Instance?.ActivePopup is CreateAccountPopup);

        var story = string.Join("\n", log.Lines);
        Assert.True(log.Ended, $"the tutorial did not end; the player was {bot.Doing}\n{story}");
        Assert.True(prompted, "the account prompt never showed\n" + story);
        Assert.True(HUDControl.IsMissionSucces, story);
        Assert.Equal(MissionManager.Objectives!.Where(o => o.Mandatory).Select(o => o.Name), log.Completed.Where(MissionManager.Objectives!.Where(o => o.Mandatory).Select(o => o.Name).Contains));
    }

    // Either tutorial heist, loaded from the menu as a replay from the crime map loads it, is won from more than one seed.
    [Theory]
    [InlineData(11, 1)]
    [InlineData(11, 2)]
    [InlineData(12, 1)]
    [InlineData(12, 2)]
    public void Each_tutorial_heist_is_won_through_its_tips(int mission, int seed)
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        LoadTheMission(mission, Game.Tests.Scene.SceneFixture.BankScene, seed);

        var bot = NewHeistBot();
        var log = Play(bot, Seconds);

        var story = string.Join("\n", log.Lines);
        Assert.True(log.Ended, $"the tutorial heist did not end; the player was {bot.Doing}\n{story}");
        Assert.True(HUDControl.IsMissionSucces, $"the tutorial heist was lost; the player was {bot.Doing}\n{story}");
        var mandatory = MissionManager.Objectives!.Where(o => o.Mandatory).Select(o => o.Name).ToList();
        Assert.Equal(mandatory, log.Completed.Where(mandatory.Contains));
    }

    // The vault's lessons hand the controls over one at a time: the view in the lobby, the gun once the guard is in
    // the sights, and the feet held (the whole screen aiming) while the reload is taught; from the vault room on every
    // control is back and the player can fall like in any heist.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_vault_lessons_take_the_controls_away_in_turn_and_give_every_one_back(int seed)
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        LoadTheMission(12, Game.Tests.Scene.SceneFixture.BankScene, seed);

        var bot = NewHeistBot();
        var controls = new List<string>();
        var fullAfterTheLock = false;
        var log = Play(bot, Seconds, _ =>
        {
            var now = Controls();
            if (controls.Count == 0 || controls[^1] != now)
            {
                // The feet come back only with a full magazine.
                fullAfterTheLock |= controls.Count > 0 && controls[^1].Contains("feet held") && !now.Contains("feet held")
                    && ResourceManager.PlayerContainer?.InventorySc?.CurrentWeapon is { } gun && gun.BulletsInClip == gun.CapacityProperties.MagazineSize;
                controls.Add(now);
            }
        });

        var story = string.Join("\n", log.Lines) + "\ncontrols:\n" + string.Join("\n", controls);
        Assert.True(HUDControl.IsMissionSucces, $"the vault was not won; the player was {bot.Doing}\n{story}");
        Assert.Equal(["view fixed, gun cold, feet free on half the screen, immortal", "view free, gun cold, feet free on half the screen, immortal",
            "view free, gun hot, feet free on half the screen, immortal", "view free, gun hot, feet held on the whole screen, immortal",
            "view free, gun hot, feet free on half the screen, immortal", "view free, gun hot, feet free on half the screen, mortal"], controls);
        Assert.True(fullAfterTheLock, "the feet came back before the reload\n" + story);
        var fired = log.Lines.Where(l => l.Contains(" fired: ")).Select(l => int.Parse(l.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal([0, 1, 2, 3, 4, 5], fired.Where(i => i <= 5));
        Assert.True((PlayerControl.EnableAOSControl, PlayerControl.EnableSwitchWeaponsControl, Data.Player.Settings.ShootButton)
            == (true, true, Enumerations.ShootButton.Auto), "a lesson kept a control\n" + story);
    }

    static string Controls() => $"view {(PlayerControl.EnableAim == 1 ? "free" : "fixed")}, gun {(PlayerControl.EnableShootingControl ? "hot" : "cold")}, " +
        $"feet {(PlayerControl.EnableMovementControl ? "free" : "held")} on {(PlayerControl.EnableAimOverEntireScreenControl ? "the whole" : "half the")} screen, " +
        $"{(ResourceManager.PlayerContainer?.PlayerControlSc is { Immortal: true } ? "immortal" : "mortal")}";
}
