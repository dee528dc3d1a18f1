/// <summary>The enemies' grenades in the scene's miscellaneous pool, added from their templates the first time one is asked for.</summary>
public static class EnemyGrenades
{
    public const string FlashBang = "FlashBang";
    public const string GasBomb = "GasBomb";
    const string Folder = "Effects/";
    const int Limit = 6;

    public static Transform? Spawn(string name)
    {
        var pool = ResourceManager.Pool_Miscellaneous;
        if (!pool.Exists())
            return null;
        if (!pool.ContainsPrefabPool(name) && MissionTemplates.Instantiate(Folder + name, "Enemy grenade") is { } template)
        {
            MissionTemplates.CutCopySuffix(template);
            ResourceManager.AddToPool(pool, template.transform, 0, true, Limit);
            template.SetActive(false);
        }
        return pool.ContainsPrefabPool(name) ? pool.Spawn(name) : null;
    }
}
