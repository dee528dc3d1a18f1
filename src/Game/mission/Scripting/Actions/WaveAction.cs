using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>An action on the wave at its "Index" of the scene's wave controller.</summary>
public abstract class WaveAction : TriggerAction
{
    public int WaveIndex;

    /// <summary>The scene's wave controller when it holds the wave; none, logged, otherwise.</summary>
    protected EnemyWaveController? Controller()
    {
        var controller = ResourceManager.EnemyWaveControllerScript;
        if (controller.Exists() && WaveIndex >= 0 && WaveIndex < controller.Waves.Count)
            return controller;
        Debug.LogError($"{Where}: the scene's wave controller holds no wave {WaveIndex}.");
        return null;
    }

    public override void RemapIndex(IndexedList list, Func<int, int> remap)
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
