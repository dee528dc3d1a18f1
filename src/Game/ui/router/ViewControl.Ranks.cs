/// <summary>The rank table, opened from the rank screen.</summary>
public partial class ViewControl
{
    public void ShowRankTablePopUp() => Instant(RankTablePopup.PopupName, "MenuClick1");
}
