using Engine;
using Game.Tests.Boot;

namespace Game.Tests.PlayThrough;

/// <summary>
/// The casino heist, loaded after a newcomer's start in the menu as the mission panel loads it, played through the
/// touch screen by the scripted player alone: the doors open to the crew on their own, to a tap on a marker or to a
/// finger held on the counting room's lock, and the counting room's signs rob it and put its bag on his back.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class CasinoPlayThroughTests(ShippedContentServer server) : PlayThroughBed(server), IClassFixture<ShippedContentServer>
{
    // The mandatory objectives of each mission; the high-roller night goes through the cashier's cage and fights its
    // way out where the counting-room job holds off a SWAT assault. The seeds are ones the scripted player wins from;
    // of seeds 1 to 12 it loses the counting-room job from 3 and 4 and the high-roller night from 1, 3, 5, 6, 11 and 12.
    static readonly Dictionary<int, string[]> Won = new()
    {
        [650] = ["OBJ_EnterCasino", "OBJ_KillGuards", "OBJ_CountingRoom", "OBJ_RobCount", "OBJ_HoldOff", "OBJ_Escape"],
        [651] = ["OBJ_EnterCasino", "OBJ_CashierCage", "OBJ_KillGuards", "OBJ_CountingRoom", "OBJ_RobCount", "OBJ_FightOut", "OBJ_Escape"],
    };

    [Theory]
    [InlineData(650, 1)]
    [InlineData(650, 11)]
    [InlineData(650, 9)]
    [InlineData(651, 2)]
    [InlineData(651, 7)]
    public void The_scripted_player_picks_the_counting_room_robs_it_and_escapes_with_its_bag(int mission, int seed)
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        LoadTheMission(mission, GameScenes.CasinoScene, seed);
        var backRoom = EngineObject.FindObjectsOfType<DoorOpening>().Single(d => d.name == "Door_BackRoom");
        Assert.False(backRoom.IsOpen);

        var bot = NewHeistBot();
        var robbedAt = -1;
        var log = Play(bot, afterFrame: played =>
        {
            if (robbedAt < 0 && ResourceManager.ShootOutStarted)
                robbedAt = played.Lines.Count;
        });

        var story = string.Join("\n", log.Lines);
        Assert.True(log.Ended, $"the mission did not end; the player was {bot.Doing}\n{story}");
        Assert.True(HUDControl.IsMissionSucces, $"the mission was lost; the player was {bot.Doing}\n{story}");
        var mandatory = MissionManager.Objectives!.Where(o => o.Mandatory).Select(o => o.Name).ToList();
        Assert.Equal(Won[mission].Order(), mandatory.Order());
        // The lock was picked, and the counting room's rob sign set the shoot-out off before its cash was bagged.
        Assert.True(backRoom.IsOpen, story);
        Assert.Equal(Enumerations.ActionStatus.Completed, Assert.Single(EngineObject.FindObjectsOfType<Rob3DButton>(true)).ActionStatus);
        Assert.Equal(Enumerations.ActionStatus.Completed, Assert.Single(EngineObject.FindObjectsOfType<PickUpDufflebag3DButton>(true)).ActionStatus);
        var robbed = log.Lines.FindIndex(l => l.EndsWith(" objective OBJ_RobCount Completed", StringComparison.Ordinal));
        Assert.True(robbedAt >= 0 && robbedAt <= robbed + 1, $"the shoot-out started at line {robbedAt}, the count was robbed at {robbed}\n{story}");
        Assert.EndsWith(" end completed", log.Lines[^1], StringComparison.Ordinal);
    }
}
