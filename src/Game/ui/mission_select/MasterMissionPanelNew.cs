/*
 * OnCustomEnable loads the mission held in EquipItem through the static helpers of
 * MissionPanelNew, then compares the player's skulls with the number needed. Too few lead to
 * ShowLocked, which builds a fresh row of skull icons; otherwise ShowUnlocked fills in the reward
 * and lays out its tiles. Both switch the same objects and the ready button, so either state
 * undoes the other. Update closes the popup on a press outside PopupArea.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The master-mission popup: the mission's title, difficulty and description, and either the row of skulls still to
/// collect with a locked ready button, or the crown reward (cash and card rarities) with the ready button open.
/// </summary>
public class MasterMissionPanelNew : PopupBase
{
    const float SkullSpacing = 46f;
    const float DimSkull = 0.2f;
    const float TileSpacing = 140f;

    public List<RectTransform> PopupArea = [];
    public LoadLevelWithDeltaDNA? Loader;
    public Text? MissionName;
    public Text? MissionDiff;
    public Text? MissionDescription;
    public RectTransform? MissionDiffTransform;
    public Image? BigBackground;
    public GameObject? Unlocked;
    public GameObject? LockedData;
    public List<Image> ListOfSKulls = [];
    public Image? GradientButtonEffect;
    public Button? ReadyButton;
    public Image? ReadyButtonImage;
    public Text? ReadyButtonText;
    public Material? UnlockedMat;
    public Material? LockedMaterial;
    public Text? Cash;
    public Text? Cards;
    public ChangeValue? RareCards;
    public ChangeValue? Epic;
    public ChangeValue? Legendary;
    public GameObject? RareCardsParent;
    public GameObject? EpicParent;
    public GameObject? LegendaryParent;
    public List<RectTransform> CardsRarity = [];
    public RectTransform? SkullAnchor;
    public Image? SkullGO;
    public ImageLoader? LevelPreviewLoader;
    public Text? InstantRewardText;
    public Text? InstantRewardTextUnlocked;
    public RectTransform? InstantRewardRect;
    public RectTransform? InstantRewardRectUnlocked;

    public override void Init() => ListOfSKulls = [];

    public override void OnCustomEnable()
    {
        FitLabel(InstantRewardText, InstantRewardRect, "Instant_Reward");
        FitLabel(InstantRewardTextUnlocked, InstantRewardRectUnlocked, "Instant_Reward");
        // Returning here leaves the title, skulls and reward as they were; only the two
        // instant-reward labels have been refreshed.
        if (EquipItem.MissionData is not { } mission)
        {
            Debug.LogError("The master-mission popup opened with no mission chosen.");
            return;
        }
        // LoadMission also writes the scene into the loader's LevelToLoad, so the loader starts
        // the mission shown here.
        var scene = MissionPanelNew.LoadMission(mission, Loader);
        SetLabel(MissionName, MissionPanelNew.GetNameFromScene(scene));
        SetLabel(MissionDiff, MissionPanelNew.DifficultyText(EquipItem.MissionDifficulty));
        SetLabel(MissionDescription, MissionPanelNew.DescriptionText(mission));
        MissionPanelNew.FitDifficulty(MissionDiffTransform, MissionDiff);
        if (LevelPreviewLoader != null)
            LevelPreviewLoader.ImageNameNew = scene;
        // Only the first entry of the stack counts, and an empty stack means 0 skulls. A need of 0
        // therefore opens the reward at once.
        var held = Data.Player.MasterMission.Stack is [var first, ..] ? first.Skulls : 0;
        var needed = Data.GetMasterMissionSkulls();
        if (held < needed)
            ShowLocked(held, needed);
        else
            ShowUnlocked();
    }

    void ShowLocked(int held, int needed)
    {
        LockedData?.SetActive(true);
        Unlocked?.SetActive(false);
        // The icons of an earlier opening go first, or the new row would be stacked on top of
        // them.
        foreach (var skull in ListOfSKulls)
            if (skull.Exists())
                Destroy(skull.gameObject);
        ListOfSKulls.Clear();
        if (SkullGO != null && SkullAnchor != null)
            for (var j = 0; j < needed; j++)
            {
                var skull = Instantiate(SkullGO, SkullAnchor);
                skull.gameObject.SetActive(true);
                skull.transform.localScale = Vector3.One;
                // Centres the row on the anchor: with 3 skulls needed the icons stand at x -46, 0
                // and 46.
                skull.rectTransform.anchoredPosition = new Vector2(SkullSpacing * j - SkullSpacing / 2f * (needed - 1), 0f);
                var color = skull.color;
                // The first icons, as many as the player holds, are opaque; the others keep the
                // template's colour at alpha 0.2.
                skull.color = new Color(color.r, color.g, color.b, j < held ? 1f : DimSkull);
                ListOfSKulls.Add(skull);
            }
        GradientButtonEffect?.gameObject.SetActive(false);
        SetReady(false, LockedMaterial, new Color(1f, 1f, 1f, DimSkull));
    }

    void ShowUnlocked()
    {
        LockedData?.SetActive(false);
        Unlocked?.SetActive(true);
        GradientButtonEffect?.gameObject.SetActive(true);
        SetReady(true, UnlockedMat, Color.white);
        var reward = Data.MasterMissionReward();
        // If several entries share a rarity the last one wins; a rarity with no entry counts as 0,
        // which makes ShowRarity hide its tile.
        int Count(string rarity) => reward.Cards.LastOrDefault(c => c.CardType == rarity)?.NumberOfCards ?? 0;
        if (Cash != null)
            Cash.text = reward.Cash.ToString("n0", CultureInfo.InvariantCulture);
        if (Cards != null)
            Cards.text = reward.TotalCards.ToString(CultureInfo.InvariantCulture);
        ShowRarity(RareCardsParent, RareCards, Count("Rare"));
        ShowRarity(EpicParent, Epic, Count("Epic"));
        ShowRarity(LegendaryParent, Legendary, Count("Legendary"));
        // The layout counts the active tiles, so it has to run after the ShowRarity calls have
        // switched the rarity parents on or off.
        LayOutTiles();
    }

    void SetReady(bool open, Material? material, Color textColor)
    {
        if (ReadyButton != null)
            ReadyButton.interactable = open;
        if (ReadyButtonImage != null)
            ReadyButtonImage.material = material;
        if (ReadyButtonText != null)
            ReadyButtonText.color = textColor;
    }

    static void ShowRarity(GameObject? parent, ChangeValue? counter, int count)
    {
        parent?.SetActive(count != 0);
        if (count != 0)
            counter?.SetInstantOnStart(count, true, "x");
    }

    // The visible rarity tiles sit centred on the middle tile's place, 140 apart.
    void LayOutTiles()
    {
        for (var i = 0; i < CardsRarity.Count; i++)
            CardsRarity[i].anchoredPosition = new Vector2(-TileSpacing * i, CardsRarity[i].anchoredPosition.Y);
        var visible = CardsRarity.Where(t => t.gameObject.activeSelf).ToList();
        if (visible.Count == 0)
            return;
        var y = visible[0].anchoredPosition.Y;
        // The formula assumes three tiles, the middle one at x -140. Three visible tiles start at
        // 0 and stand at 0, -140 and -280; two stand at -70 and -210; a single one stands at -140.
        var start = -TileSpacing / 2f * (3 - visible.Count);
        for (var i = 0; i < visible.Count; i++)
            visible[i].anchoredPosition = new Vector2(start - TileSpacing * i, y);
    }

    static void FitLabel(Text? label, RectTransform? rect, string key)
    {
        SetLabel(label, LocalizationController.GetSingleText(key));
        // The width is measured from the text set just above, so the order matters; the height is
        // kept.
        if (label != null && rect != null)
            rect.sizeDelta = new Vector2(label.preferredWidth, rect.sizeDelta.Y);
    }

    static void SetLabel(Text? label, string text)
    {
        if (label != null)
            LocalizedLabel.Set(label, text);
    }

    protected override void Update()
    {
        if (!MissionPanelNew.PressedOutside(PopupArea))
            return;
        ViewControl.HidePopUp();
        // Once this is cleared, PressedOutside no longer spares the map button that was tapped.
        EquipItem.SelectedMission = null;
    }
}
