/*
 * Tests the clan events end to end: founding, joining and leaving, roles, chat, card gifts,
 * rewards and pushed notices. Every test starts with the clan Vault Crew, led by one player and
 * joined by a second, and acts through bed.CallAsync as one of them or as an outsider. Results are
 * read from the reply, from the stored clan and profiles, or from notifications collected on a
 * socket, which must be open before the call that pushes. Refusals take two forms, which the tests
 * tell apart: an RPC error with a status code, or a normal reply with an errors object.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

public sealed class ClanEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();
    private ISession leader = null!;
    private ISession member = null!;
    private string clanId = null!;
    private FoundedClan vaultCrew = null!;

    /// <summary>
    /// The clan needs the running bed, and the member needs the clan, so the order is fixed. The
    /// leader ends with three Falcons at level 1, the stock the gift tests draw on.
    /// </summary>
    public async Task InitializeAsync()
    {
        await bed.InitializeAsync();
        vaultCrew = await FoundedClan.FoundAsync(bed, request: Create("Vault Crew"));
        (leader, clanId) = (vaultCrew.Leader, vaultCrew.Id);
        // Pins the purse left after founding, because later tests count from it: a card gift, for
        // example, must end at 505.
        Assert.Equal(500, (long)vaultCrew.Founded["Cash"]!);
        member = await vaultCrew.JoinAsync("Max");
        await HoldFalcon(leader, 1, 3);
    }

    /// <summary>
    /// Expects the profile to hold exactly one Falcon entry already and only changes its level and
    /// count.
    /// </summary>
    private Task HoldFalcon(ISession player, int level, int cards) =>
        bed.ChangeProfileAsync(player.UserId, profile =>
        {
            var falcon = profile["Items"]!.AsArray().Single(i => (string)i!["Name"]! == "Falcon")!;
            (falcon["Level"], falcon["NumberOfCards"]) = (level, cards);
        });

    private async Task<int> FalconCards(ISession player) =>
        (int)(await bed.ProfileAsync(player.UserId))["Items"]!.AsArray().Single(i => (string)i!["Name"]! == "Falcon")!["NumberOfCards"]!;

    public Task DisposeAsync() => bed.DisposeAsync();

    [Fact]
    public async Task The_loading_flows_clan_request_answers_the_callers_own_clan_or_none()
    {
        var loner = await bed.PlayerAsync();

        var own = await bed.CallAsync(member, "GET_MY_CLAN", []);
        // A player without a clan gets an empty object, not an error.
        var none = await bed.CallAsync(loner, "GET_MY_CLAN", []);

        Assert.Equal(clanId, (string)own["customClan"]!["ID"]!);
        Assert.Empty(none);
    }

    /// <summary>
    /// Many clan events expect their fields as JSON text inside DATA, so the object is turned into
    /// a string. Others, such as CLAN_DELETE and CLAN_UPDATE_REWARDS, take their fields at the top
    /// level and are called without this helper.
    /// </summary>
    private static JsonObject Data(JsonObject data) => new() { ["DATA"] = data.ToJsonString() };

    /// <summary>
    /// The type goes in without quotes, so a name has to bring its own, as the theory rows do. ID,
    /// Score and Members are sent to show that the server takes none of them from the client.
    /// </summary>
    private static JsonObject Create(string name, string type = "0") => new()
    {
        ["DATA"] = $$"""{"ID":"mine","Name":"{{name}}","Description":"We rob banks","Score":99999,"Type":{{type}},"RequiredLevel":1,"Location":"EU","Badge":"Skull","Members":[{"ID":"someone","Role":4}]}""",
    };

    // The game writes enumerations by name; older callers send the number.
    [Theory]
    [InlineData("\"Invite\"", 1), InlineData("2", 2), InlineData("\"Closed\"", 2)]
    public async Task A_clan_is_founded_with_its_type_given_by_name_or_by_number(string type, int stored)
    {
        var founder = await bed.NamedPlayerAsync("Ida");
        await bed.GiveCashAsync(founder.UserId, 1500);

        var created = await bed.CallAsync(founder, "CLAN_CREATE", Create("Ida's Crew", type));

        // The stored type is a number whichever form was sent: Invite becomes 1 and Closed becomes
        // 2.
        Assert.Equal(stored, (int)(await bed.ClanAsync((string)created["ClanID"]!))!["Type"]!);
    }

    /// <summary>
    /// An unknown name, a number past the last choice and a known name in the wrong case.
    /// </summary>
    [Theory]
    [InlineData("\"Secret\""), InlineData("3"), InlineData("\"open\"")]
    public async Task A_clan_type_that_names_no_choice_is_refused(string type)
    {
        var founder = await bed.NamedPlayerAsync("Ida");
        // The purse is filled so that the refusal can come only from the type.
        await bed.GiveCashAsync(founder.UserId, 1500);

        var refused = await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(founder, "CLAN_CREATE", Create("Ida's Crew", type)));

        Assert.Equal(400, refused.StatusCode);
    }

    /// <summary>
    /// Maps player ids to stored role numbers, which are 1 for a member, 2 for an elder, 3 for a
    /// co-leader and 4 for the leader. Requests name the role in words instead.
    /// </summary>
    private async Task<Dictionary<string, int>> Roles() =>
        (await bed.ClanAsync(clanId))!["Members"]!.AsArray().ToDictionary(m => (string)m!["ID"]!, m => (int)m!["Role"]!);

    [Fact]
    public async Task A_clan_is_founded_from_the_descriptive_fields_only_and_joined_by_a_second_player()
    {
        var clan = (await bed.CallAsync(member, "GET_CLAN", Data(new JsonObject { ["CLAN_ID"] = clanId })))["customClan"]!;

        Assert.Equal("Vault Crew", (string)clan["Name"]!);
        // The founding request claimed a score of 99999; the stored clan starts at 0.
        Assert.Equal(0, (int)clan["Score"]!);
        Assert.NotEqual("mine", clanId);
        // The member list in the request named someone else, yet only the founder and the player
        // who joined are in the clan.
        Assert.Equal(new Dictionary<string, int> { [leader.UserId] = 4, [member.UserId] = 1 }, await Roles());
        // The search finds Vault Crew by part of its name and in another case.
        Assert.Single((await bed.CallAsync(member, "CLAN_FIND", Data(new JsonObject { ["NAME"] = "vault" })))["customClan"]!.AsArray());
    }

    [Fact]
    public async Task A_taken_name_or_a_short_purse_founds_nothing_and_takes_no_cash()
    {
        var other = await bed.NamedPlayerAsync("Ola");
        await bed.GiveCashAsync(other.UserId, 1500);

        // The name differs from the existing one only in case, and the purse is full, so the name
        // alone is the ground for refusal.
        var taken = await bed.CallAsync(other, "CLAN_CREATE", Create("VAULT CREW"));
        // This sets the balance instead of adding to it: after 1500 and then 999 the purse holds
        // 999.
        await bed.GiveCashAsync(other.UserId, 999);
        var poor = await bed.CallAsync(other, "CLAN_CREATE", Create("Night Owls"));
        var stored = await bed.StoredAsync(other.UserId);

        Assert.Equal("NAME_TAKEN", (string)taken["errors"]!["error"]!);
        Assert.Equal("NOT_ENOUGH_CASH", (string)poor["errors"]!["error"]!);
        Assert.Contains("\"PlayerCash\":999", stored);
        // An empty name matches every clan, so a single result shows that neither attempt founded
        // one.
        Assert.Single((await bed.CallAsync(other, "CLAN_FIND", Data(new JsonObject { ["NAME"] = "" })))["customClan"]!.AsArray());
    }

    [Fact]
    public async Task Roles_are_checked_on_the_server_for_kicks_role_changes_and_the_clan_delete()
    {
        // The socket is opened before the kick, or its notice could be sent with nobody listening.
        var (memberSocket, memberPushes) = await bed.SocketAsync(member);
        var kickLeader = Data(new JsonObject { ["KICK_ID"] = leader.UserId, ["CLAN_ID"] = clanId });
        var promoteSelf = Data(new JsonObject { ["TEAM_ID"] = clanId, ["PLAYER_ID"] = member.UserId, ["ROLE"] = "Coleader" });

        // A plain member is refused all three: kicking the leader, promoting himself and deleting
        // the clan.
        Assert.Equal(403, (await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(member, "CLAN_KICK", kickLeader))).StatusCode);
        Assert.Equal(403, (await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(member, "CLAN_CHANGE_ROLE", promoteSelf))).StatusCode);
        Assert.Equal(403, (await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(member, "CLAN_DELETE", new JsonObject { ["CLAN_ID"] = clanId }))).StatusCode);
        await bed.CallAsync(leader, "CLAN_CHANGE_ROLE", Data(new JsonObject { ["TEAM_ID"] = clanId, ["PLAYER_ID"] = member.UserId, ["ROLE"] = "Elder" }));
        Assert.Equal(2, (await Roles())[member.UserId]);
        await bed.CallAsync(leader, "CLAN_KICK", Data(new JsonObject { ["KICK_ID"] = member.UserId, ["CLAN_ID"] = clanId }));

        Assert.DoesNotContain(member.UserId, (await Roles()).Keys);
        // The kicked player is told by a push of his own, even though he is no longer in the clan.
        Assert.Contains("KickFromClan", await Pushed(memberPushes, "KickFromClan"));
        await bed.CallAsync(leader, "CLAN_DELETE", new JsonObject { ["CLAN_ID"] = clanId });
        // A deleted clan reads back as null.
        Assert.Null(await bed.ClanAsync(clanId));
        await memberSocket.CloseAsync();
    }

    [Fact]
    public async Task A_co_leader_manages_members_only_and_a_new_leader_steps_the_old_one_down()
    {
        var third = await vaultCrew.JoinAsync("Ivo");
        // The role event calls its fields TEAM_ID and PLAYER_ID, while a kick uses CLAN_ID and
        // KICK_ID.
        JsonObject Role(string id, string role) => Data(new JsonObject { ["TEAM_ID"] = clanId, ["PLAYER_ID"] = id, ["ROLE"] = role });

        await bed.CallAsync(leader, "CLAN_CHANGE_ROLE", Role(member.UserId, "Coleader"));
        // A co-leader may raise a member to his own rank. From then on the third player is no
        // longer below him, which is why the kick on the next line is refused.
        await bed.CallAsync(member, "CLAN_CHANGE_ROLE", Role(third.UserId, "Coleader"));
        var onColeader = await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(member, "CLAN_KICK", Data(new JsonObject { ["KICK_ID"] = third.UserId, ["CLAN_ID"] = clanId })));
        var onLeader = await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(member, "CLAN_CHANGE_ROLE", Role(leader.UserId, "Member")));
        var onSelf = await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(leader, "CLAN_CHANGE_ROLE", Role(leader.UserId, "Member")));
        // Naming a new leader is one call with two effects: the third player rises to 4 and the
        // old leader drops to 3, so the clan keeps a single leader.
        await bed.CallAsync(leader, "CLAN_CHANGE_ROLE", Role(third.UserId, "Leader"));

        Assert.All(new[] { onColeader, onLeader, onSelf }, refused => Assert.Equal(403, refused.StatusCode));
        Assert.Equal(new Dictionary<string, int> { [leader.UserId] = 3, [member.UserId] = 3, [third.UserId] = 4 }, await Roles());
    }

    [Fact]
    public async Task A_leader_who_leaves_hands_the_clan_on_and_the_last_one_out_ends_it()
    {
        await bed.CallAsync(leader, "CLAN_LEAVE", Data(new JsonObject { ["CLAN_ID"] = clanId }));
        // The leadership passes to the remaining member, who goes from role 1 to 4.
        Assert.Equal(new Dictionary<string, int> { [member.UserId] = 4 }, await Roles());

        await bed.CallAsync(member, "CLAN_LEAVE", Data(new JsonObject { ["CLAN_ID"] = clanId }));

        Assert.Null(await bed.ClanAsync(clanId));
        var again = await bed.CallAsync(member, "CLAN_CREATE", Create("Vault Crew"));
        // The member has no cash, so the purse is what stops him, and not a membership left over
        // from the ended clan.
        Assert.Equal("NOT_ENOUGH_CASH", (string)again["errors"]!["error"]!);
    }

    [Fact]
    public async Task One_who_left_is_locked_out_of_joining_for_the_settings_time_whatever_the_profile_says()
    {
        var left = await bed.CallAsync(member, "CLAN_LEAVE", Data(new JsonObject { ["CLAN_ID"] = clanId }));
        // The lock's end comes as Unix milliseconds written as text, so it is parsed without
        // regard to culture.
        var until = DateTimeOffset.FromUnixTimeMilliseconds(long.Parse((string)left["JoinClanTimer"]!, System.Globalization.CultureInfo.InvariantCulture));
        // The player's own update clears the timer in his profile. The join after it must still be
        // locked, so the server cannot be relying on that field.
        await bed.CallAsync(member, "UPDATE_PLAYER", new JsonObject { ["DATA"] = """{"ClanRestrictions":{"JoinClanTimer":null}}""", ["METHOD_NAME"] = "test" });

        var again = await bed.CallAsync(member, "CLAN_JOIN", Data(new JsonObject { ["CLAN_ID"] = clanId, ["FROM_LINK"] = false }));
        var shown = await bed.CallAsync(member, "GET_CLAN", Data(new JsonObject { ["CLAN_ID"] = clanId }));

        // The lock lasts four hours, that is 240 minutes; one minute of slack covers the time
        // spent on the calls in between.
        Assert.InRange(until - DateTimeOffset.UtcNow, TimeSpan.FromMinutes(239), TimeSpan.FromMinutes(240));
        Assert.Equal("JOIN_LOCKED", (string)again["errors"]!["error"]!);
        // Looking at the clan shows the very same end time, so neither the profile update nor the
        // refused join moved it.
        Assert.Equal((string?)left["JoinClanTimer"], (string?)shown["JoinClanTimer"]);
        Assert.DoesNotContain(member.UserId, (await Roles()).Keys);
    }

    /// <summary>
    /// One row has the listed word in the name and the other in the description, so both fields
    /// have to be checked.
    /// </summary>
    [Theory]
    [InlineData("B1tch Crew", "We rob banks")]
    [InlineData("Night Owls", "Visit heists.com now")]
    public async Task A_listed_word_in_a_name_or_description_founds_nothing(string name, string description)
    {
        var other = await bed.NamedPlayerAsync("Ola");
        await bed.GiveCashAsync(other.UserId, 1500);
        var record = new JsonObject { ["Name"] = name, ["Description"] = description, ["Type"] = 0, ["RequiredLevel"] = 0, ["Location"] = "EU", ["Badge"] = "Badge_001" };

        var reply = await bed.CallAsync(other, "CLAN_CREATE", new JsonObject { ["DATA"] = record.ToJsonString() });

        // The refusal is a reply with an error name, and the founding fee is not taken: the purse
        // still holds 1500.
        Assert.Equal("BAD_WORDS", (string)reply["errors"]!["error"]!);
        Assert.Contains("\"PlayerCash\":1500", await bed.StoredAsync(other.UserId));
    }

    [Fact]
    public async Task A_listed_word_in_an_edited_description_changes_nothing()
    {
        var refused = await bed.CallAsync(leader, "CLAN_EDIT", Data(new JsonObject
            { ["ID"] = clanId, ["Description"] = "Damn fine crew", ["Type"] = 0, ["RequiredLevel"] = 0, ["Location"] = "EU", ["Badge"] = "Badge_001" }));

        Assert.Equal("BAD_WORDS", (string)refused["errors"]!["error"]!);
        // The whole edit is dropped, so the description is still the one the clan was founded
        // with.
        Assert.Equal("We rob banks", (string)(await bed.ClanAsync(clanId))!["Description"]!);
    }

    /// <summary>
    /// The name has 16 characters, and in the second row the name is fine and only the description
    /// is too long.
    /// </summary>
    [Theory]
    [InlineData("Sixteen letters!", "We rob banks")]
    [InlineData("Vault Owls", "A description longer than the form lets a player type, which the server refuses as well as the form cuts it.")]
    public async Task A_name_or_description_longer_than_the_form_allows_founds_nothing(string name, string description)
    {
        var other = await bed.NamedPlayerAsync("Ola");
        await bed.GiveCashAsync(other.UserId, 1500);
        var record = new JsonObject { ["Name"] = name, ["Description"] = description, ["Type"] = 0, ["RequiredLevel"] = 0, ["Location"] = "EU", ["Badge"] = "Badge_001" };

        // A text that is too long is an RPC error, unlike a listed word, which is answered with
        // BAD_WORDS.
        await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(other, "CLAN_CREATE", new JsonObject { ["DATA"] = record.ToJsonString() }));
        Assert.Contains("\"PlayerCash\":1500", await bed.StoredAsync(other.UserId));
    }

    [Fact]
    public async Task Chat_lines_are_stamped_by_the_server_and_read_by_members_only()
    {
        var (leaderSocket, leaderPushes) = await bed.SocketAsync(leader);
        var outsider = await bed.NamedPlayerAsync("Out");

        await bed.CallAsync(member, "CLAN_CHAT_MESSAGE", Data(new JsonObject { ["msg"] = "hi", ["type"] = "Regular", ["data"] = "null", ["when"] = 0, ["teamID"] = clanId }));
        // The outsider names the right clan id, so the refusal comes from the missing membership.
        var refused = await bed.CallAsync(outsider, "CLAN_CHAT_MESSAGE", Data(new JsonObject { ["msg"] = "spam", ["type"] = "Regular", ["data"] = "null", ["when"] = 0, ["teamID"] = clanId }));
        var history = await bed.CallAsync(leader, "CLAN_CHAT_HISTORY", Data(new JsonObject { ["CLAN_ID"] = clanId, ["OFFSET"] = 0 }));
        // Single also proves that the outsider's line was not stored next to the member's.
        var line = history["history"]!["messages"]!.AsArray().Single()!;
        var pushed = await Pushed(leaderPushes, "TeamChatMessage");

        Assert.Equal("NOT_A_MEMBER", (string)refused["errors"]!["team"]!);
        // The sender's id and name are not in the request; the server takes them from the caller.
        Assert.Equal((member.UserId, "Max"), ((string)line["fromId"]!, (string)line["who"]!));
        // The client sent 0 as the time, so a positive value must be the server's stamp.
        Assert.True((long)line["when"]! > 0);
        // The stored message is itself JSON text and has to be parsed again to reach the words.
        Assert.Equal("hi", (string)JsonNode.Parse((string)line["message"]!)!["msg"]!);
        Assert.False((bool)history["moreThenLimit"]!);
        Assert.Contains("\"chatMessageId\"", pushed);
        // An outsider who reads the history gets a 403, whereas posting gave him a normal reply
        // with an error.
        Assert.Equal(403, (await Assert.ThrowsAsync<ApiResponseException>(() =>
            bed.CallAsync(outsider, "CLAN_CHAT_HISTORY", Data(new JsonObject { ["CLAN_ID"] = clanId, ["OFFSET"] = 0 })))).StatusCode);

        // ACCEPT is sent as the text False, and TYPE 0 asks for a plain line to be deleted.
        var delete = Data(new JsonObject { ["TEAM_ID"] = clanId, ["MESSAGE_ID"] = (string)line["id"]!, ["PLAYER_ID"] = member.UserId, ["ACCEPT"] = "False", ["TYPE"] = 0 });
        Assert.Equal(403, (await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(outsider, "CHAT_MSG_DELETE", delete))).StatusCode);
        await bed.CallAsync(leader, "CHAT_MSG_DELETE", delete);
        Assert.Empty((await bed.CallAsync(leader, "CLAN_CHAT_HISTORY", Data(new JsonObject { ["CLAN_ID"] = clanId, ["OFFSET"] = 0 })))["history"]!["messages"]!.AsArray());
        await leaderSocket.CloseAsync();
    }

    [Fact]
    public async Task A_join_request_is_answered_by_the_leader_and_one_whose_sender_left_says_so()
    {
        await bed.CallAsync(leader, "CLAN_CHAT_MESSAGE", Data(new JsonObject { ["msg"] = "", ["type"] = "Regular", ["data"] = "null", ["when"] = 0, ["teamID"] = clanId }));
        var lineId = (string)(await bed.CallAsync(leader, "CLAN_CHAT_HISTORY", Data(new JsonObject { ["CLAN_ID"] = clanId, ["OFFSET"] = 0 })))["history"]!["messages"]![0]!["id"]!;
        var answer = Data(new JsonObject { ["TEAM_ID"] = clanId, ["MESSAGE_ID"] = lineId, ["PLAYER_ID"] = member.UserId, ["ACCEPT"] = "True", ["TYPE"] = 1 });

        // The member tries while the line is still in the chat, so the 403 comes from his role and
        // not from a missing line.
        Assert.Equal(403, (await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(member, "CHAT_MSG_DELETE", answer))).StatusCode);
        var left = await bed.CallAsync(leader, "CHAT_MSG_DELETE", answer);

        Assert.NotNull(left["errors"]!["MemberLeft"]);
    }

    /// <summary>
    /// The border runs between role 2 and role 3: an elder is turned away and a co-leader is let
    /// through.
    /// </summary>
    [Theory]
    [InlineData("Elder", false)]
    [InlineData("Coleader", true)]
    public async Task Only_a_co_leader_or_the_leader_answers_a_join_request(string role, bool answers)
    {
        await bed.CallAsync(leader, "CLAN_CHANGE_ROLE", Data(new JsonObject { ["TEAM_ID"] = clanId, ["PLAYER_ID"] = member.UserId, ["ROLE"] = role }));
        await bed.CallAsync(leader, "CLAN_CHAT_MESSAGE", Data(new JsonObject { ["msg"] = "let me in", ["type"] = "JoinRequest", ["data"] = "null", ["when"] = 0, ["teamID"] = clanId }));
        var lineId = (string)(await bed.CallAsync(leader, "CLAN_CHAT_HISTORY", Data(new JsonObject { ["CLAN_ID"] = clanId, ["OFFSET"] = 0 })))["history"]!["messages"]![0]!["id"]!;
        var answer = Data(new JsonObject { ["TEAM_ID"] = clanId, ["MESSAGE_ID"] = lineId, ["PLAYER_ID"] = leader.UserId, ["ACCEPT"] = "False", ["TYPE"] = 1 });

        // Being allowed to answer shows as a reply with MemberLeft in place of the 403, since the
        // role check has then been passed.
        if (answers)
            Assert.NotNull((await bed.CallAsync(member, "CHAT_MSG_DELETE", answer))["errors"]!["MemberLeft"]);
        else
            Assert.Equal(403, (await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(member, "CHAT_MSG_DELETE", answer))).StatusCode);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_heist_invitation_leaves_the_chat_only_once_its_room_has_closed(bool open)
    {
        // Only the open row has a room record, written straight into shared storage; without one
        // the room counts as closed.
        if (open)
            await bed.WriteSharedAsync("match_rooms", "room-1", new JsonObject { ["RoomID"] = "room-1", ["CreatorID"] = leader.UserId, ["Opened"] = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() });
        // The invitation travels as JSON text in the line's data and names the room the server has
        // to look up.
        var invite = new JsonObject { ["RoomID"] = "room-1", ["CreatorID"] = leader.UserId, ["CreatorName"] = "Lea" }.ToJsonString();
        await bed.CallAsync(leader, "CLAN_CHAT_MESSAGE", Data(new JsonObject { ["msg"] = "", ["type"] = "MultiplayerMatch", ["data"] = invite, ["when"] = 0, ["teamID"] = clanId }));
        var history = Data(new JsonObject { ["CLAN_ID"] = clanId, ["OFFSET"] = 0 });
        var lineId = (string)(await bed.CallAsync(member, "CLAN_CHAT_HISTORY", history))["history"]!["messages"]![0]!["id"]!;

        // The member says the line is a plain one; the server goes by the stored line.
        var reply = await bed.CallAsync(member, "CHAT_MSG_DELETE",
            Data(new JsonObject { ["TEAM_ID"] = clanId, ["MESSAGE_ID"] = lineId, ["PLAYER_ID"] = member.UserId, ["ACCEPT"] = "False", ["TYPE"] = 0 }));

        // With an open room the reply has a room error and the line stays, so one line is counted;
        // with a closed one there is no error and none is left.
        Assert.Equal(open, reply["errors"]?["room"] is not null);
        Assert.Equal(open ? 1 : 0, (await bed.CallAsync(member, "CLAN_CHAT_HISTORY", history))["history"]!["messages"]!.AsArray().Count);
    }

    [Fact]
    public async Task A_member_collects_an_own_clan_reward_once_and_no_one_else_can_for_them()
    {
        var reward = new JsonObject { ["CLAN_ID"] = clanId, ["PLAYER_ID"] = member.UserId, ["REWARD_INDEX"] = 2 };
        // The week's reputation is set directly, so that the reward at index 2 has been reached
        // and can be collected.
        await vaultCrew.SetWeekReputationAsync(1500);

        await bed.CallAsync(member, "CLAN_UPDATE_REWARDS", reward);
        var again = await bed.CallAsync(member, "CLAN_UPDATE_REWARDS", reward);
        var forOther = await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(leader, "CLAN_UPDATE_REWARDS", reward));

        // Collecting twice is no error, but the index is listed once: the result is [2] and not
        // [2,2].
        Assert.Equal("[2]", again["Rewards"]!.ToJsonString());
        Assert.Equal(403, forOther.StatusCode);
    }

    [Fact]
    public async Task A_co_leader_edits_the_descriptive_fields_only_and_a_member_may_not()
    {
        // Name and Score are sent along with the editable fields to show that an edit leaves both
        // alone.
        var edit = Data(new JsonObject { ["ID"] = clanId, ["Name"] = "Renamed", ["Description"] = "Quiet jobs", ["Type"] = 1, ["RequiredLevel"] = 5, ["Location"] = "US", ["Badge"] = "Owl", ["Score"] = 99999 });

        Assert.Equal(403, (await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(member, "CLAN_EDIT", edit))).StatusCode);
        await bed.CallAsync(leader, "CLAN_EDIT", edit);
        var clan = (await bed.ClanAsync(clanId))!;

        // Description, type, level and badge are the edited ones, while the name is still Vault
        // Crew and the score still 0.
        Assert.Equal(("Vault Crew", "Quiet jobs", 1, 5, "Owl", 0), ((string)clan["Name"]!, (string)clan["Description"]!, (int)clan["Type"]!, (int)clan["RequiredLevel"]!, (string)clan["Badge"]!, (int)clan["Score"]!));
    }

    [Fact]
    public async Task Several_members_go_at_once_or_none_does_and_each_learns_who_removed_them()
    {
        var third = await vaultCrew.JoinAsync("Tia");
        await bed.CallAsync(leader, "CLAN_CHANGE_ROLE", Data(new JsonObject { ["TEAM_ID"] = clanId, ["PLAYER_ID"] = third.UserId, ["ROLE"] = "Elder" }));
        // Wraps the ids as the list of objects that the event expects in MEMBERS.
        JsonObject Several(params string[] ids) => Data(new JsonObject { ["CLAN_ID"] = clanId, ["MEMBERS"] = new JsonArray([.. ids.Select(id => (JsonNode)new JsonObject { ["ID"] = id, ["Name"] = "x" })]) });

        Assert.Equal(403, (await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(third, "CLAN_KICK_SEVERAL", Several(member.UserId, leader.UserId)))).StatusCode);
        // The list held a plain member and the leader. All three players are still there, so the
        // refusal covered the whole list and not just the leader.
        Assert.Equal(3, (await Roles()).Count);
        await bed.CallAsync(leader, "CLAN_KICK_SEVERAL", Several(member.UserId, third.UserId));
        // Reading the flag clears it: the first call returns the clan's name and the second an
        // empty string, so the order of these two calls matters.
        var flag = await bed.CallAsync(member, "CLAN_GET_KICK_FLAG", new JsonObject { ["PLAYER_ID"] = member.UserId });
        var read = await bed.CallAsync(member, "CLAN_GET_KICK_FLAG", new JsonObject { ["PLAYER_ID"] = member.UserId });

        Assert.Equal([leader.UserId], (await Roles()).Keys);
        Assert.Equal(("Vault Crew", ""), ((string)flag["result"]!, (string)read["result"]!));
        // A player may read only his own flag, even after both were kicked together.
        Assert.Equal(403, (await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(member, "CLAN_GET_KICK_FLAG", new JsonObject { ["PLAYER_ID"] = third.UserId }))).StatusCode);
    }

    /// <summary>
    /// A card request is a chat line whose data is the request as JSON text. It claims a limit of
    /// 9999 cards, which the gift test later finds replaced by the server's own. The id is the same
    /// on every call, so a test should ask only once with it.
    /// </summary>
    private async Task<string> RequestCard(ISession asker, int cardId)
    {
        var request = new JsonObject { ["UID"] = "req-1", ["ClanId"] = clanId, ["WhoId"] = asker.UserId, ["Timestamp"] = 0, ["Active"] = true,
            ["Card"] = new JsonObject { ["ID"] = cardId, ["Name"] = "Falcon", ["Rarity"] = "Legendary", ["Got"] = 0, ["CanGet"] = 9999 } };
        await bed.CallAsync(asker, "CLAN_CHAT_MESSAGE", Data(new JsonObject { ["msg"] = "", ["type"] = "CardRequest", ["data"] = request.ToJsonString(), ["when"] = 0, ["teamID"] = clanId }));
        return "req-1";
    }

    [Fact]
    public async Task A_second_card_request_within_the_settings_cooldown_is_refused_whatever_the_profile_says()
    {
        // Takes the id as an argument, so that the second request is a new one and not a repeat of
        // the first.
        JsonObject Ask(string uid) => Data(new JsonObject { ["msg"] = "", ["type"] = "CardRequest", ["when"] = 0, ["teamID"] = clanId,
            ["data"] = new JsonObject { ["UID"] = uid, ["ClanId"] = clanId, ["WhoId"] = member.UserId, ["Active"] = true, ["Card"] = new JsonObject { ["ID"] = 1, ["Name"] = "Falcon" } }.ToJsonString() });

        var first = await bed.CallAsync(member, "CLAN_CHAT_MESSAGE", Ask("req-1"));
        // Empties the cooldown in the player's own profile, which must not open the way for the
        // next request.
        await bed.CallAsync(member, "UPDATE_PLAYER", new JsonObject { ["DATA"] = """{"ClanRewards":{"RequestCooldown":""}}""", ["METHOD_NAME"] = "test" });
        var second = await bed.CallAsync(member, "CLAN_CHAT_MESSAGE", Ask("req-2"));
        var chatted = await bed.CallAsync(member, "CLAN_CHAT_MESSAGE", Data(new JsonObject { ["msg"] = "thanks", ["type"] = "Regular", ["data"] = "null", ["when"] = 0, ["teamID"] = clanId }));
        var history = (await bed.CallAsync(member, "CLAN_CHAT_HISTORY", Data(new JsonObject { ["CLAN_ID"] = clanId, ["OFFSET"] = 0 })))["history"]!["messages"]!.AsArray();

        var until = DateTimeOffset.FromUnixTimeMilliseconds(long.Parse((string)first["RequestCooldown"]!, System.Globalization.CultureInfo.InvariantCulture));
        // The cooldown is eight hours, or 480 minutes, again with one minute of slack.
        Assert.InRange(until - DateTimeOffset.UtcNow, TimeSpan.FromMinutes(479), TimeSpan.FromMinutes(480));
        Assert.Equal("REQUEST_COOLDOWN", (string)second["errors"]!["error"]!);
        // The cooldown holds back card requests only; an ordinary line still goes through and gets
        // an id.
        Assert.NotNull(chatted["id"]);
        // The history holds two lines, the first request and the thanks, and only one of them is a
        // card request.
        Assert.Single(history, line => ((string)line!["message"]!).Contains("CardRequest", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds the gift of one card to a receiver, with card 1, the Falcon, unless told otherwise.
    /// </summary>
    private JsonObject Give(string receiver, int cardId = 1) => Data(new JsonObject { ["ClanID"] = clanId, ["CardID"] = cardId, ["WhoID"] = receiver, ["DoubleXP"] = true });

    [Fact]
    public async Task A_card_given_on_request_pays_the_donor_what_the_server_says_and_reaches_the_asker()
    {
        // Both inboxes must be open before the gift, because the asker and the donor are each told
        // of it.
        var (memberSocket, memberPushes) = await bed.SocketAsync(member);
        var (leaderSocket, leaderPushes) = await bed.SocketAsync(leader);
        await RequestCard(member, 1);

        var given = await bed.CallAsync(leader, "CLAN_EXCHANGE_CARDS", Give(member.UserId));
        var falcon = (await bed.ProfileAsync(member.UserId))["Items"]!.AsArray().Single(i => (string)i!["Name"]! == "Falcon")!;
        // The request is nested three deep: the line's message is JSON text, and its data is JSON
        // text again, holding the Card.
        var line = JsonNode.Parse((string)(await bed.CallAsync(member, "CLAN_CHAT_HISTORY", Data(new JsonObject { ["CLAN_ID"] = clanId, ["OFFSET"] = 0 })))["history"]!["messages"]![0]!["message"]!)!;
        var card = JsonNode.Parse((string)line["data"]!)!["Card"]!;

        // The donor gets 5 cash on top of 500, and 1 XP although the request asked for double.
        Assert.Equal(("{\"XP\":1,\"Cash\":505}"), given["Update"]!.ToJsonString());
        Assert.Equal((1, 1), ((int)given["CRData"]!["Donations"]!, (int)given["CRData"]!["AllDonations"]![0]!["Count"]!));
        Assert.Equal(1, (int)falcon["NumberOfCards"]!);
        // The donor goes from three Falcons to two, in the profile and in the reply alike, while
        // the asker has just received his first.
        Assert.Equal((2, 2), (await FalconCards(leader), (int)given["Item"]!["NumberOfCards"]!));
        // One card has been received out of the 15 the server allows, not the 9999 the request
        // claimed.
        Assert.Equal((1, 15), ((int)card["Got"]!, (int)card["CanGet"]!));
        Assert.Equal(1, (int)(await bed.ClanAsync(clanId))!["Donations"]!);
        Assert.Contains("NumberOfCards", await Pushed(memberPushes, "ItemUpdate"));
        // Both rows of the request, the donor's and the asker's, are told its new count under the line's id.
        var lineId = (string)(await bed.CallAsync(member, "CLAN_CHAT_HISTORY", Data(new JsonObject { ["CLAN_ID"] = clanId, ["OFFSET"] = 0 })))["history"]!["messages"]![0]!["id"]!;
        // Checks the same push in both inboxes: it must name the chat line and already carry the
        // new count of 1.
        foreach (var pushes in new[] { leaderPushes, memberPushes })
        {
            var redrawn = PushedData(await Pushed(pushes, "DeleteRequest"));
            var request = JsonNode.Parse((string)JsonNode.Parse((string)redrawn["MsgObj"]!)!["data"]!)!;
            Assert.Equal((lineId, 1), ((string)redrawn["MessageID"]!, (int)request["Card"]!["Got"]!));
        }
        await memberSocket.CloseAsync();
        await leaderSocket.CloseAsync();
    }

    [Fact]
    public async Task A_kick_and_a_role_change_push_the_changed_clan_to_the_leader_who_made_them_too()
    {
        var (leaderSocket, leaderPushes) = await bed.SocketAsync(leader);
        // The pushed object is the clan as JSON text, so it is parsed before its members can be
        // read.
        JsonArray Members(string content) => JsonNode.Parse((string)PushedData(content)["MsgObj"]!)!["Members"]!.AsArray();

        await bed.CallAsync(leader, "CLAN_CHANGE_ROLE", Data(new JsonObject { ["TEAM_ID"] = clanId, ["PLAYER_ID"] = member.UserId, ["ROLE"] = "Elder" }));
        var promoted = Members(await Pushed(leaderPushes, "Refresh"));
        // Pushed returns the first match, so without clearing the list the kick would be checked
        // against the notice of the role change. The lock is needed because the socket adds to the
        // same list.
        lock (leaderPushes)
            leaderPushes.Clear();
        await bed.CallAsync(leader, "CLAN_KICK", Data(new JsonObject { ["KICK_ID"] = member.UserId, ["CLAN_ID"] = clanId }));
        var kicked = Members(await Pushed(leaderPushes, "Refresh"));

        Assert.Equal(2, (int)promoted.Single(m => (string)m!["ID"]! == member.UserId)!["Role"]!);
        // The push after the kick already shows the clan without the kicked member, so it is sent
        // after the change.
        Assert.Equal([leader.UserId], kicked.Select(m => (string)m!["ID"]!));
        await leaderSocket.CloseAsync();
    }

    /// <summary>
    /// The leader may post the kick and role notices, the member is refused the accept notice, and
    /// even the leader is refused a plain Info line.
    /// </summary>
    [Theory]
    [InlineData("InfoKick", true, true)]
    [InlineData("InfoChangeRole", true, true)]
    [InlineData("InfoAccept", false, false)]
    [InlineData("Info", true, false)]
    public async Task A_managers_notice_is_posted_by_the_leader_only_and_no_player_posts_the_servers_own_lines(string type, bool byLeader, bool taken)
    {
        var line = Data(new JsonObject { ["msg"] = "kicked*Max*Lea", ["type"] = type, ["data"] = "null", ["when"] = 0, ["teamID"] = clanId });

        // The call is started but not awaited yet, so that the same task can be awaited for an id
        // or for its exception.
        var posting = bed.CallAsync(byLeader ? leader : member, "CLAN_CHAT_MESSAGE", line);

        if (taken)
            Assert.NotNull((string?)(await posting)["id"]);
        else
            Assert.InRange((await Assert.ThrowsAsync<ApiResponseException>(() => posting)).StatusCode, 400, 403);
    }

    [Fact]
    public async Task A_gift_without_an_open_request_of_a_held_card_or_past_the_donors_limit_gives_nothing()
    {
        // Nobody has asked for a card yet, so this gift must fail before the request is made on
        // the next line.
        var noRequest = await bed.CallAsync(leader, "CLAN_EXCHANGE_CARDS", Give(member.UserId));
        await RequestCard(member, 1);
        var otherCard = await bed.CallAsync(leader, "CLAN_EXCHANGE_CARDS", Give(member.UserId, 2));
        // Puts the donor at 30 donations with a cooldown far in the future, so that a gift which
        // would otherwise be allowed hits the limit.
        await bed.ChangeProfileAsync(leader.UserId, profile => profile["ClanRewards"] = JsonNode.Parse("""{"Donations":30,"DonationCooldown":"4102444800000","NotRes":false}"""));
        var limit = await bed.CallAsync(leader, "CLAN_EXCHANGE_CARDS", Give(member.UserId));

        // The three answers differ, so each gift is stopped by its own check and not by a common
        // one.
        Assert.Equal(["NO_REQUEST", "NO_ITEM", "DONATION_LIMIT"], new[] { noRequest, otherCard, limit }.Select(r => (string)r["errors"]!["error"]!));
        Assert.Equal(0, (int)(await bed.ProfileAsync(member.UserId))["Items"]!.AsArray().Single(i => (string)i!["Name"]! == "Falcon")!["NumberOfCards"]!);
        Assert.Contains("\"PlayerCash\":500", await bed.StoredAsync(leader.UserId));
    }

    [Theory]
    // donor's level and cards; gifts that go through of three asked
    [InlineData(1, 2, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(1, 1, 0)]
    public async Task A_donated_card_leaves_the_donor_and_reaches_the_asker_once_and_a_level_one_item_keeps_its_last_card(int level, int held, int moved)
    {
        // Replaces the three Falcons from the set-up with the row's level and count.
        await HoldFalcon(leader, level, held);
        await RequestCard(member, 1);

        var replies = new List<JsonObject>();
        // Asks for more gifts than any row can give, so that each row ends in at least one
        // refusal.
        for (var i = 0; i < 3; i++)
            replies.Add(await bed.CallAsync(leader, "CLAN_EXCHANGE_CARDS", Give(member.UserId)));

        // Cards are moved and not copied. Level 1 with two cards gives one and keeps one, level 2
        // gives both, and level 1 with a single card gives none.
        Assert.Equal((held - moved, moved), (await FalconCards(leader), await FalconCards(member)));
        Assert.Equal(moved, replies.Count(r => r.ContainsKey("Update")));
        // The successful gifts come first; everything after them is refused with NO_CARDS.
        Assert.All(replies.Skip(moved), r => Assert.Equal("NO_CARDS", (string)r["errors"]!["error"]!));
    }

    [Fact]
    public async Task A_clan_member_who_is_no_friend_is_invited_to_the_room_and_a_stranger_is_not_and_a_search_shows_the_clans_badge()
    {
        var stranger = await bed.NamedPlayerAsync("Sam");
        var (memberSocket, memberPushes) = await bed.SocketAsync(member);

        await bed.CallAsync(leader, "FRIEND_INVITE_TO_GAME", new JsonObject { ["IDS"] = new JsonObject { ["ids"] = new JsonArray(member.UserId) }, ["ROOM_ID"] = "room-9" });
        // The stranger shares no clan with the leader, so the same invitation that reaches the
        // member is refused with a 403.
        var refused = await Assert.ThrowsAsync<ApiResponseException>(() => bed.Client.RpcAsync(leader, "EVENT_FRIEND_INVITE_TO_GAME",
            new JsonObject { ["IDS"] = new JsonObject { ["ids"] = new JsonArray(stranger.UserId) }, ["ROOM_ID"] = "room-9" }.ToJsonString()));

        var found = (await bed.CallAsync(stranger, "FRIEND_USER_FIND", new JsonObject { ["DISPLAY_NAME"] = "Max" }))["result"]!.AsArray().Single()!;

        // The badge is the one the clan was founded with, found by a player outside the clan
        // through the member's name.
        Assert.Equal((member.UserId, "Skull"), ((string)found["ID"]!, (string)found["ClanBadge"]!));
        Assert.Contains("room-9", await Pushed(memberPushes, "FRIEND_INVITE_TO_PLAY"), StringComparison.Ordinal);
        Assert.Equal(403, refused.StatusCode);
        await memberSocket.CloseAsync();
    }

    // The pushed script message's data: its kind, its id and its payload's JSON text.
    private static JsonNode PushedData(string content) => JsonNode.Parse(content)!["compat"]!["data"]!;

    /// <summary>
    /// Notices arrive on the socket some time after the call returns, so the list is polled every
    /// 10 ms until one of the wanted kind is there. On timeout it returns an empty string, which
    /// makes a Contains check fail and the JSON parsing in PushedData throw.
    /// </summary>
    private static async Task<string> Pushed(List<IApiNotification> received, string kind)
    {
        var until = DateTime.UtcNow + PlayerBed.Patience;
        while (DateTime.UtcNow < until)
        {
            // The socket adds to this list while it is being searched, so both sides have to hold
            // the same lock.
            lock (received)
                if (received.FirstOrDefault(n => n.Subject == kind) is { } found)
                    return found.Content;
            await Task.Delay(10);
        }
        return string.Empty;
    }

    /// <summary>
    /// The rows are static and are made before any clan exists, so they hold placeholders for the
    /// clan, the leader, the member and the caller, which the test fills in. They mix malformed
    /// fields with well-formed requests that the outsider has no right to make.
    /// </summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "CLAN_CREATE", """{"DATA":"{\"Name\":\"ab\",\"Description\":\"\",\"Type\":0,\"RequiredLevel\":1,\"Location\":\"EU\",\"Badge\":\"b\"}"}""" },
        { "CLAN_CREATE", """{"DATA":"{\"Name\":\"Big Crew\",\"Description\":\"\",\"Type\":7,\"RequiredLevel\":1,\"Location\":\"EU\",\"Badge\":\"b\"}"}""" },
        { "CLAN_CREATE", """{"DATA":"{\"Name\":\"Big Crew\",\"Description\":\"\",\"Type\":0,\"RequiredLevel\":1000000,\"Location\":\"EU\",\"Badge\":\"b\"}"}""" },
        { "CLAN_CREATE", "{\"DATA\":\"{\\\"Name\\\":\\\"Big Crew\\\",\\\"Description\\\":\\\"" + new string('d', 5000) + "\\\",\\\"Type\\\":0,\\\"RequiredLevel\\\":1,\\\"Location\\\":\\\"EU\\\",\\\"Badge\\\":\\\"b\\\"}\"}" },
        { "CLAN_JOIN", """{"DATA":"{\"CLAN_ID\":\"no-such-clan\",\"FROM_LINK\":false}"}""" },
        { "CLAN_JOIN", """{"DATA":"{\"CLAN_ID\":\"{clan}\"}"}""" },
        { "CLAN_LEAVE", """{"DATA":"{\"CLAN_ID\":\"{clan}\"}"}""" },
        { "CLAN_KICK", """{"DATA":"{\"KICK_ID\":\"{leader}\",\"CLAN_ID\":\"{clan}\"}"}""" },
        { "CLAN_KICK", """{"DATA":"{\"KICK_ID\":\"{member}\"}"}""" },
        { "CLAN_CHANGE_ROLE", """{"DATA":"{\"TEAM_ID\":\"{clan}\",\"PLAYER_ID\":\"{member}\",\"ROLE\":\"Elder\"}"}""" },
        { "CLAN_CHANGE_ROLE", """{"DATA":"{\"TEAM_ID\":\"{clan}\",\"PLAYER_ID\":\"{member}\",\"ROLE\":\"Emperor\"}"}""" },
        { "CLAN_DELETE", """{"CLAN_ID":"{clan}"}""" },
        { "CLAN_DELETE", """{"DATA":"{\"CLAN_ID\":\"{clan}\"}"}""" },
        { "GET_CLAN", """{"DATA":"{\"CLAN_ID\":12}"}""" },
        { "CLAN_CHAT_HISTORY", """{"DATA":"{\"CLAN_ID\":\"{clan}\",\"OFFSET\":0}"}""" },
        { "CLAN_CHAT_MESSAGE", """{"DATA":"{\"msg\":\"x\",\"type\":\"InfoKick\",\"data\":\"null\",\"when\":0,\"teamID\":\"{clan}\"}"}""" },
        { "CHAT_MSG_DELETE", """{"DATA":"{\"TEAM_ID\":\"{clan}\",\"MESSAGE_ID\":\"m1\",\"PLAYER_ID\":\"{member}\",\"ACCEPT\":true,\"TYPE\":1}"}""" },
        { "CLAN_UPDATE_REWARDS", """{"CLAN_ID":"{clan}","PLAYER_ID":"{member}","REWARD_INDEX":1}""" },
        { "CLAN_UPDATE_REWARDS", """{"CLAN_ID":"{clan}","PLAYER_ID":"SELF","REWARD_INDEX":1}""" },
        { "CLAN_UPDATE_REWARDS", """{"CLAN_ID":"{clan}","PLAYER_ID":"{member}","REWARD_INDEX":99999}""" },
        { "CLAN_EDIT", """{"DATA":"{\"ID\":\"{clan}\",\"Description\":\"mine now\",\"Type\":0,\"RequiredLevel\":1,\"Location\":\"EU\",\"Badge\":\"b\"}"}""" },
        { "CLAN_EDIT", """{"DATA":"{\"ID\":\"{clan}\",\"Description\":\"x\",\"Type\":7,\"RequiredLevel\":1,\"Location\":\"EU\",\"Badge\":\"b\"}"}""" },
        { "CLAN_KICK_SEVERAL", """{"DATA":"{\"CLAN_ID\":\"{clan}\",\"MEMBERS\":[{\"ID\":\"{member}\"}]}"}""" },
        { "CLAN_KICK_SEVERAL", """{"DATA":"{\"CLAN_ID\":\"{clan}\",\"MEMBERS\":\"{member}\"}"}""" },
        { "CLAN_KICK_SEVERAL", """{"DATA":"{\"CLAN_ID\":\"{clan}\",\"MEMBERS\":[]}"}""" },
        { "CLAN_GET_KICK_FLAG", """{"PLAYER_ID":"{member}"}""" },
        { "CLAN_EXCHANGE_CARDS", """{"DATA":"{\"ClanID\":\"{clan}\",\"CardID\":1,\"WhoID\":\"{member}\",\"DoubleXP\":false}"}""" },
        { "CLAN_EXCHANGE_CARDS", """{"DATA":"{\"ClanID\":\"{clan}\",\"CardID\":1,\"WhoID\":\"SELF\",\"DoubleXP\":false}"}""" },
        { "CLAN_EXCHANGE_CARDS", """{"DATA":"{\"ClanID\":\"{clan}\",\"CardID\":2147483647,\"WhoID\":\"{member}\",\"DoubleXP\":false}"}""" },
        { "CLAN_EXCHANGE_CARDS", """{"DATA":"{\"ClanID\":\"{clan}\",\"CardID\":1,\"WhoID\":\"{member}\"}"}""" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task A_hostile_request_from_an_outsider_is_refused_and_changes_no_clan(string key, string payload)
    {
        // The outsider has plenty of cash, so a founding request cannot be refused merely for want
        // of money.
        var outsider = await bed.NamedPlayerAsync("Out");
        await bed.GiveCashAsync(outsider.UserId, 5000);
        // Joins the clan, the outsider's record and the member's record into one text, so that a
        // change in any of them shows up in the comparison at the end.
        var before = (await bed.ClanAsync(clanId))!.ToJsonString() + await bed.StoredAsync(outsider.UserId) + await bed.StoredAsync(member.UserId);

        // The payload is already JSON text, so it is sent by the client directly, with the event
        // prefix added to the key.
        var error = await Assert.ThrowsAsync<ApiResponseException>(() => bed.Client.RpcAsync(outsider, "EVENT_" + key,
            payload.Replace("{clan}", clanId).Replace("{leader}", leader.UserId).Replace("{member}", member.UserId).Replace("SELF", outsider.UserId)));

        // The range admits only refusals of the request itself; a status of 500, the mark of a
        // failure inside the server, would fail the test.
        Assert.InRange(error.StatusCode, 400, 499);
        Assert.Equal(before, (await bed.ClanAsync(clanId))!.ToJsonString() + await bed.StoredAsync(outsider.UserId) + await bed.StoredAsync(member.UserId));
    }
}
