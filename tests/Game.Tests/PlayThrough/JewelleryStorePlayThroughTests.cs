using Engine;
using Engine.Rendering;
using Game.Tests.Boot;

namespace Game.Tests.PlayThrough;

/// <summary>
/// The jewellery store heist, loaded after a newcomer's start in the menu as the mission panel loads it, played
/// through the touch screen by the scripted player alone: the back-room vault door falls to charges, not a drill, and
/// opens the steel gate behind it.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class JewelleryStorePlayThroughTests(ShippedContentServer server) : PlayThroughBed(server), IClassFixture<ShippedContentServer>
{
    // The mandatory objectives: onto the shop floor, the guards and six cops down, the back room open, the vault
    // blown and emptied, the SWAT assault held off, out to the van. Both missions share them;
    // the night shift's has more guards and a heavier SWAT response. The seeds are ones the scripted player wins from.
    static readonly string[] Won = ["OBJ_EnterStore", "OBJ_KillGuards", "OBJ_ClearFloor", "OBJ_OpenBackRoom", "OBJ_BlowVault", "OBJ_HoldOff", "OBJ_Escape"];

    [Theory]
    [InlineData(640, 7)]
    [InlineData(640, 8)]
    [InlineData(640, 10)]
    [InlineData(641, 3)]
    [InlineData(641, 11)]
    [InlineData(641, 12)]
    public void The_scripted_player_blows_the_vault_door_and_escapes_with_the_stones(int mission, int seed)
    {
        StartTheGame();
        TutorialSkip.ToTheMenu();
        LoadTheMission(mission, GameScenes.JewelleryStoreScene, seed);

        var bot = NewHeistBot();
        var log = Play(bot);

        var story = string.Join("\n", log.Lines);
        Assert.True(log.Ended, $"the mission did not end; the player was {bot.Doing}\n{story}");
        Assert.True(HUDControl.IsMissionSucces, $"the mission was lost; the player was {bot.Doing}\n{story}");
        var mandatory = MissionManager.Objectives!.Where(o => o.Mandatory).Select(o => o.Name).ToList();
        Assert.Equal(Won.Order(), mandatory.Order());
        // The vault fell to the charges the player set on its weak spots; no drill was ever offered.
        var door = Assert.Single(EngineObject.FindObjectsOfType<VaultDoor>());
        Assert.True(door.Opened, story);
        // The fallen door opened the vault's steel gate behind it.
        var gate = Assert.Single(Assert.Single(EngineObject.FindObjectsOfType<VaultDrill>()).ParentVault!.Doors);
        Assert.True(gate.DoorOpened, story);
        Assert.Empty(EngineObject.FindObjectsOfType<Drill3DButton>());
        // After hours the display cases stay dark until the crew crosses the motion sensor's beam on the way in.
        if (mission == 641)
        {
            var dark = log.Lines.FindIndex(l => l.EndsWith(" fired: After hours the display cases are dark", StringComparison.Ordinal));
            var lit = log.Lines.FindIndex(l => l.EndsWith(" fired: The crew crosses the motion sensor's beam from the corner: the display cases light up", StringComparison.Ordinal));
            Assert.True(0 <= dark && dark < lit && lit < log.Lines.FindIndex(l => l.EndsWith(" objective OBJ_KillGuards Completed", StringComparison.Ordinal)), story);
            Assert.All(EngineObject.FindObjectsOfType<Light>(true).Where(l => l.name.StartsWith("DisplayCase_Light_", StringComparison.Ordinal)), l => Assert.True(l.gameObject.activeSelf, l.name));
        }
        // Its objective row only asks to find the vault, which is no fault of the level.
        Assert.DoesNotContain(Log.Errors, e => e.Contains("Vault_Main", StringComparison.Ordinal));
        Assert.EndsWith(" end completed", log.Lines[^1], StringComparison.Ordinal);
    }
}
