using Engine.UI;
using static Enumerations;

/// <summary>The popup "MailWindow": one mail's headline, text and up to three reward tiles, with the claim button.</summary>
public class MailWindowScript : PopupBase
{
    public const string PopupName = "MailWindow";
    const float ClaimedOpacity = 0.6f;
    // Below the menu header on a wide screen.
    const float TextHeight = 440f;

    public Text? MailHeadline;
    public Text? MailText;
    public RectTransform? MailTextRecttransform;
    public RectTransform? TextContainer;
    public Button? ClaimButton;
    public Button? BackButton;
    public MailRewardTile? Reward;
    public MailRewardTile? Reward2;
    public MailRewardTile? Reward3;
    public GameObject? AlreadyClaimed;

    bool _isInitialized;
    Action? _callback;

    MailRewardTile?[] Tiles => [Reward, Reward2, Reward3];

    public override void Init() => Bind();

    void Bind()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        ClaimButton?.onClick.AddListener(ClaimButtonPushed);
        BackButton?.onClick.AddListener(() => ViewControl.Control?.HideSpecificPopUp(PopupName));
    }

    /// <summary>Shows one mail.</summary>
    public void Setup(MailTemplate mail, Action? onClosed)
    {
        _callback = onClosed;
        Bind();
        ResetTiles();
        var message = mail.type == MailTemplate.MailType.MESSAGE;
        WidgetFill.Show(ClaimButton?.gameObject, !message && !mail.claimed);
        Layout(message);
        if (!message && mail.claimed)
            MarkClaimed();
        FillText(mail);
        if (Reward.Exists() && CardItemType(mail, fromCardType: false) is { } kind)
            Reward.SetUp(mail, kind);
    }

    /// <summary>Shows a mail with several rewards: the mail itself, then its further entries.</summary>
    public void Setup(List<MailTemplate> entries, Action? onClosed)
    {
        _callback = onClosed;
        Bind();
        ResetTiles();
        var first = entries[0];
        WidgetFill.Show(ClaimButton?.gameObject, !first.claimed);
        Layout(false);
        if (first.claimed)
            MarkClaimed();
        FillText(first);
        // Entries beyond the third have no tile.
        for (var i = 0; i < Math.Min(entries.Count, Tiles.Length); i++)
        {
            if (Tiles[i].Exists() && CardItemType(entries[i], fromCardType: true) is { } kind)
                Tiles[i]!.SetUp(entries[i], kind);
        }
    }

    public void ClaimButtonPushed()
    {
        MailboxManager.Instance.OnClaimButtonPushed();
        ViewControl.Control?.HideSpecificPopUp(PopupName);
    }

    public override void OnCustomDisable() => _callback?.Invoke();

    void ResetTiles()
    {
        foreach (var tile in Tiles)
        {
            if (!tile.Exists())
                continue;
            tile.Opacity = 1f;
            tile.gameObject.SetActive(false);
        }
        WidgetFill.Show(AlreadyClaimed, false);
    }

    void MarkClaimed()
    {
        foreach (var tile in Tiles)
        {
            if (tile.Exists())
                tile.Opacity = ClaimedOpacity;
        }
        WidgetFill.Show(AlreadyClaimed, true);
    }

    // A message takes the whole width; a reward mail leaves room for its tiles on the right.
    void Layout(bool message)
    {
        if (MailTextRecttransform.Exists())
        {
            MailTextRecttransform.sizeDelta = new Vector2(message ? 960f : 686f, TextHeight);
            MailTextRecttransform.anchoredPosition = new Vector2(message ? 0f : -137f, -16.5f);
        }
        if (TextContainer.Exists())
            TextContainer.sizeDelta = new Vector2(message ? 914f : 640f, MailTextRecttransform?.sizeDelta.Y ?? TextContainer.sizeDelta.Y);
    }

    void FillText(MailTemplate mail)
    {
        WidgetFill.Set(MailText, mail.text ?? string.Empty);
        WidgetFill.Set(MailHeadline, mail.headline ?? string.Empty);
    }

    /// <summary>
    /// The item kind a card entry's tile shows; any kind for the other rewards. None, with the error logged, for a card
    /// the configuration lacks: its tile stays hidden and the claim stays possible.
    /// </summary>
    static ItemType? CardItemType(MailTemplate entry, bool fromCardType)
    {
        if (entry.type != MailTemplate.MailType.CARDS)
            return ItemType.Cash;
        var card = Assets.DataModels.MetaData.AllCards?.Cards?.FirstOrDefault(c => c.Name == entry.cardType.name);
        if (card is null)
        {
            Debug.LogError("Mail card '" + entry.cardType.name + "' is missing from meta - hiding reward summary.");
            return null;
        }
        var name = fromCardType ? entry.cardType.type.ToString() : card.Type;
        return Enum.TryParse<ItemType>(name, out var kind) ? kind : ItemType.Cash;
    }
}
