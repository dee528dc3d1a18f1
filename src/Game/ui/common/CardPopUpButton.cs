using Engine.Toolkit.AudioItems;
using System.Globalization;
using Engine.Animation;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The face of one reward card (an item of a rarity, cash, diamonds or season tokens): a lid of the plain colour, and
/// a front tinted by kind whose count runs up once the card is turned: cards towards the next level, cash and
/// diamonds towards the wallet's balance, tokens towards the next season tier.
/// </summary>
public partial class CardPopUpButton : Behaviour
{
    const float TypeTextScale = 1.2f;
    const float TypeTextDrop = 8f;
    const float CountScale = 1.2f;
    const float FrontDelay = 0.4f;
    const float CounterPop = 1.2f;
    const float BarFollowRate = 5f;
    const float ScaleBackRate = 4f;
    const float WhiteningRate = 6f;
    const float WhiteFrom = 0.98f;
    const float TickShare = 0.05f;
    const float CountSoundCooldown = 0.216f;

    const string DiamondsBack = "Ui/Icons/Diamonds";
    const string LootBack = "Ui/Icons/Loot";

    public enum RewardType { Cash = 0, Diamonds = 1, Card = 2, Tokens = 3 }

    // Shared by every card of the reveal, so a row counting up ticks once at a time; the reward screen runs it down.
    public static float CardCountSound;

    public ImageLoader? CardImage;
    public RectTransform? ImageLoaderTransform;
    public ImageLoader? CashIcon;
    public ImageLoader? DiamondsIcon;
    public Text? NameText;
    public Text? LevelText;
    public GameObject? CardBar;
    public GameObject? CardDetails;
    public GameObject? CardSkin;
    public GameObject? Effects;
    public Text? LidCountText;
    public Text? ItemTypeText;
    public Text? Itemrarity;
    public Text? Skin;
    public Text? NewText;
    public GameObject? NewLabel;
    public Animator? NewAnimator;
    public Image? BackImage;
    /// <summary>The pictogram on the card's back, which tells diamonds from the rest before the card turns.</summary>
    public Image? BackMark;
    public Text? NumberOfCards;
    public Text? NumberOfCardsInCrate;
    public Text? NumberOfCardsInCrateAnimation;
    public RectTransform? BarRectTransform;
    public Image? BarImage;
    public Image? BarImageUpgrade;
    /// <summary>Clips <see cref="NumberOfCards"/> to the bar's part the fill has not reached.</summary>
    public RectTransform? TrackMask;
    /// <summary>Clips <see cref="NumberOfCardsOnFill"/> to the bar's filled part.</summary>
    public RectTransform? FillMask;
    /// <summary>The counter again in a dark colour, shown over the fill only, so the count reads on both sides of the fill's edge.</summary>
    public Text? NumberOfCardsOnFill;
    public GameObject? Tokens;
    public GameObject? Cash;
    public GameObject? Diamonds;
    public GameObject? Item;
    public List<Image> ImagesToChangeColorLight = [];

    [NonSerialized] CardInCrate? _card;
    [NonSerialized] RewardType _dataToShow;
    [NonSerialized] List<float> _startAlpha = [];
    [NonSerialized] int _currentReward;
    [NonSerialized] int _finalReward;
    [NonSerialized] int _maxReward;
    [NonSerialized] int _prevReward;
    [NonSerialized] int _numberOfCardsInCrate;
    [NonSerialized] float _rewardForAnimation;
    [NonSerialized] float _animationDelay = float.PositiveInfinity;
    [NonSerialized] float _animationSpeed;
    [NonSerialized] bool _turnOffBar;
    [NonSerialized] bool _turnOffLevel;
    [NonSerialized] bool _turnOffSkin;
    [NonSerialized] bool _turnOffUpdate;
    [NonSerialized] bool _updateOnce;
    [NonSerialized] bool _increaseAmountSize;

    public GameObject? TurnCardParticlesCommon;
    public GameObject? TurnCardParticlesRare;
    public GameObject? TurnCardParticlesEpic;
    public GameObject? TurnCardParticlesLegendary;
    public GameObject? TurnCardParticlesCash;
    public GameObject? TurnCardParticlesDiamonds;
    [NonSerialized] bool _dontShowBackground;

    static CardPopUpButton() => Runtime.ResetCallbacks += () => CardCountSound = 0f;

    public CardInCrate? Card => _card;

    public RewardType Kind => _dataToShow;

    /// <summary>The count the front shows now.</summary>
    public int CurrentReward => _currentReward;

    protected override void Awake() => _startAlpha = [.. ImagesToChangeColorLight.Select(i => i.Exists() ? i.color.a : 1f)];

    public void SwitchCardNew(CardInCrate card)
    {
        _card = card;
        _dataToShow = card.ItemType switch
        {
            ItemType.Token => RewardType.Tokens,
            ItemType.Diamonds => RewardType.Diamonds,
            ItemType.Cash => RewardType.Cash,
            _ => RewardType.Card,
        };
        if (CardImage.Exists())
        {
            CardImage.ImageNameNew = card.Name ?? string.Empty;
            CardImage.ForceReset();
        }
        WidgetFill.Set(NameText, card.Name ?? string.Empty);
        WidgetFill.Set(LevelText, card.CurrentLevelOfItem.ToString(CultureInfo.CurrentCulture));
        if (BackImage.Exists() && ResourceManagerUI.Instance is { } ui)
            BackImage.color = ui.BackColor with { a = BackImage.color.a };
        if (BackMark.Exists())
            BackMark.sprite = Resources.Load<Sprite>(_dataToShow == RewardType.Diamonds ? DiamondsBack : LootBack);
    }

    /// <summary>The type caption on the front's skin label.</summary>
    public void SetCardName()
    {
        if (!Skin.Exists() || _card is not { } card)
            return;
        Skin.enabled = true;
        Skin.isRightToLeftText = IsRightToLeft;
        var key = card.ItemType switch
        {
            ItemType.Primary or ItemType.Secondary => "Card_Type_Weapon",
            ItemType.Armor => "Menu_Footer_Armor",
            ItemType.Mask => "Menu_Footer_Mask",
            ItemType.WeaponSkin => "WEAPON SKIN",
            ItemType.MaskSkin => "Mask_Skin",
            ItemType.ArmorSkin => "Card_Type_Armor_Skin",
            _ => null,
        };
        if (key is not null)
            Skin.text = LocalizationController.GetSingleText(key);
    }

    public void TurnOffCardBar()
    {
        _turnOffBar = true;
        WidgetFill.Show(CardBar, false);
    }

    /// <summary>Hides the name and level.</summary>
    public void TurnOffCardDetails()
    {
        _turnOffLevel = true;
        WidgetFill.Show(CardDetails, false);
        if (NameText.Exists())
            NameText.gameObject.SetActive(false);
    }

    public void TurnOffCardSkin()
    {
        _turnOffSkin = true;
        WidgetFill.Show(CardSkin, false);
    }

    /// <summary>Counts one step after the delay and then stays.</summary>
    public void TurnOffUpdate() => _turnOffUpdate = true;

    public void SetNumberOfCardsLid(int count)
    {
        if (LidCountText.Exists())
            LidCountText.enabled = true;
        WidgetFill.Set(LidCountText, "x" + Separated(count));
    }

    /// <summary>The lid takes the card's rarity colour and the loop of its kind plays behind it.</summary>
    public void SetBackColor()
    {
        if (BackImage.Exists() && _card is { } card && _dataToShow == RewardType.Card
            && ResourceManagerUI.Instance?.RarityColors.TryGetValue(card.CardType, out var color) == true)
            BackImage.color = color with { a = BackImage.color.a };
        InstantiateLoopBackgroundPerRarity();
        _dontShowBackground = true;
    }

    public void SetItemTypeText(string text) => SetLabel(ItemTypeText, text);

    public void SetItemRarityText(string text) => SetLabel(Itemrarity, text);

    static void SetLabel(Text? label, string text)
    {
        if (!label.Exists())
            return;
        label.enabled = true;
        label.gameObject.SetActive(true);
        label.isRightToLeftText = IsRightToLeft;
        label.text = text;
    }

    public void IncreaseItemTypeText()
    {
        if (!ItemTypeText.Exists())
            return;
        ItemTypeText.transform.localScale *= TypeTextScale;
        ItemTypeText.transform.localPosition -= new Vector3(0f, TypeTextDrop, 0f);
    }

    public void IncreaseItemCount()
    {
        _increaseAmountSize = true;
        if (LidCountText.Exists())
            LidCountText.transform.localScale *= CountScale;
    }

    /// <summary>The appear sound of the card's kind and rarity.</summary>
    public void PlayShowCardSound() => AudioController.PlaySound(_dataToShow switch
    {
        RewardType.Cash or RewardType.Tokens => "CardAppear(Money)",
        RewardType.Diamonds => "CardAppear(Diamonds)",
        _ => "CardAppear(" + Rarity + ")",
    });

    /// <summary>Shows the "new" label of a card the player did not own.</summary>
    public void ShowNew()
    {
        if (_card is not { New: true })
            return;
        WidgetFill.Show(NewLabel, true);
        if (NewAnimator.Exists())
            NewAnimator.Play("NewLabelOnCard", 0, 0f);
    }

    public void SpeedUp() => SetAnimationSpeed(3f);

    public void SpeedDown() => SetAnimationSpeed(1f);

    void SetAnimationSpeed(float speed)
    {
        var animator = GetComponent<Animator>();
        if (animator.Exists())
            animator.speed = speed;
    }

    /// <summary>How far the card's drop from the crate has played; 0 in any other state.</summary>
    public float GetTime()
    {
        var animator = GetComponent<Animator>();
        if (!animator.Exists())
            return 0f;
        var state = animator.GetCurrentAnimatorStateInfo(0);
        return state.IsName("ShowCardFromCrate") ? state.normalizedTime : 0f;
    }

    public void SwitchCard(int first, int second)
    {
    }

    public void SetColorLight(Color color)
    {
        for (var i = 0; i < ImagesToChangeColorLight.Count && i < _startAlpha.Count; i++)
            if (ImagesToChangeColorLight[i].Exists())
                ImagesToChangeColorLight[i].color = color with { a = color.a * _startAlpha[i] };
    }

    public void SetDotsAlpha(float alpha)
    {
        if (ImagesToChangeColorLight is [var dots, ..] && dots.Exists())
            dots.color = dots.color with { a = dots.color.a * alpha };
    }

    string Rarity => (_card?.CardType ?? CardRarity.Common) is CardRarity.None ? nameof(CardRarity.Common) : (_card?.CardType ?? CardRarity.Common).ToString();

    static bool IsRightToLeft => LocalizationController.Language == LanguageCodes.SA;

    static string Separated(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
