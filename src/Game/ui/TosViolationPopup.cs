using Assets.DataModels;
using Engine.UI;

/// <summary>
/// The ban notice: the localised ban message and the terms-of-service code of the verdict, with the support article on
/// bans and the terms-of-service page.
/// </summary>
public class TosViolationPopup : Behaviour
{
    public Text? Message;

    BanEntry? _entry;

    public BanEntry? Entry => _entry;

    /// <summary>Shows the notice for <paramref name="entry"/>; without an entry for the verdict, the verdict's name stands in for the code.</summary>
    public void Init(BanEntry? entry, BanReason reason)
    {
        _entry = entry;
        if (Message != null)
            Message.text = LocalizationController.GetSingleText("Ban_Message") + ": " + (entry?.TosCode ?? reason.ToString());
    }

    public void ContactSupport() => HelpshiftControl.ShowBanFAQ(_entry?.BanReason.ToString() ?? string.Empty);

    /// <summary>The mail to support about the ban, through the loading scene's mail component.</summary>
    public void EmailSupport() => FindObjectOfType<SendMail>()?.ContactSupportBreachOfToS(_entry);

    public void GoToTos() => MenuWebPages.Open(MenuWebPages.Current.TermsOfServiceUrl);
}
