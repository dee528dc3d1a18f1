using Engine.UI;

/// <summary>A row of the location picker: a tap puts its country on the form.</summary>
public class CountryButton : Behaviour
{
    public Text? CountryName;

    public void SetButton(string countryName) => WidgetFill.Set(CountryName, countryName);

    public void ButtonClik()
    {
        ClanPanel.ClanParameters.Location = CountryName.Exists() ? CountryName.text : string.Empty;
        ViewControl.HidePopUp();
        UI_PanelControlWithFade.CallCustomMethod(ClanPanel.PanelName, nameof(ClanPanel.SetUpSettings));
    }
}
