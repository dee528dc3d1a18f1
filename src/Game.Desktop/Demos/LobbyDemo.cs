using Engine.SceneManagement;
using Engine.UI;
using Platform.Rooms;

namespace Game.Desktop.Demos;

/// <summary>
/// The multiplayer start: the returning player, signed in to the backend the program started (or --backend), plays
/// from region 3, so the menu's crime map opens the multiplayer mission panel unlocked; a few seconds later its
/// find-crew button opens the lobby and the search in the room service the program started (or --rooms). The PvP
/// variant starts a search for a match of one against one instead, as the panel's two-player PvP start does; the
/// crew variant searches for a co-op crew of two. The diamond-match variant only opens the multiplayer panel once the
/// player has opened the crime map, and leaves its buttons to the player.
/// </summary>
public static class LobbyDemo
{
    public const string Option = "lobby";
    public const string Name = "LobbyDemo";
    public const string PvPOption = "lobby-pvp";
    public const string PvPName = "LobbyPvPDemo";
    public const string CrewOption = "lobby-crew2";
    public const string CrewName = "LobbyCrewDemo";
    public const string DiamondsOption = "lobby-diamonds";
    public const string DiamondsName = "LobbyDiamondsDemo";
    const int DemoIndex = 133;
    const int PvPDemoIndex = 136;
    const int CrewDemoIndex = 137;
    const int DiamondsDemoIndex = 138;
    const byte CrewPlayers = 2;
    const byte PvPPlayers = 2;
    const int UnlockedRegion = 3;

    public static void Register() => SceneManager.Register(DemoIndex, Name, scene => _ = SignInAndOpen(0));

    public static void RegisterPvP() => SceneManager.Register(PvPDemoIndex, PvPName, scene => _ = SignInAndOpen(PvPPlayers));

    public static void RegisterCrew() => SceneManager.Register(CrewDemoIndex, CrewName, scene => _ = SignInAndOpen(0, CrewPlayers));

    public static void RegisterDiamonds() => SceneManager.Register(DiamondsDemoIndex, DiamondsName, scene =>
    {
        byPlayer = true;
        _ = SignInAndOpen(0);
    });

    static byte pvpPlayers, crewPlayers;
    static bool byPlayer;

    // pvp: the PvP match's size, or 0 for the co-operative crew search; crew: that search's room size, or 0 for the panel's own.
    static async Task SignInAndOpen(byte pvp, byte crew = 0)
    {
        (pvpPlayers, crewPlayers) = (pvp, crew);
        if (!DemoProfile.Load())
            return;
        if (await DemoSignIn.SignInAsync("Lobby demo", "the search cannot reach the room service."))
            await DemoProfile.TakeServerItemsAsync("Lobby demo");
        Data.Player.PlayerID = PhotonNetwork.AuthValues?.UserId ?? Data.Player.PlayerID;
        Data.Player.Region = UnlockedRegion;
        GetDataControl.PlayerDataReceived = true;
        await DemoWallet.StartAsync("Lobby demo");
        // The loading flow loads the texts and the crime map's missions before the menu; the demo skips it.
        LocalizationController.LoadDataFromFile();
        try
        {
            await GameInitializationManager.LoadCrimeMapMissions();
        }
        catch (Exception e)
        {
            Debug.LogError("Lobby demo: the crime map's missions could not be loaded (" + e.Message + "); the menu offers its retry.");
        }
        new GameObject(nameof(InstantiateLoadingScreen)).AddComponent<InstantiateLoadingScreen>();
        SceneManager.sceneLoaded += OnSceneLoaded;
        SceneManager.LoadScene(EndScreenPanelV2.MenuScene);
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name != EndScreenPanelV2.MenuScene)
            return;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        // The loading flow leaves the event system the player's clicks go through; the demo skips that flow.
        if (EventSystem.current is null)
            new GameObject("EventSystem").AddComponent<EventSystem>();
        var driver = new GameObject(nameof(LobbyDemoDriver)).AddComponent<LobbyDemoDriver>();
        (driver.pvpPlayers, driver.crewPlayers, driver.byPlayer) = (pvpPlayers, crewPlayers, byPlayer);
    }
}
