/// <summary>A laser rifle's patterns: besides the bursts, the laser flare's size over the aim time.</summary>
public class EnemyAi_ShootInterval_Rifle : EnemyAi_ShootInterval_NormalWeapons
{
    [NonSerialized] public List<AnimationCurve> Passive_LensFlare = [], Normal_LensFlare = [], Aggressive_LensFlare = [];

    protected override List<AnimationCurve>? ListNamed(string key) => key switch
    {
        nameof(Passive_LensFlare) => Passive_LensFlare,
        nameof(Normal_LensFlare) => Normal_LensFlare,
        nameof(Aggressive_LensFlare) => Aggressive_LensFlare,
        _ => base.ListNamed(key),
    };
}
