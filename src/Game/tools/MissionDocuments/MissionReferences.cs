/// <summary>
/// Keeps every reference by position to an objective, wave or intro pointing at the same entry when the editor swaps
/// two entries or removes one: wave condition groups first, then each trigger's conditions and actions, then the
/// objectives or intros that refer by position.
/// </summary>
public static class MissionReferences
{
    /// <summary>References to <paramref name="selectedIndexArg"/> become <paramref name="otherIndexArg"/> and the other way round.</summary>
    public static void Swap(IndexedList list, int selectedIndexArg, int otherIndexArg) =>
        Remap(list, false, r => r == selectedIndexArg ? otherIndexArg : r == otherIndexArg ? selectedIndexArg : r);

    /// <summary>
    /// References to the removed entry become -1 and those to later entries (up to the list's current count) move up
    /// by one, so the editor calls it while the entry is still in its list.
    /// </summary>
    public static void Removal(IndexedList list, int removedIndexArg)
    {
        var count = list == IndexedList.Objectives ? MissionManager.Objectives?.Count ?? 0 : MissionManager.EnemyWavesManager?.Count ?? 0;
        Remap(list, true, r =>
        {
            if (r == removedIndexArg)
                r = -1;
            for (var k = removedIndexArg; k < count; k++)
            {
                if (r == k)
                    return k - 1;
            }
            return r;
        });
    }

    /// <summary>Whether every comma-separated previous-objective name of the objective names some objective; true for none.</summary>
    public static bool CheckPreviousObjectives(int indexArg)
    {
        var objectives = MissionManager.Objectives ?? [];
        var previous = objectives[indexArg].PreviousObjectives;
        return string.IsNullOrEmpty(previous) || previous.Split(',').All(name => objectives.Exists(o => o.Name == name));
    }

    /// <summary>Exchanges two entries of a list the editor reorders; an index outside it throws before anything moves.</summary>
    public static void SwapEntries<T>(List<T>? entries, int first, int second)
    {
        ArgumentNullException.ThrowIfNull(entries);
        (entries[first], entries[second]) = (entries[second], entries[first]);
    }

    static void Remap(IndexedList list, bool removal, Func<int, int> remap)
    {
        foreach (var wave in MissionManager.EnemyWavesManager ?? [])
        {
            foreach (var group in wave.ConditionGroups ?? [])
                group.AllConditions.ForEach(c => c.RemapIndex(list, removal, remap));
        }
        foreach (var trigger in ActionManager.Triggers ?? [])
        {
            trigger.conditions.ForEach(c => c.RemapIndex(list, removal, remap));
            trigger.actions.ForEach(a => a.RemapIndex(list, remap));
        }
        switch (list)
        {
            case IndexedList.Waves:
                foreach (var objective in (MissionManager.Objectives ?? []).OfType<ObjectiveKillEnemiesFromWave>())
                    objective.WaveIndex = remap(objective.WaveIndex);
                break;
            case IndexedList.Intros:
                foreach (var intro in MissionManager.Intros ?? [])
                    intro.NextIntro = remap(intro.NextIntro);
                break;
        }
    }
}
