/*
 * Drives the friend events of a test server as two players, Ann and Bob, and checks both the
 * stored friend lists and the pushes that reach a player's socket. xUnit builds a new instance for
 * each test case, so each case has its own PlayerBed, started in InitializeAsync and stopped in
 * DisposeAsync. A test opens the receiving player's socket before the call that should push,
 * because SocketAsync hands out the list the pushes are collected in. Pushed then waits on that
 * list, while Status looks in the stored profile.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

public sealed class FriendEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    /// <summary>
    /// Polls the list until a notification with the given subject is in it. The match stays in the
    /// list, so a second wait for the same subject would return the same push again.
    /// </summary>
    private static async Task<JsonObject> Pushed(List<IApiNotification> received, string kind)
    {
        // The deadline is set once before the loop, so Patience bounds the whole wait and not each
        // round.
        var until = DateTime.UtcNow + PlayerBed.Patience;
        while (true)
        {
            // A List may not be searched while another thread adds to it. The lock ends before the
            // delay, as C# allows no await inside one.
            lock (received)
                if (received.FirstOrDefault(n => n.Subject == kind) is { } found)
                {
                    Assert.Equal(1, found.Code);
                    // The content is shaped {"compat":{"data":{...}}} and callers get the inner
                    // object. Its MsgObj is again a JSON text, which is why the tests parse a
                    // second time.
                    return JsonNode.Parse(found.Content)!["compat"]!["data"]!.AsObject();
                }
            // Comes after the search, so the list is looked at least once, and a push that never
            // comes fails by name instead of hanging the test.
            Assert.True(DateTime.UtcNow < until, kind + " was not pushed.");
            await Task.Delay(10);
        }
    }

    /// <summary>
    /// Reads the owner's stored profile, not a reply. Null means no Friends list, no entry for the
    /// friend or no Status in it; SingleOrDefault throws on two entries for one friend, so a
    /// duplicate fails the test too.
    /// </summary>
    private async Task<string?> Status(ISession owner, string friendId) =>
        (await bed.ProfileAsync(owner.UserId))["Friends"]?.AsArray().SingleOrDefault(f => (string)f!["ID"]! == friendId)?["Status"]?.ToString();

    [Fact]
    public async Task A_request_accepted_makes_both_friends_and_each_step_is_pushed_to_the_other()
    {
        var ann = await bed.NamedPlayerAsync("Ann");
        var bob = await bed.NamedPlayerAsync("Bob");
        var (annSocket, annPushes) = await bed.SocketAsync(ann);
        var (bobSocket, bobPushes) = await bed.SocketAsync(bob);

        var sent = await bed.CallAsync(ann, "FRIEND_REQUEST_SEND", new JsonObject { ["PLAYER_ID"] = bob.UserId, ["MSG"] = "hi" });
        var request = await Pushed(bobPushes, "FRIEND_REQUEST_SENT");
        // An open request looks different from each side: Pending for the one who received it,
        // Pending2 for the one who sent it.
        Assert.Equal("Pending", await Status(bob, ann.UserId));
        Assert.Equal("Pending2", await Status(ann, bob.UserId));
        await bed.CallAsync(bob, "FRIEND_REQUEST_ACCEPT", new JsonObject { ["SENDER_ID"] = ann.UserId });
        var accepted = await Pushed(annPushes, "FRIEND_REQUEST_ACCEPTED");

        Assert.Equal("REQUEST_SENT", (string)sent["ScriptStatus"]!);
        Assert.Equal("FRIEND_REQUEST_SENT", (string)request["msg"]!);
        var message = JsonNode.Parse((string)request["MsgObj"]!)!;
        Assert.Equal(ann.UserId, (string)message["ID"]!);
        Assert.Equal("Ann", (string)message["Name"]!);
        Assert.Equal("Bob", (string)JsonNode.Parse((string)accepted["MsgObj"]!)!["Name"]!);
        // None is the status of an accepted friend. Not being friends is the absence of the entry,
        // which Status gives as null.
        Assert.Equal("None", await Status(ann, bob.UserId));
        Assert.Equal("None", await Status(bob, ann.UserId));
        // A request to someone who is already a friend is no failed call: it gets a normal reply
        // that says so in ScriptStatus.
        Assert.Equal("ALREADY_FRIENDS", (string)(await bed.CallAsync(ann, "FRIEND_REQUEST_SEND", new JsonObject { ["PLAYER_ID"] = bob.UserId, ["MSG"] = "" }))["ScriptStatus"]!);

        // Bob removes Ann, so the push goes to her and names him, and the entry must go from her
        // list as well, not just from his.
        await bed.CallAsync(bob, "FRIEND_REMOVE", new JsonObject { ["FRIEND_TO_REMOVE_ID"] = ann.UserId });
        Assert.Equal(bob.UserId, (string)JsonNode.Parse((string)(await Pushed(annPushes, "FRIEND_REMOVED"))["MsgObj"]!)!["ID"]!);
        Assert.Null(await Status(ann, bob.UserId));
        await annSocket.CloseAsync();
        await bobSocket.CloseAsync();
    }

    [Fact]
    public async Task A_declined_request_leaves_neither_list_and_tells_the_sender()
    {
        var ann = await bed.NamedPlayerAsync("Ann");
        var bob = await bed.NamedPlayerAsync("Bob");
        var (annSocket, annPushes) = await bed.SocketAsync(ann);
        await bed.CallAsync(ann, "FRIEND_REQUEST_SEND", new JsonObject { ["PLAYER_ID"] = bob.UserId, ["MSG"] = "hi" });

        await bed.CallAsync(bob, "FRIEND_REQUEST_DECLINE", new JsonObject { ["SENDER_ID"] = ann.UserId });

        Assert.Equal("Bob", (string)JsonNode.Parse((string)(await Pushed(annPushes, "FRIEND_REQUEST_DECLINED"))["MsgObj"]!)!["Name"]!);
        // Both entries must be gone; one left behind with the status None would read as a
        // friendship.
        Assert.Null(await Status(ann, bob.UserId));
        Assert.Null(await Status(bob, ann.UserId));
        await annSocket.CloseAsync();
    }

    [Fact]
    public async Task A_relayed_rejection_carries_the_session_sender_whatever_the_request_claims()
    {
        var ann = await bed.NamedPlayerAsync("Ann");
        var bob = await bed.NamedPlayerAsync("Bob");
        var (bobSocket, bobPushes) = await bed.SocketAsync(bob);

        // Ann sends this, but the payload claims Bob's ID and a false name. A server that copied
        // those two fields would fail the sender checks below, while Message has to come through
        // as sent.
        await bed.CallAsync(ann, "SEND_SCRIPT_MESSAGE", new JsonObject
        {
            ["DATA"] = new JsonObject
            {
                ["MSG_SHORT_CODE"] = "FRIEND_INVITE_TO_PLAY_REJECTED", ["Message"] = "Friend_Busy", ["Recievers"] = new JsonArray(bob.UserId),
                ["SenderID"] = bob.UserId, ["SenderName"] = "Someone Else",
            },
        });
        var relayed = JsonNode.Parse((string)(await Pushed(bobPushes, "FRIEND_INVITE_TO_PLAY_REJECTED"))["MsgObj"]!)!;

        Assert.Equal(ann.UserId, (string)relayed["SenderID"]!);
        Assert.Equal("Ann", (string)relayed["SenderName"]!);
        Assert.Equal("Friend_Busy", (string)relayed["Message"]!);
        await bobSocket.CloseAsync();
    }

    [Fact]
    public async Task A_player_is_found_by_name_listed_as_a_friend_shown_by_public_fields_and_invited_to_a_room()
    {
        var ann = await bed.NamedPlayerAsync("Ann");
        var bob = await bed.NamedPlayerAsync("Bob");
        var (bobSocket, bobPushes) = await bed.SocketAsync(bob);
        // The order matters: the request is still open when the list is read, hence Pending2
        // below, and it is accepted before the invitation, because Hostile expects an invitation
        // to a player who is no friend to be refused.
        await bed.CallAsync(ann, "FRIEND_REQUEST_SEND", new JsonObject { ["PLAYER_ID"] = bob.UserId, ["MSG"] = "" });

        // The search text is lower case and the name is not, so the match has to ignore case.
        // Single also fails if Ann herself or anyone else is returned.
        var found = (await bed.CallAsync(ann, "FRIEND_USER_FIND", new JsonObject { ["DISPLAY_NAME"] = "bob" }))["result"]!.AsArray().Single()!;
        var missing = await bed.CallAsync(ann, "FRIEND_USER_FIND", new JsonObject { ["DISPLAY_NAME"] = "Nobody" });
        var listed = (await bed.CallAsync(ann, "FRIEND_GET_DATA", []))["result"]!.AsArray();
        var shown = (await bed.CallAsync(ann, "LOAD_OTHER_PLAYER", new JsonObject { ["ID"] = bob.UserId }))["player_Data"]!.AsObject();
        await bed.CallAsync(bob, "FRIEND_REQUEST_ACCEPT", new JsonObject { ["SENDER_ID"] = ann.UserId });
        await bed.CallAsync(ann, "FRIEND_INVITE_TO_GAME", new JsonObject { ["IDS"] = new JsonObject { ["ids"] = new JsonArray(bob.UserId) }, ["ROOM_ID"] = "room-7" });
        var invitation = JsonNode.Parse((string)(await Pushed(bobPushes, "FRIEND_INVITE_TO_PLAY"))["MsgObj"]!)!;

        Assert.Equal(bob.UserId, (string)found["ID"]!);
        Assert.Equal((1, ""), ((int)found["Region"]!, (string)found["ClanBadge"]!));
        // A name nobody has gives an empty result, not an error.
        Assert.Empty(missing["result"]!.AsArray());
        Assert.Equal(("Bob", "Pending2"), ((string)listed.Single()!["Name"]!, (string)listed.Single()!["Status"]!));
        Assert.Equal("Bob", (string)shown["DisplayName"]!);
        Assert.NotNull(shown["Items"]);
        // The keys must be absent altogether, as ContainsKey is true even for a null value. The
        // field is passed as the message too, so a failure says which one was shown.
        Assert.All(new[] { "Friends", "PurchaseBuffer", "FB_email", "FB_ID", "Tutorials" }, field => Assert.False(shown.ContainsKey(field), field));
        Assert.Equal((ann.UserId, "Ann", "room-7"), ((string)invitation["ID"]!, (string)invitation["Name"]!, (string)invitation["RoomID"]!));
        await bobSocket.CloseAsync();
    }

    /// <summary>
    /// Rows of an event key and its payload, in which SELF and OTHER stand for the two players'
    /// IDs. The two are not friends and have no open request, so some rows are well formed and
    /// refused only for that, such as accepting, declining or removing OTHER. Others lack a field,
    /// give it the wrong type, or name the player itself or an unknown one.
    /// </summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "FRIEND_USER_FIND", """{"DISPLAY_NAME":5}""" },
        { "LOAD_OTHER_PLAYER", """{"ID":"no-such-player"}""" },
        { "FRIEND_INVITE_TO_GAME", """{"IDS":{"ids":["OTHER"]},"ROOM_ID":""}""" },
        { "FRIEND_INVITE_TO_GAME", """{"IDS":{"ids":["SELF"]},"ROOM_ID":"r1"}""" },
        { "FRIEND_INVITE_TO_GAME", """{"IDS":["OTHER"],"ROOM_ID":"r1"}""" },
        { "FRIEND_INVITE_TO_GAME", """{"IDS":{"ids":["no-such-player"]},"ROOM_ID":"r1"}""" },
        { "FRIEND_INVITE_TO_GAME", """{"IDS":{"ids":["OTHER"]},"ROOM_ID":"r1"}""" },
        { "FRIEND_REQUEST_SEND", """{"MSG":"hi"}""" },
        { "FRIEND_REQUEST_SEND", """{"PLAYER_ID":"SELF","MSG":"hi"}""" },
        { "FRIEND_REQUEST_SEND", """{"PLAYER_ID":"no-such-player","MSG":"hi"}""" },
        { "FRIEND_REQUEST_SEND", """{"PLAYER_ID":["OTHER"],"MSG":"hi"}""" },
        { "FRIEND_REQUEST_ACCEPT", """{"SENDER_ID":"OTHER"}""" },
        { "FRIEND_REQUEST_DECLINE", """{"SENDER_ID":"OTHER"}""" },
        { "FRIEND_REMOVE", """{"FRIEND_TO_REMOVE_ID":"OTHER"}""" },
        { "SEND_SCRIPT_MESSAGE", """{"DATA":{"MSG_SHORT_CODE":"AcceptedToClan","Message":"x","Recievers":["OTHER"]}}""" },
        { "SEND_SCRIPT_MESSAGE", """{"DATA":{"MSG_SHORT_CODE":"FRIEND_INVITE_TO_PLAY_REJECTED","Message":"x","Recievers":[]}}""" },
        { "SEND_SCRIPT_MESSAGE", """{"DATA":{"MSG_SHORT_CODE":"FRIEND_INVITE_TO_PLAY_REJECTED","Message":"x","Recievers":["no-such-player"]}}""" },
        { "SEND_SCRIPT_MESSAGE", """{"DATA":{"MSG_SHORT_CODE":"FRIEND_INVITE_TO_PLAY_REJECTED","Recievers":["OTHER"]}}""" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task A_hostile_request_is_refused_changes_no_list_and_pushes_nothing(string key, string payload)
    {
        var player = await bed.NamedPlayerAsync("Ann");
        var other = await bed.NamedPlayerAsync("Bob");
        var (socket, pushes) = await bed.SocketAsync(other);
        // Both players' stored data joined into one text, so a single comparison shows a change on
        // either side.
        var before = await bed.StoredAsync(player.UserId) + await bed.StoredAsync(other.UserId);

        // The IDs exist only once the players do, so they are put into the raw payload here,
        // inside arrays as well.
        var error = await Assert.ThrowsAsync<ApiResponseException>(() =>
            bed.Client.RpcAsync(player, "EVENT_" + key, payload.Replace("SELF", player.UserId).Replace("OTHER", other.UserId)));
        // Nothing signals that a push will not come. The pause gives a wrong one time to arrive;
        // without it the empty list could be checked too early.
        await Task.Delay(50);

        // The rows are refused for different reasons, so any 4xx will do; a 5xx would mean the
        // server failed on the request instead of refusing it.
        Assert.InRange(error.StatusCode, 400, 499);
        Assert.Equal(before, await bed.StoredAsync(player.UserId) + await bed.StoredAsync(other.UserId));
        lock (pushes) Assert.Empty(pushes);
        await socket.CloseAsync();
    }
}
