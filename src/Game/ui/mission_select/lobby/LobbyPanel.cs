using IEnumerator = System.Collections.IEnumerator;
using Engine.Toolkit.AudioItems;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The "Lobby" screen while a multiplayer attempt searches, fills and counts down: the local player's widget, two
/// slots where the other players' characters stand, the elapsed waiting time, the 5-second countdown to the start
/// and, in PvP, the number of players.
/// </summary>
public partial class LobbyPanel : Behaviour
{
    const float CountdownSeconds = 5f;
    const float IdleCounter = -0.1f;
    const float BackLockSeconds = 2f;
    const float LockedBackAlpha = 0.8f;
    const string LocalCharacterPosition = "Lobby";
    static readonly Vector3 LocalMutePosition = new(-50.301f, 0.428f, -6.686f);
    static readonly Vector3 SlotMuteOffset = new(-0.286f, 1.728f, -0.071f);

    public static byte MaxMPPlayers = 3;

    public CanvasGroup? _back;
    public GameObject? _gradientEffect;
    public Text? _countDown;
    public Text? _loading;
    public Text? _timeElapsed;
    public Text? _playerSlots;
    public RectTransform? _loadingTransform;
    public Transform? _mpSlot01;
    public Transform? _mpSlot02;
    public MpLobbyStats? _player00;
    public MpLobbyStats? _player01;
    public MpLobbyStats? _player02;

    /// <summary>The menu's character stand, which shows the local player in front, above his own card.</summary>
    public Set3dObjectPosition? _playerPositionControl;

    static Dictionary<Transform, GameObject?> _slots = [];
    static Dictionary<Transform, MpLobbyStats> _slotsStats = [];
    float _counter = IdleCounter;
    int _currentCounter = (int)CountdownSeconds;
    int _prevCounter;

    public Dropdown? _dropdownForDevices;
    bool _fillDropdownValues;

    static LobbyPanel() => Runtime.ResetCallbacks += () => (MaxMPPlayers, _slots, _slotsStats) = (3, [], []);

    /// <summary>The menu scene's lobby, shown or not.</summary>
    public static LobbyPanel? Find() => FindObjectOfType<LobbyPanel>(true);

    /// <summary>Seconds left on the countdown; at most -0.1 while idle.</summary>
    public float Counter => _counter;

    protected override void Awake()
    {
        _slots = [];
        _slotsStats = [];
        if (_mpSlot01.Exists() && _player01.Exists())
            _slotsStats[_mpSlot01] = _player01!;
        if (_mpSlot02.Exists() && _player02.Exists())
            _slotsStats[_mpSlot02] = _player02!;
        MaxMPPlayers = 3;
        _fillDropdownValues = false;
        _dropdownForDevices?.onValueChanged.AddListener(_ => SetMicrophone(_dropdownForDevices));
    }

    IEnumerable<MpLobbyStats> Widgets => new[] { _player00, _player01, _player02 }.Where(w => w.Exists())!;

    public void OnCustomEnable()
    {
        foreach (var widget in Widgets)
            widget.ResetJoinedRoom();
        Show(_countDown, false);
        Show(_loading, true);
        Show(_gradientEffect, true);
        Show(_playerSlots, EquipItem.MultiplayerType == MultiplayerType.PvP);
        Set3dObjectPosition.AditionalPositionName = LocalCharacterPosition;
        if (_playerPositionControl.Exists())
            _playerPositionControl.SetRotateInstant();
        var clan = Data.Player.Clan is { } own && own.Me?.Role != ClanRole.Pending ? own : null;
        if (_player00.Exists())
            _player00.SetData(Data.Player.DisplayName ?? string.Empty, clan?.Name ?? string.Empty, Data.GetPlayerHP_UI(Data.Player), LocalArmor(), clan?.Badge ?? string.Empty, LocalMutePosition);
        if (_loading.Exists())
        {
            _loading.text = LocalizationController.GetSingleText("Searching_Crew");
            _loading.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
            if (_loadingTransform.Exists())
                _loadingTransform.sizeDelta = new Vector2(_loading.preferredWidth + 20f, _loadingTransform.sizeDelta.Y);
        }
        _fillDropdownValues = false;
        _slots = [];
        foreach (var slot in new[] { _mpSlot01, _mpSlot02 }.Where(s => s.Exists()))
            _slots[slot!] = null;
        ShowSeats(0);
        StartRoutine(TimeElapsed());
    }

    public void OnCustomDisable()
    {
        foreach (var widget in Widgets)
            widget.ResetJoinedRoom();
        Show(_playerSlots, false);
        foreach (var spot in FeeSpots)
            spot.gameObject.SetActive(false);
        StopAllRoutines();
        if (_timeElapsed.Exists())
            _timeElapsed.text = string.Empty;
    }

    // The armour of the loadout in use; in PvP without random weapons, at the level its rarity forces.
    static int LocalArmor()
    {
        var armorName = Data.Player.CurrentLoadout?.ElementAtOrDefault(Data.Player.LoadoutIndex).Armor;
        if (Data.UI_UXGetAllArmors().FirstOrDefault(a => a.Name == armorName) is not { } armor)
            return 0;
        if (EquipItem.MultiplayerType != MultiplayerType.PvP || Assets.DataModels.MetaData.Config?.Multiplayer?.PVP?.TeamDeathmatch?.RandomWeapons == true)
            return armor.Strenght;
        armor.Level = Data.GetRarity(armor.Name) switch
        {
            CardRarity.Common => 7,
            CardRarity.Rare => 5,
            CardRarity.Epic => 3,
            CardRarity.Legendary => 1,
            _ => armor.Level,
        };
        Data.SetArmorParametersUI(armor.Name, armor.Level);
        return (int)(ArmorCalculator.CurrentStrength * 0.1f);
    }

    IEnumerator TimeElapsed()
    {
        var seconds = 0;
        while (true)
        {
            yield return new WaitForSeconds(1f);
            seconds++;
            if (_timeElapsed.Exists())
                _timeElapsed.text = LocalizationController.GetSingleText("Time_Elapsed") + ": " + Data.FormatTimeHours(seconds);
        }
    }

    public void StartCountDown()
    {
        Show(_gradientEffect, false);
        _counter = CountdownSeconds;
        Show(_countDown, true);
        Show(_loading, false);
        _currentCounter = (int)CountdownSeconds;
        _prevCounter = 0;
    }

    public void StopCountDown()
    {
        Show(_gradientEffect, true);
        Show(_countDown, false);
        Show(_loading, true);
        _counter = IdleCounter;
        _currentCounter = (int)CountdownSeconds;
        _prevCounter = 0;
    }

    protected override void Update()
    {
        if (_counter > 0f)
        {
            _counter -= Time.deltaTime;
            _currentCounter = (int)MathF.Ceiling(_counter);
            if (_currentCounter != _prevCounter)
            {
                if (_countDown.Exists())
                    _countDown.text = LocalizationController.GetSingleText("Zurod_Starting") + " " + _currentCounter;
                _prevCounter = _currentCounter;
                MatchEventLog.Write("lobby count " + _currentCounter);
                AudioController.PlaySound(_currentCounter < 1 ? "MissionFadeOut" : "MenuClick1");
                if (_counter <= BackLockSeconds && _back.Exists())
                {
                    _back.interactable = _back.blocksRaycasts = false;
                    _back.alpha = LockedBackAlpha;
                }
            }
        }
        FillDevicesWhenReady();
        if (EquipItem.MultiplayerType == MultiplayerType.PvP && MultiplayerManager.Instance.CurrentMatch is { } match && match.Exists() && _playerSlots.Exists())
            _playerSlots.text = match.GetPlayersCount() + "/" + match.MaxPlayers;
        PlaceArrivedPlayers();
    }

    // Another player's character is shown once the match has dressed it (its loadout arrived and it went active).
    static void PlaceArrivedPlayers()
    {
        if (MultiplayerManager.Instance.CurrentMatch is not { } match || !match.Exists() || !CheckActiveScene.IsMenu())
            return;
        foreach (var player in match.PlayerObjects.Values)
        {
            if (player.PlayerId == MultiplayerManager.Instance.UserId || player.PlayerObject is not { activeSelf: true } character
                || _slots.ContainsValue(character) || GetMpCharacterSlot(player) is not { } slot)
                continue;
            character.transform.SetPositionAndRotation(slot.position, slot.rotation);
            character.transform.localScale = Vector3.One;
        }
    }

    public void EnableBackButton()
    {
        if (_back.Exists())
        {
            _back.interactable = _back.blocksRaycasts = true;
            _back.alpha = 1f;
        }
        ShowSeats(Platform.Rooms.PhotonNetwork.CurrentRoom?.MaxPlayers ?? 0);
        foreach (var widget in Widgets)
            widget.SetJoinedRoom();
    }

    // A room of fewer seats than the lobby has places (one against one) hides the places no one can take, so a full
    // room shows no search; 0 seats (no room yet) shows every place.
    void ShowSeats(int roomSeats)
    {
        (Transform? Slot, MpLobbyStats? Widget)[] places = [(_mpSlot01, _player01), (_mpSlot02, _player02)];
        for (var i = 0; i < places.Length; i++)
        {
            var seated = roomSeats == 0 || i + 1 < roomSeats;
            if (places[i].Widget.Exists())
                places[i].Widget!.gameObject.SetActive(seated);
            if (!places[i].Slot.Exists())
                continue;
            if (seated)
                _slots.TryAdd(places[i].Slot!, null);
            else
                _slots.Remove(places[i].Slot!);
        }
    }

    public void OnLeaveLobby() => ViewControl.Control?.OnLeaveLobby();

    public void RefreshSlots(string playerId)
    {
        foreach (var widget in Widgets)
            widget.SetStateOnPlayerLeftRoom(playerId);
        // A friend who left is no longer paid for.
        DiamondsHelper.OfMultiplayerPanel()?.DeregisterPayment(playerId);
        foreach (var spot in FeeSpots.Where(s => s.GetUserID() == playerId))
            spot.gameObject.SetActive(false);
    }

    IEnumerable<PurchaseMPSpot> FeeSpots => Widgets.Select(w => w.GetComponentInChildren<PurchaseMPSpot>(true)).Where(s => s.Exists())!;

    // In a diamond match with friends the player may pay the fee of a friend who sat down. The server prices every
    // fee of one purchase at the payer's own region, so the friend's fee is offered at that price, not his region's.
    static void OfferFriendsFee(MpLobbyStats stats)
    {
        if (stats.GetComponentInChildren<PurchaseMPSpot>(true) is not { } spot || !spot.Exists())
            return;
        var region = Data.Player.Region;
        var offered = region >= 1 && DiamondsHelper.OfMultiplayerPanel()?.CanPayFor(stats.UserId) == true;
        spot.gameObject.SetActive(offered);
        if (!offered)
            return;
        spot.SetButtonID(stats.UserId);
        spot.SetRegion(region - 1);
    }

    // A returning friend's fee was dropped when he left, so it is offered again.
    public void SetUpSlotsOnReconnect(string playerId)
    {
        foreach (var widget in Widgets)
        {
            widget.SetStateOnReconnectToRoom(playerId);
            if (!widget.MainStats && widget.UserId == playerId)
                OfferFriendsFee(widget);
        }
    }

    /// <summary>A free character slot, chosen at random, now holding the player; none when every slot is taken.</summary>
    public static Transform? GetMpCharacterSlot(MPPlayerData playerData)
    {
        var free = _slots.Where(s => !s.Value.Exists()).Select(s => s.Key).ToList();
        if (free.Count == 0)
            return null;
        var slot = free[GameRandom.Range(0, free.Count)];
        _slots[slot] = playerData.PlayerObject;
        if (_slotsStats.TryGetValue(slot, out var stats) && playerData.PlayerObject is { } character)
        {
            stats.SetData(character, slot.position + SlotMuteOffset, playerData);
            OfferFriendsFee(stats);
        }
        if (slot.GetComponentInChildren<FadeSilhouetteControl>(true) is { } silhouette && playerData.PlayerObject is { } shown)
            silhouette.Character = shown.transform;
        return slot;
    }

    static void Show(Component? element, bool shown)
    {
        if (element.Exists())
            element.gameObject.SetActive(shown);
    }

    static void Show(GameObject? element, bool shown)
    {
        if (element.Exists())
            element.SetActive(shown);
    }
}
