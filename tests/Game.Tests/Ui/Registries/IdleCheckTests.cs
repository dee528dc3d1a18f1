/*
 * Runs a player through twice the shipped idle limit in an online match and checks whether the
 * idle check pauses it. The bed comes first, then the settings, an online room with a match and
 * the panel that holds the pause flags; the loop then keeps the mouse still or moves it.
 */
using System.Numerics;
using Assets.DataModels;
using Engine;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Controls;

/// <summary>The multiplayer idle check with the shipped time limit: moving or turning the view keeps the player in the match.</summary>
public class IdleCheckTests
{
    [Theory]
    [InlineData("still", true)]
    [InlineData("turning", false)]
    public void Only_a_player_who_neither_moves_nor_turns_is_taken_out_after_the_limit(string activity, bool takenOut)
    {
        // The bed resets the engine, which empties the configuration: the settings come after it.
        using var bed = new PlayerBed();
        var meta = JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "meta_data.json")));
        MetaData.Config = DocumentReader.Parse<GameSettingsDataModel>(meta["GameSettings"]!.ToString(), "GameSettings");
        var limit = MetaData.Config.Multiplayer!.PVP!.TeamDeathmatch!.AFKTimer;
        // Kept so the finally block can restore this static switch whatever the test's outcome.
        var offline = Platform.Rooms.PhotonNetwork.OfflineMode;
        Platform.Rooms.PhotonNetwork.OfflineMode = false;
        MultiplayerManager.Instance.CurrentMatch = MultiplayerManager.Instance.CreateMatch(MultiplayerManager.Instance.CreateRoom());
        try
        {
            new GameObject("CanvasNewImported").AddComponent<UI_PanelControlWithFade>();
            PlayerControl.CurrentPlayerControls = PlayerControl.PlayerControls.PC;
            var mouse = new Vector2(640, 360);
            bed.Input.MoveMouse(mouse);
            PlayerBed.Frames(1);
            // Taken after one frame, so the first placing of the mouse does not count as a turn.
            var yaw = bed.Look._x;

            // One frame of one second per pass, up to double the limit.
            for (var second = 0; second < limit * 2; second++)
            {
                if (activity == "turning")
                    bed.Input.MoveMouse(mouse += new Vector2(1, 0));
                PlayerBed.Frames(1, 1f);
            }

            Assert.Equal(takenOut, UI_PanelControlWithFade.PauseMP);
            // Proves the mouse really turned the view, or left it alone.
            Assert.Equal(takenOut, bed.Look._x == yaw);
        }
        finally
        {
            UI_PanelControlWithFade.Pause = UI_PanelControlWithFade.PauseMP = false;
            MultiplayerManager.Instance.CurrentMatch = null;
            Platform.Rooms.PhotonNetwork.OfflineMode = offline;
            MetaData.Config = null;
        }
    }
}
