using Game.Tests.Boot;

namespace Game.Tests.PlayThrough;

/// <summary>
/// The bank with a friend: the companion variant of the bank heist, loaded after a newcomer's start in the menu, played
/// through the touch screen by the scripted player with the companion the mission brings fighting beside him.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class CompanionBankPlayThroughTests(ShippedContentServer server) : PlayThroughBed(server), IClassFixture<ShippedContentServer>
{
    // Seeds the scripted player wins from (of 1 to 10: 3, 6 and 7).
    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_scripted_player_robs_the_bank_with_his_companion_at_his_side(int seed)
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        LoadTheMission(635, "Scene_Bank_Modern_01", seed);

        var bot = NewHeistBot();
        var log = Play(bot);

        var story = string.Join("\n", log.Lines);
        Assert.True(log.Ended, $"the mission did not end; the player was {bot.Doing}\n{story}");
        Assert.True(HUDControl.IsMissionSucces, $"the mission was lost; the player was {bot.Doing}\n{story}");
        Assert.Single(ResourceManager.AllCompanionsAiNew);
        Assert.EndsWith(" end completed", log.Lines[^1], StringComparison.Ordinal);
    }
}
