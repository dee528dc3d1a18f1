namespace Assets.DataModels;

/// <summary>The percentages by which a weapon's statistics grow at one item level.</summary>
public class OneWeightByLevel
{
    public int LevelNumber;

    /// <summary>Percent by which bullet damage grows at this level.</summary>
    public float Bullet_W;

    // Each the percent of the distance between the statistic's start and maximum gained at this level.
    public float RPM_W;
    public float Accuracy_W;
    public float AccuracyReduction_W;
    public float AccuracyRegeneration_W;
    public float Reload_W;
    public float Recoil_X_W;
    public float Recoil_Y_W;
    public float Recoil_Random_X_W;
    public float Recoil_Random_Y_W;
    public float Magazine_W;
    public float Total_Ammo_W;
}
