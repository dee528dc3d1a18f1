/*
 * Works as a chain of routines. OnCustomEnable starts SetUpScreen, which waits until the match's
 * players have loaded, fills the reels and starts ShowScreen. ShowScreen runs _timer down, fades
 * to black, loads the picked weapons and ends in HandOver, which brings up the HUD or only hides
 * the panel. Confirming just zeroes _timer, so it leaves by the same path as a countdown that ran
 * out. The static ShowShooterInfo separates a respawn from a match start and is read again after
 * the fade, so it must keep its value until then.
 */
using System.Collections;
using Assets.DataModels;
using Engine.Animation;
using Engine.UI;
using static Enumerations;
using Item = PlayerDataManager.Item;

/// <summary>
/// The PvP respawn screen: at the match start a countdown to the start; after a death the killer's card and a
/// countdown to the respawn. With random weapons on, two reels offer three owned weapons each, and the picks go into
/// the player's hands on respawn.
/// </summary>
public partial class RespawnScreen : Behaviour
{
    const string PanelName = "RespawnScreen";
    /// <summary>
    /// Also the number of slots PickedRecord reads from each reel. The "Count &gt; 2" check before
    /// that call must follow this number, or the indexing there can run past the end of a list.
    /// </summary>
    const int _numberOfRandomWeapons = 3;
    /// <summary>
    /// Alpha gained per second: at 7.5 the fade from clear to black takes about 0.13 seconds.
    /// </summary>
    const float FadeRate = 7.5f;

    public static int PhotonIdOfShooter = -1;
    public static bool ShowShooterInfo;
    public static bool IsActive;

    public Image? _fadeImage;
    public Image? _playerIcon;
    public Image? _weaponIcon;
    public Text? _respawnTimer;
    public Text? _respawnTimerBig;
    public Animator? _respawnTimerAnimator;
    public Text? _shooterName;
    public Text? _shooterLVL;
    public Text? _weaponName;
    public Text? _weaponRarity;
    public Text? _weaponLevel;
    public GameObject? _primaryPointer;
    public GameObject? _secondaryPointer;
    public GameObject? _randomWeaponsHolder;
    public GameObject? _deathElementsHolder;
    public List<PickWeaponPvP> _primaryWeapons = [];
    public List<PickWeaponPvP> _secondaryWeapons = [];
    public Button? _confirm;
    public CanvasGroup? _entireScreenPanel;

    /// <summary>
    /// Seconds left. ShowScreen sets it before its opening pause, so Timer reads the full 8 or 5
    /// until the counting begins.
    /// </summary>
    float _timer;
    bool _stopCorutine;
    bool _setData;
    PickWeaponPvP? _selectedPrimary;
    PickWeaponPvP? _selectedSecondary;
    bool _allPlayersLoadedLevel;
    int _primaryIndex;
    int _secondaryIndex;
    ItemType _selectedRow = ItemType.Primary;
    bool _confirmClicked;
    Routine? _countdown;
    /// <summary>
    /// The match whose event this screen joined, kept so that OnDestroy leaves that same match even
    /// if CurrentMatch has changed by then.
    /// </summary>
    MPMatch? _subscribedMatch;

    /// <summary>
    /// Static fields outlive each screen instance, so a callback, registered once for the type,
    /// puts them back to their starting values.
    /// </summary>
    static RespawnScreen() => Runtime.ResetCallbacks += () =>
    {
        PhotonIdOfShooter = -1;
        ShowShooterInfo = IsActive = false;
    };

    /// <summary>
    /// A missing config or any missing level of it gives null, which does not equal true, so the
    /// mode is then off.
    /// </summary>
    static bool RandomMode => MetaData.Config?.Multiplayer?.PVP?.TeamDeathmatch?.RandomWeapons == true;

    public float Timer => _timer;

    protected override void Awake()
    {
        foreach (var tile in _primaryWeapons)
            tile.OnWeaponSelected += OnPrimaryWeaponSelected;
        foreach (var tile in _secondaryWeapons)
            tile.OnWeaponSelected += OnSecondaryWeaponSelected;
    }

    protected override void Start()
    {
        IsActive = false;
        _allPlayersLoadedLevel = false;
        if (_confirm.Exists())
            _confirm.onClick.AddListener(OnConfirmClick);
        if (_randomWeaponsHolder.Exists())
            _randomWeaponsHolder.SetActive(RandomMode);
    }

    protected override void OnDestroy()
    {
        if (_subscribedMatch is not null)
            _subscribedMatch.OnAllPlayersLoadedScene -= AllPlayerLoadedScene;
    }

    /// <summary>The panel was shown: a screen already filled for this death is left running.</summary>
    public void OnCustomEnable()
    {
        if (_setData)
            return;
        _confirmClicked = false;
        IsActive = true;
        if (MPHelper.IsMultiplayer() && MultiplayerManager.Instance.CurrentMatch is { } match)
        {
            // Removing the handler before adding it keeps a single subscription when the screen
            // opens several times in one match.
            match.OnAllPlayersLoadedScene -= AllPlayerLoadedScene;
            match.OnAllPlayersLoadedScene += AllPlayerLoadedScene;
            _subscribedMatch = match;
        }
        if (GetComponent<ShowHidePaneleFade>() is { } fade && fade.Exists())
            fade.DontHide = true;
        StartRoutine(SetUpScreen());
    }

    public void OnCustomDisable()
    {
        // Stopping the routines also cuts a countdown short, in which case the steps after it,
        // weapon loading and HandOver included, do not run.
        IsActive = false;
        StopAllRoutines();
    }

    public void OnConfirmClick()
    {
        // Ends the loop in ShowScreen at its next check; the fade and the weapon loading still
        // follow. The flag only tells the closing log that the player confirmed.
        _timer = 0f;
        _confirmClicked = true;
    }

    public void AllPlayerLoadedScene() => _allPlayersLoadedLevel = true;

    public void OnPrimaryWeaponSelected(PickWeaponPvP tile) => Select(ref _selectedPrimary, tile);

    public void OnSecondaryWeaponSelected(PickWeaponPvP tile) => Select(ref _selectedSecondary, tile);

    static void Select(ref PickWeaponPvP? pick, PickWeaponPvP tile)
    {
        // The old pick loses its highlight before the new one gains it; in the reverse order,
        // choosing the same tile twice would leave it unlit.
        if (pick.Exists())
            pick.SetHighlightActive(false);
        pick = tile;
        tile.SetHighlightActive(true);
    }

    public void SetWeaponsInteractableState(bool state)
    {
        foreach (var tile in _primaryWeapons.Concat(_secondaryWeapons))
            tile.SetInteractable(state);
    }

    IEnumerator SetUpScreen()
    {
        // Asked again each frame: either the match's event has set the flag, or the direct check
        // finds everyone loaded.
        while (!_allPlayersLoadedLevel && !AllLoadedAlready())
            yield return null;
        // ShowScreen ends by setting this alpha to 0, so a later opening has to make the panel
        // visible again.
        if (_entireScreenPanel.Exists())
            _entireScreenPanel.alpha = 1f;
        if (RandomMode)
        {
            ResetRandomWeaponVariables();
            ShowRandomWeapons();
            SetPointerState();
        }
        if (_deathElementsHolder.Exists())
            _deathElementsHolder.SetActive(ShowShooterInfo);
        _countdown = StartRoutine(ShowScreen());
        if (ShowShooterInfo)
            SetUpShooterInfo();
    }

    // Outside a running match (a scene opened on its own) nobody else has to load; in one, the last player may have
    // loaded before this screen opened and subscribed, so the players' "SL" are asked as well.
    static bool AllLoadedAlready() => !MPHelper.IsMultiplayer() || MultiplayerManager.Instance.CurrentMatch is not { } match || match.EveryPlayerLoadedScene;

    public void ResetRandomWeaponVariables()
    {
        _primaryIndex = _secondaryIndex = 0;
        _selectedRow = ItemType.Primary;
        // Locked until ShowScreen's opening pause is over, which also holds back the gamepad input
        // in Update.
        if (_confirm.Exists())
            _confirm.interactable = false;
    }

    public void ShowRandomWeapons()
    {
        if (_randomWeaponsHolder.Exists())
            _randomWeaponsHolder.SetActive(true);
        SetRandomWeapons(Data.Item_Weapon_Primary.Values, _numberOfRandomWeapons, _primaryWeapons);
        SetRandomWeapons(Data.Item_Weapon_Secondary.Values, _numberOfRandomWeapons, _secondaryWeapons);
    }

    /// <summary>Up to the count of shuffled owned items on the tiles, the first one again on the rest; a kind with no owned item keeps its tiles as they were.</summary>
    public List<Item> SetRandomWeapons(IEnumerable<Item> ownedItems, int elementsCount, List<PickWeaponPvP> buttons)
    {
        // Sorting by fresh random keys shuffles the items, and Take then picks without repeating
        // an entry. With two owned items A and B and three tiles, the tiles show A, B, A, while
        // the returned list holds only A and B.
        var chosen = ownedItems.OrderBy(_ => Guid.NewGuid()).Take(elementsCount).ToList();
        if (chosen.Count == 0)
        {
            Debug.LogWarning("The respawn screen's reel has no owned weapon of its kind to offer; its tiles keep what they show.");
            return chosen;
        }
        for (var i = 0; i < buttons.Count && i < elementsCount; i++)
            SetUpWeapon(i < chosen.Count ? chosen[i] : chosen[0], buttons[i]);
        return chosen;
    }

    public void SetUpWeapon(Item item, PickWeaponPvP button) =>
        button.SetData(item.Name, item.Level, Data.GetRarity(item.Name), item.Type, item.CurrentSkin ?? string.Empty, false);

    IEnumerator ShowScreen()
    {
        // Read once, so the times, the text field and the weapon steps of this run all follow the
        // same mode.
        var random = RandomMode;
        _timer = random ? 8f : 5f;
        // An earlier run ends with this image fully black, so it is cleared before the next
        // countdown.
        if (_fadeImage.Exists())
            _fadeImage.color = new Color(0f, 0f, 0f, 0f);
        SetText(_respawnTimer, string.Empty);
        SetText(_respawnTimerBig, string.Empty);
        var live = random ? _respawnTimer : _respawnTimerBig;
        yield return new WaitForSeconds(random ? 2f : 1f);
        if (_confirm.Exists())
            _confirm.interactable = true;
        if (_respawnTimerAnimator.Exists())
            _respawnTimerAnimator.Play("RespawnScreenTextAnimation", 0, 0f);
        if (random)
        {
            SetWeaponsInteractableState(true);
            // Preselects a tile in each reel, so a player who touches nothing still has a pick. An
            // index beyond the list gives null and that reel is skipped.
            if (_primaryWeapons.ElementAtOrDefault(_primaryIndex) is { } primary)
                OnPrimaryWeaponSelected(primary);
            if (_secondaryWeapons.ElementAtOrDefault(_secondaryIndex) is { } secondary)
                OnSecondaryWeaponSelected(secondary);
            SetPointerState();
        }
        while (_timer > 0f)
        {
            if (LoadingScreen.Instance is { } loading && loading.Exists() && !loading.IsHidden())
                yield return null;
            var text = LocalizationController.GetSingleText(ShowShooterInfo ? "Respawn_In" : "Match_Start_In");
            // Rounds up, so 4.2 seconds left shows 5 and the last fraction shows 1; the loop ends
            // before a 0 could appear.
            SetText(live, text.Replace("#TIME%", ((int)Math.Ceiling(_timer)).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            _timer -= Time.deltaTime;
            yield return null;
        }
        var alpha = 0f;
        while (alpha < 1f)
        {
            alpha += FadeRate * Time.deltaTime;
            // The last step can carry alpha past 1, so the colour is capped: 0.95 plus 0.12 is
            // drawn as 1.
            if (_fadeImage.Exists())
                _fadeImage.color = new Color(0f, 0f, 0f, Math.Min(alpha, 1f));
            yield return null;
        }
        if (_entireScreenPanel.Exists())
            _entireScreenPanel.alpha = 0f;
        SetText(live, string.Empty);
        // Only after a death is there a player to turn back on; at a match start this is skipped.
        if (MpCheckGameState.Instance is { } state && state.Exists() && ShowShooterInfo)
            state.TurnOnPlayer();
        yield return new WaitForSeconds(0.2f);
        _setData = false;
        if (random && MPHelper.IsMultiplayer() && EquipItem.MultiplayerType == MultiplayerType.PvP)
        {
            if (ResourceManager.PlayerContainer?.InventorySc is { } inventory && inventory.Exists())
            {
                // The pattern also rejects a missing pick or an empty name, leaving that slot
                // alone. The primary goes to slot 0 and, after a short pause, the secondary to
                // slot 1.
                if (_selectedPrimary is { WeaponName.Length: > 0 } primary && primary.Exists())
                    inventory.LoadWeapon(primary.WeaponName, 0);
                yield return new WaitForSeconds(0.2f);
                if (_selectedSecondary is { WeaponName.Length: > 0 } secondary && secondary.Exists())
                    inventory.LoadWeapon(secondary.WeaponName, 1);
                yield return new WaitForSeconds(0.1f);
            }
            // PickedRecord indexes three tiles in both reels, so shorter lists skip this log
            // entry.
            if (_primaryWeapons.Count > 2 && _secondaryWeapons.Count > 2)
                AFManager.LogPvPWeaponsPicked(PickedRecord());
            AFManager.LogRespawnScreenClosed(_confirmClicked);
            if (FindObjectOfType<PickAmmoButtonControl>() is { } ammo && ammo.Exists())
                ammo.ResetAmmoDrops();
        }
        HandOver();
        yield return null;
        _countdown = null;
    }

    void HandOver()
    {
        UI_PanelControlWithFade.Unpin(PanelName);
        // With the pause or settings panel open, only hide: PauseMP keeps its value and the HUD is
        // not brought up over the player's menu.
        if (UI_PanelControlWithFade.IsPanelActive(UI_PanelControlWithFade.PausePanel) || UI_PanelControlWithFade.IsPanelActive(UI_PanelControlWithFade.SettingsPanel))
        {
            UI_PanelControlWithFade.HidePanel();
            return;
        }
        if (UI_PanelControlWithFade.IsPanelActive("CustomizeControls") || MissionManager.MissionEnded)
        {
            UI_PanelControlWithFade.HidePanel();
            return;
        }
        UI_PanelControlWithFade.PauseMP = false;
        UI_PanelControlWithFade.ShowPanel(UI_PanelControlWithFade.HudPanel);
    }

    Dictionary<string, string> PickedRecord()
    {
        var record = new Dictionary<string, string>
        {
            ["match_id"] = MultiplayerManager.Instance.CurrentMatch?.RoomId ?? string.Empty,
            ["primary_picked"] = _selectedPrimary?.WeaponName ?? string.Empty,
            ["primary_picked_level"] = _selectedPrimary?.WeaponLevel ?? string.Empty,
            ["secondary_picked"] = _selectedSecondary?.WeaponName ?? string.Empty,
            ["secondary_picked_level"] = _selectedSecondary?.WeaponLevel ?? string.Empty,
        };
        // Tiles are indexed from 0 but the keys count from 1, so tile 0 becomes "primary_slot_1".
        // The caller has to make sure both lists hold enough tiles.
        for (var i = 0; i < _numberOfRandomWeapons; i++)
        {
            record["primary_slot_" + (i + 1)] = _primaryWeapons[i].WeaponName;
            record["primary_slot_" + (i + 1) + "_level"] = _primaryWeapons[i].WeaponLevel;
            record["secondary_slot_" + (i + 1)] = _secondaryWeapons[i].WeaponName;
            record["secondary_slot_" + (i + 1) + "_level"] = _secondaryWeapons[i].WeaponLevel;
        }
        return record;
    }

    protected override void Update()
    {
        // The flag lets this run once, not on every frame after the mission's end. The countdown
        // is null when it has not started or has already finished.
        if (MissionManager.MissionEnded && !_stopCorutine)
        {
            _stopCorutine = true;
            if (_countdown is not null)
                StopRoutine(_countdown);
            _countdown = null;
        }
        if (PlayerControl.CurrentPlayerControls == PlayerControl.PlayerControls.Gamepad && IsActive && _confirm.Exists() && _confirm.interactable && RandomMode)
            ProcessGamepadInput();
    }

    static void SetText(Text? text, string value)
    {
        if (text.Exists())
            text.text = value;
    }

    /// <summary>The end-of-mission panel takes the screen: a respawn screen still up stops its routines and goes.</summary>
    public static void HideForEndScreen()
    {
        var screen = FindObjectOfType<RespawnScreen>();
        if (!screen.Exists())
            return;
        // Stopped before the panel is hidden, so no countdown is left to reach HandOver and bring
        // the HUD up over the end panel.
        screen.StopAllRoutines();
        UI_PanelControlWithFade.Unpin(PanelName);
        UI_PanelControlWithFade.HidePanelInstantly(PanelName);
    }
}
