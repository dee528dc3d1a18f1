/*
 * Fills a tile from an offer and reports the clicks on it. SetRewardData stores the offer and
 * passes its first item to SetUpItem, which changes the background, empties the layout and
 * instantiates one template for SetUpCard or SetUpOther to fill. SetRewardState separately sets
 * the overlays and the interactable flag, which RewardClick reads to choose the event to raise.
 * The two calls may come in either order, but a click before SetRewardData reports a null offer.
 */
using System.Globalization;
using Engine.Animation;
using Engine.UI;
using static Enumerations;

/// <summary>
/// One reward as a tile (a card, a crate, cash or diamonds) on a background of its kind and rarity, with a locked,
/// collectable or collected look that decides what a click reports.
/// </summary>
public class RewardView : Behaviour
{
    const float PassScale = 0.55f;
    const float RegularScale = 0.5f;
    const float CardScale = 0.45f;
    const float AmountTextScale = 1.5f;
    const float AmountTextDrop = 20f;
    const float SkinCrateOffset = 20f;
    const float CrateOffset = 12f;
    const float LayoutOpacity = 0.5f;
    const float DisabledOpacity = 0.65f;

    public event Action<UISpecialOffer?>? OnRewardClick;
    public event Action<LoginRewardStatus>? OnDisabledRewardClick;

    public CanvasGroup? _canvasGroup;
    public RectTransform? _rewardLayout;
    public Button? _button;
    public GameObject? _collected;
    public GameObject? _locked;
    public GameObject? _canCollectOutline;
    public GameObject? _rewardDiamondsItem;
    public GameObject? _rewardCashItem;
    public GameObject? _rewardCrateItem;
    public GameObject? _rewardCard;
    public GameObject? _newContent;
    public ImageLoader? _backgroundImageLoader;
    public Text? _titleText;

    UISpecialOffer? _rewardData;
    /// <summary>
    /// Starts true, so until a state is set a click raises OnRewardClick.
    /// </summary>
    bool _isInteractable = true;
    LoginRewardStatus _rewardState;

    public UISpecialOffer? RewardData => _rewardData;

    protected override void Awake()
    {
        if (_button.Exists())
            _button.onClick.AddListener(RewardClick);
    }

    public void SetRewardData(UISpecialOffer? reward, string title)
    {
        // Stored even when null, so an empty slot also replaces the earlier offer and GetPoints
        // answers 0 for it.
        _rewardData = reward;
        WidgetFill.Set(_titleText, title);
        // The title's parent is switched rather than the text alone, so whatever else it holds
        // disappears with an empty title.
        if (_titleText.Exists() && _titleText.transform.parent.Exists())
            _titleText.transform.parent.gameObject.SetActive(!string.IsNullOrEmpty(title));
        // An empty track shows as one null slot.
        if (reward?.OfferItems is not [{ } item, ..])
            return;
        if (_newContent.Exists())
            _newContent.SetActive(item.NewContent);
        SetUpItem(item);
    }

    /// <summary>
    /// Relies on _rewardData being set already, because the scale below is read from the offer and
    /// not from the item.
    /// </summary>
    void SetUpItem(UISpecialOfferItem item)
    {
        if (_backgroundImageLoader.Exists())
        {
            _backgroundImageLoader.ImageNameNew = Background(item);
            _backgroundImageLoader.ForceReset();
        }
        var ui = ResourceManagerUI.Instance;
        // Template and tint are chosen together. Without a ResourceManagerUI instance the tint
        // falls back to black, and an unlisted reward type borrows the crate template.
        var (template, color) = item.RewardType switch
        {
            RewardType.Card => (_rewardCard, ui?.RarityColors.GetValueOrDefault(item.Rarity) ?? Color.black),
            RewardType.Crate => (_rewardCrateItem, ui?.CommonColor ?? Color.black),
            RewardType.Diamonds => (_rewardDiamondsItem, ui?.DiamondsColor ?? Color.black),
            RewardType.Cash => (_rewardCashItem, ui?.CashColor ?? Color.black),
            _ => (_rewardCrateItem, Color.black),
        };
        if (!_rewardLayout.Exists())
            return;
        // DestroyImmediate removes a child at once and shifts the later indices, so the loop runs
        // backwards. Going forwards would skip every second child.
        for (var i = _rewardLayout.childCount - 1; i >= 0; i--)
            DestroyImmediate(_rewardLayout.GetChild(i).gameObject);
        if (_rewardLayout.GetComponent<Image>() is { } layoutImage && layoutImage.Exists())
            layoutImage.color = color with { a = LayoutOpacity };
        if (!template.Exists())
            return;
        var copy = Instantiate(template, _rewardLayout);
        copy.SetActive(true);
        // Season rewards other than Regular are drawn at 0.55 and Regular ones at 0.5; SetUpCard
        // shrinks a card further.
        var scale = _rewardData!.SeasonRewardType != SeasonReward.Regular ? PassScale : RegularScale;
        copy.transform.localPosition = Vector3.Zero;
        copy.transform.localScale = new Vector3(scale);
        if (item.RewardType == RewardType.Card)
            SetUpCard(copy, item, scale);
        else
            SetUpOther(copy, item);
    }

    /// <summary>
    /// A card's background follows its rarity, a crate's follows the crate name in Icon, ignoring
    /// case. The first matching arm wins, so the two guarded crate arms stand before the plain one
    /// that takes the remaining crates.
    /// </summary>
    static string Background(UISpecialOfferItem item) => item.RewardType switch
    {
        RewardType.Card => item.Rarity switch
        {
            CardRarity.Common => "Sp_Common_Card_BG",
            CardRarity.Rare => "Sp_Rare_Card_BG",
            CardRarity.Epic => "Sp_Epic_Card_BG",
            CardRarity.Legendary => "Sp_Legendary_Card_BG",
            _ => string.Empty,
        },
        RewardType.Crate when string.Equals(item.Icon, nameof(CrateType.SuperMagical), StringComparison.OrdinalIgnoreCase) => "Sp_Legendary_Crate_BG",
        RewardType.Crate when string.Equals(item.Icon, nameof(CrateType.Magical), StringComparison.OrdinalIgnoreCase) => "Sp_Epic_Crate_BG",
        RewardType.Crate => "Sp_Standard_Heavy_Skin_Crates_BG",
        RewardType.Diamonds => "Sp_Diamonds_BG",
        RewardType.Cash => "Sp_Cash_BG",
        _ => string.Empty,
    };

    /// <summary>
    /// RewardTileFill sets the picture and, for a crate, the name and tier; this adds the crate's
    /// offset or the amount's text and size.
    /// </summary>
    static void SetUpOther(GameObject copy, UISpecialOfferItem item)
    {
        var (texts, crate) = RewardTileFill.PictureAndCrateName(copy, item);
        if (texts.Length == 0)
            return;
        if (item.RewardType == RewardType.Crate)
        {
            var place = copy.GetComponent<CrateReward>();
            if (place.Exists())
                place.SetUpPosition(crate is CrateType.MaskAndSkin or CrateType.WeaponSkin ? SkinCrateOffset : CrateOffset);
        }
        else
        {
            texts[0].text = "x" + string.Format(CultureInfo.CurrentCulture, "{0:n0}", item.Quantity);
            // Scale and position change relative to the template's own values, which works because
            // each fill gets a fresh copy; repeating it on one copy would add up.
            texts[0].transform.localScale *= AmountTextScale;
            texts[0].transform.localPosition -= new Vector3(0f, AmountTextDrop, 0f);
        }
        // The preferred width depends on the text, so this comes after the caption is set, for
        // crates and amounts alike.
        if (texts[0].GetComponent<RectTransform>() is { } rect && rect.Exists())
            rect.sizeDelta = rect.sizeDelta with { X = texts[0].preferredWidth };
    }

    // The card is shown as the shop's card view draws it, turned or face up with its type line.
    static void SetUpCard(GameObject copy, UISpecialOfferItem item, float scale)
    {
        // Replaces the scale SetUpItem gave the copy: 0.45 * 0.55 = 0.2475 for a season card, 0.45
        // * 0.5 = 0.225 for a Regular one.
        copy.transform.localScale = new Vector3(CardScale * scale);
        var (itemType, label) = CardTypeLine(item.CardType);
        var card = new CardInCrate
        {
            CardType = item.Rarity,
            CurrentLevelOfItem = item.Level,
            Name = item.Icon,
            NumberOfCards = item.Quantity,
            NumberOfCardsForNextLevel = item.NumberOfCardsForUpgrade,
            NumberOfCardsPlayerHave = item.CurrentNumberOfCards,
            New = false,
            ItemType = itemType,
        };
        // The card view is sought in inactive children too, but the animator only on the copy
        // itself; either may be missing, so each is tested before use.
        var view = copy.GetComponentInChildren<CardPopUpButton>(true);
        var animator = copy.GetComponent<Animator>();
        if (view.Exists())
        {
            view.SkipEffects();
            view.SwitchCardNew(card);
            view.TurnOffCardBar();
            view.TurnOffCardDetails();
            view.TurnOffCardSkin();
            view.SetNumberOfCardsLid(item.Quantity);
        }
        // An item with ShowToPlayer set plays the flip and gets the larger count, then returns
        // before the back colour and type caption, which belong to the other look.
        if (item.ShowToPlayer)
        {
            if (animator.Exists())
                animator.Play("FlipCard", 0, 0f);
            if (view.Exists())
                view.IncreaseItemCount();
            return;
        }
        // Normalised time 0 plays the animation from its beginning, whereas RewardTileFill passes
        // 1 to show the end pose at once.
        if (animator.Exists())
            animator.Play("ShowCard", 0, 0f);
        if (!view.Exists())
            return;
        view.SetBackColor();
        view.SetItemTypeText(LocalizationController.GetSingleText(label));
        view.IncreaseItemTypeText();
    }

    /// <summary>The item type and caption key a reward card of this card type shows.</summary>
    public static (ItemType Type, string Label) CardTypeLine(CardType type) => type switch
    {
        CardType.Secondary => (ItemType.Secondary, "Menu_Weapon_Secondary"),
        CardType.Armor => (ItemType.Armor, "Collectable_Type_Armors"),
        CardType.Mask => (ItemType.Mask, "Collectable_Type_Mask"),
        CardType.WeaponSkin => (ItemType.WeaponSkin, "Collectable_Type_WeaponSkin"),
        CardType.ArmorSkin => (ItemType.ArmorSkin, "Collectable_Type_ArmorSkin"),
        CardType.MaskSkin => (ItemType.MaskSkin, "Collectable_Type_MaskSkin"),
        _ => (ItemType.Primary, "Menu_Weapon_Primary"),
    };

    /// <summary>
    /// The status is kept for RewardClick to report. Any status other than Locked and Unlocked
    /// takes the collected look, so a newly added one would too.
    /// </summary>
    public void SetRewardState(LoginRewardStatus state)
    {
        _rewardState = state;
        switch (state)
        {
            case LoginRewardStatus.Locked:
                SetViewParameters(true, false, false, false);
                break;
            case LoginRewardStatus.Unlocked:
                SetViewParameters(false, true, false, true);
                break;
            default:
                SetViewParameters(false, false, true, false);
                break;
        }
    }

    /// <summary>
    /// Can be called directly to set a look by hand; _rewardState then keeps its last value, and
    /// that is what a disabled click reports.
    /// </summary>
    public void SetViewParameters(bool isLocked, bool canCollect, bool isCollected, bool isInteractable)
    {
        WidgetFill.Show(_locked, isLocked);
        WidgetFill.Show(_canCollectOutline, canCollect);
        WidgetFill.Show(_collected, isCollected);
        _isInteractable = isInteractable;
        // Dimming follows the interactable flag alone, so locked and collected tiles are equally
        // faded.
        if (_canvasGroup.Exists())
            _canvasGroup.alpha = isInteractable ? 1f : DisabledOpacity;
    }

    public int GetPoints() => _rewardData?.ClanRewardReputation ?? 0;

    void RewardClick()
    {
        // The button itself is not disabled for a locked or collected tile, so listeners still
        // hear the click and learn the status behind it.
        if (_isInteractable)
            OnRewardClick?.Invoke(_rewardData);
        else
            OnDisabledRewardClick?.Invoke(_rewardState);
    }
}
