/// <summary>A laser rifle's patterns: besides the bursts, the laser flare's size over the aim time.</summary>
public class EnemyAi_ShootInterval_Rifle : EnemyAi_ShootInterval_NormalWeapons
{
    [NonSerialized] public List<AnimationCurve> Passive_LensFlare = [], Normal_LensFlare = [], Aggressive_LensFlare = [];

    protected override IEnumerable<KeyValuePair<string, List<AnimationCurve>>> Lists() =>
    [
        .. base.Lists(),
        new(nameof(Passive_LensFlare), Passive_LensFlare), new(nameof(Normal_LensFlare), Normal_LensFlare),
        new(nameof(Aggressive_LensFlare), Aggressive_LensFlare),
    ];
}
