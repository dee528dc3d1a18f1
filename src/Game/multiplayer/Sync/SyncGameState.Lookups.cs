/// <summary>Operations the sync offers beside its snapshot; the mission's own flow calls none of them.</summary>
public partial class SyncGameState
{
    /// <summary>Spawns every enemy the buffer holds, then empties it.</summary>
    public void InstanitateEnemiesFromBuffer()
    {
        if (ResourceManager.EnemyInstanitateScript is not { } spawner || !spawner.Exists())
            return;
        // A client that is not the master toggles the buffer as it spawns, so the queued entries are read first.
        foreach (var (type, wave, serial) in spawner.EnemyToInstantiateBuffer.ToArray())
            spawner.InstantiateNewEnemy(type, wave, serial);
        spawner.EnemyToInstantiateBuffer.Clear();
    }

    public void ResetDeadEnemiesLocaly()
    {
        foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
            if (enemy.Exists() && enemy.BaseControl is { } control)
                control.IsDiedLocaly = false;
    }

    /// <summary>The character of that view id in the registry's table of player positions, if any.</summary>
    public GameObject? FindCompanion(int viewId) =>
        ResourceManager.PlayersPositions.GetValueOrDefault(viewId) is { } character && character.Exists() ? character.gameObject : null;

    /// <summary>The local player when the id is his, else the remote player of that view id, if any.</summary>
    public GameObject? FindPlayer(int viewId)
    {
        if (LocalPlayer is { } local && LocalViewId() == viewId)
            return local;
        foreach (var player in ResourceManager.PlayersInventoryScripts ?? [])
            if (player.Exists() && ViewIdOf(player.gameObject) == viewId)
                return player.gameObject;
        return null;
    }

    /// <summary>The health bars clear themselves; there is nothing left to do here.</summary>
    public void ClearHPBars()
    {
    }
}
