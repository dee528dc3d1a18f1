using System.Text.Json.Nodes;
using StbImageSharp;

namespace EndToEnd.Tests;

/// <summary>
/// The diamond match's lobby in two windows against one backend and room service: player 1, holding diamonds, accepts
/// the fee of a friends match and invites his new friend, who joins from the invitation's notice. The room of three
/// seats waits for its third player, and player 1's lobby offers to pay the seated friend's fee: its spot opens the
/// confirmation with the friend's price, and accepting it takes the spot away. The screenshots stay under
/// TestResults/screens/friends-fee/.
/// </summary>
[Collection(TwoPlayersCollection.Social)]
public sealed class TwoPlayersFriendsFeeTests
{
    const int Diamonds = 100;

    [Fact]
    public async Task A_friend_who_joined_the_diamond_match_can_have_his_fee_paid_from_the_lobby()
    {
        using var session = new TwoPlayersSession("friends-fee");
        var story = new TwoNewcomers(session, "friends-fee");
        await story.StartAsync("FriendsListButton", async (store, first, _) =>
        {
            var stored = await store.ReadDocumentAsync(first, "wallet", "balance", CancellationToken.None);
            var wallet = stored is null ? new JsonObject() : JsonNode.Parse(stored.Value)!.AsObject();
            wallet["PlayerDiamonds"] = Diamonds;
            await store.WriteDocumentAsync(first, "wallet", "balance", wallet.ToJsonString(), CancellationToken.None);
        });

        var a = session.Start(1, story.Script("inviter", 60,
        [
            .. FriendInviteSteps.Befriend(story),
            .. FriendInviteSteps.InviteFromLobby(story),
            $$"""{ "at": 40, "waitFor": "PaySpot", "wait": 60, "screenshot": {{story.Shot("player1-5-pay-spot")}} }""",
            """{ "at": 41, "click": "PaySpot" }""",
            $$"""{ "at": 42.5, "waitFor": "SingleActionPopup/Content/AcceptButton", "wait": 10, "screenshot": {{story.Shot("player1-6-confirm-fee")}} }""",
            """{ "at": 43, "click": "SingleActionPopup/Content/AcceptButton" }""",
            $$"""{ "at": 45, "screenshot": {{story.Shot("player1-7-fee-agreed")}} }""",
        ]), window: true);
        var b = session.Start(2, story.Script("invited", 90,
            [.. FriendInviteSteps.AcceptFriend(story), .. FriendInviteSteps.JoinByInvitation(story)]), window: true);
        foreach (var game in new[] { a, b })
            game.WaitForExit(HangGuard.Limit);

        foreach (var game in new[] { a, b })
            Assert.DoesNotContain("did not come within", game.Log, StringComparison.Ordinal);
        Assert.Contains("RPC: FRIEND_INVITE_TO_GAME", a.Log, StringComparison.Ordinal);
        // The spot's blue in the row under the cards: there while the friend is not paid for, gone once he is.
        int SpotPixels(string shot) => Pixels.Count(
            ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(RepositoryPaths.Root, "TestResults", "screens", "friends-fee", shot + ".png")), ColorComponents.RedGreenBlue),
            0.0, 0.76, 1.0, 0.87, (r, g, b) => b > 120 && b - r > 80 && g < 130 && r < 70);
        Assert.True(SpotPixels("player1-5-pay-spot") > 1500, "no pay spot under the friend's card");
        Assert.True(SpotPixels("player1-7-fee-agreed") < 100, "the pay spot stayed after the fee was agreed");
    }
}
