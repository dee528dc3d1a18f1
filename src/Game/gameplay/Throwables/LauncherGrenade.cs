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
        var from = muzzle.GetComponent<WeaponInterface>() is { } launcher ? launcher.Reckoned(muzzle.position) : muzzle.position;
        transform.SetPositionAndRotation(from, muzzle.rotation);
        _fuse = Fuse;
        if (!_body.Exists())
            return;
        _body.isKinematic = false;
        _body.velocity = Vector3.Zero;
        _body.AddForce(muzzle.forward * force);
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
