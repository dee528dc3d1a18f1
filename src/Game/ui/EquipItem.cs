using Engine.UI;

/// <summary>
/// The selection state the menu screens hand each other: the items on show, the mission chosen on the crime map and how
/// it is played, the crate, offer and rewards being handled, the screen to return to. It is also the menu scene's
/// component that resets the screen-bound part when the menu goes away.
/// </summary>
public class EquipItem : Behaviour
{
    // The menu's selection lives for the process; an engine reset (a fresh test) starts with none, outside any mission.
    static EquipItem() => Runtime.ResetCallbacks += Forget;

    static void Forget()
    {
        Primary = default;
        CurrentWeaponName = string.Empty;
        CurrentMaskName = string.Empty;
        CurrentArmorName = string.Empty;
        ItemForUpgrade = default;
        CurrentWeaponUIParameters = default;
        CurrentArmorModelUI = default;
        ForgetTiles();
        RequiredLevelForUPgrade = default;
        ItemNameForUpgrade = default;
        GrantForUpgrade = default;
        ShowLevelUp = default;
        PlayedMissionType = default;
        MissionDifficulty = default;
        MissionData = default;
        SceneName = default;
        CurrenPlayedLinearProgressionMission = default;
        SelectedMission = default;
        MissionReward = default;
        MultiplayerType = default;
        MPMissionID = default;
        MPMissionFailRate = default;
        MPMissionEloSpan = default;
        SelectedMod = default;
        PaygateFrom = default;
        RequirementModelForPayGate = default;
        RequirementsModelForPayGateAutoEquip = default;
        PaygateLoadOut = [];
        UsePoweUps = true;
        CurrentCrate = default;
        CanSpeedUp = default;
        RewardsToShow = default;
        ItemToBuy = default;
        OfferToBuy = default;
        ChallengeToReload = default;
        LastScreenBeforeCrate = Enumerations.LastScreen.Safehouse;
        NeededCash = default;
        NeededCashType = default;
        DiamondsRequired = default;
        CrateTypeSelectedForInfo = default;
        SeasonToShow = default;
        SelectedRank = default;
        RegionUnlockId = default;
        RegionUnlockAnimation = default;
        FoundClanTeamID = default;
        ClanToJoinName = default;
        PlayerID = default;
        ProfilePreview = default;
        SelectedPlayer = default;
        FailedMissionCounter = default;
        SuccessMissionCounter = default;
        IsGamepadEnabled = default;
    }

    public static bool Primary;
    public static string CurrentWeaponName = string.Empty;
    public static string CurrentMaskName = string.Empty;
    public static string CurrentArmorName = string.Empty;

    public static Enumerations.ItemType ItemForUpgrade;
    public static UIWeaponParametesModel? CurrentWeaponUIParameters;
    public static ArmorModelUI? CurrentArmorModelUI;

    /// <summary>The tiles of the items on the item screens, and of loadout items customised there and to be worn again.</summary>
    public static Weaponbutton? CurrentWeapon;
    public static MaskButton? CurrentMask;
    public static ArmorButton? CurrentArmor;
    public static Weaponbutton? CurrentWeaponCustomized;
    public static MaskButton? CurrentMaskCustomized;
    public static ArmorButton? CurrentArmorCustomized;
    public static Attachmentbutton? CurrentAttachment;
    public static int RequiredLevelForUPgrade;
    public static string? ItemNameForUpgrade;
    /// <summary>The server's grant for the level the upgrade screen shows.</summary>
    public static LevelUpGrant? GrantForUpgrade;
    public static bool ShowLevelUp;

    public static Enumerations.PlayedMissionType PlayedMissionType;
    public static Enumerations.MissionDifficulty MissionDifficulty;
    public static BackendService.Data? MissionData;
    public static string? SceneName;

    /// <summary>The linear-progression mission being played, -1 for none.</summary>
    public static int CurrenPlayedLinearProgressionMission;

    /// <summary>The map button of the selected mission, for the mission panels' highlight.</summary>
    public static RectTransform? SelectedMission;
    public static int MissionReward;
    public static Enumerations.MultiplayerType MultiplayerType;

    /// <summary>The chosen multiplayer mission; -1 once the menu started and none is chosen.</summary>
    public static int MPMissionID;
    public static int MPMissionFailRate;
    public static int MPMissionEloSpan;
    public static Enumerations.SafehousePlayButtonMod SelectedMod;
    public static Enumerations.PaygateAfter PaygateFrom;
    public static RequirementModel? RequirementModelForPayGate;
    public static List<RequirementModel>? RequirementsModelForPayGateAutoEquip;
    public static List<PlayerDataManager.CurrentLoadout> PaygateLoadOut = [];
    public static bool UsePoweUps = true;

    public static int CurrentCrate;
    public static bool CanSpeedUp;
    public static List<RewardToShow>? RewardsToShow;
    public static UIDailyDealItem? ItemToBuy;
    public static UISpecialOffer? OfferToBuy;
    public static UIChallengeModel? ChallengeToReload;

    /// <summary>The screen to come back to after a crate or reward was shown.</summary>
    public static Enumerations.LastScreen LastScreenBeforeCrate = Enumerations.LastScreen.Safehouse;
    /// <summary>What the need-cash popup asks for, and the diamonds that would buy the missing cash.</summary>
    public static double NeededCash;
    public static Enumerations.NeededCash NeededCashType;
    public static int DiamondsRequired;
    public static Enumerations.CrateType CrateTypeSelectedForInfo;
    public static Enumerations.Season SeasonToShow;

    public static int SelectedRank;

    /// <summary>The region the last mission unlocked, for the crime map's unlock sequence; empty when there is none.</summary>
    public static string? RegionUnlockId;
    public static bool RegionUnlockAnimation;
    public static string? FoundClanTeamID;
    public static string? ClanToJoinName;

    /// <summary>Whose profile the profile popup shows next: none and local for the player's own.</summary>
    public static string? PlayerID;
    public static Enumerations.ProfilePreview ProfilePreview;
    public static Custom_GS_Data.Member? SelectedPlayer;

    /// <summary>Missions failed and won since the game started, for analytics.</summary>
    public static int FailedMissionCounter;
    public static int SuccessMissionCounter;

    /// <summary>The player chose to play with a gamepad when one is connected.</summary>
    public static bool IsGamepadEnabled;

    /// <summary>The one item name the game shows under another name.</summary>
    public static string CheckInvalidItemName(string itemName) => string.Equals(itemName, "Happy Camper", StringComparison.Ordinal) ? "Sudden Death" : itemName;

    /// <summary>Counts a finished mission for analytics.</summary>
    public static void CountMissionResult(bool success)
    {
        if (success)
            SuccessMissionCounter++;
        else
            FailedMissionCounter++;
    }

    /// <summary>Equips the weapon on show and returns to the equipment screen.</summary>
    public void EquipWeapon()
    {
        if (EquipShownWeapon())
            ReturnToEquipment();
    }

    /// <summary>Equips the weapon on show from a pay gate, which closes instead of navigating.</summary>
    public void EquipWeaponForPaygate()
    {
        if (EquipShownWeapon())
            CloseGate();
    }

    /// <summary>Equips the mask on show and returns to the equipment screen; no pay gate offers a mask.</summary>
    public void EquipMask()
    {
        CurrentMaskCustomized = null;
        if (string.IsNullOrEmpty(CurrentMaskName))
            return;
        if (CurrentMask.Exists())
            CurrentMask.EquipMask();
        ReturnToEquipment();
    }

    /// <summary>Equips the armour on show and returns to the equipment screen.</summary>
    public void EquipArmor()
    {
        if (EquipShownArmor())
            ReturnToEquipment();
    }

    /// <summary>Equips the armour on show from a pay gate, which closes instead of navigating.</summary>
    public void EquipArmorForPaygate()
    {
        if (EquipShownArmor())
            CloseGate();
    }

    // An explicit equip supersedes a pending re-equip of a customised item.
    static bool EquipShownWeapon()
    {
        CurrentWeaponCustomized = null;
        if (string.IsNullOrEmpty(CurrentWeaponName))
            return false;
        if (CurrentWeapon.Exists())
            CurrentWeapon.EquipWeapon();
        return true;
    }

    static bool EquipShownArmor()
    {
        CurrentArmorCustomized = null;
        if (string.IsNullOrEmpty(CurrentArmorName))
            return false;
        if (CurrentArmor.Exists())
            CurrentArmor.EquipArmor();
        return true;
    }

    static void ReturnToEquipment()
    {
        if (ViewControl.Control is not { } router || !router.Exists())
            return;
        router.ClearAndSetHomeScreen();
        router.ShowEquipmentView();
    }

    static void CloseGate()
    {
        if (PopupController.Instance is { } popups && popups.Exists())
            popups.HideAll();
    }

    protected override void Awake()
    {
        RewardsToShow = [];
        LastScreenBeforeCrate = Enumerations.LastScreen.Safehouse;
        SeasonToShow = Enumerations.Season.Current;
        MPMissionID = -1;
    }

    static void ForgetTiles() =>
        (CurrentWeapon, CurrentMask, CurrentArmor, CurrentWeaponCustomized, CurrentMaskCustomized, CurrentArmorCustomized, CurrentAttachment)
            = (null, null, null, null, null, null, null);

    // The screen objects die with the menu scene; the names and the mission choice stay for the mission scene.
    protected override void OnDisable()
    {
        RewardsToShow = [];
        ItemToBuy = null;
        OfferToBuy = null;
        ChallengeToReload = null;
        CurrentWeaponUIParameters = null;
        CurrentArmorModelUI = null;
        ForgetTiles();
        RequirementModelForPayGate = null;
        RequirementsModelForPayGateAutoEquip = [];
    }
}
