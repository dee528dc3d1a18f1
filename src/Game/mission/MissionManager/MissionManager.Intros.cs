public partial class MissionManager
{
    /// <summary>Builds <see cref="Intros"/> from <see cref="IntrosData"/>; a bad item stops the section with an error.</summary>
    public static void LoadIntrosFromJSON() => MissionIntroBuilder.Build();

    public static int IntrosCount() => Intros?.Count(intro => intro.IsIntro) ?? 0;

    public static bool HasIntros() => Intros?.Exists(intro => intro.IsIntro) ?? false;

    /// <summary>Whether a trigger without conditions shows an intro, so a cinematic plays at the start.</summary>
    public static bool HasStartingCinematics() => ActionManager.CheckTriggersOnStart();
}
