/*
 * Runs an armed grenade's fuse down, then dazzles and hurts the player by distance and switches
 * the object off for reuse. Start loads the settings, a collision or ActivateGrenade arms it, and
 * Update does the rest. Timer is the running countdown while fuse keeps its full length, so Start
 * has to run before the first detonation.
 */
using Assets.DataModels;
using Engine.Rendering;

/// <summary>An enemy's flash-bang: armed by its first contact, it blinds the player and, up close, hurts.</summary>
public class FlashBangNew : Behaviour, IEnemyGrenade
{
    const float DefaultFuse = 3f;
    const float DefaultRange = 4f;
    const float DefaultSecondRange = 8f;
    const float DefaultThirdRange = 12f;
    const float DefaultDamagePercent = 20f;
    const float ContactSlowDown = 0.25f;

    public float Timer = DefaultFuse;
    public float Range = DefaultRange;
    public float SecondRange = DefaultSecondRange;
    public float ThirdRange = DefaultThirdRange;
    public float Damage;
    public string ParticleName = "FlashBangExplosion";
    public TrailRenderer? TrailRenderer;
    public bool Activate;

    float fuse;
    Rigidbody? body;

    protected override void Start()
    {
        GrenadeEffect.HideTrail(TrailRenderer);
        body = GetComponent<Rigidbody>();
        // Until player data has arrived this is null, and each value below falls back to its
        // default.
        var settings = GetDataControl.PlayerDataReceived ? MetaData.Config?.FlashBang : null;
        Timer = settings?.Delay ?? DefaultFuse;
        Range = settings?.Range ?? DefaultRange;
        SecondRange = settings?.SecondRange ?? DefaultSecondRange;
        ThirdRange = settings?.ThirdRange ?? DefaultThirdRange;
        Damage = PlayerControl.LocalMaxHealth * (settings?.Damage ?? DefaultDamagePercent) / 100f;
        fuse = Timer;
    }

    void OnCollisionEnter(Collision collision)
    {
        // Each contact quarters the speed, 8 becoming 2 and then 0.5, but leaves Timer alone, so
        // bounces do not restart the fuse.
        if (body.Exists())
            body.velocity *= ContactSlowDown;
        Activate = true;
    }

    public void ActivateGrenade() => Activate = true;

    public void ShowTrail() => GrenadeEffect.ShowTrail(TrailRenderer);

    public void ParticleInstantiate(Vector3 position) => GrenadeEffect.Spawn(ParticleName, position);

    protected override void Update()
    {
        if (!Activate)
            return;
        Timer -= Time.deltaTime;
        if (Timer >= 0f)
            return;
        var player = GrenadeEffect.Player();
        if (player is not null)
            Blind(player, Vector3.Distance(transform.position, player.transform.position));
        // Without this reset the next throw would start armed with a spent fuse.
        Activate = false;
        Timer = fuse;
        gameObject.SetActive(false);
        ParticleInstantiate(transform.position);
    }

    // Walls do not shield the player. A player exactly on a radius gets the nearer zone's effect.
    void Blind(PlayerContainer player, float distance)
    {
        // With ranges 4 and 8 and Damage 20, distance 4 gives (1, 20), 6 gives (0.5, 10) and 9
        // gives (0.2, 0), which skips the damage call.
        var (strength, damage) = distance <= Range ? (1f, Damage) : distance <= SecondRange ? (0.5f, Damage * 0.5f) : (0.2f, 0f);
        if (player.FlashBangNewSimplifiedSc.Exists())
            player.FlashBangNewSimplifiedSc.ActivateEffect(strength);
        if (damage > 0f && player.PlayerControlSc.Exists())
            player.PlayerControlSc.TakeDamageExplosion(gameObject, damage);
    }
}
