using Engine.UI;

/// <summary>The weapons screen: the grid of the kind the equipment screen's slot asked for; the other one is hidden.</summary>
public class WeaponGridScreen : Behaviour
{
    public CanvasGroup? PrimaryGrid;
    public CanvasGroup? SecondaryGrid;

    public void OnCustomEnable()
    {
        Show(PrimaryGrid, EquipItem.Primary);
        Show(SecondaryGrid, !EquipItem.Primary);
    }

    public void OnCustomDisable() => ButtonPopUpControl.HidePopUp();

    static void Show(CanvasGroup? grid, bool shown)
    {
        if (!grid.Exists())
            return;
        grid.alpha = shown ? 1f : 0f;
        grid.blocksRaycasts = shown;
        grid.interactable = shown;
    }
}
