/*
 * Each opening raises a counter, asks for the leaderboard place and loads the profile according to
 * the kind set in EquipItem. ProfileLoaded then requests the clan, and ClanLoaded joins both into
 * the shown model, fills the widgets and starts the 3D character after a short delay. The profile,
 * clan and character steps carry the number of their opening and stop when it is no longer
 * current. A failed profile or clan request ends in the error view, from which RetryClick reopens
 * the popup.
 */
using System.Globalization;
using Assets.DataModels.RuntimeData;
using Engine.UI;
using Newtonsoft.Json;
using static Enumerations;

/// <summary>
/// The popup "Profile": one player, the player himself or another, with his statistics, loadout cards, clan, this
/// week's leaderboard place and his character in 3D. Each opening loads the profile and its clan anew.
/// </summary>
public partial class ProfilePanel : PopupBase
{
    public const string PopupName = "Profile";
    const string NoRankBigIcon = "Leaderboard_Big_21";
    /// <summary>
    /// Seconds between filling the widgets and building the 3D character.
    /// </summary>
    const float CharacterDelay = 1f;
    const float RetryDelay = 0.5f;

    /// <summary>
    /// Empty stands for the player himself, which is how InstantiatePlayer and FriendButton
    /// recognise the own profile.
    /// </summary>
    public string PlayerId = string.Empty;
    /// <summary>
    /// Null until a first load has succeeded; SetParameters, OnAddFriend, OnKick and OnChangeRole
    /// do nothing while it is.
    /// </summary>
    public UIProfileModel? profile;

    public Text? Level;
    public Text? Rank;
    public Text? PlayerName;
    public Text? ExpirienceAmount;
    public Text? MissionsPlayed;
    public Text? MissionsWon;
    public Text? WinLoseRatio;
    public Text? Health;
    public Text? Armor;
    public Text? WeaponsFoundAmount;
    public Text? ArmorsFoundAmount;
    public Text? MasksFoundAmount;
    public Text? AttachmentUnlockAmount;
    public Text? FavouriteWeapon;
    public Text? LeaderboardPosition;
    public Text? LeaderboardEarnedCash;
    public Text? Reputation;
    public Text? MVPCount;
    public Text? ErrorLoading3DCharacter;
    public RectTransform? LevelTransform;
    public RectTransform? RankTransform;
    public ImageLoader? LeaderboardLoader;
    public SummaryButton? PrimaryPreview;
    public SummaryButton? SecondaryPreview;
    public SummaryButton? ArmorPreview;
    public SummaryButton? MaskPreview;
    public FoundClan? ClanButton;
    public GameObject? NoClan;
    public GameObject? RemoveFriend;
    public GameObject? AddFriend;
    public Image? KickMask;
    public Image? ChangeRoleMask;
    public CanvasGroup? Loader3DChacter;
    public SwitchElementWithLoader? ContentSwitcher;

    /// <summary>
    /// Number of the current opening. Replies compare their own number with it, so an answer meant
    /// for opening 1 is dropped once opening 2 has begun.
    /// </summary>
    int _opening;

    /// <summary>
    /// PopupBase calls this once before the first OnCustomEnable, so the slot and the texture exist
    /// before any preview needs them.
    /// </summary>
    public override void Init() => InitCharacter();

    public override void OnCustomEnable()
    {
        _opening++;
        ContentSwitcher?.ShowLoader();
        SetCharacterLoader(0f);
        WidgetFill.Set(ErrorLoading3DCharacter, "LOADING");
        PlayerId = string.Empty;
        // The callbacks need a copy: reading the field when a reply arrives would always match the
        // current opening.
        var opening = _opening;
        switch (EquipItem.ProfilePreview)
        {
            case ProfilePreview.localProfile:
                // The leaderboard needs the real ID even for the own profile, while PlayerId stays
                // empty.
                RequestLeaderboardPlace(Data.Player.PlayerID ?? string.Empty);
                Data.GetProfile_UI(null, reply => ProfileLoaded(reply, opening, ownClan: true));
                break;
            case ProfilePreview.clanProfile:
                PlayerId = EquipItem.PlayerID ?? string.Empty;
                RequestLeaderboardPlace(PlayerId);
                // A clan member is loaded by his ID, but his clan is then read the same way as the
                // player's own.
                Data.GetProfile_UI(PlayerId, reply => ProfileLoaded(reply, opening, ownClan: true));
                break;
            case ProfilePreview.friendProfile or ProfilePreview.leaderboardProfile:
                PlayerId = EquipItem.PlayerID ?? string.Empty;
                RequestLeaderboardPlace(PlayerId);
                GameSparksManager.LoadOtherPlayerClanOrNoClan(PlayerId, reply => ProfileLoaded(reply, opening, ownClan: false));
                break;
        }
    }

    /// <summary>
    /// Closing gives back the stand, the preview camera and the preset that the character borrowed.
    /// </summary>
    public override void OnCustomDisableTriggered() => RemoveCharacter();

    void RequestLeaderboardPlace(string playerId) => GameSparksManager.LeaderboardGetMyScoreV2(playerId, 0, SetLeaderboardPosition);

    public void SetLeaderboardPosition(BackendService.LogEventResponse response)
    {
        // A player without a score this week is answered as an error; he is shown without a place.
        var unranked = response.Errors?.GetString("NO_SCORE") is not null;
        // Any other error leaves the place, icon and cash as they are.
        if (response.HasErrors && !unranked)
        {
            CustomDebug.Log("there was an error in getting leaderboard data: " + response.Errors?.JSON, "#ffaaaa");
            return;
        }
        var result = unranked ? null : response.ScriptData?.GetData("result");
        // A missing result, a missing rank and rank -1 all lead to the default entry, and
        // PlaceTexts turns an entry of rank -1 into dashes and the no-rank icon.
        var entry = result is not null && (result.GetInt("Rank") ?? -1) != -1
            ? Data.ParseLeaderboarEntry(result, RuntimeData.LeaderboardConfig?.CurrentWeek ?? 0)
            : Data.GetDefaultLeaderboardScore();
        var (icon, place, cash) = PlaceTexts(entry);
        if (LeaderboardLoader.Exists())
        {
            LeaderboardLoader.ImageNameNew = icon;
            LeaderboardLoader.ForceReset();
        }
        WidgetFill.Set(LeaderboardPosition, place);
        WidgetFill.Set(LeaderboardEarnedCash, cash);
    }

    /// <summary>The tier icon, place and weekly cash a profile shows for a leaderboard entry.</summary>
    public static (string Icon, string Place, string Cash) PlaceTexts(Custom_GS_Data.LeaderboardPlayer entry) => entry.Rank == -1
        ? (NoRankBigIcon, "---", "---")
        : (LeaderboardPlayer.PlaceAndIcon(entry).Icon, entry.Rank.ToString(CultureInfo.InvariantCulture), string.Format(CultureInfo.CurrentCulture, "{0:n0}", entry.WeeklyCash));

    // The profile first, then its clan: "CLAN_GET_AND_SET" for the own and clan profiles, "FRIENDS_CHECK_CLAN_DATA" for the others.
    void ProfileLoaded(BackendService.LogEventResponse response, int opening, bool ownClan)
    {
        // The popup has been opened again since this request, perhaps for another player.
        if (opening != _opening)
            return;
        PlayerDataManager.PlayerData? record = null;
        if (!response.HasErrors && response.ScriptData is { } reply)
        {
            try
            {
                record = Data.OtherPlayerRecord(reply);
            }
            catch (InvalidDataException)
            {
                // Logged by the reader; shown as a failed load.
            }
        }
        // Reached both when the request fails and when the reply cannot be read, because the catch
        // above leaves the record null.
        if (record is null)
        {
            Debug.Log("Error Loading Player Data..." + response.Errors?.JSON);
            AnalyticsHelper.LogServerTimeOut("LoadPlayerSession");
            ContentSwitcher?.ShowError();
            return;
        }
        var loaded = record.Value;
        // Any clan inside the profile record is discarded; only the clan reply below may set one,
        // so a player without a clan there is shown without one.
        loaded.Clan = null;
        var data = new BackendService.RequestData().AddString("PLAYER_ID", loaded.PlayerID ?? string.Empty);
        // The two requests differ in what counts as a clan: the friends' reply must say "hasClan",
        // while the other needs only to carry the clan document.
        if (ownClan)
            GameSparksManager.ClanGetAndSet(data, clan => ClanLoaded(clan, loaded, opening, requireHasClan: false));
        else
            GameSparksManager.FriendsCheckClanData(data, clan => ClanLoaded(clan, loaded, opening, requireHasClan: true));
    }

    void ClanLoaded(BackendService.LogEventResponse response, PlayerDataManager.PlayerData record, int opening, bool requireHasClan)
    {
        if (opening != _opening)
            return;
        // The profile itself has loaded by now, but without a clan answer the popup shows the
        // error view instead of half the data.
        if (response.HasErrors)
        {
            Debug.Log((requireHasClan ? "<color=red>FRIENDS CHECK CLAN DATA failed  </color>" : "ClanGetAndSet failed ") + response.Errors?.JSON);
            AnalyticsHelper.LogServerTimeOut("ClanGetAndSet");
            ContentSwitcher?.ShowError();
            return;
        }
        Debug.Log((requireHasClan ? "<color=green>FRIENDS CHECK CLAN DATA success </color>" : "Clan get set success ") + response.JSONString);
        // A friend reply without "hasClan" is read as no clan.
        var hasClan = !requireHasClan || response.ScriptData?.GetBoolean("hasClan") == true;
        if (hasClan && response.ScriptData?.GetData("customClan") is { } document)
        {
            try
            {
                var clan = JsonConvert.DeserializeObject<Custom_GS_Data.ClanParameters>(document.JSON);
                // Me is looked up in the member list for the player being shown; it stays null if
                // the list is missing or does not hold him.
                if (clan is not null)
                    clan.Me = clan.Members?.Find(m => m.ID == record.PlayerID);
                record.Clan = clan;
            }
            catch (JsonException e)
            {
                // An unreadable clan does not fail the load: the record's clan is still null here,
                // so the profile appears as one without a clan.
                Debug.LogError("The profile's clan cannot be read: " + e.Message);
            }
        }
        // The model is built only now because it has to include the clan set above.
        profile = Data.FillData(record);
        SetParameters();
        // The loader covers the character's place through the delay and, for another player, until
        // his loadout reply.
        SetCharacterLoader(1f);
        Invoker.InvokeDelayed(() =>
        {
            // If the popup is closed and opened again within the second, the first delayed call
            // carries the older number and does nothing; the newer opening starts its own.
            if (opening == _opening && IsOpen)
                PreviewPlayer();
        }, CharacterDelay);
    }

    /// <summary>
    /// A popup that is closing no longer counts as open, which lets Update and the delayed call
    /// stop early.
    /// </summary>
    bool IsOpen => PopupState is PopupState.Opening or PopupState.Opened;

    public void SetParameters()
    {
        if (profile is null)
            return;
        // The elements take the place of the loader that OnCustomEnable put up.
        ContentSwitcher?.ShowElements();
        var arabic = LocalizationController.Language == LanguageCodes.SA;
        SetSized(Level, LevelTransform, LocalizationController.GetSingleText("Menu_Header_Level") + " " + profile.Level.ToString(CultureInfo.InvariantCulture), arabic);
        SetSized(Rank, RankTransform, LocalizationController.GetSingleText("Menu_Tier") + " " + profile.Region.ToString(CultureInfo.InvariantCulture), arabic);
        WidgetFill.Set(PlayerName, WidgetFill.Plain(profile.AccountName));
        if (ExpirienceAmount.Exists())
        {
            ExpirienceAmount.isRightToLeftText = arabic;
            ExpirienceAmount.text = LocalizationController.GetSingleText("Menu_Stats_exp") + " " + profile.XP.ToString(CultureInfo.InvariantCulture) + " / " + profile.NextLvlXP.ToString(CultureInfo.InvariantCulture);
        }
        WidgetFill.Set(MissionsPlayed, profile.MissionsPlayed.ToString(CultureInfo.InvariantCulture));
        WidgetFill.Set(MissionsWon, profile.Wins.ToString(CultureInfo.InvariantCulture));
        WidgetFill.Set(WinLoseRatio, WinRatio(profile.Wins, profile.MissionsPlayed));
        WidgetFill.Set(Health, profile.HP.ToString(CultureInfo.InvariantCulture));
        WidgetFill.Set(Armor, profile.ArmorPoints.ToString(CultureInfo.InvariantCulture));
        WidgetFill.Set(WeaponsFoundAmount, Found(profile.WeaponsFound, profile.WeaponsFoundMax));
        WidgetFill.Set(ArmorsFoundAmount, Found(profile.ArmorsFound, profile.ArmorsFoundMax));
        WidgetFill.Set(MasksFoundAmount, Found(profile.MasksFound, profile.MasksFoundMax));
        WidgetFill.Set(AttachmentUnlockAmount, Found(profile.AttachmentsUnlocked, profile.AttachmentsUnlockedMax));
        WidgetFill.Set(Reputation, profile.Reputation.ToString(CultureInfo.InvariantCulture));
        WidgetFill.Set(MVPCount, (profile.PlayerMVPCount?.GetTotalCount() ?? 0).ToString(CultureInfo.InvariantCulture));
        // The stored weapon name has underscores where the player should see spaces; a missing
        // name goes into the check as an empty one.
        WidgetFill.Set(FavouriteWeapon, EquipItem.CheckInvalidItemName((profile.FavouriteWeapon ?? string.Empty).Replace('_', ' ')));
        ShowLoadout(profile.Loadout ?? []);
        ShowClan(profile.Clan);
        ShowFriendButtons();
        // The masks only change how the buttons look. OnKick and OnChangeRole leave the decision
        // to ClanMemberPermissions.
        var masked = !ClanActionsAllowed(profile);
        if (KickMask.Exists())
            KickMask.enabled = masked;
        if (ChangeRoleMask.Exists())
            ChangeRoleMask.enabled = masked;
    }

    /// <summary>Wins against missions played, "37.50 %"; "N/A" before the first mission.</summary>
    public static string WinRatio(int wins, int played) => played == 0
        ? "N/A"
        : ((float)wins * 100f / played).ToString("F2", CultureInfo.InvariantCulture) + " %";

    static string Found(int found, int total) => found.ToString(CultureInfo.InvariantCulture) + " / " + total.ToString(CultureInfo.InvariantCulture);

    static void SetSized(Text? text, RectTransform? rect, string value, bool arabic)
    {
        if (!text.Exists())
            return;
        text.isRightToLeftText = arabic;
        text.text = value;
        // The preferred width depends on the text, so the text has to be set first; the height is
        // kept.
        if (rect.Exists())
            rect.sizeDelta = rect.sizeDelta with { X = text.preferredWidth };
    }

    void ShowLoadout(PlayerDataManager.Item[] loadout)
    {
        // The loadout is matched by position: primary, secondary, armor, mask. Reordering this
        // array would put items on the wrong cards.
        SummaryButton?[] cards = [PrimaryPreview, SecondaryPreview, ArmorPreview, MaskPreview];
        // With a loadout of 2 items only the two weapon cards are filled and the others are left
        // untouched; items beyond the fourth are ignored.
        for (var i = 0; i < cards.Length && i < loadout.Length; i++)
        {
            if (!cards[i].Exists())
                continue;
            var item = loadout[i];
            cards[i]!.SetSummaryButton(item.Name ?? string.Empty, 0, Data.GetRarity(item.Name), item.Type, false);
            cards[i]!.SetSkin(item.CurrentSkin ?? string.Empty);
            // Masks are shown without a level.
            if (item.Type != ItemType.Mask)
                cards[i]!.SetLevel(item.Level);
        }
    }

    void ShowClan(UIClanElement? clan)
    {
        // A clan element without an ID counts as no clan, so the "no clan" object and the clan's
        // name, role and badge are never shown together.
        var inClan = clan is not null && !string.IsNullOrEmpty(clan.ID);
        WidgetFill.Show(NoClan, !inClan);
        WidgetFill.Show(ClanButton?.ClanName?.gameObject, inClan);
        WidgetFill.Show(ClanButton?.Role?.gameObject, inClan);
        WidgetFill.Show(ClanButton?.ClanBadge?.gameObject, inClan);
        if (ClanButton.Exists())
            ClanButton.SetButton(inClan ? clan!.Name ?? string.Empty : string.Empty, inClan ? clan!.ID! : string.Empty, clan?.Icon ?? string.Empty, clan?.Role ?? ClanRole.None);
    }

    /// <summary>
    /// Whether the kick and role buttons look usable: the profile is another member of the player's own clan, and the
    /// player leads it, or is a co-leader looking at a member or an elder.
    /// </summary>
    public static bool ClanActionsAllowed(UIProfileModel shown)
    {
        var own = Data.Player.Clan;
        // Rules out a player without a clan, a profile without one, members of other clans and the
        // player's own profile.
        if (own is null || string.IsNullOrEmpty(shown.Clan?.ID) || shown.Clan.ID != own.ID || shown.ID == Data.Player.PlayerID)
            return false;
        // A co-leader looking at an elder gets true, looking at another co-leader or the leader
        // false. If the player's own member entry is missing, the role is null and the answer is
        // false.
        return own.Me?.Role switch
        {
            ClanRole.Leader => true,
            ClanRole.Coleader => shown.Clan.Role is ClanRole.Member or ClanRole.Elder,
            _ => false,
        };
    }

    public void OnCloseProfileView()
    {
        Hide();
        // This is the ID the popup was opened with, not the panel's own field; with none there is
        // no earlier screen to return to.
        if (string.IsNullOrEmpty(EquipItem.PlayerID))
            return;
        // A member opened from a clan preview leads back to that preview, provided the found clan
        // is still known.
        if (EquipItem.ProfilePreview == ProfilePreview.clanProfile && !string.IsNullOrEmpty(EquipItem.FoundClanTeamID))
            ViewControl.Control?.ShowClanPreviewPopUp();
        else if (EquipItem.ProfilePreview == ProfilePreview.leaderboardProfile)
        {
            ViewControl.Control?.ShowLeaderboardView();
            // Cleared once the leaderboard is back, so that the kind does not linger after the
            // profile is left.
            EquipItem.ProfilePreview = ProfilePreview.none;
        }
    }

    public void RetryClick()
    {
        ViewControl.HidePopUp();
        // The pause lets the popup close before it is asked to open again. EquipItem is not
        // changed here, so the same player is requested, and the new opening makes late replies to
        // the failed one stale.
        Invoker.InvokeDelayed(() => ViewControl.Control?.ShowProfilePopup(), RetryDelay);
    }
}
