using System.Globalization;
using Engine.UI;

/// <summary>
/// The rank screen of the region in <see cref="EquipItem.SelectedRank"/>: its number (or, while the linear
/// progression runs, the level it asks for and whether the player's level meets it), its scene tiles, its item cards
/// and its crate tier.
/// </summary>
public class TierPanel : Behaviour
{
    public Text? DisplayTier;
    public Text? CrateTier;
    public SummaryButton? SummaryButton;
    public LevelButton? LevelButton;
    public GameObject? LevelLabeleGO;
    public LayoutControl? CardLayout;
    public LayoutControl? LevelLayout;
    public RectTransform? ScrollRect;
    public List<RectTransform> AllTransforms = [];
    public List<SummaryCrateButton> CrateButtons = [];
    public RequirementInfo? LevelRequirement;

    public void OnCustomEnable()
    {
        var region = EquipItem.SelectedRank;
        if (ScrollRect != null)
            ScrollRect.anchoredPosition = Vector2.Zero;
        SetLocalized(DisplayTier, LocalizationController.GetSingleText("Menu_Region") + " " + region.ToString(CultureInfo.InvariantCulture));
        var model = Data.RegionUnlock(region);
        if (CardLayout != null && SummaryButton != null)
        {
            CardLayout.Clear();
            RegionSummary.AddCards(CardLayout, SummaryButton, RegionSummary.OrderedItems(model));
        }
        if (LevelLayout != null && LevelButton != null)
        {
            LevelLayout.Clear();
            foreach (var scene in RegionSummary.MissionScenes(model))
                RegionSummary.AddSceneTile(LevelLayout, LevelButton, scene, false);
            foreach (var scene in RegionSummary.MultiplayerScenes(model))
                RegionSummary.AddSceneTile(LevelLayout, LevelButton, scene, true);
        }
        var completed = Data.LinearProgressionCompleted;
        WidgetFill.Show(LevelLayout?.gameObject, completed);
        WidgetFill.Show(LevelLabeleGO, completed);
        WidgetFill.Show(LevelRequirement?.gameObject, !completed);
        if (completed)
            WidgetFill.Set(CrateTier, LocalizationController.GetSingleText("Menu_Rank_Popup_Rewards"));
        else
        {
            var level = Math.Max(1, Data.PlayerLevelForRegion(region));
            SetLocalized(DisplayTier, LocalizationController.GetSingleText("Player_Level") + " " + level.ToString(CultureInfo.InvariantCulture));
            LevelRequirement?.SetRequirementInfo(Data.Player.Level >= level, LocalizationController.GetSingleText("Requirement_Your_Level"),
                Data.Player.Level.ToString(CultureInfo.InvariantCulture));
            WidgetFill.Set(CrateTier, LocalizationController.GetSingleText("New_Crate_Tier"));
        }
        // The crate row takes the height of the rows its crates fill before the content is fitted to it.
        RegionSummary.FillCrateCards(model.Crate.Where(c => c.Type != Enumerations.CrateType.None), CrateButtons);
        RegionSummary.FitContent(ScrollRect, AllTransforms, completed);
    }

    static void SetLocalized(Text? label, string text)
    {
        if (label != null)
            LocalizedLabel.Set(label, text);
    }
}
