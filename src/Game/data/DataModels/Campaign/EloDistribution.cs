namespace Assets.DataModels;

/// <summary>The Elo spread of each mission difficulty.</summary>
public class EloDistribution
{
    public float EasyMin { get; set; }

    public float EasyMax { get; set; }

    public float MediumMin { get; set; }

    public float MediumMax { get; set; }

    public float HardMin { get; set; }

    public float HardMax { get; set; }
}
