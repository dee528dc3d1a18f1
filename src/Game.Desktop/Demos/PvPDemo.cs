using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>
/// The PvP freight yard with mission 700, the shipped documents and returning player, and the test match settings: the player walks the yard alone while the PvP
/// HUD shows a late score, a kill feed and stat pop-ups, and then the match-start respawn screen with its weapon reels.
/// </summary>
public static class PvPDemo
{
    public const string Option = "pvp";
    public const string Name = "PvPDemo";
    const string MissionDocument = "missions/mission_700.json";
    const string MatchSettings = "dev/pvp_test_match.json";
    const int DemoIndex = 131;

    public static void Register()
    {
        MissionSceneComponents.Register();
        SceneManager.Register(DemoIndex, Name, _ => new GameObject("PvPDemoLoader").AddComponent<PvPDemoLoader>());
    }

    /// <summary>The mission and the test match's rules; false, logged, when a document cannot be read.</summary>
    public static bool Prepare()
    {
        if (!DemoProfile.Load() || !HeistDemo.LoadMission(MissionDocument))
            return false;
        if (PvPMatchSettings.Read(Path.Combine(Application.contentPath, MatchSettings)) is not { } settings)
            return false;
        PvPMatchSettings.Apply(settings);
        return true;
    }

    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name != GameScenes.PvPYardScene)
            return;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        new GameObject(nameof(DesktopControls)).AddComponent<DesktopControls>();
        new GameObject(nameof(PvPDemoDirector)).AddComponent<PvPDemoDirector>();
    }
}
