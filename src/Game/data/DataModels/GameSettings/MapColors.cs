namespace Assets.DataModels;

/// <summary>The colours of the crime map.</summary>
public class MapColors
{
    public MapColor? MainRoad { get; set; }

    public MapColor? Land { get; set; }

    public MapColor? Water { get; set; }

    public MapColor? Buildings { get; set; }
}
