using Engine.SceneManagement;
using Engine.SceneManagement.Documents;

/// <summary>Registers the game's build list and the components its scenes name; the names and indexes sit with the scene
/// look-ups in core, where every tier reads them.</summary>
public static partial class GameScenes
{
    /// <summary>Registers the scenes and the start-up components their documents name.</summary>
    public static void Register()
    {
        RegisterComponents();
        FrameTimeGraphics.Register();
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
