/*
 * Drives the menu router through a MenuScene and checks three things after each step: the active
 * screens, the current screen name and the stack of entries that back navigation uses. An entry is
 * the name of the router method that shows the view, with its argument after an asterisk where it
 * has one, and the oldest comes first in MenuScene.Stack. Screens and popups change over several
 * frames, so tests call Settle before they look at what is active, while the stack can be read
 * straight after a call. The later tests add simulated input, ads or a recording backend with
 * prepared replies.
 */
using Engine;
using Engine.InputSystem;
using static Enumerations;

namespace Game.Tests.Menu;

public class MenuRouterTests
{
    /// <summary>
    /// Going back drops the top entry and shows the one beneath: from three entries the first step
    /// leaves the shop on top, the second the safehouse.
    /// </summary>
    [Fact]
    public void Going_back_twice_from_the_crime_map_shows_the_shop_then_the_safehouse_and_leaves_one_entry()
    {
        using var menu = new MenuScene();
        menu.Router.ShowSafeHouseView();
        menu.Router.ShowShopCardView();
        menu.Router.ShowCrimeMapView();
        MenuScene.Settle();
        // The menu starts with a safehouse entry of its own, so calling ShowSafeHouseView first
        // adds no second one.
        Assert.Equal(["ShowSafeHouseView", "ShowShopCardView", "ShowCrimeMapView"], MenuScene.Stack);
        Assert.Equal(["CrimeMap"], MenuScene.ActiveScreens);

        menu.Router.ShowPreviousView();
        MenuScene.Settle();
        Assert.Equal(["ShopNew"], MenuScene.ActiveScreens);
        menu.Router.ShowPreviousView();
        MenuScene.Settle();

        Assert.Equal(["SafeHouse"], MenuScene.ActiveScreens);
        Assert.Equal(["ShowSafeHouseView"], MenuScene.Stack);
        Assert.Equal("SAFE HOUSE SCREEN", menu.Router.CurrentScreenName);
        // With one entry left there is nothing to go back to.
        menu.Router.ShowPreviousView();
        // Read without settling: the last entry must survive the call itself.
        Assert.Equal(["ShowSafeHouseView"], MenuScene.Stack);
    }

    /// <summary>
    /// Two rules for a view that is already on top. The mailbox acts as a toggle, and its second
    /// call returns to the challenges; the challenge view ignores the call and leaves name and
    /// stack alone.
    /// </summary>
    [Fact]
    public void Opening_the_screen_on_top_again_changes_nothing_and_the_mailbox_goes_back_instead()
    {
        using var menu = new MenuScene();
        menu.Router.ShowClanView();
        MenuScene.Settle();
        // The mailbox is asked for without waiting for the challenges to settle, so both entries
        // must be pushed even when one change overtakes the other.
        menu.Router.ShowChallengeView();
        menu.Router.ShowMailView();
        MenuScene.Settle();

        menu.Router.ShowMailView();
        MenuScene.Settle();

        // The menu arrived on the safehouse.
        Assert.Equal(["ShowSafeHouseView", "ShowClanView", "ShowChallengeView"], MenuScene.Stack);
        Assert.Equal(["Challenge"], MenuScene.ActiveScreens);
        menu.Router.ShowChallengeView();
        MenuScene.Run(1);
        Assert.Equal("CHALLENGES SCREEN", menu.Router.CurrentScreenName);
        Assert.Equal(["ShowSafeHouseView", "ShowClanView", "ShowChallengeView"], MenuScene.Stack);
    }

    /// <summary>
    /// Customising pushes two entries, a way back and the screen itself, so five are on the stack.
    /// One step back must remove both and leave three, with the armour screen and its header
    /// argument on top.
    /// </summary>
    [Fact]
    public void Going_back_in_customise_mode_leaves_it_and_keeps_the_armour_screen()
    {
        using var menu = new MenuScene();
        menu.Router.ShowEquipmentView();
        menu.Router.ShowArmorScreen("Menu_Armor_Header");
        menu.Router.ShowCostumizeArmorScreen();
        Assert.Equal(["ShowSafeHouseView", "ShowEquipmentView", "ShowArmorScreen*Menu_Armor_Header", "BackFromCostumizeArmor", "ShowCostumizeArmorScreen"], MenuScene.Stack);

        menu.Router.ShowPreviousView();
        MenuScene.Settle();

        Assert.Equal(["ShowSafeHouseView", "ShowEquipmentView", "ShowArmorScreen*Menu_Armor_Header"], MenuScene.Stack);
        Assert.Equal(["ArmorScreen"], MenuScene.ActiveScreens);
    }

    /// <summary>
    /// Each row gives the recorded origin, the screen that must be active afterwards and the entry
    /// that must be on top. Ad and Update fall back to the safehouse and Leaderboards to the
    /// challenges. OfferPreview and Character stay on the reward screen, so the entry pushed by
    /// hand remains on top.
    /// </summary>
    [Theory]
    [InlineData(LastScreen.Shop, "ShopNew", "ShowShopCardView")]
    [InlineData(LastScreen.Safehouse, "SafeHouse", "ShowSafeHouseView")]
    [InlineData(LastScreen.Weapon, "WeaponScreen", "ShowWeaponScreen*Menu_Weapon_Primary")]
    [InlineData(LastScreen.Armor, "ArmorScreen", "ShowArmorScreen*Menu_Armor_Header")]
    [InlineData(LastScreen.Mask, "MaskScreen", "ShowMaskScreen*Menu_Mask_Header")]
    [InlineData(LastScreen.Challenge, "Challenge", "ShowChallengeView")]
    [InlineData(LastScreen.Clan, "Clan", "ShowClanView")]
    [InlineData(LastScreen.Mailbox, "MailBox", "ShowMailView")]
    [InlineData(LastScreen.Ad, "SafeHouse", "ShowSafeHouseView")]
    [InlineData(LastScreen.Update, "SafeHouse", "ShowSafeHouseView")]
    [InlineData(LastScreen.Season, "SeasonPass", "ShowSeasonPassView")]
    [InlineData(LastScreen.Leaderboards, "Challenge", "ShowChallengeView")]
    [InlineData(LastScreen.CrimeMap, "CrimeMap", "ShowCrimeMapView")]
    [InlineData(LastScreen.OfferPreview, "Reward", "ShowRewardEntry")]
    [InlineData(LastScreen.Character, "Reward", "ShowRewardEntry")]
    public void After_a_reward_the_router_returns_to_the_screen_that_opened_it(LastScreen from, string screen, string top)
    {
        using var menu = new MenuScene();
        // The weapon screen's entry carries the localised header rather than its key, so the texts
        // have to be loaded before the comparison at the end can turn it back.
        LocalizationController.LoadDataFromFile();
        // The lobby is no screen a reward returns to; the reward screen pushes no entry, so the screen left for it is on top.
        menu.Router.ShowLobbyView();
        // Selects the primary weapon header that the Weapon row expects.
        EquipItem.Primary = true;
        ViewControl.BackTrace.Push("ShowRewardEntry");
        menu.Router.ShowReward();
        MenuScene.Settle();
        // Set once the reward screen has settled, directly before the return, so that the router
        // reads the row's value.
        EquipItem.LastScreenBeforeCrate = from;

        menu.Router.ShowScreenAfterCrate();
        MenuScene.Settle();

        Assert.Equal([screen], MenuScene.ActiveScreens);
        // Replaces the localised header by its key, so the rows can be written without depending
        // on the shipped text. Entries without that header pass through unchanged.
        Assert.Equal(top, ViewControl.BackTrace.Peek().Replace(LocalizationController.GetSingleText("Menu_Weapon_Primary"), "Menu_Weapon_Primary"));
        // The way back from an ad rebuilds the stack: the entry pushed by hand is gone and only
        // the safehouse is left.
        if (from == LastScreen.Ad)
            Assert.Equal(["ShowSafeHouseView"], MenuScene.Stack);
        // The season pass gets the safehouse beneath it, so going back from there has somewhere to
        // lead.
        if (from == LastScreen.Season)
            Assert.Equal(["ShowSafeHouseView", "ShowSeasonPassView"], MenuScene.Stack);
    }

    /// <summary>
    /// Escape deals with the topmost thing first. The first press closes the message and logs no
    /// quit dialog, the second opens the dialog, and the third must not open another while it waits
    /// for an answer.
    /// </summary>
    [Fact]
    public void Escape_closes_the_popup_first_then_asks_before_quitting_once_at_a_time()
    {
        using var menu = new MenuScene();
        Application.platform = RuntimePlatform.Android;
        var input = InputSimulator.Install();
        var back = new GameObject("Back").AddComponent<AndroidBackButtonControl>();
        menu.Router.ShowSafeHouseView();
        menu.Router.ShowMessagePopup("Welcome back", null);
        MenuScene.Settle();
        // The key is down for one frame and then released, so each call counts as one press;
        // settling lets popups finish before the next.
        void Press()
        {
            input.Press(KeyCode.Escape);
            MenuScene.Run(1);
            input.Release(KeyCode.Escape);
            MenuScene.Settle();
        }

        Press();
        Assert.False(ViewControl.IsAnyPopUpEnabled());
        Assert.DoesNotContain("ExitGame Dialog", menu.Log.Messages);
        Press();
        Press();
        // Two presses, one dialog: the second arrives while the first question is still open.
        Assert.Single(menu.Log.Messages, m => m == "ExitGame Dialog");

        // Answering NO makes the control ready to ask again, so the next press brings the count to
        // two.
        back.PopupResponse(MessageResponse.NO);
        Press();
        Assert.Equal(2, menu.Log.Messages.Count(m => m == "ExitGame Dialog"));
        Assert.Equal(["SafeHouse"], MenuScene.ActiveScreens);
    }

    [Fact]
    public void Escape_during_a_full_screen_ad_closes_the_ad_and_asks_nothing()
    {
        using var menu = new MenuScene();
        Application.platform = RuntimePlatform.Android;
        var input = InputSimulator.Install();
        new GameObject("Back").AddComponent<AndroidBackButtonControl>();
        menu.Router.ShowSafeHouseView();
        // Zero delays let initialising and loading finish within the few frames run below. The
        // steps must keep their order: key, initialise, load, show.
        var ads = new Platform.Ads.AdMediation(new Platform.Ads.AdsDevSettings { InitDelaySeconds = 0f, LoadDelaySeconds = 0f });
        ads.SetSdkKey("test-key");
        ads.InitializeSdk();
        MenuScene.Run(2);
        ads.LoadRewardedAd("DOUBLE_CASH");
        MenuScene.Run(2);
        ads.ShowRewardedAd("DOUBLE_CASH");
        MenuScene.Settle();
        // Makes sure the ad is really up. Without this the later null check would also pass if no
        // ad had ever opened.
        Assert.NotNull(ads.Showing);

        input.Press(KeyCode.Escape);
        MenuScene.Run(1);
        input.Release(KeyCode.Escape);
        MenuScene.Settle();

        Assert.Null(ads.Showing);
        Assert.DoesNotContain("ExitGame Dialog", menu.Log.Messages);
        Assert.Equal(["SafeHouse"], MenuScene.ActiveScreens);
    }

    [Fact]
    public void Messages_confirmations_and_tips_open_through_the_router()
    {
        using var menu = new MenuScene();
        menu.Router.ShowSettingsView();
        menu.Router.ShowNoRewardsToShowPopup();
        MenuScene.Settle();
        // The cast is part of the check: another kind of popup would make it throw.
        var message = (MessagePopupPanel)PopupController.Instance!.ActivePopup!;
        Assert.Equal("NO REWARDS TO SHOW", message._textMessage!.text);

        ViewControl.HidePopUp();
        MenuScene.Settle();
        // With the message closed, the safehouse is the only active screen even though the
        // settings view was asked for before.
        Assert.Equal(["SafeHouse"], MenuScene.ActiveScreens);

        menu.Router.ShowConfirmDeleteProfilePopup();
        MenuScene.Settle();
        var confirmation = Assert.IsType<SingleActionPopupPanel>(PopupController.Instance.ActivePopup);
        // Compares by reference: the action button must carry the popup's own red material, which
        // sets deleting a profile apart from an ordinary confirmation.
        Assert.Same(confirmation._red, confirmation._actionButtonImage!.material);

        menu.Router.ShowHealthTips();
        MenuScene.Settle();
        // Tips have their own query and their own hide call, apart from those for popups.
        Assert.True(ViewControl.IsTipsEnabled());
        ViewControl.HideTips();
        MenuScene.Settle();
        Assert.False(ViewControl.IsTipsEnabled());
    }

    [Fact]
    public void A_failed_crime_map_reload_empties_the_missions_and_opens_the_error_popup()
    {
        using var menu = new MenuScene();
        var backend = new Game.Tests.Requests.RecordingBackend();
        BackendService.Backend = backend;
        // Replies are looked up by request name, so this error answers only the mission request.
        backend.Replies["GET_MISSIONS_WITH_LINEAR_PROGRESSION"] = new(null, true, BackendService.GSObject.FromJson("""{"error":"timeout"}"""));
        // The test creates the error popup itself, so that it holds the instance whose state and
        // text it checks.
        var popup = EngineObject.Instantiate(Resources.Load<GameObject>("Prefabs/Popups/ErrorPopup")!).GetComponent<ErrorPopup>()!;
        // Starts with one mission, so that an empty list afterwards proves it was cleared and not
        // merely never filled.
        CrimeMapMissions.LoadedMissions = [new MissionDataUI()];

        menu.Router.RefreshCrimeMap();
        MenuScene.Settle();

        Assert.Empty(CrimeMapMissions.LoadedMissions);
        Assert.Equal(PopupState.Opened, popup.PopupState);
        Assert.Equal("Unable to load data. Please retry", popup.PopUPDesc!.text);
    }

    [Fact]
    public void Deleting_the_profile_wipes_nothing_when_the_server_refuses()
    {
        using var menu = new MenuScene();
        var backend = new Game.Tests.Requests.RecordingBackend();
        BackendService.Backend = backend;
        backend.Replies["DELETE_PLAYER"] = new(null, true, BackendService.GSObject.FromJson("""{"error":"unavailable"}"""));
        // A marker in the local store; if the profile were wiped despite the refusal, it would be
        // gone.
        KeyValueStore.SetString("Session", "kept");

        menu.Router.DeleteProfileConfirm();
        MenuScene.Settle();

        // Shows that the request did go out. Otherwise the kept marker would prove nothing, since
        // doing nothing also keeps it.
        Assert.Equal("DELETE_PLAYER", backend.Last.Key);
        Assert.Equal("kept", KeyValueStore.GetString("Session"));
        Assert.IsType<MessagePopupPanel>(PopupController.Instance!.ActivePopup);
    }
}
