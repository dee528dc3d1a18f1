/*
 * Lets the player pick single-player, co-op or PvP, with a toggle that turns co-op into play with
 * friends. Init wires the controls and brings them in line with the A/B setting and
 * EquipItem.SelectedMod. The click handlers and the toggle all end in NewModeSelected, which
 * stores the mode, moves the highlight and raises the static event that the mode button listens
 * to.
 */
using Engine.UI;

/// <summary>The play-mode chooser: offers the modes the multiplayer A/B test allows and remembers the choice.</summary>
public class GameplayModePopup : PopupBase
{
    public GameObject? _PVEMode;
    public GameObject? _PVPMode;
    public Image? _singleplayerModeHighlight;
    public Image? _PVEModeHighlight;
    public Image? _PVPModeHighlight;
    public Button? _singleplayerModeButton;
    public Button? _PVEModeButton;
    public Button? _PVPModeButton;
    public Toggle? _playWithFriendsToggle;
    public GameObject? _coopTextGO;
    public GameObject? _multiplayerTextGO;
    /// <summary>
    /// The highlight switched on last, remembered so that only this one has to be switched off.
    /// </summary>
    Image? _highlightedMode;

    /// <summary>Raised after every change of the mode.</summary>
    public static event Action? OnNewModeSelected;

    static GameplayModePopup() => Runtime.ResetCallbacks += () => OnNewModeSelected = null;

    /// <summary>
    /// A missing toggle counts as off.
    /// </summary>
    bool WithFriends => _playWithFriendsToggle?.isOn == true;

    public override void Init()
    {
        _singleplayerModeButton?.onClick.AddListener(OnSingleplayerModeClick);
        _PVEModeButton?.onClick.AddListener(OnMultiplayerModeClick);
        _PVPModeButton?.onClick.AddListener(OnPVPModeClick);
        _playWithFriendsToggle?.onValueChanged.AddListener(OnMultiplayerWithFriendsModeClick);
        // SINGLE_PVP hides co-op and SINGLE_COOP hides PvP; SINGLE_COOP_PVP shows both.
        // Single-player has no such switch.
        _PVEMode?.SetActive(GameplayModeController.MultiplayerABTest != GameplayModeController.MultiplayerABTestType.SINGLE_PVP);
        _PVPMode?.SetActive(GameplayModeController.MultiplayerABTest != GameplayModeController.MultiplayerABTestType.SINGLE_COOP);
        HighlightSelectedMode();
        // Set without notifying, since a notification would run OnMultiplayerWithFriendsModeClick
        // and so select and save a mode merely because the popup opened.
        _playWithFriendsToggle?.SetIsOnWithoutNotify(EquipItem.SelectedMod == Enumerations.SafehousePlayButtonMod.MultiplayerWithFriends);
        SetMultiplayerText();
    }

    public void HighlightSelectedMode()
    {
        var highlight = EquipItem.SelectedMod switch
        {
            Enumerations.SafehousePlayButtonMod.Multiplayer or Enumerations.SafehousePlayButtonMod.MultiplayerWithFriends => _PVEModeHighlight,
            Enumerations.SafehousePlayButtonMod.PvP => _PVPModeHighlight,
            _ => _singleplayerModeHighlight,
        };
        // Off comes before on, so choosing the image that is already highlighted still leaves it
        // lit.
        if (_highlightedMode != null)
            _highlightedMode.enabled = false;
        if (highlight != null)
            highlight.enabled = true;
        _highlightedMode = highlight;
    }

    public void SetMultiplayerText()
    {
        _coopTextGO?.SetActive(WithFriends);
        _multiplayerTextGO?.SetActive(!WithFriends);
    }

    public void OnSingleplayerModeClick()
    {
        if (EquipItem.SelectedMod != Enumerations.SafehousePlayButtonMod.Singleplayer)
            NewModeSelected(Enumerations.SafehousePlayButtonMod.Singleplayer);
    }

    public void OnMultiplayerModeClick()
    {
        // The toggle keeps its state while another mode is chosen: with it on, going to
        // single-player and back gives MultiplayerWithFriends again. In that mode this test passes
        // too, and a click selects the same mode once more.
        if (EquipItem.SelectedMod != Enumerations.SafehousePlayButtonMod.Multiplayer)
            NewModeSelected(WithFriends ? Enumerations.SafehousePlayButtonMod.MultiplayerWithFriends : Enumerations.SafehousePlayButtonMod.Multiplayer);
    }

    public void OnPVPModeClick()
    {
        if (EquipItem.SelectedMod != Enumerations.SafehousePlayButtonMod.PvP)
            NewModeSelected(Enumerations.SafehousePlayButtonMod.PvP);
    }

    /// <summary>
    /// Runs on a change of the toggle and selects a multiplayer mode even if single-player or PvP
    /// was active.
    /// </summary>
    public void OnMultiplayerWithFriendsModeClick(bool on)
    {
        NewModeSelected(on ? Enumerations.SafehousePlayButtonMod.MultiplayerWithFriends : Enumerations.SafehousePlayButtonMod.Multiplayer);
        SetMultiplayerText();
    }

    public void NewModeSelected(Enumerations.SafehousePlayButtonMod mode)
    {
        // Must come first: HighlightSelectedMode and the event's listeners read the mode from
        // here, not from an argument.
        EquipItem.SelectedMod = mode;
        KeyValueStore.SetString(GameplayModeController.AutoPlayModeKey, mode.ToString());
        KeyValueStore.Save();
        HighlightSelectedMode();
        OnNewModeSelected?.Invoke();
    }
}
