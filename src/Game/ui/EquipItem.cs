/// <summary>The selection state the menu screens share: the mission being played, its difficulty and the kind of multiplayer match.</summary>
public static class EquipItem
{
    public static Enumerations.PlayedMissionType PlayedMissionType;

    public static Enumerations.MultiplayerType MultiplayerType;

    public static Enumerations.MissionDifficulty MissionDifficulty;

    /// <summary>The linear-progression mission being played.</summary>
    public static int CurrenPlayedLinearProgressionMission;

    /// <summary>The Elo span of the multiplayer mission being played.</summary>
    public static int MPMissionEloSpan = 1;

    /// <summary>The fail rate of the multiplayer mission being played.</summary>
    public static int MPMissionFailRate;

    /// <summary>The player chose to play with a gamepad when one is connected.</summary>
    public static bool IsGamepadEnabled;
}
