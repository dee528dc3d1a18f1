/// <summary>A weapon's damage record: per-ray damage, fire rate and fall-off ranges.</summary>
public class DamageClass
{
    public float BulletDamage;
    public float RoundsPerMinute = 600f;
    public float MinimumWeaponRange = 40f;
    public float MaximumWeaponRange = 50f;
}
