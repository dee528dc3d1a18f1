namespace Assets.DataModels;

/// <summary>Percentages of an armour's statistic ranges gained at one level step.</summary>
public class ArmorWeightByLevel
{
    public int LevelNumber;
    public float Speed_W;
    public float Strength_W;
    public float Ratio_W;

    public ArmorWeightByLevel()
    {
    }

    public ArmorWeightByLevel(int levelNumber, float speedW, float strengthW, float ratioW)
    {
        LevelNumber = levelNumber;
        Speed_W = speedW;
        Strength_W = strengthW;
        Ratio_W = ratioW;
    }
}
