public partial class MissionManager
{
    const string RagdollsFolder = "Ragdolls/";
    const string RagdollSuffix = "_Ragdoll";
    const int WaveEnemyLimit = 10;
    const int RagdollLimit = 5;
    const int CompanionRagdollLimit = 1;

    /// <summary>Loads every registered character template once and hands it, and its ragdoll, to the scene's pools.</summary>
    public static void AddEnemiesToPool()
    {
        ResourceManager.InitPool();
        // Shared by companions and the rest, so the first entry to pool a ragdoll name fixes its
        // limit: one pooled for a companion stays at 1 even if a wave character names it later.
        var ragdolls = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in Built.EnemiesForPool ?? [])
        {
            var where = $"Pooling {entry.Type} character \"{entry.Name}\"";
            if (entry.Type == Enumerations.CharacterTypeForPool.Companion)
            {
                // The start positions have already created the companion itself, so just its
                // ragdoll is pooled, under a derived name: "X" gives "X_Ragdoll".
                PoolRagdoll(entry.Name + RagdollSuffix, CompanionRagdollLimit, ragdolls, where);
                continue;
            }
            var character = MissionTemplates.Instantiate(EnemiesFolder, entry.Name, where);
            if (character is null)
                continue;
            MissionTemplates.CutCopySuffix(character);
            // Switched off first: the pool's copies, all made now so that no fight has to make one, wake only when spawned.
            character.SetActive(false);
            // Other kinds are instantiated only so that the container below can name their
            // ragdoll.
            if (entry.Type == Enumerations.CharacterTypeForPool.Wave)
                ResourceManager.AddToPool(ResourceManager.Pool_Miscellaneous, character.transform, WaveEnemyLimit, true, WaveEnemyLimit);
            if (character.TryGetComponent<EnemyAi_Container>(out var container) && container.RagDoll.Length > 0)
                PoolRagdoll(container.RagDoll, RagdollLimit, ragdolls, where);
        }
    }

    /// <summary>
    /// Pools a ragdoll unless this run already has it, so characters sharing one, or a companion
    /// listed twice, add it once.
    /// </summary>
    static void PoolRagdoll(string name, int limit, HashSet<string> pooled, string where)
    {
        if (pooled.Contains(name))
            return;
        var ragdoll = MissionTemplates.Instantiate(RagdollsFolder, name, where);
        if (ragdoll is null)
            return;
        MissionTemplates.CutCopySuffix(ragdoll);
        // Noted only after the template loaded, so a later entry with the same name tries a failed
        // one again.
        pooled.Add(name);
        ragdoll.SetActive(false);
        ResourceManager.AddToPool(ResourceManager.Pool_RagDolls, ragdoll.transform, limit, true, limit);
    }
}
