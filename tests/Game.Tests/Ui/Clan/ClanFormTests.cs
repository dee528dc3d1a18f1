/*
 * Plays the clan screen as a user would: Open loads the menu and presses the clan button, then a
 * test types, steps or clicks and checks the form, the toasts and the requests sent.
 * RecordingBackend answers from a table of replies keyed by request name, so a test fills in
 * Replies before the action that sends the request. The form's values live in the static
 * ClanPanel.ClanParameters, while the player's own clan is Data.Player.Clan. Whatever decides
 * which form appears, such as the player's clan, has to be set before Open.
 */
using System.Text.Json.Nodes;
using Assets.DataModels.RuntimeData;
using Engine;
using Engine.UI;
using Game.Tests.Items;
using Game.Tests.Profile;
using Game.Tests.Requests;
using Game.Tests.Scene;
using static Enumerations;

namespace Game.Tests.Clan;

/// <summary>The clan screen's create and edit form and its search tab, on the shipped menu, for a player without a clan.</summary>
public sealed class ClanFormTests : IDisposable
{
    const float Frame = 0.02f;
    const string Me = "me-id";

    // The items first: the scene's fresh engine empties the configuration, which is then taken in again.
    readonly ItemsFixture items = new();
    readonly SceneFixture fixture = new();
    readonly RecordingBackend backend = new() { SignedIn = true };
    /// <summary>
    /// Collects the messages shown to the player, in order, through the InfoMessageControl.Shown
    /// hook.
    /// </summary>
    readonly List<string> toasts = [];

    public ClanFormTests()
    {
        items.LoadConfiguration();
        TutorialProfile.Set(false);
        // Installed after both fixtures are built, so requests go to this test's own backend and
        // can be counted in its Sent list.
        BackendService.Backend = backend;
        Data.ServerTime = new DateTime(2026, 12, 29, 20, 0, 0, DateTimeKind.Utc);
        Data.Player.PlayerID = Me;
        Data.Player.Clan = null;
        // The cost appears on the form as "1,000", and the 5000 cash below covers it, so creation
        // is affordable unless a test lowers the cash.
        RuntimeData.Clan = new() { CreateCost = 1000 };
        IAPManager.Instance.playerCash = 5000;
        InfoMessageControl.Shown = toasts.Add;
    }

    public void Dispose()
    {
        InfoMessageControl.Shown = null;
        RuntimeData.Clan = null;
        fixture.Dispose();
        items.Dispose();
    }

    /// <summary>
    /// 30 frames of 0.02 s give the screen 0.6 s to finish opening or closing.
    /// </summary>
    static void Settle(int frames = 30) => EngineSandbox.Tick(frames, Frame);

    static ClanPanel Open()
    {
        SceneFixture.LoadShippedScene(GameScenes.MenuIndex, GameScenes.MenuNew);
        Settle();
        GameObject.Find("SafeHouse/ClanButton")!.GetComponent<Button>()!.onClick.Invoke();
        Settle();
        return GameObject.FindObjectOfType<ClanPanel>()!;
    }

    /// <summary>
    /// Goes through the input fields and does not write ClanParameters itself, so the fields' own
    /// change handling and length limits take part.
    /// </summary>
    static void Type(ClanPanel screen, string name, string description)
    {
        screen.NameInput!.text = name;
        screen.DescriptionInput!.text = description;
    }

    /// <summary>
    /// A successful answer: the data goes through JSON text, as the flag for an error stays false.
    /// Refusal below is its mirror, with no data, the flag set and the reason under "error".
    /// </summary>
    static BackendService.LogEventResponse Reply(JsonObject data) => new(BackendService.GSObject.FromJson(data.ToJsonString()), false, null);

    static BackendService.LogEventResponse Refusal(string error) => new(null, true, BackendService.GSObject.FromJson(new JsonObject { ["error"] = error }.ToJsonString()));

    /// <summary>
    /// A clan whose one member is the test player, so myRole alone decides what that player may do.
    /// It has no "Me" entry; that link has to be made from the member list.
    /// </summary>
    static JsonObject ClanRecord(string id, ClanRole myRole) => new()
    {
        ["ID"] = id, ["Name"] = "Vault Crew", ["Description"] = "Night shifts", ["Type"] = 0, ["RequiredLevel"] = 0, ["Location"] = "International", ["Badge"] = "Badge_003",
        ["Members"] = new JsonArray(new JsonObject { ["ID"] = Me, ["Name"] = "Max", ["Role"] = (int)myRole }),
    };

    [Fact]
    public void A_player_without_a_clan_sees_the_create_form_with_the_defaults_and_the_search_tab()
    {
        var screen = Open();

        // Tabs and buttons come in pairs: without a clan the search tab and Create show, while the
        // settings tab and Save, meant for an existing clan, are hidden.
        Assert.Equal("CreateClanPanel", screen.ShownSubPanel);
        Assert.True(screen.SearchTabButton!.activeSelf);
        Assert.False(screen.SettingsTabButton!.activeSelf);
        Assert.True(screen.CreateButton!.activeSelf);
        Assert.False(screen.SaveButton!.activeSelf);
        Assert.Equal((ClanType.Open, 0, "Badge_001"), (ClanPanel.ClanParameters.Type, ClanPanel.ClanParameters.RequiredLevel, ClanPanel.ClanParameters.Badge));
        Assert.Equal(LocalizationController.GetSingleText("Clan_Location_International"), screen.LocationText!.text);
        Assert.Equal("1,000", screen.CreatePriceText!.text);
    }

    [Fact]
    public void The_name_keeps_15_characters_and_the_description_100()
    {
        var screen = Open();

        // Each text is one character over its limit, so the last character has to be dropped, in
        // the stored values and, for the name, in the visible field too.
        Type(screen, new string('n', 16), new string('d', 101));

        Assert.Equal(new string('n', 15), ClanPanel.ClanParameters.Name);
        Assert.Equal(new string('d', 100), ClanPanel.ClanParameters.Description);
        Assert.Equal(new string('n', 15), screen.NameInput!.text);
    }

    [Fact]
    public void The_steppers_wrap_at_both_ends_and_a_requirement_off_the_steps_selects_the_first()
    {
        var screen = Open();

        // Open is the first type, so one step back wraps to Closed, the last, and one step forward
        // returns. The level requirement does the same between 0 and 70.
        screen.PreviousType();
        Assert.Equal((ClanType.Closed, "Closed"), (ClanPanel.ClanParameters.Type, screen.TypeText!.text));
        screen.NextType();
        Assert.Equal(ClanType.Open, ClanPanel.ClanParameters.Type);
        screen.PreviousOffshore();
        Assert.Equal((70, "70"), (ClanPanel.ClanParameters.RequiredLevel, screen.RequirementText!.text));
        screen.NextOffshore();
        Assert.Equal(0, ClanPanel.ClanParameters.RequiredLevel);

        // 7 is not one of the steps. The text still shows the real value, but the index falls back
        // to 0, so the next step goes to index 1, which is 5, and not to the step after 7.
        ClanPanel.ClanParameters.RequiredLevel = 7;
        screen.SetUpSettings();
        Assert.Equal(("7", 0), (screen.RequirementText.text, screen.IndexLevel));
        screen.NextOffshore();
        Assert.Equal(5, ClanPanel.ClanParameters.RequiredLevel);
    }

    /// <summary>
    /// The rows fix the order of the checks: cash, empty name, empty description, then the wording
    /// of the name and of the description. In the first row everything is wrong and only the cash
    /// is told; in the fourth both texts are refused and only the name is told.
    /// </summary>
    [Theory]
    [InlineData(10, "", "", "Menu_Popup_No_Cash_Title")]
    [InlineData(5000, "", "Night shifts", "Clan_Org_Name_Enter")]
    [InlineData(5000, "Vault Crew", "", "Clan_Org_Desc_Enter")]
    [InlineData(5000, "bitch crew", "damn shifts", "Name_Error")]
    [InlineData(5000, "Vault Crew", "damn shifts", "Desc_Error")]
    public void The_first_failing_check_is_told_and_nothing_is_sent(double cash, string name, string description, string toast)
    {
        var screen = Open();
        // Changed after the screen is open, so the check has to read the cash at the click.
        IAPManager.Instance.playerCash = cash;
        Type(screen, name, description);

        screen.CreateClick();

        Assert.Equal([LocalizationController.GetSingleText(toast)], toasts);
        Assert.DoesNotContain(backend.Sent, s => s.Key == "CLAN_CREATE");
        // Only a text refused for its wording turns red; for missing cash or an empty field there
        // is no colour to check.
        var red = toast == "Name_Error" ? screen.NameInput! : toast == "Desc_Error" ? screen.DescriptionInput! : null;
        if (red is not null)
            Assert.Equal(new Color(1f, 0f, 0f, 1f), red.textComponent!.color);
    }

    [Fact]
    public void A_paid_creation_whose_clan_fetch_fails_asks_again_and_then_shows_the_new_clan()
    {
        var screen = Open();
        var analytics = new List<(string Name, Dictionary<string, object?>? Parameters)>();
        AnalyticsManager.Instance.RegisterService(new Game.Tests.Analytics.AnalyticsBed.Recording(analytics));
        Type(screen, "Vault Crew", "Night shifts");
        backend.Replies["CLAN_CREATE"] = Reply(new JsonObject { ["ClanID"] = "new-clan", ["Cash"] = 4000 });
        // The creation succeeds but the first fetch of the new clan is refused, which leaves a
        // player who has paid and has no clan yet.
        backend.Replies["GET_CLAN"] = Refusal("timeout");

        screen.CreateClick();
        Assert.Null(Data.Player.Clan);
        // The balance comes from the creation reply, 5000 less the cost of 1000, and is taken over
        // even though the clan is still missing.
        Assert.Equal(4000, IAPManager.Instance.GetPlayerCash());
        backend.Replies["GET_CLAN"] = Reply(new JsonObject { ["customClan"] = ClanRecord("new-clan", ClanRole.Leader), ["JoinClanTimer"] = "" });
        // 70 frames are 1.4 s, enough for the delayed second fetch, which now finds the good
        // reply.
        Settle(70);

        Assert.Equal(2, backend.Sent.Count(s => s.Key == "GET_CLAN"));
        // The repeated request must still carry the id from the creation reply, since the profile
        // holds no clan to take it from.
        Assert.Contains("new-clan", backend.Sent.Last(s => s.Key == "GET_CLAN").Payload, StringComparison.Ordinal);
        // The reply has no "Me" entry, so the player's own member was found in the list by player
        // id.
        Assert.Equal(Me, Data.Player.Clan?.Me?.ID);
        Assert.Equal("ChatPanel", screen.ShownSubPanel);
        Assert.True(screen.SettingsTabButton!.activeSelf);
        Assert.False(screen.CreateTabButton!.activeSelf);
        // Two fetches were made, but the creation may be reported once.
        var created = Assert.Single(analytics, e => e.Name == "createdOrginization").Parameters!;
        Assert.Equal(("new-clan", Me, 1), (created["orginizationId"], created["gameSparkID"], created["orginizationMemberCount"]));
    }

    [Theory]
    [InlineData("Insufficient funds", "Menu_Popup_No_Cash_Title")]
    [InlineData("Debit unsuccessful", "Clan_Debit_Unsuccessful")]
    public void A_refused_creation_is_told_and_the_player_stays_without_a_clan(string error, string toast)
    {
        var screen = Open();
        Type(screen, "Vault Crew", "Night shifts");
        backend.Replies["CLAN_CREATE"] = Refusal(error);

        screen.CreateClick();

        Assert.Equal([LocalizationController.GetSingleText(toast)], toasts);
        // A refusal must stop the sequence there: with no clan created there is nothing to fetch.
        Assert.DoesNotContain(backend.Sent, s => s.Key == "GET_CLAN");
        Assert.Null(Data.Player.Clan);
    }

    [Fact]
    public void A_leader_saves_the_editable_fields_into_the_profiles_clan()
    {
        var clan = Newtonsoft.Json.JsonConvert.DeserializeObject<Custom_GS_Data.ClanParameters>(ClanRecord("clan-1", ClanRole.Leader).ToJsonString())!;
        // Links the player's own member by hand, because the clan is put into the profile directly
        // and not through a fetch.
        clan.Me = clan.Members![0];
        Data.Player.Clan = clan;
        var screen = Open();
        screen.TurnOnSettings();
        Assert.Equal(("Vault Crew", "Night shifts"), (screen.FixedNameText!.text, screen.DescriptionInput!.text));

        screen.DescriptionInput.text = "Day shifts too";
        screen.NextType();
        screen.SaveClick();

        // The prefix leaves out other requests the screen sends, such as those for the chat.
        Assert.Equal("CLAN_EDIT", backend.Sent.Last(s => s.Key.StartsWith("CLAN_E", StringComparison.Ordinal)).Key);
        // This is the same object that was placed in the profile, so the save has to change it in
        // place. The type moves one step from Open to Invite, and the name, shown as fixed text,
        // is unchanged.
        Assert.Equal(("Day shifts too", ClanType.Invite, "Vault Crew"), (clan.Description, clan.Type, clan.Name));
        Assert.Equal("ChatPanel", screen.ShownSubPanel);
    }

    [Fact]
    public void The_search_tab_searches_once_and_lays_the_found_clans_82_apart()
    {
        var screen = Open();
        var found = new JsonArray(ClanRecord("a", ClanRole.Leader), ClanRecord("b", ClanRole.Leader), ClanRecord("c", ClanRole.Leader));
        backend.Replies["CLAN_FIND"] = Reply(new JsonObject { ["customClan"] = found });

        screen.TurnOnSearch();
        // Showing the tab a second time must not send another search.
        screen.TurnOnSearch();

        Assert.Single(backend.Sent, s => s.Key == "CLAN_FIND");
        Assert.Equal(["a", "b", "c"], screen.FoundRows.Select(r => r.TeamId));
        // The first row starts at -8 and each further one lies 82 lower: -8, -90, -172. The
        // content height follows from the same pitch: 3 x 82 + 8 + 250 = 504.
        Assert.Equal([-8f, -90f, -172f], screen.FoundRows.Select(r => r.GetComponent<RectTransform>()!.anchoredPosition.Y));
        Assert.Equal(82f * 3 + 8 + 250, screen.SearchContent!.sizeDelta.Y);
        // An explicit search does send again, unlike reopening the tab, and the old rows are gone
        // as soon as the call returns.
        screen.SearchClan();
        Assert.Equal(2, backend.Sent.Count(s => s.Key == "CLAN_FIND"));
        Assert.Empty(screen.FoundRows);
    }

    /// <summary>
    /// A clan id here is 32 lower-case hexadecimal characters. A trailing space is trimmed before
    /// the test, but the same id in capitals counts as a name and is searched for.
    /// </summary>
    [Theory]
    [InlineData("Vault Crew", null, "")]
    [InlineData("a1cf8175520c0c5eebe1e9009d22fe8a", "a1cf8175520c0c5eebe1e9009d22fe8a", "")]
    [InlineData("a1cf8175520c0c5eebe1e9009d22fe8a ", "a1cf8175520c0c5eebe1e9009d22fe8a", "")]
    [InlineData("A1A2A3A4A5A6A7A8A9AAABACADAEAF00", null, "")]
    [InlineData("a1cf8175520c0c5eebe1e9009d22fe8a", "a1cf8175520c0c5eebe1e9009d22fe8a", "FULL")]
    public void A_clan_id_in_the_search_box_joins_that_clan_and_a_name_searches(string typed, string? joined, string refusal)
    {
        Data.Player.ClanRestrictions = null;
        var screen = Open();
        screen.TurnOnSearch();
        // Opening the search tab has already sent a CLAN_FIND; clearing the list lets the
        // single-request check below see just the typed search.
        backend.Sent.Clear();
        if (refusal.Length > 0)
            backend.Replies["CLAN_JOIN"] = new(null, true, BackendService.GSObject.FromJson(new JsonObject { ["error"] = refusal }.ToJsonString()));
        else
            backend.Replies["CLAN_JOIN"] = Reply(new JsonObject { ["NewClanMemberTimer"] = "1798574400000" });

        screen.SearchInput!.text = typed;
        screen.SearchClan();
        Settle();

        var sent = Assert.Single(backend.Sent);
        Assert.Equal(joined is null ? "CLAN_FIND" : "CLAN_JOIN", sent.Key);
        if (joined is null)
            return;
        Assert.Contains(joined, sent.Payload, StringComparison.Ordinal);
        Assert.Equal(refusal.Length > 0 ? [LocalizationController.GetSingleText("Clan_Full")] : [], toasts);
        // The reply gives the timer as text in Unix milliseconds, and it must arrive as the
        // matching UTC time. After a refusal the restrictions stay null, as set at the start.
        Assert.Equal(refusal.Length > 0 ? null : DateTimeOffset.FromUnixTimeMilliseconds(1798574400000).UtcDateTime, Data.Player.ClanRestrictions?.NewClanMemberTimer);
    }

    [Fact]
    public void The_badge_picker_lays_35_tiles_five_a_row_and_a_chosen_one_goes_on_the_form()
    {
        var screen = Open();
        screen.BadgeSelect();
        Settle();
        var picker = GameObject.FindObjectOfType<ClanBadgePanel>()!;

        Assert.Equal(35, picker.Tiles.Count);
        Assert.Equal(("Badge_001", "Badge_035"), (picker.Tiles[0].name, picker.Tiles[34].name));
        // Tile 32 is in row 6, column 2, counting from 0 (32 = 6 x 5 + 2). With a pitch of 148
        // that gives x = 296 - 294 = 2 and y = -888 - 74 = -962.
        Assert.Equal(new System.Numerics.Vector2(148f * 2 - 294f, -148f * 6 - 74f), picker.Tiles[32].GetComponent<RectTransform>()!.anchoredPosition);

        // Tile names count from 1, so index 11 is Badge_012.
        picker.Tiles[11].GetComponent<Button>()!.onClick.Invoke();
        Settle();

        Assert.Equal("Badge_012", ClanPanel.ClanParameters.Badge);
        Assert.Equal("Badge_012", screen.BadgeImage!.ImageNameNew);
        // Choosing a badge also clears the picker, so its tiles have to be built again when it
        // next opens.
        Assert.Empty(picker.Tiles);
    }

    [Fact]
    public void The_location_picker_lists_the_international_entry_first_and_a_chosen_country_goes_on_the_form()
    {
        var screen = Open();
        screen.RegionSelect();
        Settle();
        var picker = GameObject.FindObjectOfType<ClanCountryList>()!;

        Assert.Equal(LocalizationController.GetSingleText("Clan_Location_International"), picker.Rows[0].CountryName!.text);
        // Rows start at -5 and are 52 apart, so row 3 lies at -5 - 156 = -161.
        Assert.Equal(-5f - 52f * 3, picker.Rows[3].GetComponent<RectTransform>()!.anchoredPosition.Y);
        // Looked up by its shown name, so the test does not depend on where the country falls in
        // the list; Single fails if it is missing or listed twice.
        var serbia = picker.Rows.Single(r => r.CountryName!.text == "Serbia");
        serbia.GetComponent<Button>()!.onClick.Invoke();
        Settle();

        Assert.Equal(("Serbia", "Serbia"), (ClanPanel.ClanParameters.Location, screen.LocationText!.text));
    }
}
