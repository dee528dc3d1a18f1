using Engine.SceneManagement;
using Engine.SceneManagement.Documents;

/// <summary>The game's build list: the start-up scene first, then the loading scene and the menu at the indexes the game asks for by number, then the mission scenes and the device benchmark.</summary>
public static class GameScenes
{
    public const string StartScene = "StartScene";
    public const string EmptyLoadingScene = "EmptyLoadingScene";
    public const string MenuNew = "MenuNew";

    public const int StartIndex = 0;
    public const int LoadingDataIndex = 1;
    public const int MenuIndex = 2;
    public const int EmptyLoadingIndex = 3;
    public const int BankIndex = 4;
    public const int BenchmarkIndex = 5;
    public const int PvPYardIndex = 6;
    public const int JewelleryStoreIndex = 7;
    public const int CasinoIndex = 8;
    public const int TestSceneIndex = 9;
    public const int WarehouseIndex = 10;
    public const int ParkingGarageIndex = 11;

    /// <summary>The player-versus-player map: two sides' spawn rooms facing across a freight yard.</summary>
    public const string PvPYardScene = "Scene_PvP_Yard_01";

    /// <summary>The jewellery store heist: a shop floor of display cases and a back-room vault blown with charges.</summary>
    public const string JewelleryStoreScene = "Scene_Jewlerystore_Modern_01";

    /// <summary>The casino heist: a gaming floor behind tap and sliding doors and a counting room whose lock is picked.</summary>
    public const string CasinoScene = "Scene_Casino_02";

    /// <summary>The warehouse heist: a freight hall under a container crane, left in a getaway truck that drives in along the street.</summary>
    public const string WarehouseScene = "Scene_Warehouse_02";

    /// <summary>The parking garage heist: a low concrete deck of numbered bays behind an exit barrier and a pay booth, left in a getaway car called up the street.</summary>
    public const string ParkingGarageScene = "Scene_ParkingGarage_02";

    /// <summary>The developers' test range: a walled yard with spawn covers and the test and benchmark scripts.</summary>
    public const string TestScene = "Scene_TestRange_01";

    /// <summary>Registers the scenes and the start-up components their documents name.</summary>
    public static void Register()
    {
        RegisterComponents();
        Add(StartIndex, StartScene);
        Add(LoadingDataIndex, LoadFirstScene.SceneName);
        Add(MenuIndex, MenuNew);
        Add(EmptyLoadingIndex, EmptyLoadingScene);
        // The mission panel loads its mission's scene by name.
        Add(BankIndex, BenchMark.TestScene);
        BenchmarkScene.Register(BenchmarkIndex);
        Add(PvPYardIndex, PvPYardScene);
        Add(JewelleryStoreIndex, JewelleryStoreScene);
        Add(CasinoIndex, CasinoScene);
        Add(TestSceneIndex, TestScene);
        Add(WarehouseIndex, WarehouseScene);
        Add(ParkingGarageIndex, ParkingGarageScene);
    }

    static readonly Type[] StartUpComponents =
    [
        typeof(InitializationManager), typeof(InstantiateLoadingScreen), typeof(LoadingScreen), typeof(ProgressBar),
        typeof(GameSparksManager), typeof(AuthenticatonManager), typeof(GameInitializationManager), typeof(ShowHidePaneleFade),
        typeof(Engine.UI.Button), typeof(Engine.UI.EventSystem), typeof(TosViolationPopup), typeof(ResourceManagerUI),
        typeof(InstantiationGroup), typeof(CommonSceneObjectsLoader), typeof(StartLoadingFlow), typeof(CanvasProgressText),
        typeof(LoadingScreenUserInfo), typeof(LoadingDataLog), typeof(SetResolutionScript), typeof(SendMail), typeof(ApplicationInit), typeof(DataRefreshManager),
        typeof(LevelLoad), typeof(AppPaused), typeof(AppPausedLoadingScreen),
        typeof(GameSettings),
    ];

    /// <summary>Lets documents and templates create the start-up components.</summary>
    public static void RegisterComponents()
    {
        // The menu scene is built from the mission scenes' and the UI framework's components.
        MissionSceneComponents.Register();
        DeveloperSceneComponents.Register();
        foreach (var type in StartUpComponents)
            SceneComponentTypes.Register(type);
        AdminSceneComponents.Register();
    }

    /// <summary>Opens the start-up scene; pushes (friend requests, invitations, clan changes, the session's end) are heard from it on.</summary>
    public static void StartGame()
    {
        var listener = new GameObject(nameof(GameSparksMessageListener));
        EngineObject.DontDestroyOnLoad(listener);
        listener.AddComponent<GameSparksMessageListener>();
        SceneManager.LoadScene(StartIndex);
    }

    static void Add(int buildIndex, string name) => SceneManager.RegisterDocument(buildIndex, name, "scenes/" + name + ".json");
}
