/// <summary>
/// A weapon's accuracy: start, loss per shot, regain per second, floor and the over-the-shoulder bonus, all on the
/// firing's scale of 0 (the widest spread) to 1 (none), the scale the weapon parameter documents hold them in.
/// </summary>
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
