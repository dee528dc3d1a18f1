/// <summary>The selection state the menu screens share; here, the kind of mission being played.</summary>
public static class EquipItem
{
    public static Enumerations.PlayedMissionType PlayedMissionType;
}
