/*
 * Fills the pause panel from the mission and player data and looks after what has to stop while it
 * is up. Start runs SetParameters, which writes the title, scene and reward and builds the
 * objective rows; UpdateTextStatuses colours those rows and has to be called again whenever a
 * status may have changed. TurnOffSoundEffects and TurnOnSoundEffects work as a pair over the kept
 * volume and the muted flag. OpenSettingPanel passes the screen to the settings panel and ends the
 * muting on the way.
 */
using System.Globalization;
using Engine.UI;

/// <summary>
/// The pause panel: mission title, potential reward and one coloured row per HUD objective line. It mutes the effects
/// while it is up and hands over to the settings panel and back.
/// </summary>
public class PausePanel : Behaviour
{
    const float RowX = -110f;
    const float FirstRowY = -25f;
    const float RowSpacing = 60f;

    public Text? MissionNameTextField;
    public Text? SceneNameTextField;
    public GameObject? ObjectivesParent;
    public GameObject? ObjectiveTextTemplate;
    public Text? RewardTextField;
    public Image? RewardGlowImage;
    public Text? PotentialRewardText;
    /// <summary>
    /// Stays null until CreateRows adds the first row; readers treat null as an empty list.
    /// </summary>
    public List<GameObject>? InstantiatedTexts;
    public GameObject? SkipTutorialButton;
    public GameObject? AbortButton;
    public GameObject? CompleteButton;
    RectTransform? _rewardTextTransform;
    /// <summary>
    /// The volume to give back after muting. TurnOnSoundEffects uses it only while _effectsMuted is
    /// set.
    /// </summary>
    internal int _soundEffectsValue;
    bool _effectsMuted;

    protected override void Start()
    {
        // Leaving or winning at the press of a button are developer shortcuts; a player's build has neither.
        foreach (var button in new[] { AbortButton, CompleteButton })
            if (button.Exists())
                button.SetActive(Data.ShowsDeveloperInfo());
        SetParameters();
        if (SkipTutorialButton.Exists())
            SkipTutorialButton.SetActive(Data.TutorialMode());
        _soundEffectsValue = Data.Player.Settings.EffectsVolume;
    }

    public void SetParameters()
    {
        if (!_rewardTextTransform.Exists() && RewardTextField.Exists())
            _rewardTextTransform = RewardTextField.rectTransform;
        SetTitle();
        SetSceneLine();
        // The reward depends on the player's data, so until that has arrived the reward fields
        // keep the state they have.
        if (GetDataControl.PlayerDataReceived)
            SetReward();
        // Comes after SetReward because preferredWidth measures the text now in the field;
        // measured earlier, the box would fit the old number. The height is left alone.
        if (_rewardTextTransform.Exists() && RewardTextField.Exists())
            _rewardTextTransform.sizeDelta = new Vector2(RewardTextField.preferredWidth, _rewardTextTransform.sizeDelta.Y);
        CreateRows();
    }

    public void ResetParameters()
    {
        if (MissionNameTextField.Exists())
            MissionNameTextField.text = string.Empty;
        if (SceneNameTextField.Exists())
            SceneNameTextField.text = string.Empty;
        if (ObjectivesParent.Exists())
            ObjectivesParent.SetActive(false);
    }

    /// <summary>
    /// Rows that have been destroyed are skipped, as are rows whose object carries no
    /// PauseObjectiveText.
    /// </summary>
    public void UpdateTextStatuses()
    {
        foreach (var row in InstantiatedTexts ?? [])
            if (row.Exists())
                row.GetComponent<PauseObjectiveText>()?.UpdateStatus();
    }

    /// <summary>Keeps the effects volume in force and silences ambience and effects; the music plays on.</summary>
    public void TurnOffSoundEffects()
    {
        // Read before the setting is zeroed below, as the setting itself is what holds the
        // player's volume.
        _soundEffectsValue = Data.Player.Settings.EffectsVolume;
        _effectsMuted = true;
        Data.Player.Settings.EffectsVolume = 0;
        Data.SetVolume("PausePanel->TurnOffSoundEffects");
    }

    /// <summary>
    /// Gives back the volume kept when the effects were muted. When they are not muted (the settings panel is up, where
    /// the player may just have chosen a volume) the volume in force stays.
    /// </summary>
    public void TurnOnSoundEffects()
    {
        if (!_effectsMuted)
            return;
        // Cleared so that a second call returns early and leaves a volume chosen since then alone.
        // With a volume of 7, muting stores 7 and sets 0, and the first call here puts 7 back.
        _effectsMuted = false;
        Data.Player.Settings.EffectsVolume = _soundEffectsValue;
        Data.SetVolume("PausePanel->TurnOnSoundEffects");
    }

    /// <summary>
    /// Ends a shot in progress from both sides: the buttons forget their press, then the player's
    /// own shooting and automatic crosshair are stopped. The buttons are reset even when there is
    /// no player.
    /// </summary>
    public void StopShooting()
    {
        foreach (var button in FindObjectsOfType<ShootButton>())
            button.ResetPress();
        var player = ResourceManager.PlayerContainer;
        if (!player.Exists())
            return;
        if (player.ShootSc.Exists())
            player.ShootSc.EndShooting();
        if (player.LookSc.Exists())
            player.LookSc.TurnOffAutoCrosshair();
    }

    public void OpenSettingPanel()
    {
        var registry = FindObjectOfType<UI_PanelControlWithFade>();
        var settings = FindObjectOfType<SettingsPanel>(true);
        // Both are needed for the handover, so it is given up here, before a pin or the volume has
        // been touched.
        if (!registry.Exists() || !settings.Exists())
            return;
        // The pins change hands before the registry switches panels, so its call already runs with
        // this panel free to hide and the settings panel held.
        SetPinned(this, false);
        SetPinned(settings, true);
        registry.ShowPanelWithPauseNonStatic(UI_PanelControlWithFade.SettingsPanel);
        // While muted the stored effects volume is 0. Giving the kept value back here lets the
        // settings panel work with the player's real volume, and clears the flag so that a later
        // call cannot overwrite a new choice.
        TurnOnSoundEffects();
        settings.SetControlsPanel();
    }

    /// <summary>
    /// Only sets the flag on the panel's fade and neither shows nor hides anything; a panel without
    /// that component is left as it is.
    /// </summary>
    internal static void SetPinned(Component panel, bool pinned)
    {
        var fade = panel.GetComponent<ShowHidePaneleFade>();
        if (fade.Exists())
            fade.DontHide = pinned;
    }

    void SetTitle()
    {
        if (!MissionNameTextField.Exists())
            return;
        MissionNameTextField.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
        // The PvP title is tested first, so it also wins in a build that shows developer info.
        // Otherwise such a build shows the raw mission name, and other builds show the translated
        // mission type, looked up by a key made of the prefix and the type name.
        if (MPHelper.IsMultiplayer() && EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP)
            MissionNameTextField.text = LocalizationController.GetSingleText("Mission_Type_PvP");
        else if (Data.ShowsDeveloperInfo())
            MissionNameTextField.text = (MissionManager.MissionName ?? string.Empty).ToUpper(CultureInfo.InvariantCulture);
        else
            MissionNameTextField.text = LocalizationController.GetSingleText("Mission_Type_" + IntroPanel.MissionTypeName()).ToUpper(CultureInfo.InvariantCulture);
    }

    void SetSceneLine()
    {
        if (!SceneNameTextField.Exists())
            return;
        SceneNameTextField.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
        // Without a mission scene name, the line falls back to the name of the scene this object
        // lives in.
        SceneNameTextField.text = string.IsNullOrEmpty(MissionManager.SceneName)
            ? gameObject.scene.name
            : MissionPanelNew.GetNameFromScene(MissionManager.SceneName).ToUpper(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A reward of 0 means there is nothing to show: number, glow and caption are switched off
    /// together. A reward above or below 0 shows the number and the caption, while the glow keeps
    /// its state.
    /// </summary>
    void SetReward()
    {
        var reward = PotentialReward();
        var shown = reward != 0;
        if (RewardTextField.Exists())
        {
            RewardTextField.enabled = shown;
            if (shown)
                RewardTextField.text = reward.ToString(CultureInfo.InvariantCulture);
        }
        if (RewardGlowImage.Exists() && !shown)
            RewardGlowImage.enabled = false;
        if (PotentialRewardText.Exists())
        {
            PotentialRewardText.enabled = shown;
            PotentialRewardText.gameObject.SetActive(shown);
        }
    }

    static int PotentialReward()
    {
        // Outside the tutorial the reward is the mission's own. In the tutorial it is the sum of
        // the current step's three cash amounts, so 100, 50 and 25 would show as 175.
        if (!Data.TutorialMode())
            return EquipItem.MissionReward;
        var tutorials = Data.Player.Tutorials;
        var index = Data.Player.TutorialIndex;
        // An index past the last step, such as 4 in a list of 4, gives 0, which makes SetReward
        // hide the reward.
        if (tutorials is null || index >= tutorials.Count)
            return 0;
        var tutorial = tutorials[index];
        return tutorial.InstantCash + tutorial.SafehouseCash + tutorial.OffsoreCash;
    }

    void CreateRows()
    {
        var lines = MissionManager.HudObjectives;
        if (lines is null)
            return;
        // An empty list hides the whole block, and the loop below then has nothing to do. A null
        // list has already returned and leaves the block as it was.
        if (lines.Count == 0 && ObjectivesParent.Exists())
            ObjectivesParent.SetActive(false);
        if (!ObjectiveTextTemplate.Exists() || !ObjectivesParent.Exists())
            return;
        for (var i = 0; i < lines.Count; i++)
        {
            var row = Instantiate(ObjectiveTextTemplate, ObjectivesParent.transform);
            // A copy takes over the template's active flag, so it is switched on here in case the
            // template is kept hidden.
            row.SetActive(true);
            row.transform.localScale = Vector3.One;
            // Rows run downwards from the first one: y is -25 for row 0, -85 for row 1 and -145
            // for row 2.
            row.transform.localPosition = new Vector3(RowX, FirstRowY - RowSpacing * i, 0f);
            // Gives the row its caption and indexes only; its colour comes from
            // UpdateTextStatuses.
            row.GetComponent<PauseObjectiveText>()?.SetParameters(lines[i]);
            (InstantiatedTexts ??= []).Add(row);
        }
    }
}
