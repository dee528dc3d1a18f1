/// <summary>A weapon's accuracy record: 0 is the widest spread, 1 none.</summary>
public class AccuracyClass
{
    public float Accuracy;
    public float AccuracyReductionPerBullet;
    public float AccuracyRegenerationPerSecond;
    public float AccuracyMinimum;
    public float AccuracyAimOverShoulderBonus;
}
