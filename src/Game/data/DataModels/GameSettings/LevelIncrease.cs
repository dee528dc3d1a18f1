namespace Assets.DataModels;

/// <summary>Percentage by which a value shown in the interface grows per item level, by rarity.</summary>
public class LevelIncrease
{
    public float Common { get; set; }

    public float Rare { get; set; }

    public float Epic { get; set; }

    public float Legendary { get; set; }
}
