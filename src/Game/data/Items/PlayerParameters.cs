/// <summary>The state the mission-list screens keep between visits.</summary>
public class PlayerParameters : Component
{
    // The mission pools and what the crime map showed come with the profile; a reset starts with none.
    static PlayerParameters() => Runtime.ResetCallbacks += Forget;

    static void Forget()
    {
        EloRating = default;
        DerivedMissionPool = default;
        OriginalMissionPool = default;
        ShownOriginalMissions = default;
        ShownDerivedMissions = default;
        ShownMissionsDifficulties = default;
        ShownMissionDurations = default;
        ButtonIndex = -1;
    }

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
