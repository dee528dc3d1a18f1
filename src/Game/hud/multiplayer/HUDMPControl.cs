using Engine.UI;
using Platform.Rooms;

/// <summary>
/// The multiplayer HUD's list of teammate cards, stacked by a vertical layout that is switched off once they stand.
/// In a match it passes the room's leaves and returns on to every card.
/// </summary>
public class HUDMPControl : Behaviour
{
    const float LayoutSettleSeconds = 2f;

    static HUDMPControl? _instance;

    static HUDMPControl() => Runtime.ResetCallbacks += () => _instance = null;

    public GameObject? _hudMpProfilePrefab;
    public VerticalLayoutGroup? _verticalLayoutGroup;
    public List<HUDMpProfilePreview> _instantiatedHUDMpProfiles = [];

    /// <summary>The scene's multiplayer HUD, found on first use.</summary>
    public static HUDMPControl? Instance
    {
        get
        {
            if (!_instance.Exists())
                _instance = FindObjectOfType<HUDMPControl>();
            return _instance;
        }
    }

    PunMonobehaviourProxy? _roomEvents;

    public List<HUDMpProfilePreview> InstantiatedHUDMpProfiles => _instantiatedHUDMpProfiles;

    protected override void Start()
    {
        if (!MPHelper.IsMultiplayer())
            return;
        _roomEvents = PunMonobehaviourProxy.Instance;
        _roomEvents.OnPlayerLeftRoomCallback += OnPlayerLeftRoom;
        _roomEvents.OnPlayerEnteredRoomCallback += OnPlayerEnteredRoom;
    }

    protected override void OnDestroy()
    {
        if (!_roomEvents.Exists())
            return;
        _roomEvents.OnPlayerLeftRoomCallback -= OnPlayerLeftRoom;
        _roomEvents.OnPlayerEnteredRoomCallback -= OnPlayerEnteredRoom;
    }

    void OnPlayerLeftRoom(Player player) => ForEachCard(card => card.SetDisconnected(player.UserId));

    void OnPlayerEnteredRoom(Player player) => ForEachCard(card => card.RemoveDisconnected(player.UserId));

    public void ForEachCard(Action<HUDMpProfilePreview> change)
    {
        foreach (var card in _instantiatedHUDMpProfiles)
        {
            if (card.Exists())
                change(card);
        }
    }

    /// <summary>A card for that team-mate, unless he has one: set-up and a late body both ask for it.</summary>
    public void AddTeammate(InventoryServer inventoryServerArg, int indexArg)
    {
        if (_instantiatedHUDMpProfiles.Exists(card => card.Exists() && card.Inventory == inventoryServerArg))
            return;
        if (!_hudMpProfilePrefab.Exists())
        {
            Debug.LogError($"The multiplayer HUD has no card template; {inventoryServerArg.Name} gets no card.");
            return;
        }
        var card = Instantiate(_hudMpProfilePrefab, transform, false);
        card.SetActive(true);
        var preview = card.GetComponent<HUDMpProfilePreview>() ?? card.AddComponent<HUDMpProfilePreview>();
        _instantiatedHUDMpProfiles.Add(preview);
        preview.SetPlayerProperties(inventoryServerArg, indexArg);
    }

    public void ClearPlayers()
    {
        foreach (var card in _instantiatedHUDMpProfiles)
        {
            if (card.Exists())
                Destroy(card.gameObject);
        }
        _instantiatedHUDMpProfiles.Clear();
    }

    /// <summary>The cards keep the places the layout gave them, so later size changes do not shuffle them.</summary>
    public void TurnOffLayoutGroup() => Invoke(nameof(DisableLayoutGroup), LayoutSettleSeconds);

    void DisableLayoutGroup()
    {
        if (_verticalLayoutGroup.Exists())
            _verticalLayoutGroup.enabled = false;
    }
}
