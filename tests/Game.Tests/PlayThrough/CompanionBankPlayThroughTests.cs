using Game.Tests.Boot;

namespace Game.Tests.PlayThrough;

/// <summary>
/// The bank with a friend: the companion variant of the bank heist, loaded after a newcomer's start in the menu, played
/// through the touch screen by the scripted player with the companion the mission brings fighting beside him.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class CompanionBankPlayThroughTests(ShippedContentServer server) : PlayThroughBed(server), IClassFixture<ShippedContentServer>
{
    // Seeds the scripted player wins from with his companion still standing (of 1 to 40: 14, 31, 35, 37 and 38).
    [Theory]
    [InlineData(14)]
    [InlineData(31)]
    [InlineData(35)]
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
