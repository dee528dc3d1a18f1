namespace Assets.DataModels;

/// <summary>The Elo spread of each mission difficulty.</summary>
public class EloDistribution
{
    public float EasyMin;

    public float EasyMax;

    public float MediumMin;

    public float MediumMax;

    public float HardMin;

    public float HardMax;
}
