/*
 * Gives menu code one place to open popups, messages, confirmations, tips and web pages. Plain
 * popups go by name to PopupController: at once through Instant, on top through InstantOrOverlay,
 * or in turn through ShopPopupInOrder. Messages and confirmations share one panel each, opened
 * first and then filled with text and callbacks by ShowMessagePopup and ShowSingleActionPopup.
 * Tips use UI_TipsControlWithFade, which has its own show, hide and active checks. Web pages go
 * through ShowURLPopup, which checks the address before the overlay gets it.
 */
using Assets.DataModels.RuntimeData;
using Engine.Toolkit.AudioItems;

/// <summary>Every popup, message, confirmation, tips panel and web page the menu opens, through the router.</summary>
public partial class ViewControl
{
    const string ClickSound = "MenuClick1";
    const string CrateSound = "CrateClickOn";
    const string CloseSound = "ClosePopup";
    /// <summary>
    /// Panel names on which the profile popup may open; ShowProfilePopup does nothing while none of
    /// them is active.
    /// </summary>
    static readonly string[] ProfileScreens = ["CrimeMap", "SafeHouse", "ShopNew", "RankScreen", "Challenge", "Clan", "SeasonPass"];

    public void ShowRateGamePopUp() => Instant("RateGamePopup");
    /// <summary>
    /// SpeedUpOpenCrate stores the crate's price in LastPurchasedVirtualGood before calling this,
    /// so the amount is already set when the popup opens.
    /// </summary>
    public void ShowNeedDiamondsPopUp() => Instant("NeedDiamondsParent", ClickSound);
    public void ShowOpenCratePopUp() => Instant("OpenCrate", CrateSound);
    /// <summary>
    /// With overlay true the popup is opened by the controller's overlay call instead of the
    /// instant one; the sound is the same either way.
    /// </summary>
    public void ShowBuyCratePopUp(bool overlay) => InstantOrOverlay("BuyCrate", overlay, CrateSound);
    public void ShowBuyCashPopUp(bool overlay) => InstantOrOverlay("BuyCash", overlay, CrateSound);
    public void ShowBuyDiamondsPopUp(bool overlay) => InstantOrOverlay("BuyDiamonds", overlay, CrateSound);
    /// <summary>
    /// The null means no sound is played, unlike the other purchase popups.
    /// </summary>
    public void ShowBuyCardPopUp(bool overlay) => InstantOrOverlay("BuyCard", overlay, null);
    public void ShowHiddenCardPopUp() => Instant("PreviewHiddenCard", CrateSound);
    public void ShowReplaceChallengePopUp() => Instant("ReplaceChallenge");
    public void ShowSeasonPassPopup() => Instant("SeasonPassPopup");
    public void ShowSkipTearSeasonPassPopup() => Instant("SkipTearSeasonPassPopup");
    public void ShowTryAndBuyPopup() => Instant("TryAndBuyPopup");
    public void ShowLanguagePopUp() => Instant("LanguagePopup");
    public void ShowCreateAccountPopup() => Instant("CreateAccountPopup");
    /// <summary>
    /// Queued instead of shown at once, so it takes its turn among popups;
    /// ShowConfirmDeleteProfilePopup uses it as its decline action.
    /// </summary>
    public void ShowCreateAccountPopupInOrder() => PopupController.Instance?.ShopPopupInOrder("CreateAccountPopup");
    public void ShowSharePopUp() => Instant("SharePopup");
    public void ShowClanCountryListPopUp() => Instant("ClanCountryList");
    public void ShowClanPreviewPopUp() => Instant("ClanPreview");
    public void ShowClanPreviewPopUpInOrder() => PopupController.Instance?.ShopPopupInOrder("ClanPreview");
    public void ShowFriendsPopUp() => Instant("FriendsPopup");
    public void ShowClanJoinPopUp() => Instant("ClanJoin");
    public void ShowCardRequestPopUp() => Instant("RequestCards");
    public void ShowBadgePopUp() => Instant("SelectBadge");
    public void ShowMailWindow() => Instant("MailWindow");
    public void ShowGameplayModePopUp() => Instant("GameplayModePopup");
    public void ShowMissingJobsPaygatePopUp() => Instant("MissingJobsPaygate");
    public void ShowLinearProgressionFinishPopUp() => Instant("LinearProgressionComplite");
    public void ShowChangeNamePopup() => Instant("ChangeName");
    public void ShowKickPopup() => Instant("KickMember");
    public void ShowChangeRole() => Instant("ChangeRole");
    public void ShowPowerupsPopUp() => Instant("PowerUpsPopup");
    public void ShowWatchAdPopup() => Instant("WatchAdPopup");
    /// <summary>
    /// Queued as a popup despite its name, so it pushes no back trace entry here;
    /// ShowScreenAfterCrate opens the challenge view before it.
    /// </summary>
    public void ShowLeaderboardView() => PopupController.Instance?.ShopPopupInOrder("Leaderboard");

    public void ShowProfilePopup()
    {
        if (ProfileScreens.Any(UI_PanelControlWithFade.IsPanelActive))
            Instant("Profile");
    }

    public void ShowRankUpInformationPopUp()
    {
    }

    public void ShowViewProfilePopup()
    {
    }

    /// <summary>
    /// Points the profile popup's shared state back at the local player; both fields are reset
    /// together so that no other player's id outlives a preview.
    /// </summary>
    public void ResetProfileID()
    {
        EquipItem.PlayerID = null;
        EquipItem.ProfilePreview = Enumerations.ProfilePreview.localProfile;
    }

    public void ShowMessagePopup(string message, Action? onCustomDisableAction)
    {
        // A null or empty message, such as a match error without text, is replaced by a general
        // translated one, so the popup is not blank.
        if (string.IsNullOrEmpty(message))
            message = LocalizationController.GetSingleText("Cant_Start_Zurod");
        // The text is set only after the popup opens, on the instance the controller returns.
        // Without a controller, or if another kind of panel comes back, neither the message nor
        // the action is used.
        if (PopupController.Instance?.ShopPopupInstant(MessagePopupPanel.PopupName) is MessagePopupPanel popup)
            popup.SetMessage(message, onCustomDisableAction);
    }

    public void ShowCreateClanPopUp(string message) => ShowMessagePopup(message, null);
    public void ShowNewRewardPopUp() => ShowMessagePopup(LocalizationController.GetSingleText("Clan_New_Reward"), null);
    public void ShowVoiceChatInfoPopUp() => ShowMessagePopup(LocalizationController.GetSingleText("Voice_Chat_Info"), null);
    public void ShowBackendMaintenancePopUp() => ShowMessagePopup(LocalizationController.GetSingleText("Backend_Maintenance_Info"), null);
    public void ShowCommingSoonPopUp() => ShowMessagePopup(LocalizationController.GetSingleText("COMING SOON"), null);
    public void ShowRoomIsFull() => ShowMessagePopup(LocalizationController.GetSingleText("Room_Full"), null);

    /// <summary>
    /// The translated text must contain the exact mark #NAME%; a translation without it is shown
    /// with no clan name.
    /// </summary>
    public void ShowKickedPopup(string clanName) =>
        ShowMessagePopup(LocalizationController.GetSingleText("Clan_Kick_Popup_Message").Replace("#NAME%", clanName), null);

    /// <summary>
    /// Passes OnLeaveLobby as the disable action, which shows the previous view and leaves the
    /// multiplayer room, so the player is not left in a lobby whose match cannot start.
    /// </summary>
    public void ShowCantStartMatch(string error) => ShowMessagePopup(error, OnLeaveLobby);

    public void ShowNoRewardsToShowPopup() => ShowMessagePopup("NO REWARDS TO SHOW", ShowSafeHouseView);

    public void ShowSingleActionPopup(Action? actionOnAccept, string title, string description, string acceptText, string cancelText,
        Action? actionOnDecline = null, string replaceDescription = "", bool useRedColor = false)
    {
        // Same pattern as ShowMissagePopup's: the callbacks reach the panel only if it opened, so
        // without a controller neither accept nor decline runs.
        if (PopupController.Instance?.ShopPopupInstant(SingleActionPopupPanel.PopupName) is SingleActionPopupPanel popup)
            popup.SetData(actionOnAccept, actionOnDecline, title, description, acceptText, cancelText, replaceDescription, useRedColor);
    }

    /// <summary>
    /// The lambda discards the result of the connection call, so accepting starts the sign-in
    /// without waiting for it. Start schedules a check that opens this popup for players who
    /// connected before but are now logged out.
    /// </summary>
    public void ShowFBPopup() => ShowSingleActionPopup(() => _ = AuthenticatonManager.Instance?.ConnectAuthIntentionally(AuthenticatonManager.AuthMethod.Facebook),
        "Menu_Facebook_Popup_Title", "Menu_Facebook_Popup_LoggedOut_Text", "Button_Yes", "Menu_Button_NotNow");

    /// <summary>
    /// Accepting runs InitShop, which starts the purchase manager again with
    /// ShowShopCardViewInitAgain as its callback.
    /// </summary>
    public void ShowShopRetryPopUp() => ShowSingleActionPopup(InitShop, string.Empty, "Shop_Unavailable", "Popup_Retry", string.Empty);

    public void ShowFeedbackPopUp() =>
        ShowSingleActionPopup(SendEmail, "Menu_Feedback_Popup_Title", "Menu_Feedback_Popup_Text", "Menu_Button_Ok", "Menu_Button_NoThanks");

    public void ShowSendReportPopup() =>
        ShowSingleActionPopup(SendEmail, "Menu_Settings_Report", "Menu_Settings_Report_Desc", "Menu_Button_Ok", "Menu_Button_NoThanks");

    /// <summary>
    /// Accepting requests the missions again, hides the popups and shows the loader until the reply
    /// arrives.
    /// </summary>
    public void ShowCrimeMapRefreshPopup() =>
        ShowSingleActionPopup(RefreshCrimeMap, "Menu_Footer_Crimemap", "Menu_Crimemap_Cant_Load", "Popup_Retry", string.Empty);

    public void ShowLeaveClanPopup(Action? callback, Action? declineCallback)
    {
        // The limit is held in minutes and multiplied by 60 to give seconds: 90 minutes is passed
        // on as 5400. With no clan loaded, or no limit set, the wait is 0.
        var wait = Data.FormatTimeHours((RuntimeData.Clan?.JoinLimitMinutes ?? 0) * 60);
        // The description goes in twice: as a plain key, and as replaceDescription with the wait
        // already written over #TIME%. Both must name the same key.
        ShowSingleActionPopup(callback, "Popup_Leave_Clan_Header", "Popup_Leave_Clan_Info", "Button_Yes", "Menu_Button_NoThanks", declineCallback,
            LocalizationController.GetSingleText("Popup_Leave_Clan_Info").Replace("#TIME%", wait));
    }

    public void ShowDeleteMailPopup(Action? OnDeleteClick) =>
        ShowSingleActionPopup(OnDeleteClick, string.Empty, "Mail_Delete_Message", "Button_Delete", "Cancel");

    /// <summary>
    /// Accepting deletes the account on the server first and wipes local data only on success;
    /// declining offers the create-account popup instead.
    /// </summary>
    public void ShowConfirmDeleteProfilePopup() =>
        ShowSingleActionPopup(DeleteProfileConfirm, "Menu_Button_Delete_Profile", "Delete_Profile_Confirmation", "Button_Yes", "Button_No",
            ShowCreateAccountPopupInOrder, useRedColor: true);

    /// <summary>
    /// Tips are not handled by PopupController here, so they are closed with HideTips and checked
    /// with IsTipsEnabled, not with the popup calls.
    /// </summary>
    public void ShowEarnedCashInfoPopUp() => UI_TipsControlWithFade.ShowPanel("EarnedCashInfo");
    public void ShowLeaderboardRewardInfoPopUp() => UI_TipsControlWithFade.ShowPanel("LeaderboardRewardInfo");
    public void ShowUpgradeInfoPopUp() => UI_TipsControlWithFade.ShowPanel("UpgradeInfo");
    public void ShowNeedCashPopup() => UI_TipsControlWithFade.ShowPanel("NeedCash");
    public void ShowHealthTips() => UI_TipsControlWithFade.ShowPanel("HealthTips");
    public void ShowOffshoreTips() => UI_TipsControlWithFade.ShowPanel("HealthTips");
    public void ShowFreeCrateTips() => UI_TipsControlWithFade.ShowPanel("FreeCrateTips");
    public void ShowExpirienceTips() => UI_TipsControlWithFade.ShowPanel("ExpirienceTips");

    /// <summary>Shows an http or https page on the web overlay; any other address is refused and logged.</summary>
    public void ShowURLPopup(string url, string translationKey)
    {
        // The address must be absolute with an http or https scheme; a relative path, or one with
        // a scheme such as file, stops here and is logged with the translation key, which helps
        // find the caller.
        if (MenuWebPages.WebAddress(url) is not { } uri)
        {
            Debug.LogError("The web page \"" + url + "\" asked for by \"" + translationKey + "\" is not an http or https address; it is not shown.");
            return;
        }
        // Passes on the parsed address rather than the text received, so the overlay gets exactly
        // what was checked.
        URLPopupOverlay.Instance?.OpenURL(uri.AbsoluteUri, translationKey);
    }

    public void ShowGoogleFormPopup() => ShowURLPopup(MenuWebPages.Current.SurveyFormUrl, "Zurod_News");
    /// <summary>
    /// Page removes trailing slashes from the configured host and appends this path unchanged, so
    /// the path has to begin with its own slash.
    /// </summary>
    public void ShowUpdateWindowsPopup() => ShowURLPopup(MenuWebPages.Current.Page("/update-log.html"), "Zurod_News");
    public void ShowCrateInfoPopUp() => ShowURLPopup(MenuWebPages.Current.Page("/crate-info.html"), "Popup_Crate_Info_Header");

    /// <summary>Closes the active popup and empties the queue, with the close sound.</summary>
    public static void HidePopUp()
    {
        // Played even when no popup is open, unlike in HideSpecificPopUp.
        AudioController.PlaySound(CloseSound);
        PopupController.Instance?.HideAll();
    }

    public void HideSpecificPopUp(string PopupToCheck)
    {
        // The sound plays only if the controller reports that it hid the named popup; a missing
        // controller gives null, which counts as not hidden.
        if (PopupController.Instance?.HideSpecificPopup(PopupToCheck) == true)
            AudioController.PlaySound(CloseSound);
    }

    public static void HideTips() => UI_TipsControlWithFade.HidePanel();

    /// <summary>
    /// Without a controller the answer is false, so callers need no null check of their own.
    /// </summary>
    public static bool IsAnyPopUpEnabled() => PopupController.Instance?.IsAnyPopupActive() ?? false;

    public static bool IsTipsEnabled() => UI_TipsControlWithFade.IsAnyPanelActive();

    static void Instant(string name, string? sound = null)
    {
        // The sound does not depend on the popup: it plays even if there is no controller to show
        // one.
        if (sound is not null)
            AudioController.PlaySound(sound);
        PopupController.Instance?.ShopPopupInstant(name);
    }

    static void InstantOrOverlay(string name, bool overlay, string? sound)
    {
        // The plain case is handed to Instant, which plays the sound itself; returning afterwards
        // keeps it from playing twice.
        if (!overlay)
        {
            Instant(name, sound);
            return;
        }
        if (sound is not null)
            AudioController.PlaySound(sound);
        PopupController.Instance?.ShopPopupInstantOverlay(name);
    }
}
