using Assets.Scripts.TolvanePlayerPrefs;
using Engine.UI;
using Tolvane.AdSystemCore;

/// <summary>
/// The debug panel's actions: the backend address override, the ad mediation debugger and stored ad settings, the
/// A/B test white list and starting the player over.
/// </summary>
public class DebugMethods : Behaviour
{
    const string WhitelistEvent = "ADD_PLAYER_TO_WHITELIST";
    const string WhitelistName = "ABTests";
    const string AddedLine = "DebugMethods->Succesfully added player to AB test whitelist";
    const string RemovedLine = "DebugMethods->Succesfully removed player from AB test whitelist";

    public GameObject? _debugPanelCanvas;
    public InputField? serverAddressField;

    protected override void Start()
    {
        if (serverAddressField is null)
            return;
        serverAddressField.text = KeyValueStore.GetString(BackendService.PLAYER_PREFS_KEY_BACKEND, string.Empty);
        serverAddressField.onEndEdit.AddListener(SetServerAddress);
    }

    public void SetCanvas(GameObject canvasObject) => _debugPanelCanvas = canvasObject;

    /// <summary>Stores the typed address as the override (the backend facade checks its form when it next starts); empty deletes it.</summary>
    public void SetServerAddress(string address)
    {
        if (string.IsNullOrEmpty(address))
            KeyValueStore.DeleteKey(BackendService.PLAYER_PREFS_KEY_BACKEND);
        else
            KeyValueStore.SetString(BackendService.PLAYER_PREFS_KEY_BACKEND, address);
        KeyValueStore.Save();
    }

    public void OpenMediationDebugger()
    {
        Debug.Log("DebugMethods->Opening the ad mediation test suite");
        AdNetworkManager.ShowMediationDebugger();
    }

    /// <summary>Shows the stored ad settings in the panel's label, or clears the label when it shows them.</summary>
    public void ShowAdSettings()
    {
        if (transform.childCount == 0 || transform.GetChild(0).childCount == 0
            || transform.GetChild(0).GetChild(0).GetComponent<Text>() is not { } label)
        {
            Debug.LogError("DebugMethods: the ad settings label (first child of the first child) is missing.");
            return;
        }
        label.text = string.IsNullOrEmpty(label.text)
            ? "Time to Reset: " + KeyValueStore.GetString(AdConfigurationDataModel.TimeKey, string.Empty) + "\n"
                + "Settings: " + KeyValueStore.GetString(AdConfigurationDataModel.SettingsKey, string.Empty) + "\n"
            : string.Empty;
    }

    public void AddToABTestWhiteList() => SendWhitelist("ADD", response =>
    {
        if (response.HasErrors)
        {
            Debug.LogError("DebugMethods->Failed to add player to AB test whitelist");
            return;
        }
        Debug.Log(AddedLine);
        AuthenticationHost.Current.ReloadGame("DebugMethods->AddToABTestWhiteList");
    });

    public void RemovePlayerFromABWhiteList() => SendWhitelist("REMOVE", response =>
    {
        if (response.HasErrors)
            return;
        Debug.Log(RemovedLine);
        TolvanePlayerPrefs.instance?.ClearAll();
        AuthenticationHost.Current.ReloadGame("DebugMethods->RemovePlayerFromABWhiteList");
    });

    /// <summary>Leaves the white list and starts the player over from nothing.</summary>
    public void RestartTutorial() => SendWhitelist("REMOVE", response =>
    {
        if (response.HasErrors)
            return;
        Debug.Log(RemovedLine);
        TolvanePlayerPrefs.instance?.ClearAll();
        if (GameSparksManager.instance.Exists())
            GameSparksManager.instance.ResetPlayerData();
        else
            Debug.LogError("DebugMethods->RestartTutorial: no GameSparksManager; the player is not reset.");
    });

    /// <summary>The developer windows the panel lists, one entry button each.</summary>
    public void OpenDevModificationPanel() => DevModificationControl.Open();

    /// <summary>Closes the panel and shows the next sample offer of the reward test data in the offer popup.</summary>
    public void ShowSampleOffer()
    {
        if (RewardTestSamples.Next() is not { } offer)
            return;
        CloseDebugPanel();
        EquipItem.OfferToBuy = offer;
        PopupController.Instance?.ShopPopupInOrder(ViewControl.OfferPopupName);
    }

    public void CloseDebugPanel()
    {
        if (_debugPanelCanvas.Exists())
            Destroy(_debugPanelCanvas);
    }

    static void SendWhitelist(string operation, Action<BackendService.LogEventResponse> answer) =>
        BackendService.Backend.LogEventRequest(WhitelistEvent, new Dictionary<string, object?> { ["WHITELIST_NAME"] = WhitelistName, ["OPERATION"] = operation }, answer);
}
