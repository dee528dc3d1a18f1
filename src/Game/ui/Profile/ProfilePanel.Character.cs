/*
 * PreviewPlayer leads to InstantiatePlayer, which first undoes the previous preview through
 * RemoveCharacter and then shows either the player's own stand or a new remote character. A remote
 * character stays inactive until the loadout reply has dressed and placed it. Meanwhile the shared
 * preview camera is switched to the profile preset and pointed at the popup's texture.
 * RemoveCharacter gives the stand, the camera and the safe house preset back, so whatever a
 * preview borrows must be returned there.
 */
using Engine.Rendering;
using Engine.UI;
using QuickType;

/// <summary>
/// The profile's 3D character: the player's own stand character, or another player's character dressed in his match
/// loadout, framed by the preview camera's "Profile" preset and shown in the popup through a render texture.
/// </summary>
public partial class ProfilePanel
{
    const string SlotName = "ProfilePreviewSlot";
    const string RemoteCharacter = "Player/Player_9_3_17_Server";
    const string ProfilePreset = "Profile";
    const string SafeHousePanel = "SafeHouse";
    const string SafeHousePreset = "PlayerSafeHouse";

    public RectTransform? SwitchWeaponArea;
    public RawImage? CharacterView;

    GameObject? _previewProfileGo;
    Transform? _playerPreviewSlot;
    Vector3 _startRotation;
    RenderTexture? _characterTexture;
    /// <summary>
    /// Set only while the own stand is the one on show; UpdateSwitchWeapon uses it to decide whose
    /// weapon to change.
    /// </summary>
    bool _ownCharacterShown;
    /// <summary>
    /// The own stand switched off for a remote character, kept so that RemoveCharacter can switch
    /// on the very same object.
    /// </summary>
    GameObject? _hiddenStand;
    CameraClearFlags _screenClear = CameraClearFlags.Depth;
    static readonly Color Backdrop = new(0.1f, 0.12f, 0.16f, 1f);

    void InitCharacter()
    {
        _playerPreviewSlot = GameObject.Find(SlotName)?.transform;
        // Taken once, before any preview, so that Place can undo later turns of the slot.
        if (_playerPreviewSlot.Exists())
            _startRotation = _playerPreviewSlot.forward;
        if (CharacterView.Exists())
        {
            var size = CharacterView.rectTransform.rect.size;
            // The texture matches the view's size in whole units, with at least 1 each way because
            // a view not yet laid out can measure 0.
            _characterTexture = new RenderTexture(Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
            CharacterView.texture = _characterTexture;
        }
    }

    static ViewControl3d? OwnStand => ViewControl3d.Find(ViewControl3d.CharacterStand);

    public void PreviewPlayer() => InstantiatePlayer(PlayerId);

    public void InstantiatePlayer(string playerId)
    {
        // Comes first so that a repeated call neither leaves two characters in the slot nor loses
        // track of the hidden stand.
        RemoveCharacter();
        if (string.IsNullOrEmpty(playerId))
        {
            // The stand already wears the player's own loadout.
            _ownCharacterShown = true;
            SetCharacterLoader(0f);
        }
        else if (Resources.Load<GameObject>(RemoteCharacter) is { } template && _playerPreviewSlot.Exists())
        {
            // The other player stands where the own character does, which steps aside meanwhile.
            if (OwnStand is { } stand)
            {
                _hiddenStand = stand.gameObject;
                _hiddenStand.SetActive(false);
            }
            _previewProfileGo = Instantiate(template, _playerPreviewSlot.position, _playerPreviewSlot.rotation);
            // Kept out of sight until the loadout reply arrives; otherwise the bare template would
            // be seen.
            _previewProfileGo.SetActive(false);
            LoadServerPlayerLoadout(_previewProfileGo, playerId);
        }
        // RemoveCharacter above has switched the safe house preset back on if that panel is
        // active, so it is switched off again before the profile preset takes over.
        if (UI_PanelControlWithFade.IsPanelActive(SafeHousePanel))
            ResourceManagerUI.Instance?.previrewObjectSetup?.DectivateSetup();
        ResourceManagerUI.Instance?.previrewObjectSetup?.ActivateSetup(ProfilePreset);
        AimPreviewCamera(_characterTexture);
    }

    public void LoadServerPlayerLoadout(GameObject serverPlayerObj, string playerId) =>
        BackendService.Backend.LogEventRequest("GET_MP_LOADOUTS", new Dictionary<string, object?> { ["PLAYER_ID"] = playerId }, response =>
        {
            if (response.HasErrors)
            {
                // The loader stays up to carry the error text, and the character stays inactive.
                SetCharacterLoader(1f);
                WidgetFill.Set(ErrorLoading3DCharacter, "ERROR LOADING CHARACTER");
                return;
            }
            // The character may have been destroyed while the request was under way, by closing
            // the popup or starting another preview.
            if (!serverPlayerObj.Exists())
                return;
            ServerPlayerLoadout? loadout = null;
            try
            {
                loadout = response.ScriptData is { } reply ? ServerPlayersLoadoutParser.FromJson(reply.JSON).ServerPlayerLoadout : null;
            }
            catch (Exception e) when (e is Newtonsoft.Json.JsonException or InvalidDataException)
            {
                Debug.LogError("The profile's character loadout of " + playerId + " cannot be read: " + e.Message);
            }
            // A loadout that is missing or unreadable skips only the dressing; the character is
            // still placed and shown.
            if (loadout is not null && serverPlayerObj.GetComponent<CharacterContainerServer>()?.Inventory is { } inventory && inventory.Exists())
                inventory.SetLoadout(loadout, "-1");
            Place(serverPlayerObj);
            // A reply that arrives while the popup is closing must not make the character appear.
            serverPlayerObj.SetActive(IsOpen);
            SetCharacterLoader(0f);
        });

    // The character stands in the slot, turned as the slot was first, on the preview camera's layer, its arms following at once.
    void Place(GameObject character)
    {
        if (!_playerPreviewSlot.Exists())
            return;
        _playerPreviewSlot.forward = _startRotation;
        character.transform.SetParent(_playerPreviewSlot, false);
        character.transform.localPosition = Vector3.Zero;
        character.transform.localRotation = Quaternion.Identity;
        character.transform.localScale = Vector3.One;
        // Inactive nodes are included, so parts switched on later are on the slot's layer too.
        foreach (var node in character.GetComponentsInChildren<Transform>(true))
            node.gameObject.layer = _playerPreviewSlot.gameObject.layer;
        character.GetComponentInChildren<IKControl>(true)?.OverrideIKSpeed();
        foreach (var elbow in character.GetComponentsInChildren<ElbowControl>(true))
            elbow.OverrideIKSpeed();
    }

    void RemoveCharacter()
    {
        if (_previewProfileGo.Exists())
            Destroy(_previewProfileGo);
        _previewProfileGo = null;
        if (_hiddenStand.Exists())
            _hiddenStand.SetActive(true);
        _hiddenStand = null;
        _ownCharacterShown = false;
        // The camera lets go of the texture before the presets change, so the safe house preset
        // draws to the screen again.
        AimPreviewCamera(null);
        ResourceManagerUI.Instance?.previrewObjectSetup?.DectivateSetup();
        if (UI_PanelControlWithFade.IsPanelActive(SafeHousePanel))
            ResourceManagerUI.Instance?.previrewObjectSetup?.ActivateSetup(SafeHousePreset);
    }

    // The popup covers the screen, so the preview camera draws into the popup's picture instead, on its own backdrop.
    void AimPreviewCamera(RenderTexture? target)
    {
        if (ResourceManagerUI.Instance?.previrewObjectSetup?.CameraComponent is not { } camera || !camera.Exists())
            return;
        // The clear mode is remembered only while the camera draws to the screen. Aiming twice in
        // a row would otherwise store the popup's solid colour as the mode to restore.
        if (target is not null && camera.targetTexture is null)
            _screenClear = camera.clearFlags;
        camera.targetTexture = target;
        camera.clearFlags = target is null ? _screenClear : CameraClearFlags.SolidColor;
        if (target is not null)
            camera.backgroundColor = Backdrop;
    }

    void SetCharacterLoader(float alpha)
    {
        if (Loader3DChacter.Exists())
            Loader3DChacter.alpha = alpha;
    }

    protected override void Update()
    {
        UpdateSwitchWeapon();
        // Catches a remote character still present once the popup is no longer open; a loadout
        // reply that comes later then finds no object and stops.
        if (!IsOpen && _previewProfileGo.Exists())
        {
            Destroy(_previewProfileGo);
            _previewProfileGo = null;
        }
    }

    void UpdateSwitchWeapon()
    {
        // Reacts to the release of the pointer, and only if it is released inside the area.
        if (!IsOpen || !PrimaryPointer.WentUp || !SwitchWeaponArea.Exists())
            return;
        var camera = ResourceManagerUI.Instance?.CenvasCamera;
        var point = PrimaryPointer.Position;
        if (!RectTransformUtility.RectangleContainsScreenPoint(SwitchWeaponArea, new Vector2(point.X, point.Y), camera))
            return;
        // A remote character takes precedence; the own inventory is used only when the stand
        // itself is being previewed.
        if (_previewProfileGo.Exists() && _previewProfileGo.GetComponent<CharacterContainerServer>()?.Inventory is { } remote && remote.Exists())
            remote.ChangeWeaponMenu();
        else if (_ownCharacterShown && OwnStand?.PlayerInventory is { } own && own.Exists())
            own.SwitchPrimarySecondary();
    }
}
