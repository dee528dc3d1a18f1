/*
 * Runs the shipped menu scene and checks the prompts and popups it opens, by itself or from its
 * buttons. Each test prepares Data.Player, KeyValueStore and the static flags first, because the
 * menu decides on its prompts while it opens; OpenMenu then loads the scene and lets it settle. A
 * recording web view, ready at once, shows which pages were asked for. Calling OpenMenu again
 * stands for a later visit, with the stored keys carried over. Dispose resets the static fields
 * the tests change.
 */
using Engine;
using Engine.InputSystem.Scripting;
using Engine.UI;
using Game.Tests.Profile;
using Game.Tests.Scene;
using Platform.DevSettings;
using Platform.WebView;
using static Enumerations;

namespace Game.Tests.Menu;

/// <summary>The play-mode chooser, the rating request and the web overlay as the shipped menu scene and templates hold them.</summary>
public sealed class ShippedMenuPopupsTests : IDisposable
{
    const float Frame = 0.02f;

    readonly SceneFixture fixture = new();
    readonly RecordingWebView webView = new();

    public ShippedMenuPopupsTests()
    {
        TutorialProfile.Set(false);
        PlatformServices.WebView = webView;
    }

    public void Dispose()
    {
        // These fields are static and would carry a chosen mode or a waiting level-up into the
        // next test.
        EquipItem.SelectedMod = SafehousePlayButtonMod.Singleplayer;
        EquipItem.ShowLevelUp = false;
        PlatformServices.WebView = null!;
        InfoMessageControl.Shown = null;
        fixture.Dispose();
    }

    static void OpenMenu()
    {
        SceneFixture.LoadShippedScene(GameScenes.MenuIndex, GameScenes.MenuNew);
        Settle();
    }

    /// <summary>
    /// Thirty frames of 0.02 seconds, or 0.6 seconds, for scene start-up and fades to finish.
    /// </summary>
    static void Settle() => EngineSandbox.Tick(30, Frame);

    static void Click(string path) => GameObject.Find(path)!.GetComponent<Button>()!.onClick.Invoke();

    /// <summary>
    /// IsType accepts the exact type only, not a subclass. The popup must already be open, so
    /// callers settle first.
    /// </summary>
    static T OpenPopup<T>(string name) where T : PopupBase
    {
        var popup = Assert.IsType<T>(PopupController.Instance!.GetPopupByName(name));
        Assert.Equal(PopupState.Opened, popup.PopupState);
        return popup;
    }

    // A tap is a finger down and up again within a few frames, at a point in pixels from the lower-left corner.
    static void Tap(float x, float y) =>
        ScriptRunner.Run(new PlayScript { step = Frame, duration = 0.2f, events = [new PlayScriptEvent { at = Frame, touch = [x, y], hold = 2 * Frame }] });

    /// <summary>
    /// Each tip is tried twice: the first point lies outside its box and closes it, the second lies
    /// on the box and leaves it open.
    /// </summary>
    [Theory]
    [InlineData("UpgradeInfo", 40f, 40f, false)]
    [InlineData("UpgradeInfo", 640f, 360f, true)]
    [InlineData("NeedCash", 1240f, 680f, false)]
    [InlineData("NeedCash", 640f, 380f, true)]
    [InlineData("LeaderboardRewardInfo", 100f, 650f, false)]
    [InlineData("LeaderboardRewardInfo", 640f, 340f, true)]
    public void A_tip_closes_under_a_tap_outside_its_box_and_stays_under_one_on_it(string tip, float x, float y, bool staysOpen)
    {
        OpenMenu();
        UI_TipsControlWithFade.ShowPanel(tip);
        Settle();
        // Checked before the tap, as a tip that never opened would otherwise pass the closing
        // cases.
        Assert.True(UI_TipsControlWithFade.IsPopUpActive(tip), "the tip opens");

        Tap(x, y);
        Settle();

        Assert.Equal(staysOpen, UI_TipsControlWithFade.IsPopUpActive(tip));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_safehouse_mode_button_opens_the_chooser_whose_choices_relabel_the_button_and_its_close_shuts_it()
    {
        OpenMenu();
        Click("SafeHouse/PlayModeButton");
        Settle();
        var popup = OpenPopup<GameplayModePopup>("GameplayModePopup");
        var label = GameObject.Find("SafeHouse/PlayModeButton/Label")!.GetComponent<LocalizationText>()!;
        Image Highlight(string mode) => popup.transform.Find("Content/" + mode + "/Highlight")!.GetComponent<Image>()!;
        bool Shown(string path) => popup.transform.Find("Content/PVEMode/Button/" + path)!.gameObject.activeSelf;
        // The singleplayer mode is the starting choice, which relies on Dispose putting the static
        // field back after other tests.
        Assert.Equal((true, false, false), (Highlight("SingleMode").enabled, Highlight("PVEMode").enabled, Highlight("PVPMode").enabled));

        // Selecting a mode takes effect at once: the static field, the safehouse label and the
        // highlights are read without settling.
        Click("GameplayModePopup/Content/PVPMode/Button");
        Assert.Equal((SafehousePlayButtonMod.PvP, "Menu_Settings_PlayMode_PvP"), (EquipItem.SelectedMod, label.Key));
        Assert.Equal((false, true), (Highlight("SingleMode").enabled, Highlight("PVPMode").enabled));

        // Setting the toggle runs its change handler, which also selects the co-op mode, although
        // PvP was chosen a moment before.
        popup.transform.Find("Content/PVEMode/PlayWithFriends")!.GetComponent<Toggle>()!.isOn = true;
        Assert.Equal((SafehousePlayButtonMod.MultiplayerWithFriends, "Menu_Settings_PlayMode_CoOp"), (EquipItem.SelectedMod, label.Key));
        Assert.Equal((true, false), (Shown("CoopText"), Shown("MultiplayerText")));
        // The choice is stored under its enum name, not as a number.
        Assert.Equal("MultiplayerWithFriends", KeyValueStore.GetString(GameplayModeController.AutoPlayModeKey));

        Click("GameplayModePopup/Content/CloseButton");
        Settle();
        Assert.False(popup.IsActive);
    }

    /// <summary>
    /// Three missions are enough and two are not. With five, an earlier request, a waiting crate or
    /// a waiting level-up each keeps the popup away.
    /// </summary>
    [Theory]
    [InlineData(3, false, "", true)]
    [InlineData(2, false, "", false)]
    [InlineData(5, true, "", false)]
    [InlineData(5, false, "crate", false)]
    [InlineData(5, false, "level-up", false)]
    public void The_menu_asks_once_for_a_rating_after_three_missions_and_its_stars_set_the_rating(int missionsPlayed, bool askedBefore, string waiting, bool asks)
    {
        Data.Player.MissionsPlayed = missionsPlayed;
        if (askedBefore)
            KeyValueStore.SetInt(ViewControl.ShowRateGameKey, 1);
        // The second argument marks a crate as waiting.
        Data.Player.MasterMission = new PlayerDataManager.MasterMission(null, waiting == "crate");
        EquipItem.ShowLevelUp = waiting == "level-up";

        OpenMenu();

        var popup = PopupController.Instance!.GetPopupByName("RateGamePopup");
        Assert.Equal(asks, popup?.PopupState == PopupState.Opened);
        // The key is written when the popup is shown. A crate or level-up that holds the request
        // back leaves it unset, so the request is not used up.
        Assert.Equal(asks || askedBefore, KeyValueStore.HasKey(ViewControl.ShowRateGameKey));
        if (!asks)
            return;
        Click("RateGamePopup/Content/Stars/Star2");
        // The second star sets a rating of two: two stars at full alpha and three at half.
        var stars = ((RateGamePanel)popup!).StarImage.Select(star => star.color.a).ToArray();
        Assert.Equal([1f, 1f, 0.5f, 0.5f, 0.5f], stars);
        Click("RateGamePopup/Content/LaterButton");
        Settle();
        Assert.False(popup.IsActive);
    }

    /// <summary>
    /// Five missions bring the survey and four do not. A stored version that differs from the
    /// current one brings the news; an equal one, or none at all, does not.
    /// </summary>
    [Theory]
    [InlineData(5, null, false, true, "survey")]
    [InlineData(5, null, false, false, "survey")]
    [InlineData(4, null, false, true, "")]
    [InlineData(0, "0.9.1", false, true, "news")]
    [InlineData(0, "0.9.1", true, true, "news")]
    [InlineData(0, "current", false, true, "")]
    public void The_survey_opens_from_the_fifth_mission_and_the_news_after_a_version_change_each_once(int missionsPlayed, string? seenVersion, bool levelUp, bool ratedBefore, string page)
    {
        // A rating request due at the same visit comes first; the survey follows at the next.
        if (ratedBefore)
            KeyValueStore.SetInt(ViewControl.ShowRateGameKey, 1);
        Data.Player.MissionsPlayed = missionsPlayed;
        // The current version is read from the client rather than written out, so the rows hold
        // when it changes. A null seenVersion leaves the key unset, as on a first install.
        var version = Data.GetClientVersion();
        if (seenVersion is not null)
            KeyValueStore.SetString(ViewControl.ClientVersionKey, seenVersion == "current" ? version : seenVersion);
        EquipItem.ShowLevelUp = levelUp;

        OpenMenu();
        // A waiting level-up takes the first visit; the news waits for the next.
        if (levelUp)
            Assert.Empty(webView.Loaded);
        // The second visit serves two ends: a prompt held back by a rating request or level-up
        // gets its turn, and a page shown on the first visit must not be loaded again.
        OpenMenu();

        string[] expected = page switch
        {
            "survey" => [MenuWebPages.Current.SurveyFormUrl],
            "news" => [MenuWebPages.Current.Page("/update-log.html")],
            _ => [],
        };
        Assert.Equal(expected, webView.Loaded);
        // The survey's key is set only when it was shown. In the row not rated before, the rating
        // takes the first visit and the survey the second, so the version is still unwritten after
        // both and reads as an empty string.
        Assert.Equal(page == "survey", KeyValueStore.HasKey(ViewControl.ShownGoogleFormKey));
        // A first install notes its version silently; another prompt keeps it for a later visit.
        Assert.Equal(!ratedBefore ? seenVersion ?? "" : version, KeyValueStore.GetString(ViewControl.ClientVersionKey));
    }

    [Fact]
    public void The_web_overlay_shows_a_page_under_its_title_and_refuses_any_address_but_http_and_https()
    {
        OpenMenu();
        var canvas = GameObject.Find("URLPopupOverlay")!.GetComponent<Canvas>()!;
        // The overlay is part of the scene but starts hidden, so a canvas enabled later comes from
        // a shown page.
        Assert.False(canvas.enabled);

        ViewControl.Control!.ShowURLPopup("file:///etc/passwd", "Popup_Crate_Info_Header");
        ViewControl.Control.ShowURLPopup("javascript:alert(1)", "Popup_Crate_Info_Header");
        // A refused address must neither reach the web view nor open an empty overlay.
        Assert.Equal((false, 0), (canvas.enabled, webView.Loaded.Count));

        ViewControl.Control.ShowURLPopup("https://example.org/crate-info.html", "Popup_Crate_Info_Header");
        Assert.Equal(["https://example.org/crate-info.html"], webView.Loaded);
        Assert.Equal((true, true), (canvas.enabled, webView.IsVisible));
        Assert.Equal(LocalizationController.GetSingleText("Popup_Crate_Info_Header"), GameObject.Find("URLPopupOverlay/Title")!.GetComponent<Text>()!.text);

        URLPopupOverlay.Instance!.Close();
        Assert.Equal((false, false), (canvas.enabled, webView.IsVisible));

        // A page that cannot be loaded leaves a notice in place of the empty view, gone again with the next page.
        var message = GameObject.Find("URLPopupOverlay/Message")!.GetComponent<Text>()!;
        ViewControl.Control.ShowURLPopup("https://example.org/survey.html", "Zurod_News");
        // The overlay listens for the view's page error, then hides the view and puts the notice
        // in its place.
        webView.Fail("https://example.org/survey.html");
        Assert.Equal((LocalizationController.GetSingleText("Web_Page_Unavailable"), false), (message.text, webView.IsVisible));
        ViewControl.Control.ShowURLPopup("https://example.org/crate-info.html", "Popup_Crate_Info_Header");
        Assert.Equal(("", true), (message.text, webView.IsVisible));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_settings_privacy_link_opens_its_own_page_on_the_web_overlay_but_not_during_the_tutorial(bool tutorial)
    {
        List<string> toasts = [];
        // A static hook that receives the toast texts; Dispose clears it so that it does not
        // outlive the list.
        InfoMessageControl.Shown = toasts.Add;
        OpenMenu();
        // Set only after the menu has loaded, so both cases start from the same menu and differ
        // just in how the link responds.
        TutorialProfile.Set(tutorial);
        ViewControl.Control!.ShowSettingsView();
        Settle();

        Click("Canvas/Settings/Card/SubPanels/ProfileGroup/PrivacyPolicyLink");

        // The tutorial case trades the page for a toast: nothing is loaded, the overlay stays
        // hidden and one message explains the lock.
        Assert.Equal(tutorial ? [] : ["https://heist-game.example/privacy"], webView.Loaded);
        Assert.Equal(!tutorial, URLPopupOverlay.Instance!.IsShown);
        Assert.Equal(tutorial ? [LocalizationController.GetSingleText("Unlock_After_Tutorial")] : [], toasts);
        if (!tutorial)
            Assert.Equal(LocalizationController.GetSingleText("Menu_Settings_Privacy_Policy"), GameObject.Find("URLPopupOverlay/Title")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_lobby_opening_over_the_menus_survey_closes_the_page_that_would_hide_it()
    {
        // A returning player asked for his rating before meets the survey as the menu opens, then an invitation's lobby.
        KeyValueStore.SetInt(ViewControl.ShowRateGameKey, 1);
        // Five missions are what makes the survey due when the menu opens.
        Data.Player.MissionsPlayed = 5;
        Data.Player.Region = 3;
        OpenMenu();
        // Makes sure the survey really covers the menu; otherwise the closed overlay below would
        // prove nothing.
        Assert.True(URLPopupOverlay.Instance!.IsShown);

        // The argument includes inactive objects in the search, so the panel is found even while
        // it is switched off.
        EngineObject.FindObjectOfType<MultiplayerMissionPanel>(true)!.TurnOnLobby();
        Settle();

        Assert.Equal((false, false, true), (URLPopupOverlay.Instance.IsShown, webView.IsVisible, UI_PanelControlWithFade.IsPanelActive("Lobby")));
    }

    /// <summary>A web view that is ready at once and keeps the addresses it was asked to load.</summary>
    sealed class RecordingWebView : IWebView
    {
        public event Action<string>? OnPageFinished { add { } remove { } }
        public event Action<string, string>? OnPageErrorReceived;
        /// <summary>
        /// Being ready from the start, this view has no moment to announce, so the event is never
        /// raised.
        /// </summary>
        public event Action? OnReady { add { } remove { } }

        public List<string> Loaded { get; } = [];
        public bool IsReady => true;
        public bool IsVisible { get; private set; }
        public bool UseCustomUserAgent { get; set; } = true;

        public void Load(string url) => Loaded.Add(url);

        /// <summary>
        /// Raises the page error by hand, as a browser without a connection would, with "offline"
        /// as the reason.
        /// </summary>
        public void Fail(string url) => OnPageErrorReceived?.Invoke(url, "offline");

        public void Show() => IsVisible = true;

        public void Hide() => IsVisible = false;
    }
}
