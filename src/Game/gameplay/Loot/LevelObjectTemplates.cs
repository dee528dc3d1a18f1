/// <summary>The level objects' pooled templates the misc pool holds for a mission: the drill and the dialogue line.</summary>
public static class LevelObjectTemplates
{
    static readonly (string Path, int Copies)[] Pooled = [("Props/Props_Drill", 4), ("UiElements/DefaultConversation", 6), ("FX/Smoke_01", 2)];

    /// <summary>Puts the templates in the misc pool; a missing one is logged.</summary>
    public static void AddToMiscPool()
    {
        if (!ResourceManager.Pool_Miscellaneous.Exists())
            return;
        foreach (var (path, copies) in Pooled)
        {
            if (Resources.Load<GameObject>(path) is { } template)
                ResourceManager.AddToPool(ResourceManager.Pool_Miscellaneous, template.transform, copies, false, copies);
            else
                Debug.LogError($"Level object template \"{path}\" is missing.");
        }
    }
}
