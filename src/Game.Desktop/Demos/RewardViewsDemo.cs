using Engine.SceneManagement;
using Engine.UI;
using static Enumerations;

namespace Game.Desktop.Demos;

/// <summary>
/// The end screen's statistics page of a three-player crew, with the menu's diamonds bursting and gathering at the
/// header's counter over it; opened, it ranks the crew and starts the fly-in.
/// </summary>
public static class RewardViewsDemo
{
    public const string Name = "RewardViewsDemo";

    /// <summary>The value of the command line's --demo option that opens this screen.</summary>
    public const string Option = "rewards";
    const int BuildIndex = 151;

    public static void Register() => SceneManager.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        if (!DemoProfile.Load())
            return;
        UiSceneComponents.Register();
        new GameObject("LocalizationController").AddComponent<LocalizationController>();
        LocalizationController.LoadDataFromFile();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = DemoUi.ScreenCanvas();
        var stats = new GameObject(nameof(PlayerGameplayStats)).AddComponent<PlayerGameplayStats>();
        stats.StatPoints = new()
        {
            [1] = Crew("p-rook", "Rook", 55, (StatPointsType.Kill, 12), (StatPointsType.Headshot, 3), (StatPointsType.DrillStart, 2), (StatPointsType.Collect, 6)),
            [2] = Crew("p-ace", "Ace", 71, (StatPointsType.Kill, 9), (StatPointsType.Headshot, 7), (StatPointsType.Revive, 1)),
            [3] = Crew("p-mole", "Mole", 38, (StatPointsType.Kill, 4), (StatPointsType.Assist, 5), (StatPointsType.Collect, 11)),
        };
        var page = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/EndScreenStats")!, root, false).GetComponent<EndScreenStatsPanel>()!;

        var flyIns = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/FlyInDiamond")!);
        flyIns.SetActive(false);
        var holder = new GameObject("Diamonds", typeof(RectTransform));
        holder.SetActive(false);
        holder.transform.SetParent(root, false);
        var rect = holder.GetComponent<RectTransform>()!;
        (rect.anchorMin, rect.anchorMax, rect.sizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        // Over the page, as the menu's fly-in canvas draws over its screens.
        var over = holder.AddComponent<Canvas>();
        (over.overrideSorting, over.sortingOrder) = (true, 30);
        var diamonds = holder.AddComponent<DiamondsControl>();
        (diamonds.Diamond, diamonds.Parent) = (flyIns, rect);
        holder.SetActive(true);
        var driver = new GameObject(nameof(RewardViewsDemoDriver)).AddComponent<RewardViewsDemoDriver>();
        (driver.Page, driver.Diamonds) = (page, diamonds);
    }

    static PlayerStatPoints Crew(string id, string name, short accuracy, params (StatPointsType Type, int Count)[] counts) => new()
    {
        PlayerID = id,
        PlayerName = name,
        PlayerAccuracy = accuracy,
        StatPoints = counts.ToDictionary(c => c.Type, c => new StatPoints(c.Type) { CurrentPoints = c.Count }),
    };
}
