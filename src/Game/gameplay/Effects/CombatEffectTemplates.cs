/// <summary>
/// The shared combat effects under "Effects/" in the resources, documents read with the component types the game
/// registers at start, and the pooled copies the misc pool holds for a mission (tracers, smoke streaks, shells, grenades, bottles and bombs and their effects).
/// </summary>
public static class CombatEffectTemplates
{
    public const string Folder = "Effects";
    public const string HitParticle = "Particle_Hit_Concrete";
    public const string BulletHole = "Decail_BulletHole";

    static readonly (string Name, int Copies)[] Pooled =
    [
        (InstantiateTrail.TrailName, 30), (InstantiateTrail.TrailSmokeName, 10), ("Shell", 20), ("FlashBang", 3), ("GasBomb", 3),
        ("FlashBangExplosion", 3), ("GasBombSmoke", 3), ("Molotov", 3), ("SmokeBomb", 3), ("TearGasBomb", 3), ("TearGasSmoke", 3),
        ("MuzzleFlash_Rifle", 12), ("MuzzleFlash_Rifle_MP", 12), (ThrowGrenade.LauncherGrenadeName, 3), ("RocketExplosion", 4),
        ("MuzzleFlash_Enemy", 12), ("Particle_Hit_Player_01", 10), ("Particle_Hit_Enemy_Protected_01", 5),
        ("Particle_Hit_Enemy_01", 5),
        (HitArrowContainer.ArrowTemplate, 8),
    ];

    /// <summary>How many copies of that effect the misc pool holds for a mission; 0 for one it does not pool.</summary>
    public static int CopiesOf(string name)
    {
        foreach (var (pooled, copies) in Pooled)
            if (pooled == name)
                return copies;
        return 0;
    }

    /// <summary>The template of that name, or none (logged).</summary>
    public static GameObject? Load(string name)
    {
        var template = Resources.Load<GameObject>(Folder + "/" + name);
        if (template is null)
            Debug.LogError($"Combat effect template \"{Folder}/{name}\" is missing.");
        return template;
    }

    /// <summary>Puts the shared effects in the misc pool, each with a fixed number of copies reused oldest first.</summary>
    public static void AddToMiscPool()
    {
        if (!ResourceManager.Pool_Miscellaneous.Exists())
            return;
        foreach (var (name, copies) in Pooled)
        {
            var template = Load(name);
            if (template is not null)
                ResourceManager.AddToPool(ResourceManager.Pool_Miscellaneous, template.transform, copies, true, copies);
        }
    }
}
