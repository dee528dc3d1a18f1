using Engine.Animation;
using Engine.Audio;
using Engine.SceneManagement;
using Platform.Rooms;

namespace Game.Desktop.Demos;

/// <summary>
/// The mission HUD's multiplayer parts on one screen, as a co-op match with voice chat shows them: two teammate
/// cards (one carrying a bag, one downed with his revive countdown and his own microphone muted), the microphone
/// toggle, the latency label, the radar with both teammates and the ticker announcing the downed one.
/// </summary>
public static class MultiplayerHudDemo
{
    public const string Name = "MultiplayerHudDemo";

    /// <summary>The value of the command line's --demo option that opens this screen.</summary>
    public const string Option = "mp-hud";
    const int BuildIndex = 157;

    static readonly Color Background = new(0.22f, 0.25f, 0.3f);

    public static void Register()
    {
        MissionSceneComponents.Register();
        SceneManager.Register(BuildIndex, Name, Build);
    }

    static void Build(Scene scene)
    {
        LocalizationController.LoadDataFromFile();
        new GameObject("ResourceManager").AddComponent<StringBuffers>();
        PhotonNetwork.OfflineMode = false;
        var match = new MPMatch();
        match.SpawnVoiceControl();
        MultiplayerManager.Instance.CurrentMatch = match;
        ResourceManager.PlayerGameObject = new GameObject("Player");
        var carrier = Teammate("mate", "Rook", new Vector3(12f, 0f, 6f));
        var downed = Teammate("other", "Vex", new Vector3(-8f, 0f, -4f));
        match.VoiceControl!.UsedSpeakers["mate"] = carrier.gameObject.AddComponent<AudioSource>();
        match.VoiceControl.SetSelfMutedPlayerStatus("other", true);
        ResourceManager.PlayersInventoryScripts = [carrier, downed];
        MissionManager.Objectives = [new ObjectiveHealCompanion { Character = downed.gameObject, Status = Enumerations.ObjectiveStatus.Active, Duration = 12.34f }];
        downed.Character!.Anim!.SetBool("Down", true);

        var root = DemoUi.ScreenCanvas();
        DemoUi.Block(root, "Background", Vector2.Zero, new Vector2(1280, 720), Background);
        var hud = GameObject.Instantiate(Resources.Load<GameObject>("UiElements/HudMultiplayer")!, root, false);
        GameObject.Instantiate(Resources.Load<GameObject>("UiElements/HudTicker")!, root, false);
        var list = hud.GetComponentInChildren<HUDMPControl>()!;
        list.AddTeammate(carrier, 0);
        list.AddTeammate(downed, 1);
        list.TurnOffLayoutGroup();
        var driver = hud.AddComponent<MultiplayerHudDemoDriver>();
        driver.Ping = hud.GetComponentInChildren<PingCounter>();
        driver.Hits = [(carrier, 700), (downed, 250)];
        driver.Bag = carrier;
    }

    static InventoryServer Teammate(string userId, string name, Vector3 position)
    {
        var controller = new AnimatorController(name);
        controller.AddParameter("Down", AnimatorControllerParameterType.Bool);
        var body = new GameObject(name);
        body.transform.position = position;
        body.AddComponent<Animator>().runtimeAnimatorController = controller;
        var inventory = body.AddComponent<InventoryServer>();
        inventory.Character = body.AddComponent<CharacterContainerServer>();
        inventory.Character.Anim = body.GetComponent<Animator>();
        inventory.UserId = userId;
        inventory.Name = name;
        inventory.Bag = new GameObject("Bag");
        inventory.Bag.transform.SetParent(body.transform, false);
        inventory.Bag.SetActive(false);
        return inventory;
    }
}
