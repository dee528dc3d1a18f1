/*
 * Moves the live player character onto a separate stage and handles the screen's per-frame input.
 * ShowCharacterStage creates the stage, then has ShowPlayerCharacter calm the character, stop its
 * movement and attach it there. From then on Update holds the idle pose and turns taps and the
 * gamepad's action button into the next card or Continue. CalmCharacter is static and relies on
 * nothing but the player passed in, so it can be used without this stage.
 */
using Engine.Rendering;

/// <summary>The player's character on the stage beside the end-of-mission screen, calmed into its idle pose.</summary>
public partial class EndScreenPanelV2
{
    static readonly Vector3 StagePlace = new(-1000f, -1000f, -1000f);
    static readonly Vector3 CharacterOnStage = new(0.06f, 0f, 0f);
    static readonly Vector3 CharacterTurn = new(0f, 140f, 0f);

    public GameObject? _characterHolderPrefab;
    GameObject? _characterHolderObject;

    void ShowCharacterStage()
    {
        // The stage has to exist before ShowPlayerCharacter runs, because the character is
        // attached to it and its backdrop is set from there.
        if (_characterHolderPrefab.Exists())
            _characterHolderObject = Instantiate(_characterHolderPrefab, StagePlace, Quaternion.Identity);
        if (_mvpHolder.Exists())
            _mvpHolder.gameObject.SetActive(false);
        ShowPlayerCharacter();
        if (ResourceManager.ProFlareBatchScript.Exists())
            ResourceManager.ProFlareBatchScript.gameObject.SetActive(false);
        if (_characterHolderObject.Exists())
        {
            // Passing true also finds lights on inactive children, so they are already enabled
            // when their object is switched on.
            foreach (var light in _characterHolderObject.GetComponentsInChildren<Light>(true))
                light.enabled = true;
        }
        if (ResourceManager.HUDControl.Exists() && ResourceManager.HUDControl.BloodOverlay.Exists())
            ResourceManager.HUDControl.BloodOverlay.gameObject.SetActive(false);
    }

    void ShowPlayerCharacter()
    {
        var player = ResourceManager.PlayerContainer;
        if (!player.Exists())
            return;
        player.gameObject.SetActive(true);
        // An enabled navigation agent keeps control of the position, so it is switched off before
        // the character is moved to the stage.
        if (player.NavAgent.Exists())
            player.NavAgent.enabled = false;
        CalmCharacter(player);
        // Movement is disabled only after CalmCharacter has used the same component to clear its
        // cover, snap and instant-move state.
        if (player.MoveSc.Exists())
            player.MoveSc.enabled = false;
        if (_characterHolderObject.Exists())
        {
            // With false the character does not keep its world position, so the place and turn set
            // next count from the stage. Without a stage it is calmed but stays where it stood.
            player.transform.SetParent(_characterHolderObject.transform, false);
            player.transform.localPosition = CharacterOnStage;
            player.transform.localRotation = Rotation.FromEuler(CharacterTurn);
            if (_characterHolderObject.GetComponent<CharacterHolderControl>() is { } holder && holder.Exists())
                holder.SetCharacterHolder(IsMissionSucces);
        }
        if (player.LookGo.Exists())
            player.LookGo.SetActive(false);
    }

    /// <summary>
    /// Takes the character out of the fight: out of cover, zoom and aim off, up from the downed state, idle, weapon
    /// the primary in hand without muzzle lights, no gas on the screen. Both end screens stand the character somewhere new.
    /// </summary>
    public static void CalmCharacter(PlayerContainer player)
    {
        // Each component is checked on its own, so a character that lacks one still has the others
        // reset. The small zoom is static and is switched off in any case.
        if (player.GetCoverSc.Exists())
            player.GetCoverSc.ExitCover();
        if (player.MoveSc.Exists())
        {
            player.MoveSc.ResetCurrentCover();
            player.MoveSc.ResetSnapToPosition();
            player.MoveSc.ResetSnapToCover();
            player.MoveSc.ResetInstantMove();
        }
        Look.SmallZoomToggle(false);
        if (player.LookSc.Exists())
        {
            player.LookSc.TurnOffSniperZoom();
            player.LookSc.TurnOffAim();
        }
        if (player.PlayerControlSc.Exists())
            player.PlayerControlSc.ExitDownMode();
        if (player.Anim.Exists())
        {
            // The flag is cleared before Idle starts from its first frame; left set, it could let
            // the animator go back to the fallen state.
            player.Anim.SetBool("Fall", false);
            player.Anim.Play("Idle", 0, 0f);
        }
        if (player.InventorySc.Exists())
        {
            player.InventorySc.ChangeWeaponToPrimary();
            player.InventorySc.UnhideWeapon();
            player.InventorySc.StopAllWeaponsMuzzleLights();
        }
        if (player.ShootSc.Exists())
            player.ShootSc.EndShooting();
        if (player.GasBombPostEffectSimplifiedSc.Exists())
            player.GasBombPostEffectSimplifiedSc.DeactivateInstant();
    }

    protected override void Update()
    {
        // The pose is held before the active check, so it does not depend on whether the screen
        // takes input.
        HoldIdlePose();
        if (!_isActive)
            return;
        // The && binds tighter than the ||: either a mouse press, or a first touch that began this
        // frame. Checking touchCount first keeps GetTouch from being asked for a touch that is not
        // there.
        var tapped = Engine.InputSystem.Input.GetMouseButtonDown(0) || Engine.InputSystem.Input.touchCount > 0 && Engine.InputSystem.Input.GetTouch(0).phase == Engine.InputSystem.TouchPhase.Began;
        // A tap only hurries the cards along. Once they are finished it does nothing here, while
        // the gamepad's action button goes on to Continue.
        if (tapped && !_animationsFinished)
            ShowNextRequiredElement();
        if (PlayerControl.CurrentPlayerControls != PlayerControl.PlayerControls.Gamepad || !GamepadInput.PlayerControls.Gameplay.Action.WasPressedThisFrame())
            return;
        if (_animationsFinished)
            OnContinueButtonClick();
        else
            ShowNextRequiredElement();
    }

    void HoldIdlePose()
    {
        if (_currentPanel is not { IsActive: true } || ResourceManager.PlayerContainer is not { } player || !player.Exists() || !player.PlayerControlSc.Exists())
            return;
        // The idle update is repeated each frame while the panel is active, together with the
        // speed override for the hands when an IKControl is found.
        player.PlayerControlSc.UpdateIdleEndScreen();
        if (player.GetComponentInChildren<IKControl>() is { } hands && hands.Exists())
            hands.OverrideIKSpeed();
    }
}
