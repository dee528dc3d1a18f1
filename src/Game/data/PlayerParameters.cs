/// <summary>The state the mission-list screens keep between visits.</summary>
public class PlayerParameters : Component
{
    public static int EloRating;
    public static List<BackendService.Data>? DerivedMissionPool;
    public static List<BackendService.Data>? OriginalMissionPool;
    public static List<BackendService.Data>? ShownOriginalMissions;
    public static List<BackendService.Data>? ShownDerivedMissions;
    public static List<Enumerations.MissionDifficulty>? ShownMissionsDifficulties;
    public static List<DateTime>? ShownMissionDurations;

    /// <summary>The mission button chosen last; -1 before any.</summary>
    public static int ButtonIndex = -1;
}
