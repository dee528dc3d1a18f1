using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>A condition on the wave at its "Index" of the scene's wave controller.</summary>
public abstract class WaveCondition : TriggerCondition
{
    public int WaveIndex;

    /// <summary>The wave record; none without a wave controller or for an index that names no wave.</summary>
    protected EnemyWaveNew? Wave()
    {
        var controller = ResourceManager.EnemyWaveControllerScript;
        return controller.Exists() && WaveIndex >= 0 && WaveIndex < controller.Waves.Count ? controller.Waves[WaveIndex] : null;
    }

    /// <summary>The scene has a wave controller object.</summary>
    protected static bool HasController() => ResourceManager.EnemyWaveController.Exists();

    public override void RemapIndex(IndexedList list, bool removal, Func<int, int> remap)
    {
        if (list == IndexedList.Waves)
            WaveIndex = remap(WaveIndex);
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        WaveIndex = RequiredNumber(dataArg, "Index");
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Index"] = WaveIndex;
}
