/// <summary>
/// The mission's screen guides, and the HUD's danger markers: which exploding objects and gas grenades the player is
/// warned of. Only the guides and marked objects are kept here; their drawing belongs to the object guides.
/// </summary>
public static class ObjectGuideControl
{
    public static readonly List<ObjectGuide> ObjectGuideList = [];
    public static readonly HashSet<GameObject> ExplosionDangers = [];
    public static readonly HashSet<GameObject> GasGrenades = [];

    public static void ShowExplosionDanger(GameObject target) => ExplosionDangers.Add(target);

    public static void HideExplosionDanger(GameObject target) => ExplosionDangers.Remove(target);

    /// <summary>Marks the grenade unless a marker already follows it.</summary>
    public static void ShowGasGrenade(GameObject target) => GasGrenades.Add(target);

    public static void HideGasGrenade(GameObject target) => GasGrenades.Remove(target);

    /// <summary>A new mission starts without guides or markers.</summary>
    public static void Clear()
    {
        ObjectGuideList.Clear();
        ExplosionDangers.Clear();
        GasGrenades.Clear();
    }
}
