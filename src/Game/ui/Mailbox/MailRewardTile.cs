using Engine.UI;
using static Enumerations;

/// <summary>One reward of the mail window: a picture of cash, diamonds, a crate or the card's item, its amount and name.</summary>
public class MailRewardTile : Behaviour
{
    public CanvasGroup? _fader;
    public Image? _icon;
    public Image? _frame;
    public Text? _amountText;
    public Text? _nameText;

    /// <summary>Fills the tile from one mail entry; false, and the tile left hidden, for an entry that carries no reward to show.</summary>
    public bool SetUp(MailTemplate entry, ItemType cardItemType)
    {
        var ui = ResourceManagerUI.Instance;
        var (icon, name, color) = entry.type switch
        {
            MailTemplate.MailType.CASH => ("Ui/Icons/Cash", LocalizationController.GetSingleText("Mail_Cash"), ui?.CashColor),
            MailTemplate.MailType.DIAMONDS => ("Ui/Icons/Diamonds", LocalizationController.GetSingleText("Mail_Diamonds"), ui?.DiamondsColor),
            MailTemplate.MailType.CRATES => ("Ui/Icons/CrateSilver", Data.GetLocalizedCrateNameToUpper(entry.crateType), ui?.CommonColor),
            MailTemplate.MailType.CARDS => (CardIcon(cardItemType), entry.cardType.name ?? string.Empty, ui?.RarityColors.GetValueOrDefault(entry.cardType.rarity)),
            _ => (null, string.Empty, null),
        };
        if (icon is null)
            return false;
        if (_icon.Exists())
            _icon.sprite = Resources.Load<Sprite>(icon);
        if (_frame.Exists() && color is { } tint)
            _frame.color = tint;
        WidgetFill.Set(_amountText, entry.Amount.ToString("n0", System.Globalization.CultureInfo.CurrentCulture));
        WidgetFill.Set(_nameText, name);
        gameObject.SetActive(true);
        return true;
    }

    public float Opacity
    {
        set
        {
            if (_fader.Exists())
                _fader.alpha = value;
        }
    }

    static string CardIcon(ItemType kind) => kind switch
    {
        ItemType.Primary or ItemType.Secondary => "Ui/Icons/Fire",
        ItemType.Armor => "Ui/Icons/Protect",
        _ => "Ui/Icons/Target",
    };
}
