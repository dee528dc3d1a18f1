/*
 * Runs the level-up and its celebration as one timed sequence. OnCustomEnable notes the player's
 * level and experience, hands the grant to Data.LevelUpItem with ProcessData as its callback, then
 * builds the card and schedules the statistics, the effect and the experience fade. SetStats or
 * SetStatsArmor and the end of the experience animation each raise a flag, and Update ignores taps
 * until both are up. The item's figures come from the static EquipItem, so the item screen has to
 * fill that in before this one opens.
 */
using Engine.Animation;
using Assets.DataModels;
using System.Collections;
using System.Globalization;
using Engine.Toolkit.AudioItems;
using Engine.UI;
using static Enumerations;

/// <summary>
/// Celebrates a level paid for on an item screen: the level-up is carried out as the screen opens, the item's card
/// counts its cards away, the table shows what the level added, and the experience bar fills with what the player
/// earned. A tap, once all that has played, leads to the level-up screen or back with the experience flying in.
/// </summary>
public class CardUpgradePanel : Behaviour
{
    const float StatsDelay = 1.1f;
    const float CountDelay = 0.15f;
    const float EffectDelay = 0.85f;
    const float WeaponXpDelay = 3.5f;
    const float ArmorXpDelay = 2f;
    const float FadeStep = 0.1f;
    const float FadeWait = 0.02f;

    public EndScreenExperience? _experiencePanel;
    public CanvasGroup? _experienceCanvasGroup;
    public RectTransform? CardParent;
    public RectTransform? EffectParent;
    public GameObject? CardUpgrade;
    public GameObject? EffectUpgrade;
    public GameObject? WeaponStats;
    public Text? MagazineTotal, MagazineUpgrade, TotalAmmoTotal, TotalAmmoUpgrade, ReloadSpeedTotal, ReloadSpeedUpgrade;
    public Text? RateOfFireTotal, RateOfFireUpgrade, DamageTotal, DamageUpgrade, AccuracyTotal, AccuracyUpgrade, StabilityTotal, StabilityUpgrade;

    [NonSerialized] GameObject? _currentEffect;
    [NonSerialized] GameObject? _currentCard;
    [NonSerialized] ShowHidePaneleFade? _screen;
    [NonSerialized] int _expirience;
    [NonSerialized] int _oldLevel;
    [NonSerialized] int _oldXP;
    [NonSerialized] bool _isXpAnimationFinished;
    [NonSerialized] bool _statsShown;

    protected override void Awake()
    {
        _screen = GetComponent<ShowHidePaneleFade>();
        // The experience panel reports its own end here, and this is what lets Update accept the
        // closing tap.
        if (_experiencePanel.Exists())
            _experiencePanel.OnAnimationFinish += OnXpAnimationFinished;
    }

    /// <summary>
    /// Starts everything afresh each time the screen opens: flags lowered, old card and effect
    /// destroyed, table hidden. The old level and experience must be read before LevelUpItem, since
    /// ProcessData compares them with the player's values afterwards.
    /// </summary>
    public void OnCustomEnable()
    {
        (_isXpAnimationFinished, _statsShown) = (false, false);
        (_oldLevel, _oldXP) = (Data.Player.Level, Data.Player.XP);
        if (EquipItem.GrantForUpgrade is { } grant)
            Data.LevelUpItem(grant, ProcessData);
        // Cleared once used, so opening the screen again without a new grant does not level the
        // item a second time.
        EquipItem.GrantForUpgrade = null;
        if (_experienceCanvasGroup.Exists())
            _experienceCanvasGroup.alpha = 0f;
        AudioController.PlaySound("WeaponUpgrade");
        if (_currentEffect.Exists())
            Destroy(_currentEffect);
        if (_currentCard.Exists())
            Destroy(_currentCard);
        WidgetFill.Show(WeaponStats, false);
        var armour = EquipItem.ItemForUpgrade == ItemType.Armor;
        // Without a prefab, a parent or the item's figures there is no card to show, and nothing
        // below is scheduled.
        if (!CardUpgrade.Exists() || !CardParent.Exists() || Card(armour) is not { } levelled)
            return;
        _currentCard = Instantiate(CardUpgrade, CardParent);
        _currentCard.SetActive(true);
        if (_currentCard.GetComponent<RectTransform>() is { } rect)
            (rect.anchoredPosition, rect.localScale) = (Vector2.Zero, Vector3.One);
        if (_currentCard.GetComponent<CardUpgradeButton>() is { } button)
        {
            // The figures are those the item screen stored, so one is added to show the level just
            // reached: a stored level 4 reads as 5.
            button.SetParameters(levelled.Name, levelled.Level + 1, levelled.Cards, levelled.NextCards, levelled.Rarity, EquipItem.ItemForUpgrade);
            Invoker.InvokeDelayed(button.StartCount, CountDelay);
        }
        _currentCard.GetComponent<Animator>()?.Play("Upgrade", 0, 0f);
        // A weapon's table comes up at 1.1 and its experience starts at 3.5, leaving 2.4 to read
        // the gains. Armour has no table, so its experience starts at 2.
        Invoker.InvokeDelayed(armour ? SetStatsArmor : SetStats, StatsDelay);
        StartRoutine(ExpAnimation(armour ? ArmorXpDelay : WeaponXpDelay));
        if (EffectUpgrade.Exists() && EffectParent.Exists())
        {
            // The effect is made now but positioned, switched on and played only by SetEffect,
            // after its delay.
            _currentEffect = Instantiate(EffectUpgrade, EffectParent);
            Invoker.InvokeDelayed(SetEffect, EffectDelay);
        }
    }

    /// <summary>The levelled item's card as the item screen left it: the armour's or the weapon's.</summary>
    static (string Name, int Level, int Cards, int NextCards, CardRarity Rarity)? Card(bool armour)
    {
        if (armour)
        {
            // No stored model means no card, and the caller stops there. A model whose name is
            // missing from the card data still gets a card, with Common rarity.
            if (EquipItem.CurrentArmorModelUI is not { } model)
                return null;
            var armourRarity = MetaData.Cards_Armor?.GetValueOrDefault(EquipItem.CurrentArmorName) is { } armourCard ? Data.CardRarityEnum(armourCard) : CardRarity.Common;
            return (EquipItem.CurrentArmorName, model.Level, model.NumberOfCardsForUpgrade, model.NumberOfCardsForNextLevel, armourRarity);
        }
        if (EquipItem.CurrentWeaponUIParameters is not { } stats)
            return null;
        // Any type other than Primary is looked up among the secondary weapons; armour has already
        // returned above.
        var cards = EquipItem.ItemForUpgrade == ItemType.Primary ? MetaData.Cards_Weapon_Primary : MetaData.Cards_Weapon_Secondary;
        var rarity = cards?.GetValueOrDefault(EquipItem.CurrentWeaponName) is { } card ? Data.CardRarityEnum(card) : CardRarity.Common;
        return (EquipItem.CurrentWeaponName, stats.Level, stats.NumberOfCardsForUpgrade, stats.NumberOfCardsForNextLevel, rarity);
    }

    /// <summary>An armour's level shows no weapon table; the experience it earned is still counted in.</summary>
    public void SetStatsArmor()
    {
        // Raised even when no model is stored, because Update waits for it before taking a tap.
        _statsShown = true;
        if (EquipItem.CurrentArmorModelUI is { } model)
            _expirience = model.ExperienceForNextLevel;
    }

    /// <summary>
    /// The answer to LevelUpItem. It leaves the region and multiplayer unlocks in static flags on
    /// EndScreenPanelV2, gives the experience panel its starting point and gain, and decides
    /// through ShowLevelUp where the closing tap leads.
    /// </summary>
    public void ProcessData(bool regionUnlock, int xpGained)
    {
        if (regionUnlock)
        {
            EndScreenPanelV2.UnlockRegionLinearProgression = true;
            // Multiplayer opens only when the configured region equals the player's region and the
            // test settings do not hide its buttons. Missing test settings count as not hidden,
            // while a missing configuration never matches.
            if (MetaData.Config?.Multiplayer?.UnlockAtRegion == Data.Player.Region && MetaData.UI_AB_Testing?.Multiplayer?.HideButtons != true)
                EndScreenPanelV2.UnlockMultiPlayerLinearProgression = true;
        }
        _experiencePanel?.SetData(_oldXP, xpGained, _oldLevel);
        if (_oldLevel != Data.Player.Level)
            EquipItem.ShowLevelUp = true;
    }

    public void SetEffect()
    {
        // The call comes after a delay, and the effect may have been destroyed by then if the
        // screen was opened again.
        if (!_currentEffect.Exists())
            return;
        _currentEffect.SetActive(true);
        if (_currentEffect.GetComponent<RectTransform>() is { } rect)
            (rect.anchoredPosition, rect.localScale) = (Vector2.Zero, Vector3.One);
        _currentEffect.GetComponent<Animator>()?.Play("Show", 0, 0f);
        AudioController.PlaySound("CardFlipFromRewardCrate");
    }

    public void SetStats()
    {
        WidgetFill.Show(WeaponStats, true);
        // Set before the check on the figures, so a weapon without stored figures still lets the
        // tap through.
        _statsShown = true;
        if (EquipItem.CurrentWeaponUIParameters is not { } m)
            return;
        _expirience = m.Expirience;
        Row(MagazineTotal, MagazineUpgrade, m.MagazineTotal, m.MagazineUpgrade);
        Row(TotalAmmoTotal, TotalAmmoUpgrade, m.TotalAmmoTotal, m.TotalAmmoUpgrade);
        Row(ReloadSpeedTotal, ReloadSpeedUpgrade, m.ReloadSpeedTotal, m.ReloadSpeedUpgrade);
        Row(RateOfFireTotal, RateOfFireUpgrade, m.RateOfFireTotal, m.RateOfFireUpgrade);
        Row(DamageTotal, DamageUpgrade, m.DamageTotal, m.DamageUpgrade);
        Row(AccuracyTotal, AccuracyUpgrade, m.AccuracyTotal, m.AccuracyUpgrade);
        Row(StabilityTotal, StabilityUpgrade, m.StabilityTotal, m.StabilityUpgrade);
    }

    static void Row(Text? total, Text? upgrade, int totalValue, int gain)
    {
        WidgetFill.Set(total, totalValue.ToString(CultureInfo.InvariantCulture));
        if (!upgrade.Exists())
            return;
        // A statistic the level did not change hides its gain: 0 leaves only the total, 3 shows "+
        // 3" beside it.
        upgrade.enabled = gain != 0;
        upgrade.text = "+ " + gain.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Waits, fades the experience group in, then starts the bar. The fade takes about ten steps of
    /// 0.1 with a wait of 0.02 between them, so roughly 0.2 s or more, depending on the frame rate.
    /// A missing group skips the fade.
    /// </summary>
    public IEnumerator ExpAnimation(float DelayTime)
    {
        yield return new WaitForSeconds(DelayTime);
        while (_experienceCanvasGroup.Exists() && _experienceCanvasGroup.alpha < 1f)
        {
            _experienceCanvasGroup.alpha += FadeStep;
            yield return new WaitForSeconds(FadeWait);
        }
        if (_experiencePanel.Exists())
            _experiencePanel.StartContentAnimation();
        else
            OnXpAnimationFinished();
    }

    public void OnXpAnimationFinished() => _isXpAnimationFinished = true;

    protected override void Update()
    {
        if (!_screen.Exists() || !_screen.IsCanvasShown || !PrimaryPointer.WentDown)
            return;
        // A tap made too early is dropped, not remembered; the player has to tap again once both
        // parts have played.
        if (!_statsShown || !_isXpAnimationFinished)
            return;
        var router = FindObjectOfType<ViewControl>();
        if (EquipItem.ShowLevelUp)
        {
            // Lowered before leaving, so that a later upgrade which earns no player level does not
            // open the level-up screen.
            EquipItem.ShowLevelUp = false;
            router?.ShowLevelUp();
            return;
        }
        router?.ShowScreenAfterCrate();
        // The reward has to be in place before StartShowReward is called. It carries the points
        // SetStats or SetStatsArmor noted, which is one reason Update waits for the statistics.
        EquipItem.RewardsToShow = [new ExpirienceRewardEffect { ExpiriencePoints = _expirience }];
        FindObjectOfType<ShowCard>()?.StartShowReward();
    }
}
