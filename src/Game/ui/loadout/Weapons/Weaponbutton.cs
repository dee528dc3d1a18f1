/*
 * Holds one weapon's display state and draws it. SetButtonParameters copies the values in and
 * calls Init, which picks exactly one of three layouts: top level, not found or owned. Each layout
 * goes through Labels and Objects with a full set of switches, so a tile can be refilled with
 * another weapon without old labels staying on. A tap goes to the clan request or to the weapon
 * screen, which learns the choice from EquipItem.CurrentWeaponName. Tinting relies on alphas that
 * InitCommponents records before the first layout changes them.
 */
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>
/// One weapon's tile: its icon in its skin, name and level, card progress towards the next level, and the marks for
/// new, equipped, top level and not found yet (with the rank that finds it), tinted by rarity.
/// </summary>
public class Weaponbutton : Behaviour
{
    const float OwnedNameAlpha = 0.9f;
    const float NotFoundNameAlpha = 0.6f;

    public string WeaponName = string.Empty;
    public string WeaponSkin = string.Empty;
    public int Level;
    public int Cards;
    public int NeededCards;
    public bool NewWeapon;
    public bool NotFound;
    public bool PrimaryWeapon;
    public CardRarity WeaponType;
    public bool Equiped;
    public int Power;
    public bool Selected;
    public int TierUnlock;
    public bool MaxLevel;
    public bool ShowPreviewNotification;

    /// <summary>A tile of the clan's card request picker: its tap asks the clan for this weapon's cards.</summary>
    public bool IsForClanRequest;

    public Text? WeaponNameText;
    public Text? WeaponLevelText;
    public Text? CardsText;
    public Text? UpgradeText;
    public Text? NotFaundText;
    public Text? EquipedText;
    public Text? NotificationText;
    public Image? WeaponImage;
    public Image? BackgroundImage;
    public Image? CardBarImage;
    public GameObject? LevelGO;
    public GameObject? UpgradeGO;
    public GameObject? CardBarGO;
    public GameObject? MaxLevelGO;
    public CanvasGroup? Notification;
    public CanvasGroup? PreviewNotification;
    public CanvasGroup? NewNotification;
    /// <summary>
    /// The first entry is special: SetDotsAlpha fades it alone, so reordering this list changes
    /// which image is dimmed.
    /// </summary>
    public List<Image> ImagesToChangeColorLight = [];
    public ImageLoader? ImageLoader;
    public Button? ThisButton;

    /// <summary>The small popup a grid's tile opens over itself.</summary>
    public GameObject? PopUp;

    [NonSerialized] Vector2 _buttonPosition;
    /// <summary>
    /// Matches ImagesToChangeColorLight index by index and is recorded once, before any tint.
    /// </summary>
    [NonSerialized] readonly List<float> _startAlpha = [];
    /// <summary>
    /// The label's own text, kept because LayOutNotFound may overwrite it with a level message.
    /// </summary>
    [NonSerialized] string? _notFoundDefault;

    protected override void Awake()
    {
        // Init calls this too, since a tile can be filled before it wakes; whichever runs first
        // makes the record.
        InitCommponents();
        ThisButton?.onClick.AddListener(OnTileClick);
    }

    public void SetButtonParameters(string WeaponNameArg, string WeaponSkinArg, int LevelArg, int CardsArg, int NeededCardsArg,
        bool NewWeaponArg, bool NotFoundArg, CardRarity WeaponTypeArg, bool PrimaryWeaponArg, bool EquipedArg, int PowerArg,
        bool SelectedArg, int TierUnlockArg, bool maxLevel, bool showPreview, int numberOfNotification)
    {
        (WeaponName, Level, Cards, NeededCards, NewWeapon, NotFound) = (WeaponNameArg, LevelArg, CardsArg, NeededCardsArg, NewWeaponArg, NotFoundArg);
        (WeaponType, PrimaryWeapon, Equiped, Power, Selected, TierUnlock) = (WeaponTypeArg, PrimaryWeaponArg, EquipedArg, PowerArg, SelectedArg, TierUnlockArg);
        (MaxLevel, ShowPreviewNotification) = (maxLevel, showPreview);
        // An empty skin falls back to the weapon's own path, so the loader has a name to show for
        // an unskinned weapon.
        WeaponSkin = string.IsNullOrEmpty(WeaponSkinArg) ? ResourceManagerUI.GetWeaponPath(WeaponName) : WeaponSkinArg;
        SetGroup(Notification, numberOfNotification != 0);
        if (numberOfNotification != 0)
            WidgetFill.Set(NotificationText, numberOfNotification.ToString(CultureInfo.InvariantCulture));
        Init();
    }

    public void Init()
    {
        InitCommponents();
        ImageLoader?.ShowImage(WeaponSkin);
        SetGroup(PreviewNotification, false);
        // Back to white first: LayOutNotFound tints both images, and the other two layouts do not
        // reset them.
        SetColor(WeaponImage, Color.white);
        SetColor(BackgroundImage, Color.white);
        // MaxLevel is tested first, so it wins if NotFound is set as well.
        if (MaxLevel)
            LayOutMaxLevel();
        else if (NotFound)
            LayOutNotFound();
        else
            LayOutOwned();
    }

    /// <summary>The tile's place in its grid as last laid out.</summary>
    public Vector2 ButtonPosition => _buttonPosition;

    public void SetButtonPosition(Vector2 pos) => _buttonPosition = pos;

    /// <summary>Opens the tile's popup over it, closing any other; a weapon not found has none.</summary>
    public void ShowPopUp()
    {
        if (NotFound || !PopUp.Exists())
            return;
        // The old popup must be hidden before CurrentPopUpAnimator is replaced below, or the
        // reference to its animator would be overwritten first.
        ButtonPopUpControl.HidePopUp();
        var popup = Instantiate(PopUp, transform);
        popup.SetActive(true);
        if (popup.GetComponent<RectTransform>() is { } rect)
            rect.anchoredPosition = Vector2.Zero;
        ButtonPopUpControl.CurrentPopUpAnimator = popup.GetComponent<Engine.Animation.Animator>();
    }

    /// <summary>Reloads the icon in the weapon's current skin, which customise mode may have changed.</summary>
    public void RefreshIcon()
    {
        // The kind comes from EquipItem.Primary, not from this tile's PrimaryWeapon, so the two
        // need to agree.
        var skin = Data.CurrentSkin(WeaponName, EquipItem.Primary ? ItemType.Primary : ItemType.Secondary);
        WeaponSkin = string.IsNullOrEmpty(skin) ? ResourceManagerUI.GetWeaponPath(WeaponName) : skin;
        if (!ImageLoader.Exists())
            return;
        ImageLoader.ImageNameNew = WeaponSkin;
        ImageLoader.ForceReset();
    }

    public void InitCommponents()
    {
        // The count guard keeps a later call from recording tinted alphas as the starting ones. A
        // missing image is entered as 1 so that the indexes still line up.
        if (_startAlpha.Count == 0)
            _startAlpha.AddRange(ImagesToChangeColorLight.Select(i => i.Exists() ? i.color.a : 1f));
        if (_notFoundDefault is null && NotFaundText.Exists())
            _notFoundDefault = NotFaundText.text;
    }

    public void SetColorLight(Color colour)
    {
        // Alpha is built from the recorded start, not the current value, so repeated calls do not
        // compound: a start of 0.5 under a colour alpha of 0.8 gives 0.4 each time.
        for (var i = 0; i < ImagesToChangeColorLight.Count && i < _startAlpha.Count; i++)
            if (ImagesToChangeColorLight[i].Exists())
                ImagesToChangeColorLight[i].color = new Color(colour.r, colour.g, colour.b, colour.a * _startAlpha[i]);
    }

    public void SetDotsAlpha(float alpha)
    {
        // This one does multiply the current alpha, so it must follow SetColorLight, which resets
        // it. From 0.4, a factor of 0.5 gives 0.2; a second call alone would give 0.1.
        if (ImagesToChangeColorLight.FirstOrDefault() is { } dots && dots.Exists())
            dots.color = dots.color with { a = dots.color.a * alpha };
    }

    void OnTileClick()
    {
        if (IsForClanRequest)
            ClanCardRequest.Post(WeaponName, PrimaryWeapon ? Enumerations.CardType.Primary : Enumerations.CardType.Secondary, WeaponType);
        else
            LoadWeaponScreen();
    }

    /// <summary>Brings this weapon onto the weapon screen and its stand.</summary>
    public void LoadWeaponScreen()
    {
        // Set before Refresh, because the weapon panel reads this name when it rebuilds.
        EquipItem.CurrentWeaponName = WeaponName;
        Set3dObjectPosition.AditionalPositionName = Set3dObjectPosition.Normal;
        UI_PanelControlWithFade.Refresh(MenuScreens.Weapon.Panel);
        ViewControl3d.Find(ViewControl3d.WeaponStand)?.LoadWeapon(WeaponName);
    }

    /// <summary>Puts the owned weapon into the current loadout's slot of its kind, and onto the character stand.</summary>
    public void EquipWeapon()
    {
        var item = Data.Item_Upgradable[WeaponName];
        // The loadout changes before the stand reloads, and it changes even when no character
        // stand is found.
        var player = ViewControl3d.Find(ViewControl3d.CharacterStand);
        if (PrimaryWeapon)
        {
            Data.LoadoutPrimaryWeapon(item);
            player?.LoadPrimaryWeapon();
        }
        else
        {
            Data.LoadoutSecondaryWeapon(item);
            player?.LoadSecondaryWeapon();
        }
    }

    void LayOutMaxLevel()
    {
        Labels(name: true, level: false, cards: false, notFound: false, upgrade: false, equipped: false);
        SetGroup(NewNotification, false);
        Objects(level: false, upgrade: false, cardBar: false, maxLevel: true);
        WidgetFill.Set(WeaponNameText, WeaponName);
        // The selected weapon is already on screen, so its tile does not take a tap.
        Interactable(!Selected);
        ColourByRarity();
    }

    void LayOutNotFound()
    {
        Labels(name: true, level: false, cards: false, notFound: true, upgrade: false, equipped: false);
        SetGroup(NewNotification, false);
        Objects(level: false, upgrade: false, cardBar: false, maxLevel: false);
        WidgetFill.Set(WeaponNameText, WeaponName);
        if (ThisButton.Exists())
            ThisButton.enabled = true;
        Interactable(!Selected);
        var ui = ResourceManagerUI.Instance;
        if (ui.Exists())
        {
            SetColorLight(ui.NotFoundColor);
            SetColor(BackgroundImage, ui.NotFoundColor);
            SetDotsAlpha(ui.NotFoundDotsAlpha);
            SetColor(WeaponImage, ui.NotFoundIconColor);
        }
        if (NotFaundText.Exists())
        {
            NotFaundText.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
            // With region 3 and TierUnlock 5, the message names the player level for region 5.
            // Once the region is reached, the recorded default returns, since the label may still
            // hold an earlier level message.
            NotFaundText.text = Data.Player.Region < TierUnlock
                ? LocalizationController.GetSingleText("Item_Level_Found").Replace("#NUMBER%", Data.PlayerLevelForRegion(TierUnlock).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
                : _notFoundDefault ?? NotFaundText.text;
        }
        SetColor(WeaponNameText, new Color(1f, 1f, 1f, NotFoundNameAlpha));
        // Init has already hidden this mark, so only the not-found layout can show it, and not
        // during the tutorial.
        SetGroup(PreviewNotification, ShowPreviewNotification && !Data.TutorialMode());
    }

    void LayOutOwned()
    {
        Objects(level: true, upgrade: false, cardBar: false, maxLevel: false);
        Interactable(!Selected);
        // On an equipped weapon the equipped label takes the place of the name.
        Labels(name: !Equiped, level: true, cards: true, notFound: false, upgrade: false, equipped: Equiped);
        SetGroup(NewNotification, NewWeapon);
        ColourByRarity();
        var count = Cards.ToString(CultureInfo.InvariantCulture) + "/" + NeededCards.ToString(CultureInfo.InvariantCulture);
        WidgetFill.Set(UpgradeText, count);
        WidgetFill.Set(CardsText, count);
        // Having enough cards swaps the bar for the upgrade mark: 20/20 shows the mark, 7/20 shows
        // the bar at 0.35.
        var ready = Cards >= NeededCards;
        WidgetFill.Show(UpgradeGO, ready);
        Show(UpgradeText, ready);
        WidgetFill.Show(CardBarGO, !ready);
        // A need of zero or less fills the bar and avoids the division; a surplus such as 25/20 is
        // held at 1.
        if (CardBarImage.Exists())
            CardBarImage.fillAmount = NeededCards > 0 ? Math.Clamp((float)Cards / NeededCards, 0f, 1f) : 1f;
        WidgetFill.Set(WeaponNameText, WeaponName);
        WidgetFill.Set(WeaponLevelText, Level.ToString(CultureInfo.InvariantCulture));
        SetColor(WeaponNameText, new Color(1f, 1f, 1f, OwnedNameAlpha));
    }

    void ColourByRarity()
    {
        if (ResourceManagerUI.Instance is not { } ui || !ui.Exists())
            return;
        // A rarity missing from either table gets white or a factor of 1, which leaves the dots as
        // tinted.
        SetColorLight(ui.RarityColors.GetValueOrDefault(WeaponType, Color.white));
        SetDotsAlpha(ui.RarityDotsAlpha.GetValueOrDefault(WeaponType, 1f));
    }

    void Labels(bool name, bool level, bool cards, bool notFound, bool upgrade, bool equipped)
    {
        Show(WeaponNameText, name);
        Show(WeaponLevelText, level);
        Show(CardsText, cards);
        Show(NotFaundText, notFound);
        Show(UpgradeText, upgrade);
        Show(EquipedText, equipped);
    }

    void Objects(bool level, bool upgrade, bool cardBar, bool maxLevel)
    {
        WidgetFill.Show(LevelGO, level);
        WidgetFill.Show(UpgradeGO, upgrade);
        WidgetFill.Show(CardBarGO, cardBar);
        WidgetFill.Show(MaxLevelGO, maxLevel);
    }

    void Interactable(bool on)
    {
        if (ThisButton.Exists())
            ThisButton.interactable = on;
    }

    static void Show(Text? label, bool on)
    {
        if (label.Exists())
            label.gameObject.SetActive(on);
    }

    static void SetColor(Graphic? graphic, Color colour)
    {
        if (graphic.Exists())
            graphic.color = colour;
    }

    /// <summary>
    /// Only alpha changes; the object stays active, unlike the labels, which Show switches off.
    /// </summary>
    static void SetGroup(CanvasGroup? group, bool shown)
    {
        if (group.Exists())
            group.alpha = shown ? 1f : 0f;
    }
}
