/*
 * Update runs a countdown, picks a target from the running shot count, and casts a ray from this
 * object through a scattered aim point. The trail is drawn for hits and misses alike, but only a
 * hit fills the shared record and sends it to the collider's object as OnHit.
 */
namespace Game.Desktop.Demos;

/// <summary>Fires a short burst at each target in turn, with tracers and hit records as a weapon would.</summary>
public sealed class DemoFiringRange : Behaviour
{
    const float ShotInterval = 0.12f;

    public Transform[] Targets = [];

    /// <summary>
    /// One instance is refilled for each hit, so a receiver that keeps the reference sees later
    /// shots overwrite it.
    /// </summary>
    readonly WeaponInterface.HitObjectInfo record = new() { ObjectDamage = 10f, Damage = 25f };
    float nextShot;
    int shots;

    protected override void Update()
    {
        nextShot -= Time.deltaTime;
        if (nextShot > 0f || Targets.Length == 0)
            return;
        nextShot = ShotInterval;
        // Eight shots go to each target before the next: with three targets, shots 0-7 pick index
        // 0, 8-15 index 1, and shot 24 wraps to 0. A destroyed target still uses up its eight
        // turns.
        var target = Targets[shots / 8 % Targets.Length];
        shots++;
        if (!target.Exists())
            return;
        var aim = target.position + new Vector3(GameRandom.Range(-2.5f, 2.5f), GameRandom.Range(-0.9f, 0.9f), 0f) * Spread(target);
        var ray = new Ray(transform.position, Vector3.Normalize(aim - transform.position));
        InstantiateTrail.MakeTrail(ray);
        if (!Physics.Raycast(ray, out var hit, 100f) || !hit.collider.Exists())
            return;
        record.RaycastHit = hit;
        record.ShootRay = ray;
        record.Shooter = gameObject;
        record.ShootingRayMask = Physics.DefaultRaycastLayers;
        hit.collider.gameObject.SendMessage("OnHit", record, false);
    }

    /// <summary>
    /// A box wider than 2 units gets the full scatter of ±2.5 across and ±0.9 up; others get 0.12
    /// of it, ±0.3 and about ±0.11.
    /// </summary>
    static float Spread(Transform target) => target.TryGetComponent<BoxCollider>(out var box) && box.size.X > 2f ? 1f : 0.12f;
}
