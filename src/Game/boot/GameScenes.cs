using Engine.SceneManagement;
using Engine.SceneManagement.Documents;

/// <summary>The game's build list: the start-up scene first, then the loading scene and the menu at the indexes the game asks for by number.</summary>
public static class GameScenes
{
    public const string StartScene = "StartScene";
    public const string EmptyLoadingScene = "EmptyLoadingScene";
    public const string MenuNew = "MenuNew";

    public const int StartIndex = 0;
    public const int LoadingDataIndex = 1;
    public const int MenuIndex = 2;
    public const int EmptyLoadingIndex = 3;

    /// <summary>Registers the scenes and the start-up components their documents name.</summary>
    public static void Register()
    {
        RegisterComponents();
        Add(StartIndex, StartScene);
        Add(LoadingDataIndex, LoadFirstScene.SceneName);
        Add(MenuIndex, MenuNew);
        Add(EmptyLoadingIndex, EmptyLoadingScene);
    }

    /// <summary>Lets documents and templates create the start-up components.</summary>
    public static void RegisterComponents()
    {
        SceneComponentTypes.Register<InitializationManager>();
        SceneComponentTypes.Register<InstantiateLoadingScreen>();
        SceneComponentTypes.Register<LoadingScreen>();
        SceneComponentTypes.Register<ProgressBar>();
        SceneComponentTypes.Register<OpenMenu>();
        SceneComponentTypes.Register<DataRefreshManager>();
        SceneComponentTypes.Register<ShowHidePaneleFade>();
        // The menu scene is built from the UI framework's components.
        UiSceneComponents.Register();
        Add(StartIndex, StartScene);
        Add(LoadingDataIndex, LoadFirstScene.SceneName);
        Add(MenuIndex, MenuNew);
        Add(EmptyLoadingIndex, EmptyLoadingScene);
    }

    /// <summary>Opens the start-up scene; pushes (friend requests, invitations, clan changes, the session's end) are heard from it on.</summary>
    public static void StartGame()
    {
        var listener = new GameObject(nameof(GameSparksMessageListener));
        EngineObject.DontDestroyOnLoad(listener);
        listener.AddComponent<GameSparksMessageListener>();
        // The server API's manager lives for the whole run; a later scene's copy gives way to it.
        new GameObject(nameof(GameSparksManager)).AddComponent<GameSparksManager>();
        SceneManager.LoadScene(StartIndex);
    }

    static void Add(int buildIndex, string name) => SceneManager.RegisterDocument(buildIndex, name, "scenes/" + name + ".json");
}
