/*
 * Fills and runs the popup for one shop item, held in `_item`. FillFromItem and FillFromGood both
 * lead to SetParameters, which writes the texts and the card count and then has InstantiateCard
 * put a 3D model in the slot for its kind. Showing the model also switches on a preview setup and
 * points its camera at a texture drawn in the popup's frame. Update then eases the bar and the
 * icon towards their targets in each frame, also after StartAnimation has played a purchase.
 * Closing has to undo the borrowing: the model is destroyed and the camera gets its own settings
 * back.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Toolkit.AudioItems;
using Engine.Rendering;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The popup of an item's cards: the item turning in 3D in the middle, its rarity and kind, the cards owned against
/// the next level, and the level-1 statistics of a weapon or an armour.
/// </summary>
public class BuyCardPanel : BuyPopup
{
    const string WeaponSlot = "3dWeaponPreviewSlot";
    const string MaskSlot = "3dMaskPreviewSlot";
    const string ArmorSlot = "3dArmorPreviewSlot";
    const string NoValue = "--";
    /// <summary>
    /// Share of the remaining gap closed per second, so the bar slows as it nears its target: a
    /// frame of 0.02 s closes 5 * 0.02 = 10% of it.
    /// </summary>
    const float FillRate = 5f;
    const float UpgradeColourRate = 6f;
    const float IconScaleRate = 5f;
    const float BarDelay = 0.4f;
    // The flying card's clip, and the bar's after it: how long the bought card takes to land and count.
    const float FlyLength = 0.6f;
    const float BarLength = 0.5f;
    const float IconPunch = 1.3f;

    public Image? RarityOverlay;
    public Image? LevelFillBar;
    public Image? UpgradeBar;
    public Image? RarityBackground;
    public Color Common = Color.white;
    public Color Rare = Color.white;
    public Color Epic = Color.white;
    public Color Legendary = Color.white;
    public Text? CurrentCards;
    public Text? Name;
    public Text? RarityAndType;
    public ImageLoader? ImageLoaderCardPreview;
    public ImageLoader? ImageLoaderCardRarity;
    public CanvasGroup? WeaponStats;
    public CanvasGroup? ArmorStats;
    public Text? Damage;
    public Text? RateOfFire;
    public Text? Magazine;
    public Text? TotalAmmo;
    public Text? ReloadSpeed;
    public Text? Accuracy;
    public Text? Stability;
    public Text? Zoom;
    public Text? Armor;
    public Text? Protection;
    public Text? MovementSpeed;
    public Text? Bonuses;
    public Text? ArmorTotalAmmo;
    public Text? ArmorReloadSpeed;
    public Text? ArmorAccuracy;
    public Text? ArmorStability;
    public RawImage? ModelView;
    public Color ModelBackground = new(0.09f, 0.11f, 0.15f, 1f);
    // The count reads light on the bar, dark on the full white bar of a card ready to upgrade.
    public Color CountColour = new(0.92f, 0.93f, 0.95f, 1f);
    public Color CountOnUpgradeColour = new(0.1f, 0.12f, 0.16f, 1f);
    public GameObject? CardAnimation;
    public RectTransform? CardAnimationParent;
    public Animator? BarAnimator;
    public Image? WeaponIcon;
    public RectTransform? WeaponIconTransform;

    /// <summary>
    /// Both counts are floats so that dividing them gives a fraction: 3 of 10 cards is 0.3, where
    /// whole numbers would give 0.
    /// </summary>
    [NonSerialized] float _numberOfCards;
    [NonSerialized] float _numberOfCardsNextLevel;
    [NonSerialized] readonly List<Transform> _3dObjectsPreviewSlot = [];
    /// <summary>
    /// Directions to face, not angles, matched by index to the slots in the order Init looks them
    /// up: weapon, mask, armour. A further slot needs a further entry here, or the loop in
    /// InstantiateCard runs past the end.
    /// </summary>
    [NonSerialized] readonly Vector3[] _startRotation = [new(-0.8f, 0f, -0.8f), new(0.5f, 0f, -0.9f), new(0.5f, 0f, -0.9f)];
    [NonSerialized] GameObject? _currentItem;
    [NonSerialized] bool isHandgunWeapon;
    // A handgun's slot would move by this while it shows; no handgun has needed a shift yet.
    [NonSerialized] Vector3 _handgunWeaponOffset;
    [NonSerialized] Transform? _3dWeaponTransform;
    // The menu draws every camera below its canvases, so the popup shows the preview camera's picture in its own frame.
    [NonSerialized] RenderTexture? _view;
    /// <summary>
    /// The camera currently borrowed, null when there is none. The two fields after it hold its own
    /// settings and mean something only while this one is set.
    /// </summary>
    [NonSerialized] Camera? _routed;
    [NonSerialized] CameraClearFlags _clearFlags;
    [NonSerialized] Color _background;
    /// <summary>
    /// A moment on the Time.time clock; 0 lies in the past and so reads as no animation.
    /// </summary>
    [NonSerialized] float _boughtAnimationEnds;

    protected override string BackgroundPicture => "WeaponPopup";

    public override void Init()
    {
        base.Init();
        _handgunWeaponOffset = Vector3.Zero;
        // Without this a second Init would list the slots twice and outgrow the start directions.
        _3dObjectsPreviewSlot.Clear();
        foreach (var slot in new[] { WeaponSlot, MaskSlot, ArmorSlot })
            if (GameObject.Find(slot) is { } found)
                _3dObjectsPreviewSlot.Add(found.transform);
    }

    public override void OnCustomEnable()
    {
        // Cleared ahead of the base call, so that a handgun shown during that call keeps its flag.
        isHandgunWeapon = false;
        base.OnCustomEnable();
        if (_item is not null)
            SetStatistics(_item);
    }

    /// <summary>
    /// The good supplies only the rarity; name, kind and count come from `_item`, and without one
    /// SetParameters changes nothing.
    /// </summary>
    protected override void FillFromGood(VirtualGood good) => SetParameters(good.Rarity);

    /// <summary>Buys the deal's cards; the purchase controller shows them once they are the player's.</summary>
    public void BuyAllCards()
    {
        if (_item is null || ShopControl.Instance is not { } shop || !shop.Exists())
            return;
        // Set before the purchase starts, so that code run by BuyCards already finds the item
        // here.
        EquipItem.ItemToBuy = _item;
        shop.BuyCards(_item);
    }

    protected override void FillFromItem(UIDailyDealItem item) => SetParameters(item.Rarity);

    /// <summary>Seconds until the bought card has landed and its bar counted it; 0 when none is flying.</summary>
    public float BoughtAnimationLeft => isActiveAndEnabled ? Math.Max(0f, _boughtAnimationEnds - Time.time) : 0f;

    /// <summary>The bought card flies onto the cards box; the bar counts it 0.4 s later.</summary>
    public void StartAnimation()
    {
        if (!CardAnimation.Exists() || !CardAnimationParent.Exists())
            return;
        var card = Instantiate(CardAnimation, CardAnimationParent);
        card.SetActive(true);
        if (card.GetComponent<RectTransform>() is { } rect && WeaponIconTransform.Exists())
            rect.anchoredPosition3D = WeaponIconTransform.anchoredPosition3D;
        if (WeaponIcon.Exists() && WeaponIcon.sprite is { } sprite && card.GetComponentInChildren<Image>() is { } image)
            image.sprite = sprite;
        Destroy(card, FlyLength);
        // The bar starts 0.4 s in and runs for 0.5 s, so a purchase at 10 s ends at 10.9 s and
        // BoughtAnimationLeft reads 0.5 at 10.4 s. The flying copy is gone before that, at 10.6 s.
        _boughtAnimationEnds = Time.time + BarDelay + BarLength;
        Invoke(nameof(UpdateBarAnimation), BarDelay);
    }

    public void UpdateBarAnimation()
    {
        BarAnimator?.Play("BuyCardBar");
        if (WeaponIconTransform.Exists())
            WeaponIconTransform.localScale = new Vector3(IconPunch);
        // Reads the count afresh, so the text jumps to the new number at once. The fill is left
        // alone here and Update glides it there from its old value.
        ShowCardCount(DataUI.ShopCardBuyView(_item?.Reward ?? string.Empty));
    }

    protected override void Update()
    {
        // Brings the icon back from the punch of UpdateBarAnimation: at 0.02 s a frame the scale
        // goes from 1.3 to 1.27, then on in ever smaller steps. The cap of 1 keeps a long frame
        // from overshooting.
        if (WeaponIconTransform.Exists())
            WeaponIconTransform.localScale = Vector3.Lerp(WeaponIconTransform.localScale, Vector3.One, Math.Min(1f, Time.deltaTime * IconScaleRate));
        // No next level means nothing to divide by, so the bars stay as SetParameters left them.
        if (_numberOfCardsNextLevel <= 0 || !LevelFillBar.Exists())
            return;
        var dt = Time.deltaTime;
        var target = _numberOfCards / _numberOfCardsNextLevel;
        // The target may lie above 1, as with 15 cards of 10, so the fill is capped apart from it.
        // From 0.4 towards 1.5, a frame of 0.02 s gives 0.4 + 1.1 * 0.1 = 0.51.
        LevelFillBar.fillAmount = Math.Min(1f, LevelFillBar.fillAmount + (target - LevelFillBar.fillAmount) * Math.Clamp(dt * FillRate, 0f, 1f));
        if (!UpgradeBar.Exists())
            return;
        UpgradeBar.fillAmount = LevelFillBar.fillAmount;
        // Fades in the white bar, which SetParameters made transparent if the cards did not yet
        // suffice.
        if (_numberOfCards >= _numberOfCardsNextLevel)
            UpgradeBar.color = Color.Lerp(UpgradeBar.color, Color.white, Math.Min(1f, dt * UpgradeColourRate));
    }

    public void SetParameters(CardRarity rarity)
    {
        if (_item is null)
            return;
        // A rarity without a colour of its own falls back to white. Only the opacity is replaced:
        // full for rare and epic, 0.8 for the others.
        if (ResourceManagerUI.Instance is { } ui && ui.Exists() && RarityBackground.Exists())
            RarityBackground.color = ui.RarityColors.GetValueOrDefault(rarity, Color.white) with { a = rarity is CardRarity.Rare or CardRarity.Epic ? 1f : 0.8f };
        if (RarityOverlay.Exists() && OverlayColour(rarity) is { } overlay)
            RarityOverlay.color = overlay;
        var reward = _item.Reward ?? string.Empty;
        // The kinds that InstantiateCard shows as a 3D model get an empty picture name here; the
        // rest get the reward's icon and no kind text. A new kind with a model has to be added in
        // both places.
        var (typeKey, sound, preview) = _item.CardType switch
        {
            CardType.Primary => ("Menu_Weapon_Primary", "MenuClickWeapon3", string.Empty),
            CardType.Secondary => ("Menu_Weapon_Secondary", "MenuClickWeapon3", string.Empty),
            CardType.WeaponSkin => ("Collectable_Type_WeaponSkin", "MenuClickWeapon3", string.Empty),
            CardType.Armor => ("Collectable_Type_Armors", "CrateClickOn", string.Empty),
            CardType.Mask => ("Collectable_Type_Mask", "CrateClickOn", string.Empty),
            CardType.ArmorSkin => ("Collectable_Type_ArmorSkin", "CrateClickOn", string.Empty),
            CardType.MaskSkin => ("Collectable_Type_MaskSkin", "CrateClickOn", string.Empty),
            _ => (null, "CrateClickOn", reward + "_Icon"),
        };
        var kind = LocalizationController.GetSingleText("Gun_Rarity_" + rarity);
        WidgetFill.Set(RarityAndType, typeKey is null ? kind : kind + " - " + LocalizationController.GetSingleText(typeKey));
        WidgetFill.Set(Name, reward.Replace('_', ' '));
        AudioController.PlaySound(sound);
        if (ImageLoaderCardPreview.Exists())
            ImageLoaderCardPreview.ShowImage(preview);
        if (ImageLoaderCardRarity.Exists())
            ImageLoaderCardRarity.ShowImage(_item.Rarity.ToString());
        // Has to come before the bars below, which are computed from the two counts it sets.
        ShowCardCount(DataUI.ShopCardBuyView(reward));
        // Set outright instead of eased, so the popup does not open with the bar sliding from the
        // previous item's fill.
        if (LevelFillBar.Exists())
            LevelFillBar.fillAmount = _numberOfCardsNextLevel > 0 ? Math.Min(1f, _numberOfCards / _numberOfCardsNextLevel) : 0f;
        if (UpgradeBar.Exists())
            UpgradeBar.color = Color.white with { a = _numberOfCards >= _numberOfCardsNextLevel ? 1f : 0f };
        InstantiateCard();
    }

    /// <summary>
    /// Without data both counts become 0, the text reads "0/0" and Update leaves the bars alone.
    /// </summary>
    void ShowCardCount(WeaponModelUIShop? cards)
    {
        _numberOfCards = cards?.NumberOfCards ?? 0;
        _numberOfCardsNextLevel = cards?.NumberOfCardsForNextLevel ?? 0;
        WidgetFill.Set(CurrentCards, _numberOfCards.ToString(CultureInfo.InvariantCulture) + "/" + _numberOfCardsNextLevel.ToString(CultureInfo.InvariantCulture));
        if (CurrentCards.Exists())
            CurrentCards.color = _numberOfCards >= _numberOfCardsNextLevel ? CountOnUpgradeColour : CountColour;
    }

    public void InstantiateCard()
    {
        if (_item is null)
            return;
        // The slots keep their rotation between items, so each is turned back to its start before
        // a new model goes in.
        for (var i = 0; i < _3dObjectsPreviewSlot.Count; i++)
            if (_3dObjectsPreviewSlot[i].Exists())
                _3dObjectsPreviewSlot[i].rotation = Rotation.LookRotation(_startRotation[i]);
        var (name, skin) = SplitReward(_item.Reward ?? string.Empty);
        switch (_item.CardType)
        {
            case CardType.Primary or CardType.Secondary or CardType.WeaponSkin:
                ShowWeapon(name, skin);
                break;
            case CardType.Mask or CardType.MaskSkin:
                ShowModel(MaskSlot, "Mask", name, skin, "ViewMaskPopup_");
                break;
            case CardType.Armor or CardType.ArmorSkin:
                ShowModel(ArmorSlot, "Armor", name, skin, "ViewArmorPopup_");
                break;
        }
    }

    /// <summary>The offset that puts the centre of the model's visible geometry on its pivot.</summary>
    public static Vector3 CalculateWeaponOffset(GameObject weapon)
    {
        // The box starts as a 0.01 cube on the pivot and only grows, so the pivot always counts
        // towards it. Geometry from 0 to 0.4 along one axis gives a box from -0.005 to 0.4 and,
        // unscaled and unrotated, an offset of -0.1975. Without any mesh the offset is zero.
        var box = new Bounds(weapon.transform.position, new Vector3(0.01f));
        foreach (var renderer in weapon.GetComponentsInChildren<MeshRenderer>(true))
            box.Encapsulate(renderer.bounds);
        // Renderer bounds are in world space, while the callers need a local position.
        return -weapon.transform.InverseTransformPoint(box.center);
    }

    public override void OnCustomDisableTriggered()
    {
        // Takes back the shift ShowWeapon gave the slot; this must happen before the reference to
        // the slot is dropped.
        if (isHandgunWeapon && _3dWeaponTransform.Exists())
            _3dWeaponTransform.position -= _handgunWeaponOffset;
        _3dWeaponTransform = null;
        if (_currentItem.Exists())
            DestroyImmediate(_currentItem);
        _currentItem = null;
        PresetsOff();
    }

    public override void OnCustomDisable()
    {
        // A bar update still waiting would otherwise play after the popup has closed.
        CancelInvoke(nameof(UpdateBarAnimation));
        _boughtAnimationEnds = 0f;
        // May run after OnCustomDisableTriggered has done the same; with no camera borrowed any
        // more, the restoring part is then skipped.
        PresetsOff();
        base.OnCustomDisable();
    }

    void ShowWeapon(string weapon, string skin)
    {
        if (Slot(WeaponSlot) is not { } slot || WeaponInstantiate.Instantiate(slot, weapon, skin) is not { } model)
            return;
        if (model.GetComponent<WeaponInterface>() is { } firearm)
        {
            isHandgunWeapon = firearm.Type == WeaponType.Handgun;
            // The type is read first, then the component is removed at once, so it is already gone
            // when the model is activated below.
            DestroyImmediate(firearm);
        }
        model.SetActive(true);
        model.GetComponent<WeaponUIPositions>()?.SetUp();
        ViewControl3d.PutOnLayer(model, slot.gameObject.layer);
        model.transform.localPosition = CalculateWeaponOffset(model);
        if (isHandgunWeapon)
        {
            slot.position += _handgunWeaponOffset;
            _3dWeaponTransform = slot;
        }
        Shown(model, "Weapon", "ViewWeaponPopup_" + weapon);
    }

    void ShowModel(string slotName, string preset, string name, string skin, string logPrefix)
    {
        if (Slot(slotName) is not { } slot || ResourceManagerAssetBundle.LoadObjectFromBundle<GameObject>(name) is not { } template)
            return;
        var model = Instantiate(template, slot);
        // An item without a skin wears the one named "_Original"; otherwise the name and skin are
        // joined again as they stood in the reward.
        WeaponInstantiate.SetSkinOnObject(model, skin.Length == 0 ? name + "_Original" : name + "_" + skin);
        model.transform.localPosition = Vector3.Zero;
        // Takes the slot's world rotation, which InstantiateCard has just reset, in place of the
        // template's own.
        model.transform.rotation = slot.rotation;
        ViewControl3d.PutOnLayer(model, slot.gameObject.layer);
        model.SetActive(true);
        Shown(model, preset, logPrefix + name);
    }

    void Shown(GameObject model, string preset, string pressed)
    {
        if (ResourceManagerUI.Instance is { } ui && ui.Exists() && ui.previrewObjectSetup.Exists())
        {
            // The setup is activated before its camera is borrowed; PresetsOff undoes both.
            ui.previrewObjectSetup.ActivateSetup(preset);
            RouteCamera(ui.previrewObjectSetup.CameraComponent);
        }
        _currentItem = model;
        if (ViewControl.Control is { CurrentScreenName: { Length: > 0 } screen })
            AnalyticsHelper.LogPressedButton(pressed, screen);
    }

    Transform? Slot(string name) => _3dObjectsPreviewSlot.FirstOrDefault(s => s.Exists() && s.gameObject.name == name);

    Color? OverlayColour(CardRarity rarity) => rarity switch
    {
        CardRarity.Common => Common,
        CardRarity.Rare => Rare,
        CardRarity.Epic => Epic,
        CardRarity.Legendary => Legendary,
        _ => null,
    };

    void SetStatistics(UIDailyDealItem item)
    {
        // Both groups are hidden first, so a mask or a skin, which has no statistics here, shows
        // neither.
        SetGroup(WeaponStats, false);
        SetGroup(ArmorStats, false);
        var name = (item.Reward ?? string.Empty).Split('_')[0];
        if (item.CardType is CardType.Primary or CardType.Secondary)
        {
            var w = DataUI.GetUIDefaultWeaponParameters(name);
            foreach (var (label, value) in new[] { (Damage, w.DamageTotal), (RateOfFire, w.RateOfFireTotal), (Magazine, w.MagazineTotal),
                         (TotalAmmo, w.TotalAmmoTotal), (ReloadSpeed, w.ReloadSpeedTotal), (Accuracy, w.AccuracyTotal), (Stability, w.StabilityTotal) })
                WidgetFill.Set(label, value.ToString(CultureInfo.InvariantCulture));
            WidgetFill.Set(Zoom, w.ZoomTotal == 0 ? NoValue : w.ZoomTotal.ToString(CultureInfo.InvariantCulture));
            SetGroup(WeaponStats, true);
        }
        else if (item.CardType == CardType.Armor)
        {
            var a = DataUI.GetUIDefaultArmorParameters(name);
            WidgetFill.Set(Armor, a.Strenght.ToString(CultureInfo.InvariantCulture));
            WidgetFill.Set(Protection, a.Protection.ToString(CultureInfo.InvariantCulture));
            WidgetFill.Set(MovementSpeed, a.Speed.ToString(CultureInfo.InvariantCulture));
            WidgetFill.Set(Bonuses, string.Join(", ", a.WeaponClasses.Select(c => LocalizationController.GetSingleText("Gun_Type_" + c.ClassType))));
            // Armour bonuses are percentages: 5 reads "+ 5%" and 0 reads "--".
            foreach (var (label, value) in new[] { (ArmorTotalAmmo, a.TotalAmmoTotal), (ArmorReloadSpeed, a.ReloadSpeedTotal),
                         (ArmorAccuracy, a.AccuracyTotal), (ArmorStability, a.StabilityTotal) })
                WidgetFill.Set(label, value == 0 ? NoValue : "+ " + value.ToString(CultureInfo.InvariantCulture) + "%");
            SetGroup(ArmorStats, true);
        }
    }

    /// <summary>
    /// Cuts at the first underscore only: "A_B_C" gives "A" and "B_C", while "A" gives "A" and an
    /// empty skin.
    /// </summary>
    static (string Name, string Skin) SplitReward(string reward)
    {
        var cut = reward.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? (reward, string.Empty) : (reward[..cut], reward[(cut + 1)..]);
    }

    void RouteCamera(Camera? camera)
    {
        // A camera already borrowed is not taken again, as that would save the popup's own
        // settings over the camera's.
        if (!camera.Exists() || !ModelView.Exists() || _routed.Exists())
            return;
        // Made once, at the frame's size on first use, and reused for later items.
        _view ??= new RenderTexture((int)ModelView.rectTransform.rect.width, (int)ModelView.rectTransform.rect.height);
        (_routed, _clearFlags, _background) = (camera, camera.clearFlags, camera.backgroundColor);
        camera.targetTexture = _view;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = ModelBackground;
        ModelView.texture = _view;
        ModelView.color = Color.white;
    }

    void PresetsOff()
    {
        if (_routed.Exists())
        {
            // Without a target texture the camera draws to the screen again.
            _routed.targetTexture = null;
            (_routed.clearFlags, _routed.backgroundColor) = (_clearFlags, _background);
        }
        _routed = null;
        // Transparent, so the last picture does not linger in the frame; RouteCamera makes it
        // opaque again.
        if (ModelView.Exists())
            ModelView.color = Color.white with { a = 0f };
        if (ResourceManagerUI.Instance is { } ui && ui.Exists() && ui.previrewObjectSetup.Exists())
            ui.previrewObjectSetup.DectivateSetup();
    }

    static void SetGroup(CanvasGroup? group, bool shown)
    {
        if (group.Exists())
            group.alpha = shown ? 1f : 0f;
    }
}
