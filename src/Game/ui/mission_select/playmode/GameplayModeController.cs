/*
 * Keeps the play-mode button in step with the static EquipItem.SelectedMod, which holds the
 * current mode. Awake restores that mode from the key-value store, lets the tutorial or a one-time
 * configured default override it, and only then writes the label. A click opens the chooser popup,
 * whose static event brings control back to SetModeText after a change. The A/B setting is static
 * as well and is read by the popup when it initialises, so it has to be set before then.
 */
using Engine.Toolkit.AudioItems;
using Assets.DataModels;
using Engine.UI;

/// <summary>
/// The safehouse's play-mode button: restores the remembered mode when the menu starts, labels the button with it and
/// opens the chooser popup. <see cref="MultiplayerABTest"/> decides which multiplayer modes the chooser offers.
/// </summary>
public class GameplayModeController : Behaviour
{
    public const string AutoPlayModeKey = "AutoPlayMode";
    public const string AutoSelectModeKey = "AutoSelectMode";

    public enum MultiplayerABTestType
    {
        SINGLE_COOP,
        SINGLE_PVP,
        SINGLE_COOP_PVP,
    }

    /// <summary>
    /// Static, so it outlives any one button. The static constructor registers a reset to this same
    /// value; keep the two equal.
    /// </summary>
    public static MultiplayerABTestType MultiplayerABTest = MultiplayerABTestType.SINGLE_COOP_PVP;

    public Sprite? _singleplayer;
    public Sprite? _coop;
    public Sprite? _pvp;
    public Button? _modeButton;
    public LocalizationText? _modeText;

    static GameplayModeController() => Runtime.ResetCallbacks += () => MultiplayerABTest = MultiplayerABTestType.SINGLE_COOP_PVP;

    /// <summary>The start-up's reading of the A/B document's multiplayer type; an unknown type leaves the test as it was.</summary>
    public static void SetMultiplayerABTest(string? type)
    {
        switch (type)
        {
            // A document without a type counts as "Both". The match is case-sensitive, so "pvp"
            // falls to the default branch.
            case null or "" or "Both":
                MultiplayerABTest = MultiplayerABTestType.SINGLE_COOP_PVP;
                break;
            case "Pve":
                MultiplayerABTest = MultiplayerABTestType.SINGLE_COOP;
                break;
            case "Pvp":
                MultiplayerABTest = MultiplayerABTestType.SINGLE_PVP;
                break;
            default:
                Debug.LogWarning("The multiplayer A/B type \"" + type + "\" is none of Both, Pve, Pvp; the offered modes stay as they were.");
                break;
        }
    }

    protected override void Awake()
    {
        _modeButton?.onClick.AddListener(OnModeButtonClicked);
        EquipItem.SelectedMod = RestoreMode();
        // The tutorial forces single-player in memory without storing it, and it is tested first
        // so that the one-time default is not used up during the tutorial.
        if (Data.TutorialMode())
            EquipItem.SelectedMod = Enumerations.SafehousePlayButtonMod.Singleplayer;
        else if (KeyValueStore.GetInt(AutoSelectModeKey, -1) == -1)
            ApplyPostTutorialDefault();
        SetModeText();
        GameplayModePopup.OnNewModeSelected += GameplayModePopup_OnNewModeSelected;
    }

    /// <summary>
    /// The event is static and would otherwise keep calling a destroyed button.
    /// </summary>
    protected override void OnDestroy() => GameplayModePopup.OnNewModeSelected -= GameplayModePopup_OnNewModeSelected;

    // A stored PvP comes back as multiplayer: PvP is never the remembered mode across starts.
    static Enumerations.SafehousePlayButtonMod RestoreMode()
    {
        var stored = KeyValueStore.GetString(AutoPlayModeKey, string.Empty);
        if (stored.Length == 0)
            return Enumerations.SafehousePlayButtonMod.Singleplayer;
        if (stored == nameof(Enumerations.SafehousePlayButtonMod.PvP))
        {
            KeyValueStore.SetString(AutoPlayModeKey, nameof(Enumerations.SafehousePlayButtonMod.Multiplayer));
            return Enumerations.SafehousePlayButtonMod.Multiplayer;
        }
        // TryParse also accepts numbers, so two more checks follow: IsDefined rejects an undefined
        // value such as "99", and the int test rejects "1" even if a mode has that value. Only
        // exact, case-sensitive names pass.
        if (Enum.TryParse<Enumerations.SafehousePlayButtonMod>(stored, false, out var mode) && Enum.IsDefined(mode) && !int.TryParse(stored, out _))
            return mode;
        Debug.LogError("\"" + AutoPlayModeKey + "\" holds \"" + stored + "\", no play mode; single-player is used.");
        return Enumerations.SafehousePlayButtonMod.Singleplayer;
    }

    static void ApplyPostTutorialDefault()
    {
        if (MetaData.Config?.GameModes is { } modes)
        {
            // Both PvP and PvE lead to plain Multiplayer; any value not listed keeps the mode
            // RestoreMode returned.
            EquipItem.SelectedMod = modes.AutoSelectGameModeAfterTutorial switch
            {
                Enumerations.AutoSelectGameMode.PvP or Enumerations.AutoSelectGameMode.PvE => Enumerations.SafehousePlayButtonMod.Multiplayer,
                Enumerations.AutoSelectGameMode.Single => Enumerations.SafehousePlayButtonMod.Singleplayer,
                _ => EquipItem.SelectedMod,
            };
        }
        KeyValueStore.SetInt(AutoSelectModeKey, 1);
        // Stored by name, because RestoreMode refuses numbers. Renaming an enum member would make
        // stored values unreadable.
        KeyValueStore.SetString(AutoPlayModeKey, EquipItem.SelectedMod.ToString());
        KeyValueStore.Save();
    }

    public void SetModeText()
    {
        var key = EquipItem.SelectedMod switch
        {
            Enumerations.SafehousePlayButtonMod.Singleplayer => "Menu_Settings_PlayMode_Singleplayer",
            Enumerations.SafehousePlayButtonMod.Multiplayer => "Menu_Settings_PlayMode_Multiplayer",
            Enumerations.SafehousePlayButtonMod.MultiplayerWithFriends => "Menu_Settings_PlayMode_CoOp",
            Enumerations.SafehousePlayButtonMod.PvP => "Menu_Settings_PlayMode_PvP",
            _ => null,
        };
        // A mode without a key leaves the label as it was.
        if (key != null)
            _modeText?.UpdateTranslation(key);
    }

    public void OnModeButtonClicked()
    {
        // During the tutorial the click ends with the note, so neither the sound nor the popup
        // follows.
        if (Data.TutorialMode())
        {
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Unlock_After_Tutorial"));
            return;
        }
        AudioController.PlaySound("MenuClick1");
        FindObjectOfType<ViewControl>()?.ShowGameplayModePopUp();
    }

    public void GameplayModePopup_OnNewModeSelected() => SetModeText();
}
