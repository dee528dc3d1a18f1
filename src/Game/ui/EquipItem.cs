/// <summary>The selection state the menu screens share: the mission being played, its difficulty and the kind of multiplayer match.</summary>
public static class EquipItem
{
    /// <summary>The items the loadout screens show: the previewed weapon, and whether it is the primary slot.</summary>
    public static string CurrentWeaponName = string.Empty;
    public static bool Primary = true;
    public static string CurrentMaskName = string.Empty;
    public static string CurrentArmorName = string.Empty;

    /// <summary>The screen to come back to after a crate or reward was shown.</summary>
    public static Enumerations.LastScreen LastScreenBeforeCrate = Enumerations.LastScreen.Safehouse;
    public static int SelectedRank;
    public static Enumerations.Season SeasonToShow;

    /// <summary>Set by the end of a mission that raised the level; the menu then shows the level-up screen.</summary>
    public static bool ShowLevelUp;

    public static string? RegionUnlockId;

    /// <summary>Whose profile the profile popup shows next: none and local for the player's own.</summary>
    public static string? PlayerID;
    public static Enumerations.ProfilePreview ProfilePreview;

    public static Enumerations.PlayedMissionType PlayedMissionType;

    public static Enumerations.MultiplayerType MultiplayerType;

    public static Enumerations.MissionDifficulty MissionDifficulty;

    /// <summary>The linear-progression mission being played.</summary>
    public static int CurrenPlayedLinearProgressionMission;

    /// <summary>The Elo span of the multiplayer mission being played.</summary>
    public static int MPMissionEloSpan = 1;

    /// <summary>The fail rate of the multiplayer mission being played.</summary>
    public static int MPMissionFailRate;

    /// <summary>What the need-cash popup asks for, and the diamonds that would buy the missing cash.</summary>
    public static Enumerations.NeededCash NeededCashType;
    public static double NeededCash;

    /// <summary>The player chose to play with a gamepad when one is connected.</summary>
    public static bool IsGamepadEnabled;
}
