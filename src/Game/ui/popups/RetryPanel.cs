/*
 * Fills the texts of a popup: both of its lifecycle hooks rewrite the account and build lines
 * through SetData, while the header and description change only when SetTitle is called.
 */
using Engine.UI;

/// <summary>The user-information lines and the header and description of a registry popup that offers a retry.</summary>
public class RetryPanel : Behaviour
{
    public Text? PlayerName;
    public Text? PlayerId;
    public Text? Version;
    public Text? ClientVersion;
    public Text? EnviromentVersion;
    public Text? FacebookText;
    public Text? TestFlightText;
    public Text? PopUpHeader;
    public Text? PopUPDesc;

    public void SetData() =>
        UserInformationLines.Write(PlayerName, PlayerId, Version, ClientVersion, EnviromentVersion, FacebookText, TestFlightText, Data.IsBetaBuild());

    public void SetTitle(string title, string description)
    {
        // Each text is checked on its own, so a layout that lacks one still gets the other.
        if (PopUpHeader.Exists())
            PopUpHeader.text = title;
        if (PopUPDesc.Exists())
            PopUPDesc.text = description;
    }

    public void OnCustomEnable() => SetData();

    public void OnRefresh() => SetData();
}
