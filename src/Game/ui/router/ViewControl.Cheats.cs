/// <summary>The developer buttons' cheats, through the menu router as the developer panels call them.</summary>
public partial class ViewControl
{
    public void UnlockAllCards() => Data.UnlockAllAvailableCards();

    public void MaxAllLevels() => Data.MaxLevelOnAllWeapons();
}
