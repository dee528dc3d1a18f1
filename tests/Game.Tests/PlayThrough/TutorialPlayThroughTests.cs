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
}
