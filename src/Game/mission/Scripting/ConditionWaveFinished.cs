/*
 * Holds a wave's index, read from and written to the key "Index", and moves it along when the wave
 * list is renumbered.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds while the wave at "Index" is finished.</summary>
public class ConditionWaveFinished : TriggerCondition
{
    public int WaveIndex;

    public override void RemapIndex(IndexedList list, bool removal, Func<int, int> remap)
    {
        // A remap of another list leaves the index alone.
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
