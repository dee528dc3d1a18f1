/// <summary>A weapon's accuracy: start, loss per shot, regain per second, floor and the over-the-shoulder bonus.</summary>
// Serializable: every copy of a weapon gets its own record.
[Serializable]
public class AccuracyClass
{
    public float Accuracy;
    public float AccuracyReductionPerBullet;
    public float AccuracyRegenerationPerSecond;
    public float AccuracyMinimum;
    public float AccuracyAimOverShoulderBonus;
}
