using Engine.SceneManagement;
using Engine.UI;

namespace Game.Desktop.Demos;

/// <summary>
/// The end of the bank heist: the returning player signs in to the backend (the one --backend names, else the
/// embedded one), plays the bank mission on Normal and, a few seconds in, completes its objectives, so the mission's
/// own end opens the MVP status and then the end-of-mission screen with the rewards the backend computed; its
/// continue loads the menu, where the header shows the new balances, level and crate, and the player's clicks work.
/// </summary>
public static class EndScreenDemo
{
    public const string Option = "endscreen";
    public const string Name = "EndScreenDemo";
    const int DemoIndex = 132;

    public static void Register() => SceneManager.Register(DemoIndex, Name, scene => _ = SignInAndPlay());

    static async Task SignInAndPlay()
    {
        if (!DemoProfile.Load() || !HeistDemo.LoadMission())
            return;
        if (await DemoSignIn.SignInAsync("End screen demo", "the result is not credited."))
            await DemoWallet.StartAsync("End screen demo", startDiamonds: true);
        GetDataControl.PlayerDataReceived = true;
        EquipItem.PlayedMissionType = Enumerations.PlayedMissionType.Singleplayer;
        EquipItem.MissionDifficulty = Enumerations.MissionDifficulty.Normal;
        // The start-up flow's loading screen, which takes the player from the end screen back to the menu.
        new GameObject(nameof(InstantiateLoadingScreen)).AddComponent<InstantiateLoadingScreen>();
        SceneManager.sceneLoaded += OnSceneLoaded;
        SceneManager.LoadScene(BenchMark.TestScene);
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name == EndScreenPanelV2.MenuScene)
        {
            SceneManager.sceneLoaded -= OnSceneLoaded;
            // The loading flow leaves the event system the player's clicks go through; the demo skips that flow.
            if (EventSystem.current is null)
                new GameObject("EventSystem").AddComponent<EventSystem>();
        }
        else if (scene.name == BenchMark.TestScene)
            new GameObject(nameof(DemoMissionFinisher)).AddComponent<DemoMissionFinisher>();
    }
}
