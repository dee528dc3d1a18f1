/// <summary>
/// How a launched projectile goes off: area damage to the characters around it by the explosion rules, and the
/// pooled explosion effect where it burst.
/// </summary>
// Serializable: every projectile copy gets its own record.
[Serializable]
public class ProjectileExplosion
{
    public float Range;

    /// <summary>The close zone, in percent of the range, where the close damage applies.</summary>
    public float CloseRange;

    /// <summary>Damage in percent of each character's health: at the close zone's edge, to the player, and inside the close zone.</summary>
    public float Damage;

    public float DamagePlayer;
    public float DamageCloseRange;

    /// <summary>Percent of the damage a wall lets through to the player; -1 for no shielding.</summary>
    public float DamageBehindObstacle = -1f;

    public string ParticleName = string.Empty;

    public void Explode(Transform at)
    {
        HitEffectSystem.CalculateExplosionDamgeForAllCharacters(at, Range, CloseRange, Damage, DamagePlayer, DamageCloseRange, DamageBehindObstacle);
        if (ParticleName.Length > 0)
            GrenadeEffect.Spawn(ParticleName, at.position);
    }
}
