/*
 * Checks how the room server answers a client's session token. A test starts a RoomTestBed, lets a
 * client begin connecting with chosen authentication values, and pumps frames until the client
 * reaches the awaited state. Connecting only moves on while frames run, so the assertions come
 * after a pump.
 */
using System.Security.Cryptography;
using Backend.Contracts;
using Platform.Rooms;

namespace Platform.Tests.Rooms;

/// <summary>The room service lets in only players whose backend session token verifies, under the token's user id.</summary>
[Collection(RoomsCollection.Name)]
public sealed class RoomAuthenticationTests
{
    /// <summary>
    /// On the same curve as the bed's AccessKey, so the forged token differs only in its signer;
    /// the server is given AccessKey's public half.
    /// </summary>
    static readonly EcdsaSessionTokenKey ForeignKey = new(ECDsa.Create(ECCurve.NamedCurves.nistP256));

    [Fact]
    public void A_player_with_a_valid_token_joins_under_the_tokens_user_id()
    {
        using var bed = new RoomTestBed();
        // No user id is set beside the token, so the id asserted below must come from the token.
        var anonymousId = bed.Connecting("valid", new AuthenticationValues { Token = RoomTestBed.Token("user-valid") });
        bed.Pump(() => anonymousId.State == ClientState.ConnectedToMasterServer, "the player connects");

        anonymousId.CreateRoom("room", new RoomOptions { PublishUserId = true });
        bed.Pump(() => anonymousId.InRoom, "the player joins");

        Assert.Equal("user-valid", anonymousId.UserId);
        Assert.Equal("user-valid", anonymousId.LocalPlayer.UserId);
    }

    /// <summary>
    /// The expired token ended five seconds before the system time, which Token reads instead of
    /// the bed's stepped clock.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { "forged: signed with another key", "user-1", RoomTestBed.Token("user-1", key: ForeignKey) },
        { "expired", "user-1", RoomTestBed.Token("user-1", validFor: TimeSpan.FromSeconds(-5)) },
        { "another user's id claimed", "user-2", RoomTestBed.Token("user-1") },
        { "no token", "user-1", "" },
        { "not a token", "user-1", "user-1" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_player_whose_token_does_not_verify_is_refused(string kind, string claimedUserId, string token)
    {
        using var bed = new RoomTestBed();
        var client = bed.Connecting(claimedUserId, new AuthenticationValues(claimedUserId) { Token = token });

        bed.Pump(() => client.State == ClientState.Disconnected, $"{kind}: the service refuses the player");

        Assert.Equal(DisconnectCause.InvalidAuthentication, client.DisconnectedCause);
        Assert.Equal("", client.LocalPlayer.UserId);
    }
}
