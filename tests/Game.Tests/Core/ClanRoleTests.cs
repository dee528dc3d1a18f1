/*
 * Exercises the clan rules in two ways: by asking ClanMemberPermissions directly for its verdict,
 * and by opening the popups of the loaded menu scene, confirming them and reading what reached the
 * recording backend. Nearly everything is static state, so the constructor installs the backend,
 * clock, player id and toast listener, and JoinAs replaces the player's clan. The popup tests join
 * the clan before loading the menu and call Settle after each step that opens or closes something.
 * Sent then reads back the one request recorded under a key.
 */
using Engine;
using Engine.UI;
using Game.Tests.Items;
using Game.Tests.Profile;
using Game.Tests.Requests;
using Game.Tests.Scene;
using Newtonsoft.Json.Linq;
using static Enumerations;

namespace Game.Tests.Clan;

/// <summary>
/// Who may kick whom and change whose role from a member's profile, the two confirmations that carry it out and the
/// notices they post, and the card request picker, on the shipped menu's popups.
/// </summary>
public sealed class ClanRoleTests : IDisposable
{
    const float Frame = 0.02f;
    const string Me = "me-id";

    /// <summary>
    /// The two fixtures are created in this order and disposed in reverse, the scene before the
    /// items.
    /// </summary>
    readonly ItemsFixture items = new();
    readonly SceneFixture fixture = new();
    readonly RecordingBackend backend = new() { SignedIn = true };
    readonly List<string> toasts = [];

    public ClanRoleTests()
    {
        items.LoadConfiguration();
        TutorialProfile.Set(false);
        BackendService.Backend = backend;
        // The clock is fixed so that the end of a cooldown can be computed exactly.
        Data.ServerTime = new DateTime(2026, 12, 29, 20, 0, 0, DateTimeKind.Utc);
        Data.Player.PlayerID = Me;
        // Toasts are collected here, so a test can also prove that none was shown.
        InfoMessageControl.Shown = toasts.Add;
    }

    public void Dispose()
    {
        // The listener and the selected player id are static and would otherwise outlive this test
        // and reach the next one.
        InfoMessageControl.Shown = null;
        EquipItem.PlayerID = null;
        fixture.Dispose();
        items.Dispose();
    }

    /// <summary>
    /// Thirty frames of 0.02 s give popups and replies 0.6 s to finish.
    /// </summary>
    static void Settle() => EngineSandbox.Tick(30, Frame);

    // A request's attributes, read from inside "DATA" where the request nests them.
    JObject Sent(string key)
    {
        // Single throws unless exactly one request has this key, so reading a request also proves
        // that it was sent once. A "DATA" value that is a string holds JSON of its own and is
        // parsed a second time.
        var payload = JObject.Parse(backend.Sent.Single(s => s.Key == key).Payload);
        return payload["DATA"] is JValue { Type: JTokenType.String } nested ? JObject.Parse((string)nested!) : payload;
    }

    static void JoinAs(ClanRole role, params (string Id, string Name, ClanRole Role)[] others)
    {
        // The same Member object serves as Me and as the first entry of Members, so the two cannot
        // disagree about the role.
        var me = new Custom_GS_Data.Member { ID = Me, Name = "Max", Role = role };
        Data.Player.Clan = new()
        {
            ID = "clan-1", Name = "Vault Crew", Me = me,
            Members = [me, .. others.Select(o => new Custom_GS_Data.Member { ID = o.Id, Name = o.Name, Role = o.Role })],
        };
    }

    static void LoadMenu()
    {
        SceneFixture.LoadShippedScene(GameScenes.MenuIndex, GameScenes.MenuNew);
        Settle();
    }

    /// <summary>
    /// The default clan id matches the one JoinAs sets; a row passes "" or "clan-2" to put the
    /// profile outside that clan.
    /// </summary>
    static ClanMemberPermissions.Target Profile(string id, ClanRole role, string? clanId = "clan-1") => new("Lea", id, clanId, role);

    /// <summary>
    /// The two expected results differ just where the target is the player himself, or where a
    /// coleader acts on a coleader or leader. A pending target opens both popups for a leader but
    /// gives a coleader neither popup nor toast.
    /// </summary>
    public static TheoryData<ClanRole?, string?, string, ClanRole, string?, string?> Kicks => new()
    {
        // acting role (none: no clan), the profile's clan, the profile's id, its role -> the kick's toast and the role change's ("open", or none for no reaction)
        { null, "clan-1", "lea", ClanRole.Member, "Not_In_Clan", "Not_In_Clan" },
        { ClanRole.Pending, "clan-1", "lea", ClanRole.Member, "Not_In_Clan", "Not_In_Clan" },
        { ClanRole.Leader, "", "lea", ClanRole.Member, "Player_Not_In_Clan", "Player_Not_In_Clan" },
        { ClanRole.Leader, "clan-2", "lea", ClanRole.Member, "Player_Not_In_Your_Clan", "Player_Not_In_Your_Clan" },
        { ClanRole.Leader, "clan-1", Me, ClanRole.Leader, "Clan_No_Self_Kick", "Change_Self_Role_Lock" },
        { ClanRole.Member, "clan-1", "lea", ClanRole.Member, "Member_Lock", "Member_Lock" },
        { ClanRole.Elder, "clan-1", "lea", ClanRole.Member, "Elder_Lock", "Elder_Lock" },
        { ClanRole.Coleader, "clan-1", "lea", ClanRole.Elder, "open", "open" },
        { ClanRole.Coleader, "clan-1", "lea", ClanRole.Coleader, "Coleader_Kick_Coleader", "Change_Role_Coleader" },
        { ClanRole.Coleader, "clan-1", "lea", ClanRole.Leader, "Coleader_Kick_Leader", "Change_Role_Leader" },
        { ClanRole.Coleader, "clan-1", "lea", ClanRole.Pending, null, null },
        { ClanRole.Leader, "clan-1", "lea", ClanRole.Pending, "open", "open" },
        { ClanRole.Leader, "clan-1", "lea", ClanRole.Coleader, "open", "open" },
    };

    [Theory]
    [MemberData(nameof(Kicks))]
    public void Kicks_and_role_changes_are_allowed_by_the_acting_role_and_refused_with_their_reason(ClanRole? acting, string? clanId, string id, ClanRole role, string? kick, string? change)
    {
        // A null acting role has to clear the clan explicitly, because Data.Player is static.
        if (acting is { } mine)
            JoinAs(mine);
        else
            Data.Player.Clan = null;
        var target = Profile(id, role, clanId);

        // Turns an outcome into the table's notation: "open" if the popup may open, otherwise the
        // toast's key, which is null when there is no reaction.
        static string? Said(ClanMemberPermissions.Outcome o) => o.Opens ? "open" : o.Toast;
        Assert.Equal(kick, Said(ClanMemberPermissions.Kick(target)));
        Assert.Equal(change, Said(ClanMemberPermissions.ChangeRole(target)));
        // The outcome carries the profile's name just for the two wrong-clan refusals; in the
        // other rows it is empty.
        Assert.Equal(clanId is "" or "clan-2" ? "Lea" : "", ClanMemberPermissions.Kick(target).Name);
    }

    [Fact]
    public void A_confirmed_kick_removes_the_member_and_posts_one_notice_naming_him_and_the_kicker()
    {
        JoinAs(ClanRole.Coleader, ("lea", "Lea", ClanRole.Member));
        LoadMenu();
        EquipItem.PlayerID = "lea";

        ClanMemberPermissions.OnKick(Profile("lea", ClanRole.Member));
        Settle();
        var popup = GameObject.FindObjectOfType<KickPanel>()!;
        // OnKick only opens the popup; the request and the clan notice follow from this
        // confirmation.
        popup.OnYes();
        Settle();

        Assert.Equal(LocalizationController.GetSingleText("Clan_Kick_Panel").Replace("#NAME%", "Lea", StringComparison.Ordinal), popup.Message!.text);
        Assert.Equal("lea", (string)Sent("CLAN_KICK")["KICK_ID"]!);
        var notice = Sent("CLAN_CHAT_MESSAGE");
        // The notice packs its values into one string separated by asterisks. Skip(1) drops the
        // part before the first asterisk, which leaves the member's name and then the kicker's.
        Assert.Equal(["Lea", "Max"], ((string)notice["msg"]!).Split('*').Skip(1));
        Assert.Equal(nameof(MessageType.InfoKick), (string)notice["type"]!);
        Assert.False(popup.IsActive);
    }

    /// <summary>
    /// The chosen index is the last one offered, which is the giver's own role: index 2 of 3 for a
    /// coleader, index 3 of 4 for a leader.
    /// </summary>
    [Theory]
    [InlineData(ClanRole.Coleader, 3, 2, "Coleader")]
    [InlineData(ClanRole.Leader, 4, 3, "Leader")]
    public void The_role_popup_offers_roles_up_to_the_givers_own_and_sends_the_chosen_one_by_name(ClanRole acting, int offered, int chosen, string sent)
    {
        JoinAs(acting, ("lea", "Lea", ClanRole.Member));
        LoadMenu();
        EquipItem.PlayerID = "lea";

        ClanMemberPermissions.OnChangeRole(Profile("lea", ClanRole.Member));
        Settle();
        var popup = GameObject.FindObjectOfType<RolePanel>()!;
        popup.Roles!.value = chosen;
        popup.OnYes();
        Settle();

        Assert.Equal(offered, popup.Roles.options.Count);
        Assert.Equal(sent, (string)Sent("CLAN_CHANGE_ROLE")["ROLE"]!);
        var notice = Sent("CLAN_CHAT_MESSAGE");
        Assert.Equal(["Lea", sent], ((string)notice["msg"]!).Split('*').Skip(1));
        Assert.Equal(nameof(MessageType.InfoChangeRole), (string)notice["type"]!);
    }

    [Fact]
    public void A_failed_kick_posts_no_notice_and_a_failed_role_change_closes_silently()
    {
        JoinAs(ClanRole.Leader, ("lea", "Lea", ClanRole.Member));
        LoadMenu();
        EquipItem.PlayerID = "lea";
        // Replies are keyed by request name, so both requests are still sent but come back with an
        // error.
        backend.Replies["CLAN_KICK"] = new(null, true, BackendService.GSObject.FromJson("""{"error":"timeout"}"""));
        backend.Replies["CLAN_CHANGE_ROLE"] = new(null, true, BackendService.GSObject.FromJson("""{"error":"timeout"}"""));

        ClanMemberPermissions.OnKick(Profile("lea", ClanRole.Member));
        Settle();
        GameObject.FindObjectOfType<KickPanel>()!.OnYes();
        ClanMemberPermissions.OnChangeRole(Profile("lea", ClanRole.Member));
        Settle();
        var role = GameObject.FindObjectOfType<RolePanel>()!;
        role.OnYes();
        Settle();

        // The notice depends on the request's success, so neither failure may leave a chat message
        // behind.
        Assert.DoesNotContain(backend.Sent, s => s.Key == "CLAN_CHAT_MESSAGE");
        Assert.False(role.IsActive);
        Assert.Empty(toasts);
    }

    [Fact]
    public void The_picker_lists_owned_common_and_rare_weapons_below_their_top_level_three_to_a_row()
    {
        JoinAs(ClanRole.Member);
        // All five weapons are owned, but Harrier is missing from the expected tiles, so owning a
        // weapon is not enough to be listed.
        foreach (var name in new[] { "Falcon", "Kestrel", "Breacher", "Hornet", "Harrier" })
            ItemsFixture.Give(ItemType.Primary, name);
        LoadMenu();

        ViewControl.Control!.ShowCardRequestPopUp();
        Settle();
        var picker = GameObject.FindObjectOfType<ClanRequestPanel>()!;

        Assert.Equal(["Breacher", "Falcon", "Hornet", "Kestrel"], picker.PrimaryTiles.Select(t => t.WeaponName).Order(StringComparer.Ordinal));
        Assert.Empty(picker.SecondaryTiles);
        Assert.All(picker.PrimaryTiles, t => Assert.True(t.IsForClanRequest));
        // Four tiles at three to a row need two rows. One row makes a section 239 high, as the
        // armour test shows, and the second adds 174, which gives 413.
        Assert.Equal(413f, picker.PrimaryCardsRecttransform!.sizeDelta.Y);
        // The fourth tile opens the second row, so it is back in the left column.
        Assert.Equal(new System.Numerics.Vector2(-3f, -319f), picker.PrimaryTiles[3].GetComponent<RectTransform>()!.anchoredPosition);
        // The next section starts where the primary one ends, offset by 16; a section without
        // tiles keeps a height of 65.
        Assert.Equal(16f - 413f, picker.SecondaryCardsRecttransform!.anchoredPosition.Y);
        Assert.Equal(65f, picker.ArmorCardsRecttransform!.sizeDelta.Y);
    }

    [Fact]
    public void The_armour_section_lists_owned_common_and_rare_armours_below_the_weapons_and_a_tap_asks_for_armour_cards()
    {
        JoinAs(ClanRole.Member);
        ItemsFixture.Give(ItemType.Primary, "Falcon");
        // Tactical Vest is owned too but must not appear among the tiles.
        foreach (var name in new[] { "Street Vest", "Kevlar Vest", "Tactical Vest" })
            ItemsFixture.Give(ItemType.Armor, name);
        LoadMenu();

        ViewControl.Control!.ShowCardRequestPopUp();
        Settle();
        var picker = GameObject.FindObjectOfType<ClanRequestPanel>()!;

        Assert.Equal(["Kevlar Vest", "Street Vest"], picker.ArmorTiles.Select(t => t.ArmorName).Order(StringComparer.Ordinal));
        Assert.All(picker.ArmorTiles, t => Assert.True(t.IsForClanRequest));
        Assert.Equal(new System.Numerics.Vector2(267f, -145f), picker.ArmorTiles[1].GetComponent<RectTransform>()!.anchoredPosition);
        Assert.Equal(239f, picker.ArmorCardsRecttransform!.sizeDelta.Y);
        // Below one row of weapons (239) and an empty secondary section (65), with the offset of
        // 16 applied twice, the armour section lands at -272. The scroll area is the plain sum of
        // the three heights, 543.
        Assert.Equal(16f - 239f - 65f + 16f, picker.ArmorCardsRecttransform.anchoredPosition.Y);
        Assert.Equal(239f + 65f + 239f, picker.ScrollRecttransform!.sizeDelta.Y);

        var kevlar = picker.ArmorTiles.Single(t => t.ArmorName == "Kevlar Vest");
        kevlar.ThisButton!.onClick.Invoke();
        Settle();

        // The message's "data" is itself a JSON string, so it is parsed again before the card can
        // be read.
        var card = JObject.Parse((string)Sent("CLAN_CHAT_MESSAGE")["data"]!)["Card"];
        Assert.Equal(("Kevlar Vest", "Armor", "Rare"), ((string?)card?["Name"], (string?)card?["Type"], (string?)card?["Rarity"]));
        // The donor's server matches the request by the catalogue card's id.
        Assert.Equal(Assets.DataModels.MetaData.Cards_Armor!["Kevlar Vest"].ID, (int?)card?["ID"]);
        // Asking for a card also closes the picker and empties its list of tiles.
        Assert.False(picker.IsActive);
        Assert.Empty(picker.ArmorTiles);
    }

    [Fact]
    public void A_request_that_went_through_starts_the_cooldown_and_none_is_posted_until_it_ends()
    {
        JoinAs(ClanRole.Member);
        // The cooldown's length comes from this static configuration, which the finally block
        // clears even when an assertion fails.
        Assets.DataModels.RuntimeData.RuntimeData.Clan = new() { ReqDisableMinutes = 480 };
        try
        {
            backend.Replies["CLAN_CHAT_MESSAGE"] = new(null, true, BackendService.GSObject.FromJson("""{"error":"team"}"""));
            ClanCardRequest.Post("Falcon", CardType.Primary, CardRarity.Common);
            // The first post was answered with an error, so no cooldown may have started.
            Assert.Null(Data.Player.ClanRewards?.RequestCooldown);

            ClanCardRequest.Post("Falcon", CardType.Primary, CardRarity.Common);
            ClanCardRequest.Post("Kestrel", CardType.Primary, CardRarity.Common);

            // The second post succeeds and starts the cooldown: 480 minutes from 20:00 end at
            // 04:00 the next day. The third is refused before sending, hence two requests for
            // three calls and a single toast.
            Assert.Equal(Data.ServerTime!.Value.AddMinutes(480), Data.Player.ClanRewards!.RequestCooldown);
            Assert.Equal(2, backend.Sent.Count(s => s.Key == "CLAN_CHAT_MESSAGE"));
            // The clock has not moved, so the toast names the whole cooldown, converted from
            // minutes to seconds.
            Assert.Equal(LocalizationController.GetSingleText("Next_Req_Info").Replace("#TIME%", Data.FormatTimeHours(480 * 60), StringComparison.Ordinal), Assert.Single(toasts));
        }
        finally
        {
            Assets.DataModels.RuntimeData.RuntimeData.Clan = null;
        }
    }
}
