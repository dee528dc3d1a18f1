/*
 * Waits out a fuse once armed, then releases a gas effect that follows the bomb and hurts a player
 * in range at intervals until its duration ends. Update drives these phases: Gas handles the
 * player's overlay and damage, and End restores the state and deactivates the object. The public
 * timers count down, while the private fuse, duration and tickLength keep the full values that
 * Start read, ready for the next use.
 */
using Assets.DataModels;
using Engine.Rendering;

/// <summary>An enemy's gas bomb: armed by its first contact, it lets out gas that hurts the player in ticks.</summary>
public class GasBombNew : Behaviour, IEnemyGrenade
{
    const float DefaultFuse = 2f;
    const float DefaultDuration = 12f;
    const float DefaultRange = 7f;
    const float DefaultTick = 0.5f;
    const float DefaultDamagePercent = 20f;
    const float ContactSlowDown = 0.8f;
    const float RollSlowDown = 0.9f;
    const float RestingSpeed = 0.05f;
    const float MarkerReach = 12f;

    public float TimerStart = DefaultFuse;
    public float Duration = DefaultDuration;
    public float Range = DefaultRange;
    public float DamagePerTick;
    public float Tick = DefaultTick;
    public string ParticleName = "GasBombSmoke";
    public TrailRenderer? TrailRenderer;
    public bool Activate;
    public Transform? particleTransform;

    float fuse;
    float duration;
    float tickLength;
    bool gasOut;
    Rigidbody? body;

    protected override void Start()
    {
        GrenadeEffect.HideTrail(TrailRenderer);
        body = GetComponent<Rigidbody>();
        var settings = GetDataControl.PlayerDataReceived ? MetaData.Config?.GasBomb : null;
        TimerStart = settings?.Delay ?? DefaultFuse;
        Duration = settings?.Duration ?? DefaultDuration;
        Range = settings?.Range ?? DefaultRange;
        tickLength = settings?.Tick ?? DefaultTick;
        // The setting is a percentage of maximum health, taken at every tick: 20 with a maximum of
        // 150 gives 30.
        DamagePerTick = PlayerControl.LocalMaxHealth * (settings?.DamagePerTick ?? DefaultDamagePercent) / 100f;
        Tick = tickLength;
        fuse = TimerStart;
        duration = Duration;
    }

    void OnCollisionEnter(Collision collision)
    {
        if (body.Exists())
            body.velocity *= ContactSlowDown;
        Activate = true;
    }

    void OnCollisionStay(Collision collision)
    {
        // Applied per call while contact lasts, so 1 falls below the 0.05 cut-off after 29 calls
        // if nothing else moves the bomb.
        if (body.Exists() && body.velocity.Length() > RestingSpeed)
            body.velocity *= RollSlowDown;
    }

    public void ActivateGrenade() => Activate = true;

    public void ShowTrail() => GrenadeEffect.ShowTrail(TrailRenderer);

    public void ParticleInstantiate(Vector3 position) => particleTransform = GrenadeEffect.Spawn(ParticleName, position);

    /// <summary>Stops the gas effect's particles and lets the live ones fade.</summary>
    public void TurnOffParticles()
    {
        if (!particleTransform.Exists())
            return;
        foreach (var system in ResourceManager.GetParticlesFromCache(particleTransform))
            system.Stop();
    }

    protected override void Update()
    {
        if (!Activate)
            return;
        var dt = Time.deltaTime;
        TimerStart -= dt;
        // TimerStart stays negative once spent, so later frames pass straight through to the gas
        // phase until End refills it.
        if (TimerStart >= 0f)
            return;
        if (!gasOut)
        {
            gasOut = true;
            ParticleInstantiate(transform.position);
        }
        // The tick runs whether or not the player is in range, so someone stepping in can be hurt
        // before a full tick has passed.
        if (Tick > 0f)
            Tick -= dt;
        var player = GrenadeEffect.Player();
        var overlay = player?.GasBombPostEffectSimplifiedSc;
        if (player is not null)
        {
            var distance = Vector3.Distance(transform.position, player.transform.position);
            Gas(player, overlay, distance);
            if (distance > MarkerReach)
                ObjectGuideControl.HideGasGrenade(gameObject);
            else
                ObjectGuideControl.ShowGasGrenade(gameObject);
        }
        // Refilled only after Gas has seen the negative value. With a tick of 0.5 and frames of
        // 0.2, Tick goes 0.3, 0.1, -0.1, so damage falls on the third frame and the overshoot is
        // dropped.
        if (Tick <= 0f)
            Tick = tickLength;
        Duration -= dt;
        if (Duration < 0f)
        {
            End(overlay);
            return;
        }
        if (particleTransform.Exists())
            particleTransform.position = transform.position;
    }

    void Gas(PlayerContainer player, GasBombPostEffectSimplified? overlay, float distance)
    {
        // A player exactly at Range counts as outside, and the overlay is turned off.
        if (distance < Range)
        {
            if (overlay.Exists())
                overlay.Activate();
            if (Tick < 0f)
            {
                if (overlay.Exists())
                    overlay.Flash();
                if (player.PlayerControlSc.Exists())
                    player.PlayerControlSc.TakeDamageExplosion(gameObject, DamagePerTick);
            }
        }
        else if (overlay.Exists())
        {
            overlay.Deactivate();
        }
    }

    void End(GasBombPostEffectSimplified? overlay)
    {
        gasOut = false;
        // The pooled bomb leaves no marker behind where its gas was.
        ObjectGuideControl.HideGasGrenade(gameObject);
        Tick = tickLength;
        TimerStart = fuse;
        Duration = duration;
        Activate = false;
        TurnOffParticles();
        // Let go only after the particles are stopped, since TurnOffParticles needs the reference;
        // the fading smoke then stays where it is.
        particleTransform = null;
        gameObject.SetActive(false);
        // The overlay is cleared here because Update, which otherwise switches it by distance,
        // does no more work once the bomb is disarmed.
        if (overlay.Exists())
            overlay.Deactivate();
    }
}
