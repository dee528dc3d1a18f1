/// <summary>The selection state the menu screens share; here, the kind of mission being played and of multiplayer match.</summary>
public static class EquipItem
{
    public static Enumerations.PlayedMissionType PlayedMissionType;

    public static Enumerations.MultiplayerType MultiplayerType;

    /// <summary>The player chose to play with a gamepad when one is connected.</summary>
    public static bool IsGamepadEnabled;
}
