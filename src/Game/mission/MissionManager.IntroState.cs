public partial class MissionManager
{
    /// <summary>The shots of the loaded mission, from its intros section.</summary>
    public static List<Intro>? Intros;

    public static int IntrosCount() => Intros?.Count(intro => intro.IsIntro) ?? 0;

    public static bool HasIntros() => Intros?.Exists(intro => intro.IsIntro) ?? false;

    /// <summary>Whether a trigger without conditions shows an intro, so a cinematic plays at the start.</summary>
    public static bool HasStartingCinematics() => ActionManager.CheckTriggersOnStart();
}
