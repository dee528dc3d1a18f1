/// <summary>A sniper's patterns: besides the bursts, its aim offsets, laser flare and beam over the aim time.</summary>
public class EnemyAi_ShootInterval_Sniper : EnemyAi_ShootInterval_NormalWeapons
{
    /// <summary>
    /// The lists start empty, and the inherited Fill appends to these same instances through
    /// ListNamed. A list the document leaves out stays empty, so a reader has to allow for a count
    /// of zero.
    /// </summary>
    [NonSerialized] public List<AnimationCurve> Passive_XOffset = [], Normal_XOffset = [], Aggressive_XOffset = [];
    [NonSerialized] public List<AnimationCurve> Passive_YOffset = [], Normal_YOffset = [], Aggressive_YOffset = [];
    [NonSerialized] public List<AnimationCurve> Passive_ZOffset = [], Normal_ZOffset = [], Aggressive_ZOffset = [];
    [NonSerialized] public List<AnimationCurve> Passive_LensFlare = [], Normal_LensFlare = [], Aggressive_LensFlare = [];
    [NonSerialized] public List<AnimationCurve> Passive_LaserVisibility = [], Normal_LaserVisibility = [], Aggressive_LaserVisibility = [];

    /// <summary>
    /// Fill calls this for each key of the document. The names come from nameof, so renaming a
    /// field also changes the key the document must use. A new list needs its own arm here, or Fill
    /// logs its key as unknown and drops the curves. Passive, Normal and Aggressive match no arm
    /// and fall through to the base.
    /// </summary>
    protected override List<AnimationCurve>? ListNamed(string key) => key switch
    {
        nameof(Passive_XOffset) => Passive_XOffset,
        nameof(Normal_XOffset) => Normal_XOffset,
        nameof(Aggressive_XOffset) => Aggressive_XOffset,
        nameof(Passive_YOffset) => Passive_YOffset,
        nameof(Normal_YOffset) => Normal_YOffset,
        nameof(Aggressive_YOffset) => Aggressive_YOffset,
        nameof(Passive_ZOffset) => Passive_ZOffset,
        nameof(Normal_ZOffset) => Normal_ZOffset,
        nameof(Aggressive_ZOffset) => Aggressive_ZOffset,
        nameof(Passive_LensFlare) => Passive_LensFlare,
        nameof(Normal_LensFlare) => Normal_LensFlare,
        nameof(Aggressive_LensFlare) => Aggressive_LensFlare,
        nameof(Passive_LaserVisibility) => Passive_LaserVisibility,
        nameof(Normal_LaserVisibility) => Normal_LaserVisibility,
        nameof(Aggressive_LaserVisibility) => Aggressive_LaserVisibility,
        _ => base.ListNamed(key),
    };
}
