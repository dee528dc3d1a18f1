/// <summary>One mission the menu offers, as a mission list holds it.</summary>
public class MissionDataUI
{
    public int MissionEloRating;
    public int MissionID;
    public int ReferentID;
    public string? MissionName;
    public string? SceneName;
    public BackendService.Data? MissionData;
    public string Region = "R1";
    public BackendService.Data? DerivedMission;
    public Enumerations.MissionDifficulty MissionDifficulty;
    public Enumerations.MissionType MissionType;
}
