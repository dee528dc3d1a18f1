namespace Assets.DataModels;

/// <summary>A colour as red, green, blue and alpha components.</summary>
public class MapColor
{
    public int ColorR { get; set; }

    public int ColorG { get; set; }

    public int ColorB { get; set; }

    public int ColorA { get; set; }
}
