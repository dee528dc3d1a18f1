/// <summary>A tile of the badge picker: named after its badge, whose picture it shows; a tap puts it on the form.</summary>
public class BadgeButton : Behaviour
{
    public ImageLoader? Image;

    public static string BadgeName(int index)
    {
        var n = index + 1;
        return n < 10 ? "Badge_00" + n : n < 100 ? "Badge_0" + n : "Badge_";
    }

    public void SetBadgeIndex(int index)
    {
        gameObject.name = BadgeName(index);
        Image?.ShowImage(gameObject.name);
    }

    public void OnBadgeSelect()
    {
        ClanPanel.ClanParameters.Badge = gameObject.name;
        PopupController.Instance?.HideAll();
        UI_PanelControlWithFade.CallCustomMethod(ClanPanel.PanelName, nameof(ClanPanel.SetUpSettings));
    }
}
