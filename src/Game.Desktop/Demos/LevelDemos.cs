using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>The heist levels beside the bank, each opened on one of its missions and played with the desktop's controls as in <see cref="HeistDemo"/>.</summary>
public static class LevelDemos
{
    public static readonly IReadOnlyList<DemoCatalog.Demo> All =
    [
        Level("jewels", "JewelleryStoreDemo", 640, 149),
        Level("casino", "CasinoDemo", 650, 146),
        Level("warehouse", "WarehouseDemo", 660, 152),
        Level("garage", "ParkingGarageDemo", 670, 153),
    ];

    static DemoCatalog.Demo Level(string option, string name, int mission, int index) => new(option, name, () =>
    {
        MissionSceneComponents.Register();
        SceneManager.Register(index, name, _ => new GameObject("HeistDemoLoader").AddComponent<HeistDemoLoader>().Document = $"missions/mission_{mission}.json");
    });
}
