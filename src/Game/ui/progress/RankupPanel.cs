/*
 * Runs a chain of timed steps that presents the region the player has reached. OnCustomEnable
 * resets the widgets and schedules the rank, the stats and the summary. ShowSummary builds the
 * tiles and cards in a hidden pose and starts TurnOnSummaryButton, which plays one animator a tick
 * and, at the last, hands over to TurnOnCrateButtons. The two repeating steps share the counters
 * that ShowSummary sets, so it has to run before them. OnTap leaves the screen once the summary
 * has been dealt, and OnCustomDisable cancels whatever is still scheduled.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Rendering;
using Engine.Toolkit.AudioItems;
using Engine.Toolkit.Gestures;
using Engine.UI;
using static CelebrationEffects;

/// <summary>
/// The rank-up screen of the player's new region: the level it asked for, then its scene tiles and item cards one
/// every 0.2 s and its crate tier; taps go on once the last one started, to the multiplayer unlock screen in the region
/// that opens multiplayer, else to the safehouse.
/// </summary>
public class RankupPanel : Behaviour
{
    const float RevealStep = 0.2f;

    public Animator? RankTextAnim;
    public Animator? StatsHidden;
    public Animator? PoliceLight;
    public GameObject? RankGO;
    public GameObject? ScenesLabel;
    public GameObject? ItemsLabels;
    public ParticleSystem? Particles;
    public SummaryButton? SummaryButton;
    public LevelButton? LevelButton;
    public Text? NextText;
    public Text? CurrentRank;
    public Text? RankText;
    public Text? CrateTier;
    public ChangeValue? OffshoreNextRank;
    public LayoutControl? CardLayout;
    public LayoutControl? LevelLayout;
    public RectTransform? ScrollRect;
    public List<RectTransform> AllTransforms = [];
    public List<SummaryCrateButton> CrateButtons = [];

    /// <summary>
    /// Animators in reveal order: mission scenes, multiplayer scenes, then item cards. The position
    /// in this list decides the tick on which a tile appears.
    /// </summary>
    readonly List<Animator> _summaryAnimator = [];
    int counter;
    /// <summary>
    /// The tick at which the scenes label appears, not a count of the scenes.
    /// </summary>
    int numberOfScenes;
    /// <summary>
    /// The tick at which the items label appears; it holds the number of scene tiles with an
    /// animator, without the items.
    /// </summary>
    int numberOfScenesAndItems;
    int crateCounter;
    // Only the cards filled with a crate of the region are dealt; the rest stay hidden.
    int cratesToReveal;
    /// <summary>
    /// Lets OnTap leave the screen; set when the last summary animation starts, which may be before
    /// the crate cards are all out.
    /// </summary>
    bool _speedUp;
    ShowHidePaneleFade? _screen;

    static bool ProgressionCompleted => Data.LinearProgressionCompleted;

    protected override void Awake()
    {
        _screen = GetComponent<ShowHidePaneleFade>();
        _speedUp = false;
        WidgetFill.Show(RankGO, false);
    }

    public void OnCustomEnable()
    {
        Switch(PoliceLight, true);
        Switch(RankTextAnim, false);
        Switch(StatsHidden, true);
        StatsHidden?.Play("StatsHidden");
        if (ScrollRect != null)
            ScrollRect.anchoredPosition = Vector2.Zero;
        WidgetFill.Show(ScenesLabel, false);
        WidgetFill.Show(ItemsLabels, false);
        WidgetFill.Show(CrateTier?.gameObject, false);
        AudioController.PlaySound("RankUp");
        _speedUp = false;
        WidgetFill.Show(RankGO, false);
        // These delays count from the opening: rank at 0.1 s, stats at 2 s, summary at 2.5 s.
        Invoke(nameof(ShowRank), 0.1f);
        Invoke(nameof(ShowStats), 2f);
        Invoke(nameof(ShowSummary), 2.5f);
        SetLocalized(NextText, LocalizationController.GetSingleText("Next"));
        // The counter follows the caption in its row, however long the caption is in the language shown.
        if (NextText.Exists() && NextText.GetComponent<RectTransform>() is { } caption)
            caption.sizeDelta = caption.sizeDelta with { X = NextText.preferredWidth };
        OffshoreNextRank?.SetInstant(0f, false, " +");
        SetLocalized(RankText, LocalizationController.GetSingleText("Menu_Header_Level"));
        // Shows the level that belongs to the region, which need not be the player's present
        // level.
        WidgetFill.Set(CurrentRank, Data.PlayerLevelForRegion(Data.Player.Region).ToString(CultureInfo.InvariantCulture));
        WidgetFill.Set(CrateTier, LocalizationController.GetSingleText("New_Crate_Tier"));
        WidgetFill.Show(LevelLayout?.gameObject, ProgressionCompleted);
        // Emptied here and not in ShowSummary, so tiles of an earlier opening are not on view
        // during the 2.5 s before the new ones are built.
        CardLayout?.Clear();
        LevelLayout?.Clear();
        Restart(Particles);
        foreach (var crate in CrateButtons)
            WidgetFill.Show(crate.gameObject, false);
    }

    public void OnCustomDisable()
    {
        // Also stops the two repeating steps, which would otherwise go on playing sounds after the
        // screen has closed.
        CancelInvoke();
        Switch(PoliceLight, false);
        Switch(RankTextAnim, false);
        Switch(StatsHidden, false);
        WidgetFill.Show(Particles?.gameObject, false);
    }

    public void ShowRank()
    {
        WidgetFill.Show(RankGO, true);
        Switch(RankTextAnim, true);
        RankTextAnim?.Play("RankUp");
    }

    public void ShowStats()
    {
        Switch(StatsHidden, true);
        StatsHidden?.Play("Stats");
    }

    public void ShowSummary()
    {
        // Drops the animators of the previous opening, whose tiles the layouts have cleared, and
        // restarts both deals from zero.
        _summaryAnimator.Clear();
        counter = numberOfScenes = numberOfScenesAndItems = crateCounter = cratesToReveal = 0;
        var model = Data.RegionUnlock(Data.Player.Region);
        if (LevelLayout != null && LevelButton != null)
        {
            foreach (var scene in RegionSummary.MissionScenes(model))
                Hide(RegionSummary.AddSceneTile(LevelLayout, LevelButton, scene, false).GetComponent<Animator>());
            foreach (var scene in RegionSummary.MultiplayerScenes(model))
                Hide(RegionSummary.AddSceneTile(LevelLayout, LevelButton, scene, true).GetComponent<Animator>());
        }
        numberOfScenes = 1;
        // Read before the cards are added, so that it counts scene tiles alone: with three scenes
        // it is 3, and the items label comes on the third tick, one step ahead of the first card.
        numberOfScenesAndItems = _summaryAnimator.Count;
        if (CardLayout != null && SummaryButton != null)
            foreach (var card in RegionSummary.AddCards(CardLayout, SummaryButton, RegionSummary.OrderedItems(model)))
                Hide(card.GetComponent<Animator>());
        InvokeRepeating(nameof(TurnOnSummaryButton), 0f, RevealStep);
        cratesToReveal = RegionSummary.FillCrateCards(model.Crate, CrateButtons);
        RegionSummary.FitContent(ScrollRect, AllTransforms, ProgressionCompleted);
    }

    public void TurnOnSummaryButton()
    {
        // With nothing to reveal this is skipped, but the tick still passes the end check below,
        // so taps are enabled and the crates are dealt.
        if (counter < _summaryAnimator.Count)
            _summaryAnimator[counter].Play("Summary");
        counter++;
        AudioController.PlaySound("CardsCountUpAtEnd");
        // With three scenes and four cards the seventh tick ends the deal, 1.2 s after the first.
        if (counter >= _summaryAnimator.Count)
        {
            _speedUp = true;
            // Cancels by name, so only this step stops and the crate step started next keeps
            // running.
            CancelInvoke(nameof(TurnOnSummaryButton));
            WidgetFill.Show(CrateTier?.gameObject, true);
            InvokeRepeating(nameof(TurnOnCrateButtons), 0f, RevealStep);
        }
        // The label depends on the same condition as the visibility of LevelLayout, so the two
        // appear or stay away together.
        if (counter == numberOfScenes && ProgressionCompleted)
            WidgetFill.Show(ScenesLabel, true);
        if (counter == numberOfScenesAndItems)
            WidgetFill.Show(ItemsLabels, true);
    }

    public void TurnOnCrateButtons()
    {
        // Covers a region without crate cards: it stops before a sound is played or the list is
        // indexed.
        if (crateCounter >= cratesToReveal)
        {
            CancelInvoke(nameof(TurnOnCrateButtons));
            return;
        }
        AudioController.PlaySound("CardsCountUpAtEnd");
        WidgetFill.Show(CrateButtons[crateCounter].gameObject, true);
        crateCounter++;
        // Stops right after the last card instead of waiting for one more tick.
        if (crateCounter >= cratesToReveal)
            CancelInvoke(nameof(TurnOnCrateButtons));
    }

    public void OnTap(TapGesture gesture)
    {
        if (_screen?.IsActive != true || !_speedUp || ViewControl.Control is not { } router)
            return;
        // Both ways out clear the navigation history first, then show the next screen.
        if (MultiplayerOpensHere)
        {
            router.ClearAndSetHomeScreen();
            router.UnlockMP();
            return;
        }
        router.ClearBackBuffer();
        router.ShowSafeHouseView();
        router.RaiseScreenCompleted("REGION_UNLOCK");
    }

    /// <summary>
    /// The configured region must equal the player's, and the test settings must not hide the
    /// buttons; missing test settings count as not hiding them.
    /// </summary>
    static bool MultiplayerOpensHere =>
        Assets.DataModels.MetaData.Config?.Multiplayer?.UnlockAtRegion == Data.Player.Region
        && Assets.DataModels.MetaData.UI_AB_Testing?.Multiplayer?.HideButtons != true;

    void Hide(Animator? animator)
    {
        // A tile without an animator is not listed: it is visible from the start and takes no tick
        // of the reveal.
        if (animator == null)
            return;
        animator.Play("Hidden");
        _summaryAnimator.Add(animator);
    }


    static void SetLocalized(Text? label, string text)
    {
        if (label != null)
            LocalizedLabel.Set(label, text);
    }
}
