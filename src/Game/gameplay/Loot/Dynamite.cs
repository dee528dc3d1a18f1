/*
 * Runs a charge from being lit to being put away. A blast comes either from the countdown in
 * Update, set by ExplodeWithDelay, or from a direct call to Explode, as SetExplosives makes.
 * Explode only hides the mesh and sets _destroy; Update then waits out _destroyDelay before
 * deactivating the object. OnSpawned resets both timers and shows the mesh again, so a pooled
 * charge can be reused.
 */
using Engine.Audio;
using Engine.Rendering;

/// <summary>An explosive charge: it blows after its delay, checks the weak spot it sits on and shakes the camera.</summary>
public class Dynamite : Behaviour
{
    const string RingTemplate = "DistortionRing";
    const float ShakeDuration = 0.3f;
    const float ShakeAmount = 0.4f;

    float _destroyDelay;
    bool _destroy;
    float _explodeDelay;
    MeshRenderer? _renderer;
    public AudioClip? ExplosionSound;
    public GameObject? AttachedPosition;

    protected override void Awake() => _renderer = GetComponent<MeshRenderer>();

    protected override void Start()
    {
        _destroy = false;
        _destroyDelay = 2;
    }

    /// <summary>The pool hands the charge out: a fresh charge, shown.</summary>
    public void OnSpawned()
    {
        Start();
        _explodeDelay = 0;
        if (_renderer.Exists())
            _renderer.enabled = true;
    }

    /// <summary>
    /// The countdown runs only for a value above zero; zero or less lights nothing.
    /// </summary>
    public void ExplodeWithDelay(float seconds) => _explodeDelay = seconds;

    protected override void Update()
    {
        if (_destroy)
        {
            if (_destroyDelay > 0)
                _destroyDelay -= Time.deltaTime;
            else
                gameObject.SetActive(false);
        }
        if (_explodeDelay > 0)
        {
            _explodeDelay -= Time.deltaTime;
            if (_explodeDelay < 0)
            {
                _explodeDelay = 0;
                Explode();
            }
        }
    }

    public void Explode()
    {
        // The door is looked up on the position's direct parent, so AttachedPosition must be set
        // before the blast for a weak spot to count.
        if (AttachedPosition.Exists() && AttachedPosition.transform.parent?.GetComponent<VaultDoor>() is { } door)
            door.CheckWeakSpot(AttachedPosition);
        if (GetComponentInChildren<ParticleSystem>(true) is { } particles)
        {
            particles.randomSeed = (uint)GameRandom.Range(0, 150);
            particles.Stop();
            particles.Play(true);
        }
        if (ExplosionSound is not null)
            AudioSource.PlayClipAtPoint(ExplosionSound, transform.position);
        // Deactivating here would cut off the child particles just started, so the object stays
        // active for about two more seconds.
        _destroy = true;
        if (ResourceManager.Pool_Miscellaneous?.Spawn(RingTemplate, transform.position, Quaternion.Identity) is { } ring && ResourceManager.PlayerGameObject.Exists())
        {
            // LookAt points the ring's forward axis at the player; the half turn then points it
            // away.
            ring.LookAt(ResourceManager.PlayerGameObject.transform);
            ring.Rotate(0, 180, 0);
        }
        CameraShake.ShakeCameraBasedOnDistance(transform.position, ShakeDuration, ShakeAmount, 10, 18);
        if (_renderer.Exists())
            _renderer.enabled = false;
    }
}
