public partial class MissionManager
{
    /// <summary>Registers the scene's multiplayer zones when none are, and switches off the root of their hierarchy.</summary>
    public static void HideMPZonesControl() => ZonesControl()?.transform.root.gameObject.SetActive(false);

    /// <summary>Appends the mission's waves, in order, to the scene's wave controller.</summary>
    public static void CopyWavesToEnemyWavesManager()
    {
        var controller = ResourceManager.EnemyWaveControllerScript;
        if (EnemyWavesManager is null || !controller.Exists())
            return;
        foreach (var entry in EnemyWavesManager)
            controller.Waves.Add(entry.EnemyWave);
    }
}
