using Assets.DataModels;

/// <summary>
/// The health that flows back after hits. Outside player-versus-player matches a share of every loss is kept in a
/// buffer and returned once the delay since the last hit has passed or the buffer is full enough; in those matches a
/// step of the maximum comes back every timer period once the delay since the last hit has passed.
/// </summary>
public sealed class PlayerRegeneration
{
    /// <summary>The frame cap the per-frame step is measured in when the graphics profile sets none.</summary>
    public const float DefaultFrameCap = 30f;

    public float PerSecond;
    public float MaximumPercentage;
    public float MinimumPercentage;
    public float Delay;
    public float PercentageOfTakenDamage;

    /// <summary>Health still to flow back.</summary>
    public float Buffer;

    /// <summary>Health a frame of the graphics profile's frame cap adds; the step itself scales with the frame time.</summary>
    public float PerFrame;
    public float Maximum;
    public float Minimum;
    public bool Flowing;

    /// <summary>Time left before the buffer flows back; -1 when no delay runs.</summary>
    public float DelayLeft = -1f;
    public float PvPDelay;
    public float PvPTimer;
    float _frameCap = DefaultFrameCap;

    /// <summary>The rates of the player settings and of the match, for a player whose profile health is <paramref name="profileHealth"/>.</summary>
    public void Configure(PlayerSettings? settings, float profileHealth, PVP_GroupSettings? pvp)
    {
        PerSecond = (settings?.RegenerationPerSecond ?? 0f) * profileHealth * 0.01f;
        MaximumPercentage = settings?.MaximumRegenerationPercentage ?? 0f;
        MinimumPercentage = settings?.MinimumRegenerationPercentage ?? 0f;
        Delay = settings?.RegenerationDelay ?? 0f;
        PercentageOfTakenDamage = settings?.RegenarationPercentageOfTakenDamage ?? 0f;
        PvPDelay = pvp?.RegenDelay ?? 0f;
        PvPTimer = pvp?.RegenTimer ?? 0f;
    }

    /// <summary>The per-frame step and the buffer's bounds for a player starting with <paramref name="health"/>.</summary>
    public void Scale(float health, float frameCap)
    {
        _frameCap = frameCap;
        PerFrame = PerSecond / _frameCap;
        Maximum = health * MaximumPercentage / 100f;
        Minimum = health * MinimumPercentage / 100f;
        DelayLeft = -1f;
    }

    /// <summary>A share of every health loss may be regenerated; a loss also restarts the delay.</summary>
    public void Keep(float loss)
    {
        Flowing = false;
        DelayLeft = Delay;
        Buffer = Math.Clamp(Buffer + loss * PercentageOfTakenDamage / 100f, 0f, MathF.Max(0f, Maximum));
    }

    /// <summary>
    /// The health that flows back this frame outside PvP: a full enough buffer, or the end of the delay, lets it flow;
    /// nothing while the player has no health.
    /// </summary>
    public float Step(float health, float deltaTime)
    {
        if (DelayLeft > 0f)
            DelayLeft -= deltaTime;
        if (DelayLeft <= 0f && DelayLeft > -0.5f)
        {
            Flowing = true;
            DelayLeft = -1f;
        }
        if (Buffer > Minimum)
        {
            Flowing = true;
            DelayLeft = -1f;
        }
        else if (!Flowing)
            return 0f;
        if (health <= 0f)
            return 0f;
        // Per second of frame time, so a slower frame rate does not regenerate more slowly.
        var step = PerFrame * _frameCap * deltaTime;
        Buffer -= step;
        // Without a regeneration rate (no player settings came) nothing flows back, and the regeneration, with the
        // blood it keeps at the screen's edge, ends at once rather than running on for good.
        if (Buffer < 0f || PerFrame <= 0f)
        {
            Flowing = false;
            Buffer = 0f;
        }
        return step;
    }

    /// <summary>The health after this frame in PvP: after the delay since the last hit, a step of the maximum every timer period.</summary>
    public float PvPHealth(float health, float maxHealth, PVP_GroupSettings? pvp, float deltaTime)
    {
        if (PvPDelay > 0f)
        {
            PvPDelay -= deltaTime;
            return health;
        }
        if (PvPTimer > 0f)
        {
            PvPTimer -= deltaTime;
            return health;
        }
        if (health >= maxHealth)
            return health;
        PvPTimer = pvp?.RegenTimer ?? 0f;
        return MathF.Min(maxHealth, health + maxHealth * (pvp?.RegenPercentage ?? 0) / 100f);
    }
}
