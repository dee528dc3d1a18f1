using System.Globalization;
using Engine.UI;

/// <summary>
/// The card view of reward tiles and reveals: the card's picture, name and level, its progress bar, the count on
/// its lid and a type line, on a back of its rarity's colour.
/// </summary>
public class CardPopUpButton : Behaviour
{
    const float TypeTextScale = 1.2f;
    const float TypeTextDrop = 8f;
    const float CountScale = 1.2f;

    public ImageLoader? CardImage;
    public Text? NameText;
    public Text? LevelText;
    public GameObject? CardBar;
    public GameObject? CardDetails;
    public GameObject? CardSkin;
    public GameObject? Effects;
    public Text? LidCountText;
    public Text? ItemTypeText;
    public Image? BackImage;

    [NonSerialized] CardInCrate? _card;

    public CardInCrate? Card => _card;

    /// <summary>Drops the reveal's glow, for views that show the card at once.</summary>
    public void SkipEffects() => WidgetFill.Show(Effects, false);

    public void SwitchCardNew(CardInCrate card)
    {
        _card = card;
        if (CardImage.Exists())
        {
            CardImage!.ImageNameNew = card.Name ?? string.Empty;
            CardImage.ForceReset();
        }
        SetCardName();
        WidgetFill.Set(LevelText, card.CurrentLevelOfItem.ToString(CultureInfo.CurrentCulture));
    }

    public void SetCardName() => WidgetFill.Set(NameText, _card?.Name ?? string.Empty);

    public void TurnOffCardBar() => WidgetFill.Show(CardBar, false);

    /// <summary>Hides the name and level.</summary>
    public void TurnOffCardDetails() => WidgetFill.Show(CardDetails, false);

    public void TurnOffCardSkin() => WidgetFill.Show(CardSkin, false);

    public void SetNumberOfCardsLid(int count) => WidgetFill.Set(LidCountText, "x" + string.Format(CultureInfo.CurrentCulture, "{0:n0}", count));

    /// <summary>The back takes the card's rarity colour.</summary>
    public void SetBackColor()
    {
        if (BackImage.Exists() && _card is { } card && ResourceManagerUI.Instance?.RarityColors.TryGetValue(card.CardType, out var color) == true)
            BackImage!.color = color;
    }

    public void SetItemTypeText(string text)
    {
        if (!ItemTypeText.Exists())
            return;
        ItemTypeText!.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
        ItemTypeText.text = text;
    }

    public void IncreaseItemTypeText()
    {
        if (!ItemTypeText.Exists())
            return;
        ItemTypeText!.transform.localScale *= TypeTextScale;
        ItemTypeText.transform.localPosition -= new Vector3(0f, TypeTextDrop, 0f);
    }

    public void IncreaseItemCount()
    {
        if (LidCountText.Exists())
            LidCountText!.transform.localScale *= CountScale;
    }
}
