/*
 * Opens the shipped lobby view and reads the invite button text of the places meant for other
 * players, with nobody having joined.
 */
using Engine;
using static Game.Tests.Friends.FriendsTestMenu;

namespace Game.Tests.Friends;

/// <summary>The lobby's empty places, where a friends match invites.</summary>
public sealed class LobbyInviteSlotTests : IDisposable
{
    readonly FriendsTestMenu menu = new();

    public void Dispose() => menu.Dispose();

    [Fact]
    public void An_empty_place_of_the_shipped_lobby_labels_its_invite_button_before_anyone_sat_there()
    {
        ViewControl.Control!.ShowLobbyView();
        Settle();

        var cards = GameObject.FindObjectsOfType<MpLobbyStats>(true).Where(c => !c.MainStats).ToList();
        // Assert.All passes on an empty list, so this check keeps the label check from passing
        // with no cards found.
        Assert.NotEmpty(cards);
        Assert.All(cards, c => Assert.Equal("+ Invite a friend", c.InviteFriendsText!.text));
    }
}
