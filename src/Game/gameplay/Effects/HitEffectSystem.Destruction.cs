/*
 * Breaks the object up when its hit points are gone and runs the frame work before and after that.
 * ObjectDestroyed hides the object, deals area damage, spawns copies of the chunks and the base,
 * and sets StartTimers. From then on CustomUpdate counts the debris timers down, sinks the copies
 * and finally destroys them. While the object still stands, the same update starts the hit-point
 * drain, warns the player and shows the damage effects. HP, startHp and the destroyed flag tie
 * these steps together.
 */
using Engine.Toolkit.AudioItems;

public partial class HitEffectSystem
{
    /// <summary>
    /// Units per second. Chunks sink from 5 to 20 seconds, about 3 units; the base sinks from 15 to
    /// 20 seconds, about 1 unit.
    /// </summary>
    const float DebrisSinkSpeed = 0.2f;
    const float DamageEffectsOffShare = 0.15f;

    /// <summary>
    /// The three timers run side by side from the moment of destruction: chunks start to sink, then
    /// the base, then the copies are removed.
    /// </summary>
    float disposeTimer = 5f;
    float destroyTimer = 15f;
    float destroyParentTimer = 20f;
    bool drainStarted;
    bool chunksPrepared;
    readonly List<Rigidbody> chunkBodies = [];
    bool lightRising = true;
    bool flareRising = true;
    bool dangerShown;

    /// <summary>Destroys the object once its hit points are gone; nothing before that or a second time.</summary>
    public void ObjectDestroyed()
    {
        // Hits, the drain and a remote destroy all call this without checking first, so the guard
        // decides whether anything happens.
        if (HP > 0f || destroyed)
            return;
        // Set before the rest, so that a call arriving while the break-up is still running stops
        // at the guard.
        destroyed = true;
        TurnOFComponents();
        StartTimers = true;
        StopHitParticles();
        if (DestroyObject.Exists())
            DestroyObject.SetActive(false);
        // RadiusClose is a percentage of Radius. DamageClose applies to companions and the player;
        // enemies in the close zone take 100 percent of their health.
        if (DestructionDamage)
            CalculateExplosionDamgeForAllCharacters(transform, Radius, RadiusClose, Damage, DamagePlayer, DamageClose, DamageBehindObstacle);
        InstantiatedChunkParent = CopyInPlace(ChunksParent);
        InstantiatedBase = CopyInPlace(Base);
        if (DestroyParticle.Exists())
        {
            PlaceCopy(DestroyParticle, ParticlePosition);
            for (var i = 0; i < DestroyParticleNew.Count; i++)
            {
                // Particles and positions are paired by index; an effect without a position of its
                // own appears at the object.
                if (DestroyParticleNew[i].Exists())
                    PlaceCopy(DestroyParticleNew[i]!, i < ParticlePositionNew.Count ? ParticlePositionNew[i] : null);
            }
        }
        if (!string.IsNullOrEmpty(DestructAudio))
            AudioController.PlayPooled(DestructAudio, transform.position);
        AddRigidbodies();
        if (Type == Enumerations.HitSystemObjects.Destructable)
            ChallengeControl.LogChallenge(1, Enumerations.ChallengeActionValue.Destroy, Enumerations.MiscForChallenges.Objects);
    }

    /// <summary>
    /// The copy has no parent, so it stays visible although the object itself has just been
    /// deactivated. Scale is set separately because Instantiate receives only position and
    /// rotation.
    /// </summary>
    GameObject? CopyInPlace(GameObject? template)
    {
        if (!template.Exists())
            return null;
        var copy = Instantiate(template, transform.position, transform.rotation);
        copy.transform.localScale = transform.localScale;
        copy.SetActive(true);
        return copy;
    }

    void PlaceCopy(GameObject template, GameObject? point)
    {
        var at = point.Exists() ? point.transform : transform;
        Instantiate(template, at.position, at.rotation).SetActive(true);
    }

    /// <summary>Gives every piece below the chunk copy a body and a random push (and spin when set).</summary>
    public void AddRigidbodies()
    {
        // Needs the chunk copy to exist already; the flag keeps a second call from adding the push
        // twice.
        if (!InstantiatedChunkParent.Exists() || chunksPrepared)
            return;
        chunksPrepared = true;
        // The debris draws from a stream of its own, so a break never shifts the sequence the fight plays from.
        var push = OwnRandom.For(this);
        foreach (var chunk in InstantiatedChunkParent.GetComponentsInChildren<Transform>(true))
        {
            // The search also returns the transform of the copy itself, which must stay without a
            // body because Sink moves it.
            if (chunk == InstantiatedChunkParent.transform)
                continue;
            var chunkBody = chunk.GetComponent<Rigidbody>() ?? chunk.gameObject.AddComponent<Rigidbody>();
            chunkBodies.Add(chunkBody);
            // With Force at 250 the sideways push lies between -250 and 250 and the upward push
            // between 0 and 75, so no piece is driven downwards.
            chunkBody.AddForce(new Vector3(push.Range(-Force, Force), push.Range(0f, 0.3f * Force), push.Range(-Force, Force)));
            if (AddRotationToChunks)
                chunkBody.AddTorque(new Vector3(RotationForce, RotationForce, RotationForce));
        }
    }

    /// <summary>One frame of a hit system's work, run by the control once the system has been hit.</summary>
    public void CustomUpdate()
    {
        if (StartTimers)
            RunDebrisTimers();
        if (Type == Enumerations.HitSystemObjects.Destructable)
        {
            // The flag keeps the repeating call from being started again on each frame that HP is
            // below the drain point.
            if (DrainHP && !drainStarted && HP < HPDrainPoint)
            {
                drainStarted = true;
                InvokeRepeating(nameof(DrainHPFunction), 1f, 1f);
            }
            if (HP <= 0f)
                Flash();
            if (DestructionDamage)
                WarnOfExplosion();
            UpdateDamageEffects();
        }
        DropFinishedParticles();
    }

    void RunDebrisTimers()
    {
        var dt = Time.deltaTime;
        if (disposeTimer > 0f)
            disposeTimer -= dt;
        if (destroyTimer > 0f)
            destroyTimer -= dt;
        if (destroyParentTimer > 0f)
            destroyParentTimer -= dt;
        if (disposeTimer <= 0f && InstantiatedChunkParent.Exists())
        {
            // Without collisions and under kinematic control the pieces follow their sinking
            // parent instead of resting on the ground.
            foreach (var chunkBody in chunkBodies.Where(b => b.Exists()))
            {
                chunkBody.detectCollisions = false;
                chunkBody.isKinematic = true;
            }
            Sink(InstantiatedChunkParent);
        }
        if (destroyTimer <= 0f && !DonDestroyBase && InstantiatedBase.Exists())
            Sink(InstantiatedBase);
        if (destroyParentTimer > 0f)
            return;
        // With DonDestroyBase set, the base copy neither sinks nor disappears.
        if (!DonDestroyBase && InstantiatedBase.Exists())
            Destroy(InstantiatedBase);
        if (InstantiatedChunkParent.Exists())
            Destroy(InstantiatedChunkParent);
        gameObject.SetActive(false);
    }

    void Sink(GameObject debris) =>
        debris.transform.position = VectorExt.MoveTowards(debris.transform.position, Destination, DebrisSinkSpeed * Time.deltaTime);

    /// <summary>One step of the hit-point drain.</summary>
    public void DrainHPFunction()
    {
        // With HP at 30 and a rate of 10, the third tick reaches 0 and destroys the object; a tick
        // that finds no HP left ends the repetition.
        if (HP <= 0f)
        {
            CancelInvoke(nameof(DrainHPFunction));
            return;
        }
        HP -= HPDrainRate;
        ObjectDestroyed();
    }

    // The light and the lens flare rise to their peak and fall back to nothing once.
    void Flash()
    {
        if (Light.Exists() && LightTime > 0f)
        {
            Light.enabled = true;
            // Half of LightTime goes to the rise and half to the fall: a range of 10 and a time of
            // 2 give 10 units per second each way.
            var step = lightRange / (LightTime * 0.5f) * Time.deltaTime;
            // The condition itself raises the range and caps it at the peak; the fall begins on
            // the next frame.
            if (lightRising && (Light.range = MathF.Min(lightRange, Light.range + step)) >= lightRange)
                lightRising = false;
            else if (!lightRising)
                Light.range = MathF.Max(0f, Light.range - step);
        }
        if (Explosionflare.Exists())
        {
            // FlareDuration works as a rate of scale per second: at 3, a MaxFlareScale of 6 is
            // reached in two seconds.
            var step = FlareDuration * Time.deltaTime;
            if (flareRising && (Explosionflare.GlobalScale = MathF.Min(MaxFlareScale, Explosionflare.GlobalScale + step)) >= MaxFlareScale)
                flareRising = false;
            else if (!flareRising)
                Explosionflare.GlobalScale = MathF.Max(0f, Explosionflare.GlobalScale - step);
        }
    }

    // The marker is shown once while the object is badly hurt and the player is within its reach.
    void WarnOfExplosion()
    {
        var player = ResourceManager.PlayerGameObject;
        var inReach = HP > 0f && player.Exists() && Vector3.Distance(player.transform.position, transform.position) < Radius;
        // Notification is a percentage of the starting hit points: 40 with 200 at the start shows
        // the marker below 80. Leaving the reach or losing the last HP hides it, and coming back
        // shows it again.
        if (inReach && !dangerShown && HP < Notification / 100f * startHp)
        {
            dangerShown = true;
            ObjectGuideControl.ShowExplosionDanger(gameObject);
        }
        else if (!inReach && dangerShown)
        {
            dangerShown = false;
            ObjectGuideControl.HideExplosionDanger(gameObject);
        }
    }

    void UpdateDamageEffects()
    {
        // Guards the division below.
        if (startHp <= 0f)
            return;
        var share = HP / startHp;
        for (var i = 0; i < HpParticle.Count && i < HPParticleArray.Length; i++)
        {
            // A missing or zero percentage switches the slot off; 50 lets the effect appear once
            // less than half of the HP is left.
            if (!HpParticle[i].Exists() || i >= HpparticlePercent.Count || HpparticlePercent[i] <= 0f || share >= HpparticlePercent[i] / 100f)
                continue;
            // Each slot is instantiated once and then only moved along with its anchor.
            HPParticleArray[i] ??= Instantiate(HpParticle[i]!);
            var at = i < HpParticlePosition.Count && HpParticlePosition[i].Exists() ? HpParticlePosition[i]!.transform : transform;
            HPParticleArray[i]!.transform.SetPositionAndRotation(at.position, at.rotation);
        }
        if (share >= DamageEffectsOffShare)
            return;
        foreach (var effect in HPParticleArray.Where(e => e.Exists()))
        {
            foreach (var system in effect!.GetComponentsInChildren<Engine.Rendering.ParticleSystem>(true))
                system.Stop();
        }
    }
}
