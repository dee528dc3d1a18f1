using Engine.SceneManagement.Documents;

/// <summary>The developer tools' components that the test scene and the developer popups name.</summary>
public static class DeveloperSceneComponents
{
    static readonly Type[] Types =
    [
        typeof(MissionsBalance), typeof(OneMission), typeof(DeveloperWindowEntry),
        typeof(InstantCombat), typeof(Performance), typeof(TakeScreenShotIcon), typeof(CrashApp), typeof(OverlapTest), typeof(TestSceneShortcuts),
        typeof(InteractableObject), typeof(Bed), typeof(Diary), typeof(JailCell), typeof(DistortionDream),
    ];

    public static void Register()
    {
        foreach (var type in Types)
            SceneComponentTypes.Register(type);
    }
}
