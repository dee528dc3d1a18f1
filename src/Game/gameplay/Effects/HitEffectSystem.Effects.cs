/*
 * Decides whether a hit deserves visible effects and produces its particle, sound and decal. OnHit
 * asks InstantiateCheck first, then calls the particle and decal methods, which take their objects
 * from the miscellaneous pool by the names stored at start. Spawned particles are kept in
 * liveParticles, which serves the per-object cap and lets the break-up stop them.
 */
using Engine.Toolkit.AudioItems;

public partial class HitEffectSystem
{
    const float AlwaysShownDistance = 3f;
    const float NeverShownDistance = 30f;
    const float HitSoundFade = 0.4f;

    /// <summary>Whether particles and decals are worth showing: near the player always, far never, between when seen.</summary>
    public bool InstantiateCheck(WeaponInterface.HitObjectInfo arg)
    {
        var player = ResourceManager.PlayerContainer;
        if (!player.Exists())
            return false;
        var distance = Vector3.Distance(player.transform.position, arg.RaycastHit.point);
        if (distance <= AlwaysShownDistance)
            return true;
        if (distance >= NeverShownDistance)
            return false;
        // Between 3 and 30 units the hit point must be visible to an enabled game camera.
        return ResourceManager.IsGameCameraEnabled() && MathHelper.IsPointVisible(ResourceManager.GameCamera, arg.RaycastHit.point);
    }

    /// <summary>The hit particle with its sound, thinned out by the reset counter and capped per object.</summary>
    public void InstatiateParticle(WeaponInterface.HitObjectInfo arg)
    {
        var point = arg.RaycastHit.point;
        // At the cap, or without a particle template, the hit is still heard but the counter does
        // not advance.
        if (particleName.Length == 0 || (MaxParticleLimitation > 0 && liveParticles.Count >= MaxParticleLimitation))
        {
            PlayHitSound(point);
            return;
        }
        hitCounter++;
        // With ResetCounter at 3, the first two hits return here without particle or sound and the
        // third gets both.
        if (hitCounter != ResetCounter)
            return;
        hitCounter = 0;
        var particle = ResourceManager.SpawnMisc(particleName);
        if (particle is null)
            return;
        particle.rotation = Rotation.LookRotation(ParticleDirectionFor(arg));
        particle.position = point;
        liveParticles.Add(particle);
        var systems = ResourceManager.GetParticlesFromCache(particle);
        foreach (var system in systems)
            system.Play();
        PlayHitSound(point);
        // A particle that does not loop takes its sound down with it: a duration of 1.5 gives 1.1
        // as the second argument, and one below 0.4 gives 0.
        if (systems.Length > 0 && !systems[0].main.loop)
            hitSound.FadeOut(HitSoundFade, MathF.Max(0f, systems[0].main.duration - HitSoundFade));
        if (AsChild)
            particle.SetParent(transform, true);
    }

    /// <summary>
    /// Only the latest sound is remembered, so a later fade or stop does not reach earlier ones.
    /// </summary>
    void PlayHitSound(Vector3 point) =>
        hitSound = string.IsNullOrEmpty(AudioOnHit) ? default : AudioController.PlayPooled(AudioOnHit, point);

    Vector3 ParticleDirectionFor(WeaponInterface.HitObjectInfo arg)
    {
        var normal = arg.RaycastHit.normal;
        var back = -arg.ShootRay.direction;
        return ParticleDirection switch
        {
            Enumerations.ParticleDirection.BulletRay => back,
            Enumerations.ParticleDirection.Random => new Vector3(Between(back.X, normal.X), Between(back.Y, normal.Y), Between(back.Z, normal.Z)),
            _ => normal,
        };
    }

    /// <summary>
    /// Orders the bounds first, since either vector may hold the smaller component: 0.6 and -0.2
    /// become a range from -0.2 to 0.6.
    /// </summary>
    static float Between(float a, float b) => GameRandom.Range(MathF.Min(a, b), MathF.Max(a, b));

    /// <summary>A bullet decal projected on the hit surface and kept with the object.</summary>
    public void InstantiateDecail(WeaponInterface.HitObjectInfo arg)
    {
        if (decalName.Length == 0)
            return;
        var scale = GameRandom.Range(0.1f, 0.25f);
        var rotation = GameRandom.Range(0, 360);
        var decal = ResourceManager.SpawnMisc(decalName);
        if (decal is null)
            return;
        var projector = ResourceManager.GetDecalFromCache(decal);
        if (!projector.Exists())
            return;
        // Project writes position, rotation and scale, so the parent is set afterwards with the
        // world placement kept; otherwise the scale of this object would distort the decal.
        // Project may also hide the decal when a corner misses.
        projector.Project(new CustomDecalData(arg.RaycastHit.point, arg.RaycastHit.normal, scale, rotation, arg.RaycastHit.collider));
        decal.SetParent(transform, true);
    }

    void StopHitParticles()
    {
        foreach (var particle in liveParticles)
        {
            if (!particle.Exists())
                continue;
            foreach (var system in ResourceManager.GetParticlesFromCache(particle))
                system.Stop();
        }
        hitSound.Stop(0.3f);
    }

    /// <summary>
    /// An inactive particle counts as finished and frees its place under the cap: with a cap of 3
    /// and three live ones, the next hit shows a particle again once one of them has gone inactive.
    /// </summary>
    void DropFinishedParticles()
    {
        if (MaxParticleLimitation != 0)
            liveParticles.RemoveAll(p => !p.Exists() || !p.gameObject.activeSelf);
    }
}
