/// <summary>A sniper's patterns: besides the bursts, its aim offsets, laser flare and beam over the aim time.</summary>
public class EnemyAi_ShootInterval_Sniper : EnemyAi_ShootInterval_NormalWeapons
{
    [NonSerialized] public List<AnimationCurve> Passive_XOffset = [], Normal_XOffset = [], Aggressive_XOffset = [];
    [NonSerialized] public List<AnimationCurve> Passive_YOffset = [], Normal_YOffset = [], Aggressive_YOffset = [];
    [NonSerialized] public List<AnimationCurve> Passive_ZOffset = [], Normal_ZOffset = [], Aggressive_ZOffset = [];
    [NonSerialized] public List<AnimationCurve> Passive_LensFlare = [], Normal_LensFlare = [], Aggressive_LensFlare = [];
    [NonSerialized] public List<AnimationCurve> Passive_LaserVisibility = [], Normal_LaserVisibility = [], Aggressive_LaserVisibility = [];

    protected override IEnumerable<KeyValuePair<string, List<AnimationCurve>>> Lists() =>
    [
        .. base.Lists(),
        new(nameof(Passive_XOffset), Passive_XOffset), new(nameof(Normal_XOffset), Normal_XOffset),
        new(nameof(Aggressive_XOffset), Aggressive_XOffset), new(nameof(Passive_YOffset), Passive_YOffset),
        new(nameof(Normal_YOffset), Normal_YOffset), new(nameof(Aggressive_YOffset), Aggressive_YOffset),
        new(nameof(Passive_ZOffset), Passive_ZOffset), new(nameof(Normal_ZOffset), Normal_ZOffset),
        new(nameof(Aggressive_ZOffset), Aggressive_ZOffset), new(nameof(Passive_LensFlare), Passive_LensFlare),
        new(nameof(Normal_LensFlare), Normal_LensFlare), new(nameof(Aggressive_LensFlare), Aggressive_LensFlare),
        new(nameof(Passive_LaserVisibility), Passive_LaserVisibility), new(nameof(Normal_LaserVisibility), Normal_LaserVisibility),
        new(nameof(Aggressive_LaserVisibility), Aggressive_LaserVisibility),
    ];
}
