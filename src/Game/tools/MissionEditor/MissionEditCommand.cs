/// <summary>One editing operation on the loaded mission, named as on the tool's command line, with its integer arguments.</summary>
public static class MissionEditCommand
{
    /// <summary>
    /// Each operation pairs the exact number of integers it takes with the action that reads them
    /// by position, so a lambda may index its array up to that count unchecked: Apply has compared
    /// the two before running it. Names match by ordinal comparison, so case matters.
    /// </summary>
    static readonly Dictionary<string, (int Count, Action<int[]> Run)> Operations = new(StringComparer.Ordinal)
    {
        ["add-objective"] = (0, _ => MissionManager.AddObjective()),
        ["remove-objective"] = (1, a =>
        {
            // References are moved while the objective is still listed, so those to the last one follow too.
            _ = MissionManager.Objectives![a[0]];
            // An index outside the list has already thrown at the discarded read above, before any
            // reference is moved.
            MissionManager.CheckObjectiveRemoval(a[0]);
            MissionManager.RemoveObjective(a[0]);
        }),
        ["swap-objectives"] = (2, a =>
        {
            // The three lists run parallel, one entry per objective, so each gets the same two
            // positions; CheckObjectives follows once they are in their new order.
            MissionReferences.SwapEntries(MissionManager.Objectives, a[0], a[1]);
            MissionReferences.SwapEntries(MissionManager.ObjectiveComboBoxIndexes, a[0], a[1]);
            MissionReferences.SwapEntries(MissionManager.ShowObjectiveInWindow, a[0], a[1]);
            MissionManager.CheckObjectives(a[0], a[1]);
        }),
        ["change-objective"] = (2, a =>
        {
            // ChangeObjective receives only the position and takes the type from this selection,
            // so the selection is written first. For example, arguments 0 and 2 select free roam
            // for the first objective.
            MissionManager.ObjectiveComboBoxIndexes![a[0]] = a[1];
            MissionManager.ChangeObjective(a[0]);
        }),
        ["add-wave"] = (0, _ => MissionManager.AddNewWave()),
        ["remove-wave"] = (1, a =>
        {
            // Read only for its index check, so that a wave that is not there throws before
            // CheckWaveRemoval runs.
            _ = MissionManager.EnemyWavesManager![a[0]];
            MissionManager.CheckWaveRemoval(a[0]);
            MissionManager.RemoveWave(a[0]);
        }),
        ["add-group"] = (1, a => MissionManager.AddNewCondGroup(a[0])),
        ["remove-group"] = (2, a => MissionManager.RemoveGroup(a[0], a[1])),
        ["add-condition"] = (2, a => MissionManager.AddNewCondition(a[0], a[1])),
        ["change-condition"] = (4, a =>
        {
            // The fourth argument is the new kind; it goes into the selection list because
            // ChangeCondition looks it up there.
            MissionManager.ConditionsComboBoxIndexes![a[0]][a[1]][a[2]] = a[3];
            MissionManager.ChangeCondition(a[0], a[1], a[2]);
        }),
        ["remove-condition"] = (3, a => MissionManager.RemoveCondition(a[0], a[1], a[2])),
        ["add-trigger-condition"] = (1, a => ActionManager.AddCondition(a[0])),
        ["change-trigger-condition"] = (3, a =>
        {
            ActionManager.Triggers[a[0]].comboIndexConditions[a[1]] = a[2];
            ActionManager.ChangeCondition(a[0], a[1]);
        }),
        ["remove-trigger-condition"] = (2, a => ActionManager.RemoveCondition(a[0], a[1])),
        ["add-trigger-action"] = (1, a => ActionManager.AddAction(a[0])),
        ["change-trigger-action"] = (3, a =>
        {
            ActionManager.Triggers[a[0]].comboIndexActions[a[1]] = a[2];
            ActionManager.ChangeAction(a[0], a[1]);
        }),
        ["remove-trigger-action"] = (2, a => ActionManager.RemoveAction(a[0], a[1])),
        ["remove-trigger"] = (1, a => ActionManager.RemoveTrigger(a[0])),
        ["reset"] = (0, _ => MissionManager.ResetData()),
    };

    public static IEnumerable<string> Names => Operations.Keys;

    /// <summary>Runs the operation; false, logged, for an unknown name, a wrong count of integers or an index outside its list.</summary>
    public static bool Apply(string name, IReadOnlyList<string> arguments)
    {
        if (!Operations.TryGetValue(name, out var operation))
            return Refused($"\"{name}\" is no editing operation; the operations are {string.Join(", ", Operations.Keys)}");
        var numbers = new int[arguments.Count];
        // The count is compared first, so parsing runs only on a list of the right length. The
        // filter fills numbers as it goes, and Any stops at the first argument that fails; when
        // none fails, every slot has been filled. With arguments "0" and "x", the second fails and
        // nothing runs.
        if (arguments.Count != operation.Count || arguments.Where((a, i) => !int.TryParse(a, out numbers[i])).Any())
            return Refused($"\"{name}\" takes {operation.Count} integer arguments");
        try
        {
            operation.Run(numbers);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            // Only an index outside a list becomes a refusal here; other exceptions reach the
            // caller.
            return Refused($"\"{name} {string.Join(" ", arguments)}\" names an objective, wave, group, trigger, condition or action the mission does not have");
        }
    }

    /// <summary>
    /// Returns false so that a caller can log and return in one expression; the final full stop is
    /// added here, so reasons come without one.
    /// </summary>
    static bool Refused(string why)
    {
        Debug.LogError("The mission is not edited: " + why + ".");
        return false;
    }
}
