/*
 * Shows an item's card while its level is being paid with cards. SetParameters fills in the name,
 * the level, the tint and a full count such as "20/20", and schedules SetCardsForNextLevel.
 * StartCount then lets Update drain the number frame by frame, until the scheduled call writes
 * "0/" and the next level's need and stops the drain. StartCount has to come after SetParameters,
 * because the drain works on the count stored there.
 */
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>The levelled item's card on the upgrade screen: its cards count down as the level takes them.</summary>
public class CardUpgradeButton : Behaviour
{
    const float CountRate = 1.7f;
    const float FadeRate = 20f;
    const float NextLevelDelay = 0.95f;

    public Text? NumberOfCards;
    public Text? CardName;
    public Text? CardLevel;
    public Image? UpgradeBar;
    public Image? CardBar;
    public List<Image> ImagesToChangeColorLight = [];
    public ImageLoader? ImageLoader;

    [NonSerialized] readonly List<float> _startAlpha = [];
    [NonSerialized] bool _startCount;
    [NonSerialized] float _numberOfCardsForAnimation;
    [NonSerialized] float _numberOfCards;
    [NonSerialized] int _cardsForNextLevel;

    public void SetParameters(string cardName, int cardLevel, int cardsForLevel, int cardsForNextLevel, CardRarity rarity, ItemType itemType)
    {
        _cardsForNextLevel = cardsForNextLevel;
        // Scheduled from here, not from StartCount, so the delay also covers whatever time passes
        // before the drain begins.
        Invoker.InvokeDelayed(SetCardsForNextLevel, NextLevelDelay);
        if (CardLevel.Exists())
        {
            CardLevel.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
            CardLevel.text = LocalizationController.GetSingleText((itemType == ItemType.Armor ? "Armor_Level_X" : "Weapon_Level_X") + "_RANK")
                .Replace("#NUMBER%", cardLevel.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        WidgetFill.Set(CardName, cardName);
        _numberOfCardsForAnimation = _numberOfCards = cardsForLevel;
        WidgetFill.Set(NumberOfCards, Count((int)_numberOfCards, (int)_numberOfCards));
        // The alphas are read before the tint overwrites them. A missing image is entered as 1, so
        // index i means the same image in both lists.
        _startAlpha.Clear();
        _startAlpha.AddRange(ImagesToChangeColorLight.Select(i => i.Exists() ? i.color.a : 1f));
        if (ResourceManagerUI.Instance is { } ui && ui.Exists())
        {
            var colour = ui.RarityColors.GetValueOrDefault(rarity, Color.white);
            // The rarity colour replaces the image's own, but its transparency is kept by
            // multiplying: a rarity alpha of 1 on an image at 0.4 gives 0.4.
            for (var i = 0; i < ImagesToChangeColorLight.Count; i++)
                if (ImagesToChangeColorLight[i].Exists())
                    ImagesToChangeColorLight[i].color = colour with { a = colour.a * _startAlpha[i] };
            // Only the first image in the list is dimmed further by rarity, so the order of the
            // list matters.
            if (ImagesToChangeColorLight.FirstOrDefault() is { } dots && dots.Exists())
                dots.color = dots.color with { a = dots.color.a * ui.RarityDotsAlpha.GetValueOrDefault(rarity, 1f) };
        }
        // Relies on the order of ItemType: values after Secondary load armour art, the others
        // weapon art.
        ImageLoader?.ShowImage(itemType > ItemType.Secondary ? ResourceManagerUI.GetArmorPath(cardName) : ResourceManagerUI.GetWeaponPath(cardName));
    }

    public void StartCount() => _startCount = true;

    public void SetCardsForNextLevel()
    {
        WidgetFill.Set(NumberOfCards, "0/" + _cardsForNextLevel.ToString(CultureInfo.InvariantCulture));
        _startCount = false;
    }

    protected override void Update()
    {
        if (!_startCount)
            return;
        // Each frame removes a share of what is left, so the count falls fast and then slows. From
        // 20 cards, a frame of 0.1 s takes 17% and leaves 16.6, which is shown cut down as
        // "16/20". The clamp stops a long frame from going below zero.
        _numberOfCardsForAnimation -= _numberOfCardsForAnimation * Math.Clamp(CountRate * Time.deltaTime, 0f, 1f);
        WidgetFill.Set(NumberOfCards, Count((int)_numberOfCardsForAnimation, (int)_numberOfCards));
        var fill = _numberOfCardsForAnimation > 0f ? Math.Clamp(_numberOfCards / _numberOfCardsForAnimation, 0f, 1f) : 0f;
        if (UpgradeBar.Exists())
        {
            UpgradeBar.fillAmount = fill;
            // At a frame of 0.05 s or longer the share reaches 1 and the bar turns fully
            // transparent in one step.
            UpgradeBar.color = Color.Lerp(UpgradeBar.color, new Color(1f, 1f, 1f, 0f), Math.Clamp(FadeRate * Time.deltaTime, 0f, 1f));
        }
        if (CardBar.Exists())
            CardBar.fillAmount = fill;
    }

    static string Count(int shown, int of) => shown.ToString(CultureInfo.InvariantCulture) + "/" + of.ToString(CultureInfo.InvariantCulture);
}
