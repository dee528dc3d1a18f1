using System.Globalization;
using Engine.UI;

/// <summary>The rank screen of the region in <see cref="EquipItem.SelectedRank"/>: its heading. The region's cards and scene tiles are not shown yet.</summary>
public class TierPanel : Behaviour
{
    public Text? DisplayTier;

    public void OnCustomEnable()
    {
        if (DisplayTier != null)
            LocalizedLabel.Set(DisplayTier, LocalizationController.GetSingleText("Menu_Region") + " " + EquipItem.SelectedRank.ToString(CultureInfo.InvariantCulture));
    }
}
