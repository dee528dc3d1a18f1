// Handing danger guides out and taking them back. A claimed guide counts as showing at once, so a second request
// in the same frame cannot take it over before its first frame.
public partial class ObjectGuideControl
{
    public static void ShowGrenade(GameObject target) => ClaimFollowing(GrenadeDangerSc, target.transform);

    public static void ShowGasGrenade(GameObject target) => ClaimFollowing(GasGrenadeDangerSc, target.transform);

    public static void HideGasGrenade(GameObject target) => Release(GasGrenadeDangerSc, target.transform);

    public static void ShowExplosionDanger(GameObject target)
    {
        var idle = DangerExplosionSc.Find(guide => guide.Exists() && guide.IsAvailable);
        if (idle is not null)
            Claim(idle, target.transform);
    }

    public static void HideExplosionDanger(GameObject target) => Release(DangerExplosionSc, target.transform);

    // Sniper and companion dangers have pools that stay empty; the requests change nothing.
    public static void ShowSniperDanger(GameObject target) { }

    public static void HideSniperDanger(GameObject target) { }

    public static void ShowCompanionDanger(GameObject target) { }

    public static void HideCompanionDanger(GameObject target) { }

    /// <summary>Up to the first idle guide: one already following the target ends the walk; else the idle one is claimed.</summary>
    static void ClaimFollowing(List<ObjectGuideDanger> pool, Transform target)
    {
        foreach (var guide in pool)
        {
            if (!guide.Exists())
                continue;
            if (guide.TargetObject == target)
                return;
            if (guide.IsAvailable)
            {
                Claim(guide, target);
                return;
            }
        }
    }

    static void Claim(ObjectGuideDanger guide, Transform target)
    {
        guide.TargetObject = target;
        guide.SetPos(target.position, string.Empty);
        guide.ShowTimer = 1f;
    }

    static void Release(List<ObjectGuideDanger> pool, Transform target)
    {
        foreach (var guide in pool)
        {
            if (guide.Exists() && guide.ShowTimer > 0f && guide.TargetObject == target)
                guide.TargetObject = null;
        }
    }
}
