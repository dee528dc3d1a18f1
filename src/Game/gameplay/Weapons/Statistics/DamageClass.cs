/// <summary>A weapon's damage and range, written by the statistics calculator from its level and attachments.</summary>
// Serializable: every copy of a weapon gets its own record.
[Serializable]
public class DamageClass
{
    public float BulletDamage;
    public float RoundsPerMinute = 600;
    public float MinimumWeaponRange = 40;
    public float MaximumWeaponRange = 50;
}
