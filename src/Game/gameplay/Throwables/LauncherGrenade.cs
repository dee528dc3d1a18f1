/// <summary>A grenade fired from a grenade launcher: it flies on its physics body and bursts at its first contact, or when its fuse runs out.</summary>
public class LauncherGrenade : Behaviour
{
    const float Fuse = 5f;

    public ProjectileExplosion Explosion = new();

    Rigidbody? _body;
    float _fuse;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    /// <summary>Leaves the muzzle along its forward axis with the given force, from where the launcher's shots are reckoned.</summary>
    public void Launch(Transform muzzle, float force)
    {
        transform.SetParent(null, true);
        var launcher = muzzle.GetComponent<WeaponInterface>();
        var (from, way) = launcher.Exists() ? (launcher.Reckoned(muzzle.position), launcher.Reckoned(muzzle.rotation)) : (muzzle.position, muzzle.rotation);
        transform.SetPositionAndRotation(from, way);
        _fuse = Fuse;
        if (!_body.Exists())
            return;
        _body.isKinematic = false;
        _body.velocity = Vector3.Zero;
        _body.AddForce(transform.forward * force);
    }

    void OnCollisionEnter(Collision collision) => Burst();

    protected override void Update()
    {
        _fuse -= Time.deltaTime;
        if (_fuse < 0f)
            Burst();
    }

    void Burst()
    {
        if (!gameObject.activeSelf)
            return;
        Explosion.Explode(transform);
        gameObject.SetActive(false);
    }
}
