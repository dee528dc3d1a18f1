/*
 * Checks that a change of the local player's cover travels through a room to the other client. The
 * player and its remote copy are separate objects on two clients, joined by a shared view ID, and
 * a listener on the copy records what arrives.
 */
using Engine;
using Platform.Rooms;
using Platform.Tests.Rooms;

namespace Game.Tests.Controls;

/// <summary>Two clients in a room: the other player hears "SetCover" with the held point's node each time the local player's cover changes.</summary>
public sealed class CoverReportTests
{
    const int ViewId = 907;

    sealed class CoverListener : Behaviour
    {
        public List<short> Heard { get; } = [];

        /// <summary>
        /// The method's name and its short parameter must match the call being sent, or nothing is
        /// recorded.
        /// </summary>
        [PunRPC]
        public void SetCover(short nodeId) => Heard.Add(nodeId);
    }

    [Fact]
    public void The_other_player_hears_each_change_of_the_held_cover_point_once()
    {
        using var bed = new RoomTestBed();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 2 }, "a", "b");
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        var player = new GameObject("Player");
        var view = player.AddComponent<PhotonView>();
        view.Client = clients[0];
        view.ViewID = ViewId;
        var move = player.AddComponent<Move>();
        player.AddComponent<GetCharacterPosition>();
        player.AddComponent<PlayerContainer>();
        var remote = new GameObject("RemotePlayer");
        var remoteView = remote.AddComponent<PhotonView>();
        remoteView.Client = clients[1];
        // The same ID on the second client is what routes the player's calls to this object.
        remoteView.ViewID = ViewId;
        var listener = remote.AddComponent<CoverListener>();
        bed.PumpFor(50);

        move.currentCover = new CoverData { InfluenceNodeID = 12 };
        bed.Pump(() => listener.Heard.Count == 1, "the first point is heard");
        // Pumping on after the first arrival gives a repeated report time to show up.
        bed.PumpFor(100);
        move.currentCover = null;
        bed.Pump(() => listener.Heard.Count == 2, "leaving it is heard");
        bed.PumpFor(100);

        // Leaving cover is sent as -1. The exact list also proves that having no cover at the
        // start was not reported.
        Assert.Equal([12, -1], listener.Heard);
    }
}
