using System.Numerics;
using Engine;
using Game.Tests.Boot;

namespace Game.Tests.PlayThrough;

/// <summary>
/// The parking garage heist, loaded after a newcomer's start in the menu as the mission panel loads it, played through
/// the touch screen by the scripted player alone: the courier's van pulls up in the street, the garage door locks down
/// with the alarm and is forced open on the way out, and the getaway car, out of sight until the takings are bagged,
/// drives up the street and waits where the crew escapes.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class GaragePlayThroughTests(ShippedContentServer server) : PlayThroughBed(server), IClassFixture<ShippedContentServer>
{
    // The mandatory objectives of each mission: the night shift goes through the attendants' office and fights its way
    // out where takings day holds off a SWAT assault. The seeds are ones the scripted player wins from.
    static readonly Dictionary<int, string[]> Won = new()
    {
        [670] = ["OBJ_EnterGarage", "OBJ_KillGuards", "OBJ_CashOffice", "OBJ_RobTakings", "OBJ_HoldOff", "OBJ_EscapeCar"],
        [671] = ["OBJ_EnterGarage", "OBJ_AttendantOffice", "OBJ_KillGuards", "OBJ_CashOffice", "OBJ_RobTakings", "OBJ_FightOut", "OBJ_EscapeCar"],
    };

    [Theory]
    [InlineData(670, 2)]
    [InlineData(670, 4)]
    [InlineData(671, 5)]
    [InlineData(671, 7)]
    [InlineData(671, 8)]
    public void The_scripted_player_robs_the_takings_and_escapes_in_the_car_called_up_the_street(int mission, int seed)
    {
        var (log, bot, getaway, calledAfterRobbery, waitedOutOfSight, locked) = PlayTheGarage(mission, seed);

        var story = string.Join("\n", log.Lines);
        Assert.True(log.Ended, $"the mission did not end; the player was {bot.Doing}\n{story}");
        Assert.True(HUDControl.IsMissionSucces, $"the mission was lost; the player was {bot.Doing}\n{story}");
        var mandatory = MissionManager.Objectives!.Where(o => o.Mandatory).Select(o => o.Name).ToList();
        Assert.Equal(Won[mission].Order(), mandatory.Order());
        // The courier's van drove its path up the street; the getaway car waited out of sight until the takings were
        // bagged, then drove up to the escape and stopped there.
        var courier = EngineObject.FindObjectsOfType<CarControl>(true).Single(c => c.name == "Courier_Van");
        Assert.True(courier.Arrived, $"the courier's van stopped at point {courier.PathCounter}");
        Assert.True(waitedOutOfSight, "the getaway car never waited out of sight");
        Assert.True(calledAfterRobbery, $"the getaway car was not called after the robbery\n{story}");
        Assert.True(getaway.Arrived, $"the getaway car stopped at point {getaway.PathCounter}, at {getaway.transform.position}");
        Assert.True(Vector3.Distance(getaway.transform.position, getaway.PathPoints[^1].position) < 6f, $"the getaway car is at {getaway.transform.position}");
        // The alarm locked the garage door, and the escape opened it.
        Assert.True(locked, story);
        Assert.EndsWith(" end completed", log.Lines[^1], StringComparison.Ordinal);
    }

    // From these seeds the scripted player is shot down: the mission ends as failed, and the getaway car never comes.
    [Theory]
    [InlineData(670, 1)]
    [InlineData(671, 1)]
    public void A_crew_shot_down_in_the_garage_ends_the_mission_as_failed_without_calling_the_car(int mission, int seed)
    {
        var (log, bot, getaway, calledAfterRobbery, _, _) = PlayTheGarage(mission, seed);

        var story = string.Join("\n", log.Lines);
        Assert.True(log.Ended, $"the mission did not end; the player was {bot.Doing}\n{story}");
        Assert.False(HUDControl.IsMissionSucces, story);
        Assert.DoesNotContain(log.Lines, l => l.EndsWith(" objective OBJ_RobTakings Completed", StringComparison.Ordinal));
        Assert.False(calledAfterRobbery || getaway.Arrived, story);
        Assert.EndsWith(" end failed", log.Lines[^1], StringComparison.Ordinal);
    }

    (MissionEventLog Log, HeistBot Bot, CarControl Getaway, bool CalledAfterRobbery, bool WaitedOutOfSight, bool Locked) PlayTheGarage(int mission, int seed)
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        LoadTheMission(mission, GameScenes.ParkingGarageScene, seed);
        var getaway = EngineObject.FindObjectsOfType<CarControl>(true).Single(c => c.name == "Getaway_Car");
        var entrance = EngineObject.FindObjectsOfType<OpenDoorAutomatic>().Single(d => d.name == "Door_Entrance");

        var bot = NewHeistBot();
        var called = false;
        var waitedOutOfSight = false;
        var locked = false;
        var log = Play(bot, afterFrame: played =>
        {
            if (!called && !getaway.gameObject.activeInHierarchy)
                waitedOutOfSight = true;
            if (!called && getaway.gameObject.activeInHierarchy && played.Lines.Exists(l => l.EndsWith(" objective OBJ_RobTakings Completed", StringComparison.Ordinal)))
                called = true;
            locked |= entrance.Locked;
        });
        return (log, bot, getaway, called, waitedOutOfSight, locked);
    }
}
