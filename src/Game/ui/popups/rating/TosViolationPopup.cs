using Assets.DataModels;
using Engine.UI;

/// <summary>The ban notice: why the account is banned, with the support article on bans and the terms of service.</summary>
public class TosViolationPopup : Behaviour
{
    public Text? _reasonText;
    BanEntry? _banData;

    public void Init(BanEntry? banData)
    {
        _banData = banData;
        if (banData == null)
            Debug.LogError("The ban notice has no ban entry for the verdict; it shows the notice without a terms code.");
        if (_reasonText != null)
            _reasonText.text = LocalizationController.GetSingleText("Ban_Message") + ": " + banData?.TosCode;
    }

    public void ContactSupport() => HelpshiftControl.ShowBanFAQ(_banData?.BanReason.ToString() ?? string.Empty);

    public void GoToTos() => MenuWebPages.Open(MenuWebPages.Current.TermsOfServiceUrl);
}
