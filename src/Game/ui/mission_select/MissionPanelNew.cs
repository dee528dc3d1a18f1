/*
 * CustomEnable fills the panel from the mission held in EquipItem: it loads that mission into
 * MissionManager, sets texts and skulls, and lets ShowRewardRow pick the rewards by the player's
 * progress. StartZurod leaves any running match, loads the scene and starts the cooldown, while
 * Update closes the panel on a press outside it. Much of the state sits in the static EquipItem,
 * MissionManager and Data, so the mission and its difficulty must be chosen before CustomEnable
 * runs. LoadMission and other static helpers also serve the master-mission popup.
 */
using System.Globalization;
using Engine.Toolkit.AudioItems;
using Engine.UI;
using Assets.DataModels;
using Platform.Rooms;
using static Enumerations;

/// <summary>
/// The single-player mission panel: the chosen mission's title, difficulty, type, description and rewards, the
/// crate-room warning, and the start that hands the mission's scene to the loading screen.
/// </summary>
public partial class MissionPanelNew : Behaviour
{
    const int CrateRoom = 4;
    const float MultiplayerCheckSeconds = 1f;
    const int UnknownDifficultyCash = 10000;

    public List<RectTransform> PopupArea = [];
    public LoadLevelWithDeltaDNA? Loader;
    public Text? MissionName;
    public Text? FullName;
    public Text? MissionDiff;
    public Text? MissionDescription;
    public Text? ShortDescription;
    public ChangeValue? MissionReward;
    public RectTransform? MissionDiffTransform;
    public List<Image> ListOfSKulls = [];
    public Image? BigBackground;
    public GameObject? SafeHouseFull;
    public Text? SafeHouseFullText;
    public GameObject? CrateReward;
    public ImageLoader? LevelPreviewLoader;
    public GameObject? StartZurodButton;
    public GameObject? StartZurodPowerUpsButton;
    public PanelUtility? MissionRewardParent;
    public PanelUtility? TryAndBuyWeaponParent;
    public PanelUtility? _panelUtility;
    [NonSerialized] LoadoutPanel? _loadout;
    public Text? InstantCashAmount;
    public Text? CrateTier;
    public Text? XPAmount;
    public GameObject? XPElement;

    Button? StartButton => StartZurodButton?.GetComponent<Button>();

    bool IsShown => _panelUtility != null && _panelUtility.IsActive;

    protected override void Awake()
    {
        _panelUtility ??= GetComponent<PanelUtility>();
        // The panel starts hidden, and since IsShown reads this flag, Update ignores presses until
        // CustomEnable sets it.
        if (_panelUtility != null)
            _panelUtility.IsActive = false;
        _loadout = GameObject.FindObjectOfType<LoadoutPanel>(true);
    }

    public void CustomEnable()
    {
        // This comes before the mission check, so the start button is locked and released even
        // when no mission is chosen.
        StartRoutine(EnableButton());
        var mission = EquipItem.MissionData;
        if (mission == null)
            return;
        if (_panelUtility != null)
            _panelUtility.IsActive = true;
        _loadout?.ShowLoadoutPanel();
        StartZurodButton?.SetActive(true);
        StartZurodPowerUpsButton?.SetActive(false);
        // A missing crate list makes the comparison false, so it counts as having room.
        if (Data.Player.Crates?.Count >= CrateRoom)
            ShowWarning("Mission_Safehouse_Full");
        else
        {
            SafeHouseFull?.SetActive(false);
            CrateReward?.SetActive(true);
        }
        AudioController.PlaySound("TabSwooshIn");
        var scene = LoadMission(mission, Loader);
        ShowTitle(mission, scene);
        var difficulty = EquipItem.MissionDifficulty;
        SetText(MissionDiff, DifficultyText(difficulty));
        SetText(ShortDescription, LocalizationController.GetSingleText("Mission_Type_" + mission.GetString("TypeStr")));
        // The mission's own field only decides whether there is a description; the text shown
        // comes from the localised key.
        SetText(MissionDescription, string.IsNullOrEmpty(mission.GetString("Description"))
            ? "PLEASE ENTER DESCRIPTION"
            : DescriptionText(mission));
        if (MissionManager.DerivedMission is { } derived)
        {
            var cash = Data.GetMissionCash(difficulty, derived.GetInt("EloRating") ?? 0, derived.GetFloat("AverageMissionTime") ?? 0f);
            MissionReward?.SetInstantOnStart(cash, true, "$ ");
            EquipItem.MissionReward = cash;
        }
        ShowSkulls(difficulty);
        if (LevelPreviewLoader != null)
        {
            LevelPreviewLoader.ImageNameNew = scene;
            LevelPreviewLoader.ForceReset();
        }
        if (MetaData.Config?.DebugInGame?.ShowMissionDataOnMap is { } debug && debug != 0 && FullName != null)
            FullName.enabled = true;
        if (MissionRewardParent != null)
            MissionRewardParent.IsActive = true;
        if (TryAndBuyWeaponParent != null)
        {
            TryAndBuyWeaponParent.IsActive = false;
            if (TryAndBuyWeaponParent.GetComponent<TryAndBuyPanel>() is { } tryAndBuy)
                tryAndBuy.ResetPanel();
        }
        // The reward row comes last because it may replace the cash figure set above and raise a
        // warning of its own.
        ShowRewardRow(mission, difficulty);
    }

    void ShowTitle(BackendService.Data mission, string scene)
    {
        if (Data.IsDevelopmentBuild() && Data.ShowDebugInfo)
        {
            SetText(MissionName, mission.GetString("Name") ?? string.Empty);
            SetText(FullName, "Editor name: " + (mission.GetString("FullName") ?? string.Empty).ToUpperInvariant());
            return;
        }
        SetText(MissionName, GetNameFromScene(scene).ToUpperInvariant());
        SetText(FullName, string.Empty);
    }

    /// <summary>Loads the chosen mission into the mission runtime and hands its scene to the loader; gives the scene.</summary>
    internal static string LoadMission(BackendService.Data mission, LoadLevelWithDeltaDNA? loader)
    {
        // A mission without a scene name yields an empty string, which is handed to the loader as
        // well.
        var scene = mission.GetString("SceneName") ?? string.Empty;
        MissionManager.LoadMissionFromJSON(mission.JSON, true);
        MissionManager.MissionName = mission.GetString("Name");
        if (loader != null)
            loader.LevelToLoad = scene;
        return scene;
    }

    /// <summary>
    /// The enum member's name is part of the key: Hard looks up Mission_Difficulty_Hard, so
    /// renaming a member changes the key.
    /// </summary>
    internal static string DifficultyText(MissionDifficulty difficulty) => LocalizationController.GetSingleText("Mission_Difficulty_" + difficulty);

    /// <summary>
    /// An id of 12 looks up Mission_12_Description; a mission with neither id looks up
    /// Mission_-1_Description.
    /// </summary>
    internal static string DescriptionText(BackendService.Data mission) =>
        LocalizationController.GetSingleText("Mission_" + DescriptionId(mission).ToString(CultureInfo.InvariantCulture) + "_Description");

    /// <summary>The difficulty rectangle takes the label's preferred width.</summary>
    internal static void FitDifficulty(RectTransform? rect, Text? label)
    {
        if (rect != null && label != null)
            rect.sizeDelta = new Vector2(label.preferredWidth, rect.sizeDelta.Y);
    }

    /// <summary>The description key's id: the referent unless it is -1 or missing, else the mission's own id.</summary>
    static int DescriptionId(BackendService.Data mission) =>
        mission.GetInt("Referent_ID") is { } referent && referent != -1 ? referent : mission.GetInt("Mission_ID") ?? -1;

    void ShowSkulls(MissionDifficulty difficulty)
    {
        var lit = difficulty switch { MissionDifficulty.Hard => 3, MissionDifficulty.Normal => 2, MissionDifficulty.Easy => 1, _ => 0 };
        for (var i = 0; i < ListOfSKulls.Count; i++)
            ListOfSKulls[i].enabled = i < lit;
        // The width follows the difficulty text, so MissionDiff must be filled before ShowSkulls
        // is called, as CustomEnable does.
        FitDifficulty(MissionDiffTransform, MissionDiff);
    }

    /// <summary>
    /// Three sources are tried in order and the first that applies ends the method: the tutorial
    /// table, the region's tables once linear progression is complete, then the entry of the
    /// progression step being played.
    /// </summary>
    void ShowRewardRow(BackendService.Data mission, MissionDifficulty difficulty)
    {
        var xp = MetaData.XP_AB_Test?.MissionXP;
        if (Data.TutorialMode())
        {
            var id = mission.GetInt("Mission_ID") ?? 0;
            if (MetaData.Tutorials?.Tutorial?.FirstOrDefault(t => t.ID == id) is not { } tutorial)
            {
                Debug.LogError("No tutorial entry has the id " + id + "; the panel shows no tutorial reward.");
                ClearRewardRow();
                return;
            }
            // The main figure joins both sums, while the label below shows the instant part alone:
            // 300 for the safehouse and 200 instant give 500 here and 200 there.
            MissionReward?.SetInstantOnStart(tutorial.SafehouseCash + tutorial.InstantCash, true, "$ ");
            SetText(InstantCashAmount, Grouped(tutorial.InstantCash));
            SetText(CrateTier, LocalizationController.GetSingleText("Menu_Tier") + " 1");
            SetText(XPAmount, (xp?.FirstOrDefault()?.Tutorial ?? 0).ToString(CultureInfo.InvariantCulture) + " XP");
            return;
        }
        if (Data.LinearProgressionCompleted)
        {
            var region = Data.Player.Region;
            SetText(InstantCashAmount, Grouped(GetSPMissionCash(region, difficulty)));
            SetText(CrateTier, LocalizationController.GetSingleText("Menu_Tier") + " " + region.ToString(CultureInfo.InvariantCulture));
            // Regions count from 1 and the list from 0, so region 3 reads index 2. A region
            // outside the list finds no line and shows "+ 0 XP".
            var line = xp?.ElementAtOrDefault(region - 1);
            var gain = EquipItem.PlayedMissionType == PlayedMissionType.Singleplayer ? line?.Singleplayer : line?.SingleplayerCampaign;
            SetText(XPAmount, "+ " + (gain ?? 0).ToString(CultureInfo.InvariantCulture) + " XP");
            return;
        }
        var step = EquipItem.CurrenPlayedLinearProgressionMission;
        // ElementAtOrDefault finds nothing for a step outside the list, so such a step clears the
        // row just as -1 does.
        if (step == -1 || MetaData.LinearProgressionSequence?.Missions?.ElementAtOrDefault(step) is not { } entry)
        {
            // The previous mission's row must not stay behind a mission that has none of its own.
            ClearRewardRow();
            return;
        }
        SetText(InstantCashAmount, Grouped(entry.InstantCash));
        // Without a crate the instant cash is the whole reward, so it replaces the figure
        // CustomEnable set.
        if (DisableCrateInLP())
        {
            MissionReward?.SetInstantOnStart(entry.InstantCash, true, "$ ");
            ShowWarning("Mail_Already_Claimed");
        }
        SetText(CrateTier, LocalizationController.GetSingleText("Menu_Tier") + " " + entry.CrateLevel.ToString(CultureInfo.InvariantCulture));
        SetText(XPAmount, "+ " + entry.XPGain.ToString(CultureInfo.InvariantCulture) + " XP");
    }

    void ClearRewardRow()
    {
        SetText(InstantCashAmount, string.Empty);
        SetText(CrateTier, string.Empty);
        SetText(XPAmount, string.Empty);
        // The warning goes only when there is room for a crate; with 4 or more, the full-safehouse
        // warning raised by CustomEnable must stay.
        if (Data.Player.Crates?.Count < CrateRoom)
            SafeHouseFull?.SetActive(false);
    }

    // The warning keeps the text it shows when it is already up.
    void ShowWarning(string key)
    {
        // The first warning wins. CustomEnable checks for a full safehouse before the reward row
        // is filled, so that text is kept over "Mail_Already_Claimed".
        if (SafeHouseFull != null && !SafeHouseFull.activeSelf)
        {
            SafeHouseFull.SetActive(true);
            SetText(SafeHouseFullText, LocalizationController.GetSingleText(key));
        }
        CrateReward?.SetActive(false);
    }

    /// <summary>
    /// The invariant culture keeps the grouping the same whatever the device's language: 12500
    /// reads 12,500.
    /// </summary>
    static string Grouped(int value) => value.ToString("n0", CultureInfo.InvariantCulture);

    static void SetText(Text? label, string text)
    {
        if (label != null)
            LocalizedLabel.Set(label, text);
    }

    public void CustomDisable()
    {
        if (_panelUtility != null)
            _panelUtility.IsActive = false;
        _loadout?.HideLoadoutPanel();
    }

    System.Collections.IEnumerator EnableButton()
    {
        if (StartButton is { } button)
            button.interactable = false;
        // The session is checked once a second, so the button may stay locked for up to about a
        // second after multiplayer ends.
        while (MPHelper.IsMultiplayer())
            yield return new WaitForSeconds(MultiplayerCheckSeconds);
        // The button is looked up again because the object may have changed or gone during the
        // wait.
        if (StartButton is { } ready)
            ready.interactable = true;
    }

    protected override void Update()
    {
        // In the tutorial a press outside does not close the panel. An open popup blocks closing
        // too, so a press meant for the popup does not also dismiss the panel beneath it.
        if (Data.TutorialMode() || !IsShown || PopupController.Instance?.IsAnyPopupActive() == true || !PressedOutside(PopupArea))
            return;
        CustomDisable();
        EquipItem.SelectedMission = null;
        AudioController.PlaySound("TabSwooshOut");
    }

    /// <summary>Whether the primary button went down this frame outside every area and outside the tapped map button.</summary>
    internal static bool PressedOutside(List<RectTransform> areas)
    {
        if (!PrimaryPointer.WentDown)
            return false;
        var press = new Vector2(PrimaryPointer.Position.X, PrimaryPointer.Position.Y);
        var camera = ResourceManagerUI.Instance?.CenvasCamera;
        // Areas that no longer exist are skipped, so with an empty list a press counts as outside
        // unless it hits the selected map button. That button is spared because the tap on it
        // would otherwise close the panel.
        return !areas.Any(area => area.Exists() && RectTransformUtility.RectangleContainsScreenPoint(area, press, camera))
            && !(EquipItem.SelectedMission.Exists() && RectTransformUtility.RectangleContainsScreenPoint(EquipItem.SelectedMission, press, camera));
    }

    /// <summary>Starts the chosen heist: leaves any match, loads its scene and puts it on the 7-minute cooldown.</summary>
    public void StartZurod()
    {
        PhotonNetwork.OfflineMode = false;
        MultiplayerManager.Instance.FinishCurrentMatch();
        // Locking the button stops a second tap from starting the heist twice; EnableButton
        // releases it at the next opening.
        if (StartButton is { } button)
            button.interactable = false;
        var scene = EquipItem.MissionData?.GetString("SceneName") ?? string.Empty;
        if (Loader != null)
            Loader.LevelToLoad = scene;
        // In the tutorial no scene is loaded from here, yet the cooldown entry below is still
        // made.
        if (!Data.TutorialMode())
            LoadingScreen.Instance?.LoadLevel(scene, "MissionPanelNew->StartZurod");
        // The id comes from MissionManager but the scene above from EquipItem, so both must still
        // refer to the same mission.
        MissionManager.AddMissionOnCooldown(MissionManager.MissionId);
    }

    public void StartZurodPowerUps() => ViewControl.Control?.ShowPowerupsPopUp();

    public static int GetSPMissionCash(int rank, MissionDifficulty difficulty)
    {
        // Ranks count from 1, so rank 1 reads the first line. A missing table or a rank outside it
        // pays 0, whereas a difficulty not listed below pays 10000 whatever the rank.
        var line = MetaData.MissionCashReward?.Silver?.ElementAtOrDefault(rank - 1);
        return difficulty switch
        {
            MissionDifficulty.Easy => line?.Easy_InstantCash ?? 0,
            MissionDifficulty.Normal => line?.Medium_InstantCash ?? 0,
            MissionDifficulty.Hard => line?.Hard_InstantCash ?? 0,
            _ => UnknownDifficultyCash,
        };
    }

    /// <summary>Whether a replayed progression mission pays no crate: the current one always pays.</summary>
    public static bool DisableCrateInLP()
    {
        if (EquipItem.CurrenPlayedLinearProgressionMission == Data.LinearProgressionIndex)
            return false;
        // The level limit is inclusive: with a MaxPlayerLevel of 5, a player at level 5 still gets
        // the crate and one at level 6 does not. A step without an entry gives false, so its crate
        // is not disabled.
        return MetaData.LinearProgressionSequence?.Missions?.ElementAtOrDefault(EquipItem.CurrenPlayedLinearProgressionMission) is { } entry && entry.MaxPlayerLevel < Data.Player.Level;
    }
}
