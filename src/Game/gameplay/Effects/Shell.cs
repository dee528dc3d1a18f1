/*
 * Decides when a shell's trail emits. OnEnable requests smoke, Start's single roll may withdraw
 * that request on first use, and Update switches the trail on once and clears the request.
 */
using Engine.Rendering;

/// <summary>A thrown-out cartridge case that sometimes smokes on first use and always when reused.</summary>
public class Shell : Behaviour
{
    public int SmokeFrequency = 10;

    TrailRenderer? trail;
    bool emitNext;

    protected override void Awake()
    {
        trail = GetComponentInChildren<TrailRenderer>(true);
        if (!trail.Exists())
            return;
        trail.emitting = true;
        emitNext = true;
    }

    protected override void Start()
    {
        if (GameRandom.Range(0, 100) >= SmokeFrequency)
        {
            if (trail.Exists())
                trail.emitting = false;
            emitNext = false;
        }
        else
        {
            emitNext = true;
        }
    }

    /// <summary>
    /// Start does not run again on a reused shell, so this request stands without a roll.
    /// </summary>
    protected override void OnEnable()
    {
        if (trail.Exists())
            emitNext = true;
    }

    protected override void Update()
    {
        if (!emitNext || !trail.Exists())
            return;
        trail.emitting = true;
        emitNext = false;
    }
}
