/*
 * Drives the clan preview popup on the shipped menu scene against a recording backend that answers
 * with prepared replies. The constructor fills the shared player data before the scene loads, and
 * toasts are caught in a list through a static hook. A test then usually builds a clan as JSON,
 * opens the popup through Preview, acts on the panel, and checks its widgets, the toasts or the
 * requests sent. The clan on show comes from the GET_CLAN reply, whereas the player's own clan is
 * set apart from it by OwnClan, and the leaving tests need both.
 */
using System.Text.Json.Nodes;
using Engine;
using Engine.UI;
using Game.Tests.Profile;
using Game.Tests.Requests;
using Game.Tests.Scene;
using static Enumerations;

namespace Game.Tests.Clan;

/// <summary>The "ClanPreview" popup on the shipped menu: member rows, the join and leave buttons, joining and leaving.</summary>
public sealed class ClanPreviewTests : IDisposable
{
    const float Frame = 0.02f;
    const string Me = "me-id";
    static readonly DateTime Now = new(2026, 12, 29, 20, 0, 0, DateTimeKind.Utc);

    readonly SceneFixture fixture = new();
    readonly RecordingBackend backend = new() { SignedIn = true };
    readonly List<string> toasts = [];

    public ClanPreviewTests()
    {
        TutorialProfile.Set(false);
        BackendService.Backend = backend;
        Data.ServerTime = Now;
        Data.Player.PlayerID = Me;
        Data.Player.Clan = null;
        Data.Player.Level = 10;
        Data.Player.ClanRestrictions = new();
        InfoMessageControl.Shown = toasts.Add;
        SceneFixture.LoadShippedScene(GameScenes.MenuIndex, GameScenes.MenuNew);
        Settle();
    }

    public void Dispose()
    {
        // The hook is static and would otherwise keep adding to this instance's list after the
        // test has ended.
        InfoMessageControl.Shown = null;
        fixture.Dispose();
    }

    /// <summary>
    /// Thirty frames of 0.02 s advance the engine by 0.6 s, which gives scene loading, popups and
    /// callbacks time to finish.
    /// </summary>
    static void Settle(int frames = 30) => EngineSandbox.Tick(frames, Frame);

    /// <summary>
    /// Week reputation is a tenth of the total by integer division, so 10 gives 1 and 900 gives 90,
    /// and a row shows plainly which of the two figures it uses.
    /// </summary>
    static JsonObject M(string id, ClanRole role, int reputation = 0) => new() { ["ID"] = id, ["Name"] = id, ["Role"] = (int)role, ["Reputation"] = reputation, ["WeekReputation"] = reputation / 10 };

    static JsonObject Clan(ClanType type, int level, params JsonObject[] members) => new()
    {
        ["ID"] = "clan-1", ["Name"] = "Vault Crew", ["Description"] = "Night shifts", ["Score"] = 12500, ["Donations"] = 40, ["Type"] = (int)type,
        ["RequiredLevel"] = level, ["Badge"] = "Badge_002", ["Members"] = new JsonArray(members),
    };

    ClanPreviewPanel Preview(JsonObject clan)
    {
        // The reply and the clan ID must be in place before the popup is shown, because opening it
        // asks for the clan. The panel is looked up only after the frames have run.
        backend.Replies["GET_CLAN"] = new(BackendService.GSObject.FromJson(new JsonObject { ["customClan"] = clan, ["JoinClanTimer"] = "" }.ToJsonString()), false, null);
        EquipItem.FoundClanTeamID = "clan-1";
        ViewControl.Control!.ShowClanPreviewPopUp();
        Settle();
        return GameObject.FindObjectOfType<ClanPreviewPanel>()!;
    }

    static void OwnClan(params (string Id, ClanRole Role)[] members)
    {
        // The local player must be among the members, as First throws otherwise. Me is the same
        // object as the list's entry, so a change to one shows in the other.
        var list = members.Select(m => new Custom_GS_Data.Member { ID = m.Id, Name = m.Id, Role = m.Role }).ToList();
        Data.Player.Clan = new() { ID = "clan-1", Name = "Vault Crew", Members = list, Me = list.First(m => m.ID == Me) };
    }

    [Fact]
    public void Rows_follow_the_roles_with_medals_for_the_first_three_and_the_list_grows_61_a_row()
    {
        // The members are given out of order and include one without a role, so the rows prove
        // both the sorting and the leaving out.
        var preview = Preview(Clan(ClanType.Open, 0, M("m", ClanRole.Member, 900), M("gone", ClanRole.None), M("l", ClanRole.Leader, 10), M("c", ClanRole.Coleader, 50)));

        Assert.Equal(["l", "c", "m"], preview.Rows.Select(r => r.id));
        Assert.Equal([1, 2, 3], preview.Rows.Select(r => r.Place));
        // Rows start at -6 and go down by 61 each: -6, -67, -128.
        Assert.Equal([-6f, -67f, -128f], preview.Rows.Select(r => r.GetComponent<RectTransform>()!.anchoredPosition.Y));
        // Only the three rows shown count towards the height: 183 for the rows plus 106 fixed, so
        // 289. The member without a role adds nothing.
        Assert.Equal(3 * 61 + 6 + 100, preview.Scroll!.sizeDelta.Y);
        Assert.Equal(new Color(0.85f, 0.5f, 0.25f, 1f), preview.Rows[2].ClanIcon!.color);
        Assert.Equal("Night shifts", preview.ClanDescription!.text);
        Assert.Equal(LocalizationController.GetSingleText("Clan_Location_International"), preview.ClanLocation!.text);

        preview.ChangeShownStats();
        // After the switch the rows show week reputation, a tenth of 10, 50 and 900.
        Assert.Equal(["+ 1", "+ 5", "+ 90"], preview.Rows.Select(r => r.Offshore!.text));
    }

    [Theory]
    [InlineData(null, true, false)]
    [InlineData(ClanRole.Member, false, true)]
    [InlineData(ClanRole.Pending, false, false)]
    public void Join_shows_to_one_outside_the_clan_and_leave_to_its_members_but_not_its_applicants(ClanRole? myRole, bool join, bool leave)
    {
        // A null role leaves the player out of the reply's member list, which is what makes him an
        // outsider here.
        var members = new List<JsonObject> { M("l", ClanRole.Leader) };
        if (myRole is { } role)
            members.Add(M(Me, role));

        var preview = Preview(Clan(ClanType.Open, 0, [.. members]));

        Assert.Equal((join, leave), (preview.JoinButton!.activeSelf, preview.LeaveButton!.activeSelf));
    }

    [Theory]
    [InlineData(ClanType.Open, 20, false, "Clan_No_Offshore", null)]
    [InlineData(ClanType.Open, 0, true, "Clan_Join_Locked", null)]
    [InlineData(ClanType.Closed, 0, false, "Clan_Closed", null)]
    [InlineData(ClanType.Invite, 5, false, null, null)]
    [InlineData(ClanType.Open, 10, false, null, "CLAN_JOIN")]
    public void Joining_is_refused_on_level_then_lock_then_type_an_invite_asks_and_an_open_clan_joins(ClanType type, int level, bool locked, string? toast, string? sent)
    {
        // The lock is set before the popup opens, so the panel already meets it when it is built.
        if (locked)
            Data.Player.ClanRestrictions!.JoinClanTimer = Now.AddHours(1);
        var preview = Preview(Clan(type, level, M("l", ClanRole.Leader)));

        preview.JoinClick();
        Settle();

        Assert.Equal(toast is null ? 0 : 1, toasts.Count);
        // Localized texts can hold a marker starting with '#' that is filled in at run time, so
        // only the part before it is compared.
        if (toast is not null)
            Assert.StartsWith(LocalizationController.GetSingleText(toast).Split('#')[0], toasts[0], StringComparison.Ordinal);
        // For the refused and invite rows the sent value is null, which demands that the last
        // request is not a join.
        Assert.Equal(sent, backend.Last.Key == "CLAN_JOIN" ? "CLAN_JOIN" : null);
        // A join panel that is not found compares as not active, so the rows of other clan types
        // pass without one.
        Assert.Equal(type == ClanType.Invite, GameObject.FindObjectOfType<ClanJoinPanel>()?.IsActive == true);
    }

    [Fact]
    public void The_join_lock_countdown_hides_its_text_and_lifts_the_lock_when_it_ends()
    {
        Data.Player.ClanRestrictions!.JoinClanTimer = Now.AddSeconds(2);
        var preview = Preview(Clan(ClanType.Open, 0, M("l", ClanRole.Leader)));
        // Opening the preview took about 0.6 s of frames, less than the 2 s lock, so the countdown
        // is still on show.
        Assert.True(preview.JoinTimer!.gameObject.activeSelf);

        // 200 frames of 0.02 s make 4 s, well past the end of the lock.
        Settle(200);

        Assert.False(preview.JoinTimer.gameObject.activeSelf);
        // The end of the countdown must also clear the stored timer, since joining is refused on
        // that and not on the text.
        Assert.Null(Data.Player.ClanRestrictions.JoinClanTimer);
    }

    [Fact]
    public void A_join_request_with_no_message_posts_the_placeholder_to_the_clans_chat()
    {
        Preview(Clan(ClanType.Invite, 0, M("l", ClanRole.Leader)));
        EquipItem.ClanToJoinName = "Vault Crew";
        ViewControl.Control!.ShowClanJoinPopUp();
        Settle();
        var join = GameObject.FindObjectOfType<ClanJoinPanel>()!;

        join.SendClick();

        // Requests from loading the menu and opening the preview are skipped. From the join on the
        // list must match exactly, so the chat message follows the join and nothing else is sent.
        // No frames run after the click, so both leave within the call.
        Assert.Equal(["CLAN_JOIN", "CLAN_CHAT_MESSAGE"], backend.Sent.Select(s => s.Key).SkipWhile(k => k != "CLAN_JOIN"));
        Assert.Contains(join.Placeholder!.text, backend.Last.Payload, StringComparison.Ordinal);
        Assert.Contains("JoinRequest", backend.Last.Payload, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first role is the local player's, and the requests are listed in sending order.
    /// Applicants cannot inherit: a leader left with only them removes them first and then deletes
    /// the clan.
    /// </summary>
    public static TheoryData<ClanRole[], string[]> Leavings => new()
    {
        { [ClanRole.Member, ClanRole.Leader], ["CLAN_LEAVE"] },
        { [ClanRole.Leader], ["CLAN_DELETE"] },
        { [ClanRole.Leader, ClanRole.Pending, ClanRole.Pending], ["CLAN_KICK_SEVERAL", "CLAN_DELETE"] },
        { [ClanRole.Leader, ClanRole.Member, ClanRole.Coleader, ClanRole.Coleader], ["CLAN_CHANGE_ROLE", "CLAN_LEAVE"] },
    };

    [Theory]
    [MemberData(nameof(Leavings))]
    public void Leaving_hands_the_clan_to_the_first_co_leader_or_empties_and_deletes_it(ClanRole[] roles, string[] requests)
    {
        // The others are named p1, p2 and so on by position. The preview's reply below lists only
        // the player, so heirs and applicants can be found only in this own clan.
        OwnClan([.. roles.Select((r, i) => (i == 0 ? Me : "p" + i, r))]);
        var preview = Preview(Clan(ClanType.Open, 0, M(Me, roles[0])));

        preview.ExecuteClanLeaving();

        // Drops what comes before the first expected request, then keeps the CLAN_ requests other
        // than the kick flag query. An extra CLAN_ request after that point therefore fails the
        // test.
        Assert.Equal(requests, backend.Sent.Select(s => s.Key).SkipWhile(k => k == "GET_CLAN" || !requests.Contains(k)).Where(k => k.StartsWith("CLAN_", StringComparison.Ordinal) && k != "CLAN_GET_KICK_FLAG"));
        // In the handover row the co-leaders are p2 and p3, and the role change must name p2, the
        // earlier one. Single also fails if the role is changed twice.
        if (requests[0] == "CLAN_CHANGE_ROLE")
            Assert.Contains("p2", backend.Sent.Single(s => s.Key == "CLAN_CHANGE_ROLE").Payload, StringComparison.Ordinal);
        Assert.Null(Data.Player.Clan);
    }
}
