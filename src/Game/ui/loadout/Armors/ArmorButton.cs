/*
 * Draws one armour tile from values pushed in by its owner and handles its tap.
 * SetButtonParameters stores the values, looks up the current skin and calls Init, which resets
 * the shared visuals and then picks one of three layouts: top level, not found or owned. The
 * equipped mark is laid over whichever was chosen. Tiles are refilled in place, so each layout
 * must set or hide whatever another layout may have left behind. A tap either posts a clan card
 * request or selects the armour and refreshes the armour screen.
 */
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>
/// One armour's tile: its icon in its current skin, name and level, card progress towards the next level, and the
/// marks for new, equipped, top level and not found yet, tinted by rarity. A tap brings the armour onto the armour
/// screen and its stand, or, on a tile of the clan's card request picker, asks the clan for its cards.
/// </summary>
public class ArmorButton : Behaviour
{
    /// <summary>
    /// Both alphas apply to a white name label, so an armour not yet found reads fainter than an
    /// owned one.
    /// </summary>
    const float OwnedNameAlpha = 0.9f;
    const float NotFoundNameAlpha = 0.6f;

    public string ArmorName = string.Empty;
    public string ArmorSKin = string.Empty;
    public bool NewArmor;
    public bool NotFound;
    public CardRarity ArmorType;
    public bool Equiped;
    public int NumberOfCards;
    public int NumberOfCardsForNextLevel;
    public int ArmorLevel;
    public bool Selected;
    public bool MaxLevel;
    public bool ShowPreviewNotification;
    public int TierUnlock;
    /// <summary>
    /// Init clears this, so a picker that wants request behaviour must set it after filling the
    /// tile, and again after each refill.
    /// </summary>
    [NonSerialized] public bool IsForClanRequest;
    [NonSerialized] public int _buttonPosition;

    public Text? ArmorNameText, NotFaundText, UpgradeStatusText, NumberOfCardsText, ArmorLevelText, EquipedText, NotificationText;
    public Image? ArmorImage, BackgroundImage, CardBarImage;
    public GameObject? LevelGO, UpgradeGO, CardBarGO, MaxLevelGO;
    public CanvasGroup? Notification, PreviewNotification, NewNotification;
    public List<Image> ImagesToChangeColorLight = [];
    public ImageLoader? ImageLoader;
    public Button? ThisButton;

    [NonSerialized] RarityTint? _tint;
    [NonSerialized] string? _notFoundDefault;

    /// <summary>
    /// Built on first use, because a tile may be filled before its Awake has run;
    /// ImagesToChangeColorLight must be assigned by then.
    /// </summary>
    RarityTint Tint => _tint ??= new RarityTint(ImagesToChangeColorLight);

    protected override void Awake()
    {
        InitCommponents();
        ThisButton?.onClick.AddListener(OnTileClick);
    }

    public void SetButtonParameters(string ArmorNameArg, bool NewArmorArg, bool NotFoundArg, CardRarity ArmorTypeArg, bool EquipArg,
        int NumberOfCardsArg, int NumberOfCardsForNextLevelArg, int ArmorLevelArg, bool SelectedArg, int TierUnlockArg, bool maxLevel,
        bool previewNotification, int numberOfNotification)
    {
        (ArmorName, NewArmor, NotFound, ArmorType, Equiped) = (ArmorNameArg, NewArmorArg, NotFoundArg, ArmorTypeArg, EquipArg);
        (NumberOfCards, NumberOfCardsForNextLevel, ArmorLevel, Selected) = (NumberOfCardsArg, NumberOfCardsForNextLevelArg, ArmorLevelArg, SelectedArg);
        (TierUnlock, MaxLevel, ShowPreviewNotification) = (TierUnlockArg, maxLevel, previewNotification);
        // Must come before Init, which loads the icon from ArmorSKin.
        ArmorSKin = Data.GetCurrentArmorSkin(ArmorName);
        TileLook.Badge(Notification, NotificationText, numberOfNotification);
        Init();
    }

    /// <summary>
    /// Redraws the tile from the stored fields. It can be called again after changing them, but it
    /// does not look up the skin or redraw the notification count.
    /// </summary>
    public void Init()
    {
        IsForClanRequest = false;
        InitCommponents();
        ImageLoader?.SetTargetColor(Color.white);
        ImageLoader?.ShowImage(ArmorSKin);
        TileLook.SetGroup(PreviewNotification, false);
        TileLook.SetColor(ArmorImage, Color.white);
        TileLook.SetColor(BackgroundImage, Color.white);
        // The order matters: a top-level armour takes its own layout even if NotFound is also set,
        // and the card counts are only used when neither flag is.
        if (MaxLevel)
            LayOutMaxLevel();
        else if (NotFound)
            LayOutNotFound();
        else
            LayOutOwned();
        // Has to follow the layouts, since each of them goes through Labels, which shows the name
        // and hides the equipped mark. The mark then takes the name's place.
        if (Equiped)
        {
            TileLook.Show(EquipedText, true);
            TileLook.Show(ArmorNameText, false);
        }
    }

    public void InitCommponents()
    {
        Tint.Record();
        // Captured once, while the label still holds its initial text; after FoundAt has written
        // to the label, a second capture could pick up the replaced text. Awake and Init both call
        // this method, so the null check keeps the first value.
        if (_notFoundDefault is null && NotFaundText.Exists())
            _notFoundDefault = NotFaundText.text;
    }

    public void SetColorLight(Color colour) => Tint.SetColorLight(colour);

    public void SetDotsAlpha(float alpha) => Tint.SetDotsAlpha(alpha);

    public void RefreshIcon()
    {
        // The skin may have changed since the tile was filled, so it is read again before the
        // loader is reset and given the new name.
        ArmorSKin = Data.GetCurrentArmorSkin(ArmorName);
        ImageLoader?.ForceReset();
        ImageLoader?.ShowImage(ArmorSKin);
    }

    public void SetButtonPosition(int pos) => _buttonPosition = pos;

    void OnTileClick()
    {
        if (IsForClanRequest)
            ClanCardRequest.Post(ArmorName, CardType.Armor, ArmorType);
        else
            LoadArmorScreen();
    }

    /// <summary>Brings this armour onto the armour screen and its stand.</summary>
    public void LoadArmorScreen()
    {
        // Set before the refresh because the armour screen reads its selection from this static
        // name.
        EquipItem.CurrentArmorName = ArmorName;
        Set3dObjectPosition.AditionalPositionName = Set3dObjectPosition.Normal;
        UI_PanelControlWithFade.Refresh(MenuScreens.Armor.Panel);
        ViewControl3d.Find(ViewControl3d.ArmorStand)?.LoadArmor(ArmorName);
    }

    /// <summary>Puts the owned armour into the current loadout and onto the character.</summary>
    public void EquipArmor()
    {
        // Works on this tile's own armour, whichever one the armour screen has selected.
        Data.LoadoutItem(Data.Item_Armor[ArmorName]);
        ViewControl3d.Find(ViewControl3d.CharacterStand)?.LoadArmorInventory(ArmorName);
    }

    void LayOutMaxLevel()
    {
        Labels(name: true, notFound: false, upgrade: false, cards: false);
        TileLook.SetGroup(NewNotification, false);
        Groups(level: false, upgrade: false, cardBar: false);
        WidgetFill.Show(MaxLevelGO, true);
        // The label's needed width depends on its text, so the mark's rectangle is resized to fit
        // it; the height is kept.
        if (MaxLevelGO.Exists() && MaxLevelGO.GetComponentInChildren<Text>() is { } label && MaxLevelGO.GetComponent<RectTransform>() is { } rect)
            rect.sizeDelta = rect.sizeDelta with { X = label.preferredWidth };
        WidgetFill.Set(ArmorNameText, ArmorName);
        // The selected tile cannot be pressed, as its armour is already on show. The other two
        // layouts keep the same rule.
        Interactable(!Selected);
        Tint.ByRarity(ArmorType);
    }

    void LayOutNotFound()
    {
        Labels(name: true, notFound: true, upgrade: false, cards: false);
        TileLook.SetGroup(NewNotification, false);
        Groups(level: false, upgrade: false, cardBar: false);
        WidgetFill.Show(MaxLevelGO, false);
        WidgetFill.Set(ArmorNameText, ArmorName);
        TileLook.SetColor(ArmorNameText, new Color(1f, 1f, 1f, NotFoundNameAlpha));
        Tint.NotFound(BackgroundImage, ArmorImage, ImageLoader);
        if (ThisButton.Exists())
            ThisButton.enabled = true;
        Interactable(!Selected);
        // Passes the tier that unlocks the armour along with the label's initial text, so a
        // refilled tile does not depend on what the label last showed.
        TileLook.FoundAt(NotFaundText, TierUnlock, _notFoundDefault);
        // This is the only layout that can turn the preview mark on; Init has switched it off for
        // the others, and the tutorial suppresses it.
        TileLook.SetGroup(PreviewNotification, ShowPreviewNotification && !Data.TutorialMode());
    }

    void LayOutOwned()
    {
        WidgetFill.Show(MaxLevelGO, false);
        // Starts with both the upgrade mark and the card bar off; the readiness check below turns
        // exactly one of them on.
        Groups(level: true, upgrade: false, cardBar: false);
        Interactable(!Selected);
        Labels(name: true, notFound: false, upgrade: false, cards: true);
        TileLook.SetGroup(NewNotification, NewArmor);
        Tint.ByRarity(ArmorType);
        var count = NumberOfCards.ToString(CultureInfo.InvariantCulture) + "/" + NumberOfCardsForNextLevel.ToString(CultureInfo.InvariantCulture);
        WidgetFill.Set(UpgradeStatusText, count);
        WidgetFill.Set(NumberOfCardsText, count);
        // With 7 of 10 cards the bar shows at 0.7; with 12 of 10 the upgrade mark and its count
        // replace it. A requirement of 0 counts as ready.
        var ready = NumberOfCards >= NumberOfCardsForNextLevel;
        TileLook.Show(UpgradeStatusText, ready);
        WidgetFill.Show(UpgradeGO, ready);
        WidgetFill.Show(CardBarGO, !ready);
        if (CardBarImage.Exists())
            CardBarImage.fillAmount = NumberOfCardsForNextLevel > 0 ? Math.Clamp((float)NumberOfCards / NumberOfCardsForNextLevel, 0f, 1f) : 1f;
        WidgetFill.Set(ArmorLevelText, ArmorLevel.ToString(CultureInfo.InvariantCulture));
        WidgetFill.Set(ArmorNameText, ArmorName);
        TileLook.SetColor(ArmorNameText, new Color(1f, 1f, 1f, OwnedNameAlpha));
    }

    void Labels(bool name, bool notFound, bool upgrade, bool cards)
    {
        TileLook.Show(ArmorNameText, name);
        TileLook.Show(NotFaundText, notFound);
        TileLook.Show(UpgradeStatusText, upgrade);
        TileLook.Show(NumberOfCardsText, cards);
        // Hidden for every layout; Init shows it again afterwards if the armour is equipped.
        TileLook.Show(EquipedText, false);
    }

    void Groups(bool level, bool upgrade, bool cardBar)
    {
        WidgetFill.Show(LevelGO, level);
        WidgetFill.Show(UpgradeGO, upgrade);
        WidgetFill.Show(CardBarGO, cardBar);
    }

    void Interactable(bool on)
    {
        if (ThisButton.Exists())
            ThisButton.interactable = on;
    }
}
