/// <summary>One shooter's recent damage to an enemy: how long it still counts for an assist, and its share of the
/// enemy's maximum health in percent.</summary>
public class ShooterTimer(float shootDuration, float dmgPrecentage)
{
    public float ShootDuration = shootDuration;
    public float DmgPrecentage = dmgPrecentage;
}
