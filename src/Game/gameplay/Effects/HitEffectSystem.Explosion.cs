public partial class HitEffectSystem
{
    const float ObstacleRayHeight = 0.5f;

    // Walls are what is left once characters, triggers and effects are taken out.
    static readonly int ObstacleMask = ~((1 << 10) | (1 << 12) | (1 << 16) | (1 << 19) | (1 << 23));

    /// <summary>
    /// Damage of an explosion to one character, in percent of its maximum health: the close-zone value inside the
    /// close zone, then falling linearly to nothing at the range; behind a wall scaled by the obstacle percentage
    /// unless that is -1.
    /// </summary>
    public static float CalculateExplosionDamge(Transform characterTransform, Transform explosionTransform, float Range, float CloseRange,
        float Damage, float DamageCloseRange, float DamgeBehindObstacle)
    {
        var distance = Vector3.Distance(characterTransform.position, explosionTransform.position);
        var close = CloseRange / 100f * Range;
        float percent;
        if (distance >= Range)
            return 0f;
        if (distance < close)
            percent = DamageCloseRange;
        else
            percent = (1f - (distance - close) / (Range - close)) * Damage;
        if (DamgeBehindObstacle == -1f)
            return percent;
        var from = explosionTransform.position + new Vector3(0f, ObstacleRayHeight, 0f);
        var to = characterTransform.position + new Vector3(0f, ObstacleRayHeight, 0f);
        var span = to - from;
        if (span.Length() > 0f && Physics.Raycast(from, span / span.Length(), span.Length(), ObstacleMask))
            percent *= DamgeBehindObstacle / 100f;
        return percent;
    }

    /// <summary>Area damage to every enemy (walls do not shield them), every companion and the local player.</summary>
    public static void CalculateExplosionDamgeForAllCharacters(Transform explosionTransform, float Range, float CloseRange, float Damage,
        float DamagePlayer, float DamageCloseRange, float DamgeBehindObstacle)
    {
        var enemies = ResourceManager.AllCopsEnemyAiNew;
        for (var i = 0; i < enemies.Count; i++)
        {
            var control = enemies[i].Exists() ? enemies[i].GetComponent<EnemyAi_BaseControl>() : null;
            if (!control.Exists())
                continue;
            var percent = CalculateExplosionDamge(enemies[i].transform, explosionTransform, Range, CloseRange, Damage, 100f, -1f);
            var damage = percent / 100f * enemies[i].Parameters.Basic.Health;
            // A death takes the enemy out of the list, so the same index holds the next one.
            if (damage > 0f && control.TakeDamageExplosion(explosionTransform.gameObject, damage))
                i--;
        }
        foreach (var companion in ResourceManager.AllCompanionsAiNew.ToArray())
        {
            var control = companion.Exists() ? companion.GetComponent<CompanionAi_BaseControl>() : null;
            if (!control.Exists())
                continue;
            var percent = CalculateExplosionDamge(companion.transform, explosionTransform, Range, CloseRange, Damage, DamageCloseRange, -1f);
            var damage = percent / 100f * companion.Parameters.Basic.Health;
            if (damage > 0f)
                control.TakeDamageExplosion(explosionTransform.gameObject, damage);
        }
        var player = ResourceManager.PlayerContainer;
        if (!player.Exists() || !player.PlayerControlSc.Exists())
            return;
        var playerPercent = CalculateExplosionDamge(player.transform, explosionTransform, Range, CloseRange, DamagePlayer, DamageCloseRange, DamgeBehindObstacle);
        var playerDamage = playerPercent / 100f * player.PlayerControlSc.StartHp;
        if (playerDamage > 0f)
            player.PlayerControlSc.TakeDamageExplosion(explosionTransform.gameObject, playerDamage);
    }
}
