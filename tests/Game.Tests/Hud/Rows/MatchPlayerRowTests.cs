/*
 * Checks a match player row made from the shipped template, without a server. Row binds the
 * template to a made-up player, and Reply builds the backend's answer by hand so that a test can
 * pass it straight to RequestFinished. The outcome is then read from the row's button and from the
 * shared friend list.
 */
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.PvP;

/// <summary>The shipped match player row: its marker colour, and the friend request it offers once.</summary>
public sealed class MatchPlayerRowTests : IDisposable
{
    readonly SceneFixture fixture = new();

    /// <summary>
    /// The index chooses the marker colour: 0 gives Player1Color and 1 gives Player2Color.
    /// </summary>
    static HUDPlayerEndScreen Row(string userId, int index)
    {
        var row = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/MatchPlayerRow")!).GetComponent<HUDPlayerEndScreen>()!;
        var body = new GameObject(userId).AddComponent<InventoryServer>();
        (body.UserId, body.Name) = (userId, "Player " + userId);
        row.SetPlayerProperties(body, index);
        return row;
    }

    /// <summary>
    /// The requested player's id travels in methodName, and the new friend is expected under that
    /// id. An error object is attached only to a failed reply.
    /// </summary>
    static BackendService.LogEventResponse Reply(string requested, bool failed) =>
        new(BackendService.GSObject.FromJson("{\"ScriptStatus\":\"Sent\"}"), failed, failed ? BackendService.GSObject.FromJson("{\"error\":\"busy\"}") : null,
            new UpdataPlayerItemsParameters { methodName = requested });

    [Fact]
    public void A_sent_request_makes_the_player_a_pending_friend_and_the_row_offers_no_second_one()
    {
        var (first, second) = (Row("p1", 0), Row("p2", 1));
        Assert.Equal((first.Player1Color, second.Player2Color), (first.Triangle!.color, second.Triangle!.color));
        Assert.Equal("Player p1", first.PlayerName!.text);

        first.RequestFinished(Reply("p1", failed: false));
        second.RequestFinished(Reply("p2", failed: true));

        // Two replies leave one friend, as the failed one adds nobody, yet both rows lose their
        // button.
        var friend = Assert.Single(Data.Player.Friends!);
        Assert.Equal(("p1", Enumerations.FriendStatus.Pending2), (friend.ID, friend.Status));
        Assert.False(first.SendRequestButton!.gameObject.activeSelf);
        Assert.False(second.SendRequestButton!.gameObject.activeSelf);
        Assert.False(Row("p1", 0).SendRequestButton!.gameObject.activeSelf, "a known friend's row has no button");
        Assert.True(Row("p3", 0).SendRequestButton!.gameObject.activeSelf);
    }

    public void Dispose() => fixture.Dispose();
}
