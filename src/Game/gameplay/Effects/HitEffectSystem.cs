/*
 * Receives shots through OnHit and answers them according to Type: solid objects are pushed,
 * dropable ones come loose when their HP is gone, destructible ones lose HP until they break up.
 * Start prepares what a hit relies on, such as the starting HP, the pool templates, the renderers
 * and the frozen body. OnHit then shows effects, applies damage, stops animations and may pass the
 * shot on, in that order. It also marks the object in a shared buffer under EffectIndex, which
 * requests the per-frame work of CustomUpdate. SyncDestroy is the way in for a destruction decided
 * on another client.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Toolkit.AudioItems;
using Engine.Toolkit.LensFlares;
using Engine.Toolkit.Pooling;

/// <summary>
/// How a level object or riot shield answers shots: pushes, hit particles and decals, material swaps, hit points, and
/// for destructible objects the break-up with debris, effects and, for explosive ones, area damage.
/// </summary>
public partial class HitEffectSystem : Behaviour, IPoolPrepared
{
    const int PassThroughLayer = 17;
    const string ShieldParentName = "Shield_Parent";
    const string HitParticlePrefix = "Particle_Hit_";
    const int ParticleCopies = 5;
    const int DecalCopies = 50;
    const float PassThroughStep = 0.01f;
    const float PassThroughRange = 1000f;

    public Enumerations.HitSystemObjects Type = Enumerations.HitSystemObjects.Solid;
    public Enumerations.ParticleDirection ParticleDirection = Enumerations.ParticleDirection.Normal;

    /// <summary>The surface kind of the collider it sits on; read by the footsteps.</summary>
    public Enumerations.GroundMaterial GroundMaterial = Enumerations.GroundMaterial.Generic;

    public bool RayPassThrough;
    public float Force = 250f;
    public float HP = 100f;
    public bool DrainHP;
    public float HPDrainPoint;
    public float HPDrainRate;
    public GameObject? Base;
    public bool DonDestroyBase;
    public GameObject? ChunksParent;
    public bool AddRotationToChunks;
    public float RotationForce;
    public string DestructAudio = string.Empty;
    public GameObject? DestroyParticle;
    public GameObject? ParticlePosition;
    public List<GameObject?> DestroyParticleNew = [];
    public List<GameObject?> ParticlePositionNew = [];
    public List<GameObject?> HpParticle = [];
    public List<GameObject?> HpParticlePosition = [];
    public List<float> HpparticlePercent = [];
    public GameObject? DestroyObject;
    public GameObject? ParticleOnHit;
    public string AudioOnHit = string.Empty;
    public string OnCollisionAudio = string.Empty;
    public bool AsChild;
    /// <summary>
    /// Number of hits per particle; 1 gives one for each hit that passes the distance check and the
    /// cap.
    /// </summary>
    public int ResetCounter = 1;
    public bool ChangeMaterial;
    public Enumerations.MaterialChange MaterialChange = Enumerations.MaterialChange.ByOrder;
    public List<Material> MaterialsList = [];
    public GameObject? Decail;
    public bool IsTwoSided;
    public int MaxDecailsOnObject;
    public float OtherSideDistance;
    public int MaxParticleLimitation;
    public bool StopAnimations;
    public Light? Light;
    public float LightTime;
    public LensFlare? Explosionflare;
    public float MaxFlareScale;
    public float FlareDuration;
    public bool DestructionDamage;
    public float Notification;
    public float Radius;
    /// <summary>
    /// Percentage of Radius, not a distance: 25 with a Radius of 8 makes a close zone of 2 units.
    /// </summary>
    public float RadiusClose;
    /// <summary>
    /// Percentage of a character's maximum health just outside the close zone, falling to nothing
    /// at Radius; used for enemies and companions, while DamagePlayer does the same for the player.
    /// </summary>
    public float Damage;
    public float DamagePlayer;
    public float DamageClose;
    /// <summary>
    /// Percentage of the player's damage that remains behind a wall; -1 leaves out the wall test.
    /// </summary>
    public float DamageBehindObstacle;

    /// <summary>The object's index in the scene's hit-system registry; it travels between clients.</summary>
    public int EffectIndex = -1;

    public GameObject? InstantiatedBase;
    public GameObject? InstantiatedChunkParent;
    public Vector3 Destination;
    /// <summary>
    /// -1 means no swap yet, so the first swap in order selects entry 0.
    /// </summary>
    public int MaterialChangeIndex = -1;
    public bool StartTimers;
    /// <summary>
    /// One slot for each entry of HpParticle, filled when that effect first appears.
    /// </summary>
    public GameObject?[] HPParticleArray = [];

    /// <summary>
    /// The full value against which the explosion warning and the damage effects measure the
    /// remaining HP.
    /// </summary>
    float startHp;
    Rigidbody? body;
    string particleName = string.Empty;
    string decalName = string.Empty;
    readonly List<Transform> liveParticles = [];
    int hitCounter;
    MeshRenderer[] renderers = [];
    Animator[] animators = [];
    [NonSerialized] bool partsFound;
    bool animationsStopped;
    float lightRange;
    /// <summary>
    /// Set once by ObjectDestroyed and not reset here; it blocks a second break-up and a second
    /// network message.
    /// </summary>
    bool destroyed;
    PlayingSound hitSound;

    public bool ObjectIsDestroyed => destroyed;

    protected override void Start()
    {
        FindParts();
        hitCounter = 0;
        startHp = HP;
        body = GetComponent<Rigidbody>();
        // The debris sinks towards this point 100 units below, far beyond what it covers before it
        // is removed.
        Destination = transform.position - new Vector3(0f, 100f, 0f);
        // A loose object stays frozen in place until its HP is used up; HitDropable releases it.
        // Shields are left out because they come off through EnemyShield.
        if (Type == Enumerations.HitSystemObjects.Dropable && !IsShield() && body.Exists())
        {
            body.isKinematic = true;
            body.useGravity = false;
        }
        RegisterTemplates();
        // Its parents are those of where it was spawned, so these are found at its start.
        if (StopAnimations)
            animators = [.. GetComponentsInChildren<Animator>(true), .. GetComponentsInParent<Animator>(true)];
        if (Light.Exists())
        {
            // The range set on the light is kept as the peak of the flash, and the light then
            // waits at zero.
            lightRange = Light.range;
            Light.range = 0f;
        }
        if (Explosionflare.Exists())
            Explosionflare.GlobalScale = 0f;
        if (!string.IsNullOrEmpty(OnCollisionAudio) && Type is Enumerations.HitSystemObjects.Solid or Enumerations.HitSystemObjects.Dropable)
            gameObject.AddComponent<HitEffectOnCollisionAudio>().OnHitGroundAudio = OnCollisionAudio;
        if (RayPassThrough)
            gameObject.layer = PassThroughLayer;
    }

    /// <summary>A pooled copy (an enemy's shield) finds its own parts when the pool makes it, so that its first spawn in a fight finds them ready.</summary>
    public void PrepareForPool() => FindParts();

    /// <summary>
    /// Runs once, whether the pool or Start asks first, so a pooled copy does not repeat the search
    /// on its first spawn.
    /// </summary>
    void FindParts()
    {
        if (partsFound)
            return;
        partsFound = true;
        HPParticleArray = new GameObject?[HpParticle.Count];
        var own = GetComponent<MeshRenderer>();
        // A renderer on the object itself is used alone; only without one do the renderers of the
        // children, inactive ones included, take part in material swaps.
        renderers = own.Exists() ? [own] : GetComponentsInChildren<MeshRenderer>(true).Where(r => r.gameObject != gameObject).ToArray();
    }

    /// <summary>
    /// The stored names are the keys the hit effects later spawn by; an empty name means there is
    /// no such effect.
    /// </summary>
    void RegisterTemplates()
    {
        if (ParticleOnHit.Exists())
        {
            particleName = ParticleOnHit.name;
            ResourceManager.AddToPool(ResourceManager.Pool_Miscellaneous, ParticleOnHit.transform, ParticleCopies, true, ParticleCopies);
            // A sound set by hand wins over the one derived from the particle name.
            if (string.IsNullOrEmpty(AudioOnHit))
                AudioOnHit = HitSoundOf(particleName);
        }
        if (Decail.Exists())
        {
            decalName = Decail.name;
            ResourceManager.AddToPool(ResourceManager.Pool_Miscellaneous, Decail.transform, DecalCopies, true, DecalCopies);
        }
    }

    /// <summary>The hit sound a particle template's name gives: "Particle_Hit_Player_01" gives "Player_01".</summary>
    public static string HitSoundOf(string particleTemplateName)
    {
        if (!particleTemplateName.Contains(HitParticlePrefix, StringComparison.Ordinal))
        {
            Debug.LogWarning("Hit effect particles should be prefixed with Particle_Hit_ - " + particleTemplateName);
            return string.Empty;
        }
        // The prefix guarantees at least three parts. "Particle_Hit_Wood" gives "Wood", and
        // "Particle_Hit_Player_01_Big" gives "Player_01", since parts after the fourth are
        // dropped.
        var parts = particleTemplateName.Split('_');
        return parts.Length < 4 ? parts[2] : parts[2] + "_" + parts[3];
    }

    /// <summary>The answer to one shot.</summary>
    public void OnHit(WeaponInterface.HitObjectInfo _hit)
    {
        // Comes first so that the per-frame work is requested for this hit, including debris
        // timers if the shot destroys the object.
        EnableEffectUpdate();
        if (Type == Enumerations.HitSystemObjects.Solid)
            AddForceToCone(_hit.RaycastHit.point);
        if (InstantiateCheck(_hit))
        {
            // HP is still the value before this shot, so the shot that destroys the object shows
            // its particle as well.
            if (HP > 0f)
                InstatiateParticle(_hit);
            InstantiateDecail(_hit);
        }
        if (Type == Enumerations.HitSystemObjects.Destructable)
            HitDestructable(_hit);
        else if (Type == Enumerations.HitSystemObjects.Dropable)
            HitDropable(_hit);
        // Must follow the damage, because it acts only once HP has reached zero.
        StopAllAnimations();
        if (RayPassThrough)
            PassOn(_hit);
    }

    void HitDestructable(WeaponInterface.HitObjectInfo hit)
    {
        if (ChangeMaterial)
            SwapMaterial();
        HP -= hit.ObjectDamage;
        // Only the client whose own player fired reports the destruction. The test comes before
        // ObjectDestroyed, which sets the flag that would suppress the message.
        if (MPHelper.IsMultiplayer() && hit.Shooter.Exists() && hit.Shooter == ResourceManager.PlayerGameObject && !destroyed && HP <= 0f)
            ActionManager.SendDestroy(EffectIndex);
        ObjectDestroyed();
    }

    void HitDropable(WeaponInterface.HitObjectInfo hit)
    {
        if (HP >= 0f)
            HP -= hit.ObjectDamage;
        // While HP remains, the shot only wears the object down and does not move it.
        if (HP > 0f)
            return;
        if (IsShield())
        {
            var shield = transform.parent!.GetComponent<EnemyShield>();
            if (shield.Exists())
                shield.Detach();
            return;
        }
        var pushed = BodyForPush();
        if (pushed.Exists())
        {
            pushed.isKinematic = false;
            pushed.useGravity = true;
        }
        AddForceToCone(hit.RaycastHit.point);
        // Later shots now take the solid branch and simply push the fallen object. A shield
        // returns earlier and keeps its type.
        Type = Enumerations.HitSystemObjects.Solid;
    }

    void SwapMaterial()
    {
        if (MaterialsList.Count == 0)
            return;
        if (MaterialChange == Enumerations.MaterialChange.ByOrder)
        {
            // Stops at the last entry: three materials give 0, 1, 2 and then stay at 2.
            if (MaterialChangeIndex < MaterialsList.Count - 1)
                MaterialChangeIndex++;
        }
        else if (MaterialsList.Count > 1)
        {
            var previous = MaterialChangeIndex;
            // Draws again until the material differs from the current one; the check for more than
            // one entry is what lets this loop end.
            while (MaterialChangeIndex == previous)
                MaterialChangeIndex = GameRandom.Range(0, MaterialsList.Count);
        }
        if (MaterialChangeIndex < 0)
            return;
        foreach (var renderer in renderers)
            renderer.sharedMaterial = MaterialsList[MaterialChangeIndex];
    }

    // The shot goes on behind the object with everything but the ray hit unchanged.
    void PassOn(WeaponInterface.HitObjectInfo hit)
    {
        var direction = hit.ShootRay.direction.Normalized();
        // Starting 0.01 beyond the hit point keeps the new ray from striking the same spot again.
        var origin = hit.RaycastHit.point + direction * PassThroughStep;
        // If the next object also passes rays through, its own OnHit continues the chain from
        // there.
        if (Physics.Raycast(origin, direction, out var next, PassThroughRange, hit.ShootingRayMask) && next.collider.Exists())
            next.collider.gameObject.SendMessage(nameof(OnHit), hit.With(next), requireReceiver: false);
    }

    /// <summary>
    /// A shield is recognised by the name of its parent, so renaming that object would make it
    /// behave as an ordinary dropable.
    /// </summary>
    bool IsShield() => transform.parent.Exists() && transform.parent.name == ShieldParentName;

    Rigidbody? BodyForPush()
    {
        // The body found on a parent is cached, so the upward search is repeated only while none
        // exists.
        if (!body.Exists())
            body = GetComponentInParent<Rigidbody>();
        return body;
    }

    /// <summary>Pushes the object's body (its own or its nearest parent's) away from the hit point.</summary>
    public void AddForceToCone(Vector3 hitPosition)
    {
        var pushed = BodyForPush();
        if (pushed.Exists())
            pushed.AddExplosionForce(Force, hitPosition, 50f);
    }

    /// <summary>Once the object is gone: stops the animators collected at start.</summary>
    public void StopAllAnimations()
    {
        // Called on each hit, but takes effect once, on the first call that finds no HP left.
        if (animationsStopped || HP > 0f)
            return;
        animationsStopped = true;
        foreach (var animator in animators)
            animator.enabled = false;
    }

    /// <summary>
    /// Deactivates the whole game object, not single components.
    /// </summary>
    public void TurnOFComponents() => gameObject.SetActive(false);

    /// <summary>Another client destroyed this object.</summary>
    public void SyncDestroy()
    {
        // A negative value passes the guard in ObjectDestroyed whatever HP was left here.
        // HitDestructable is bypassed, so the message is not sent back.
        HP = -1f;
        ObjectDestroyed();
    }

    public void EnableEffectUpdate() => SetUpdateSlot(1);

    public void DisableEffectUpdate() => SetUpdateSlot(0);

    void SetUpdateSlot(int value)
    {
        // Without a buffer, or with an index outside it such as the initial -1, the request is
        // silently dropped.
        var buffer = ResourceManager.HitEffectSystemsBuffer;
        if (buffer is not null && EffectIndex >= 0 && EffectIndex < ResourceManager.NumberOfHitEffect && EffectIndex < buffer.Length)
            buffer[EffectIndex] = value;
    }
}
