using Engine.Rendering;

/// <summary>The pooled effect a grenade makes where it goes off.</summary>
public static class GrenadeEffect
{
    /// <summary>Takes the named effect from the misc pool, places it unparented and starts its particles; none when the pool has none.</summary>
    public static Transform? Spawn(string particleName, Vector3 position)
    {
        var effect = ResourceManager.SpawnMisc(particleName);
        if (effect is null)
            return null;
        effect.SetParent(null, true);
        effect.position = position;
        foreach (var system in ResourceManager.GetParticlesFromCache(effect))
            system.Play();
        return effect;
    }

    /// <summary>The player's container, when a player is set up.</summary>
    public static PlayerContainer? Player() => ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer : null;

    public static void HideTrail(TrailRenderer? trail)
    {
        if (trail.Exists())
            trail.emitting = false;
    }

    public static void ShowTrail(TrailRenderer? trail)
    {
        if (trail.Exists())
            trail.emitting = true;
    }
}
