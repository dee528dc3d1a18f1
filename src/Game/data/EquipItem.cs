using Engine.UI;

/// <summary>
/// The selection state the menu screens hand each other that outlives the menu: the names of the items on show, the
/// mission chosen on the crime map and how it is played, the crate and price being handled, the screen to return to.
/// What is bound to the menu's screens is <c>ScreenSelection</c>.
/// </summary>
public static class EquipItem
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
        PaygateLoadOut = [];
        UsePoweUps = true;
        CurrentCrate = default;
        CanSpeedUp = default;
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
        FailedMissionCounter = default;
        SuccessMissionCounter = default;
        IsGamepadEnabled = default;
    }

    public static bool Primary;
    public static string CurrentWeaponName = string.Empty;
    public static string CurrentMaskName = string.Empty;
    public static string CurrentArmorName = string.Empty;

    public static Enumerations.ItemType ItemForUpgrade;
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
    public static List<PlayerDataManager.CurrentLoadout> PaygateLoadOut = [];
    public static bool UsePoweUps = true;

    public static int CurrentCrate;
    public static bool CanSpeedUp;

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
}
