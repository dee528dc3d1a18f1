using Engine.UI;

/// <summary>
/// The developer modification panel: changes the player's level, rating or region on the server, runs the card and
/// level cheats, resets the player, switches the crime map's view, restarts the game and points the game at a local
/// backend server or back at the normal one.
/// </summary>
public class DevModificationControl : Behaviour
{
    public const string PanelPath = "Prefabs/Popups/DevModificationPanel";
    const string LocalServerScheme = ":http";

    public CrimeMapPanel? CMPanel;
    public GameObject? RestartGameGO;
    public Text? LocalServerAddress;

    /// <summary>The panel's change buttons, each with the step it sends.</summary>
    public Button? LevelUpButton;
    public Button? LevelUpTenButton;
    public Button? EloUpButton;
    public Button? EloDownButton;
    public Button? RegionUpButton;
    public Button? RegionDownButton;

    /// <summary>The crime map's views in order: dynamic, static, multiplayer, completed multiplayer.</summary>
    public List<Button> MapButtons = [];

    /// <summary>Opens the panel over the debug panel, once: a second call while it is open does nothing.</summary>
    public static void Open()
    {
        if (FindObjectOfType<DevModificationControl>().Exists())
            return;
        if (Resources.Load<GameObject>(PanelPath) is not { } template)
        {
            Debug.LogError("DevModificationControl: the panel template \"" + PanelPath + "\" is missing.");
            return;
        }
        Instantiate(template).name = template.name;
    }

    public void ClosePanel() => Destroy(gameObject);

    protected override void Awake()
    {
        LevelUpButton?.onClick.AddListener(() => IncreaseLevel(1));
        LevelUpTenButton?.onClick.AddListener(() => IncreaseLevel(10));
        EloUpButton?.onClick.AddListener(() => IncreaseElo(100));
        EloDownButton?.onClick.AddListener(() => IncreaseElo(-100));
        RegionUpButton?.onClick.AddListener(() => UnlockRegion(true));
        RegionDownButton?.onClick.AddListener(() => UnlockRegion(false));
        for (var index = 0; index < MapButtons.Count; index++)
        {
            var view = index;
            MapButtons[index].onClick.AddListener(() => ShowMissions(view));
        }
    }

    public void IncreaseLevel(int incArg) => Modify("IncreaseLevel", incArg, true);

    public void IncreaseElo(int incArg) => Modify("IncreaseElo", incArg, false);

    public void UnlockRegion(bool unlockArg) => Modify("UnlockRegion", unlockArg ? 1 : -1, true);

    public void ResetPlayer() => CrimeMap()?.ResetPlayer();

    public void MaxItems() => ViewControl.Control?.MaxAllLevels();

    public void UnlockAll() => ViewControl.Control?.UnlockAllCards();

    public void ShowMissions(int indexArg) => CrimeMap()?.SwitchMap(indexArg);

    public void RestartGame() => ViewControl.Control?.RestartGame("DevModificationControl -> RestartGame");

    /// <summary>Stores the local server as the backend address override; it takes effect at the next reload.</summary>
    public void ConnectToServer()
    {
        var address = LocalServerAddress?.text ?? string.Empty;
        if (address.Length == 0)
        {
            Say("Server address empty", "#ffaaaa");
            return;
        }
        Say("Connected to " + address, "#aaffaa");
        KeyValueStore.SetString(BackendService.PLAYER_PREFS_KEY_BACKEND, "n:" + address + LocalServerScheme);
        KeyValueStore.Save();
    }

    public void DisconnectFromServer()
    {
        if (!KeyValueStore.HasKey(BackendService.PLAYER_PREFS_KEY_BACKEND))
        {
            Say("Can't find server address", "#ffaaaa");
            return;
        }
        KeyValueStore.DeleteKey(BackendService.PLAYER_PREFS_KEY_BACKEND);
        KeyValueStore.Save();
        Say("Disconnected from local server", "#aaffaa");
    }

    // The request goes out and the restart button shows at once; the reply lands in the profile on its own.
    void Modify(string type, int increase, bool refreshHeader)
    {
        GameSparksManager.DevModification(new Dictionary<string, object?> { ["Type"] = type, ["Increase"] = increase }, refreshHeader);
        RestartGameGO?.SetActive(true);
    }

    // The panel is a popup over the menu, so the crime map is looked up in the scene when none is set.
    CrimeMapPanel? CrimeMap()
    {
        if (!CMPanel.Exists())
            CMPanel = GetComponent<CrimeMapPanel>() ?? FindObjectOfType<CrimeMapPanel>(true);
        return CMPanel.Exists() ? CMPanel : null;
    }

    static void Say(string text, string colour)
    {
        InfoMessageControl.ShowInfoMessage(text);
        CustomDebug.Log(text, colour);
    }
}
