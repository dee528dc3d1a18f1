using static MissionDocumentReader;
using static MissionManager;

/// <summary>Builds the loaded mission's objectives from the objectives section, with the editor's choices per objective.</summary>
public static class MissionObjectiveBuilder
{
    /// <summary>The objectives built, in the section's order.</summary>
    public static List<MissionObjective>? Objectives;

    /// <summary>The editor's choices per objective the build fills: its kind in <see cref="MissionManager.AllObjectives"/>, and whether it is shown in its window.</summary>
    public static List<int>? ObjectiveComboBoxIndexes;
    public static List<bool>? ShowObjectiveInWindow;

    /// <summary>A new load starts with no objectives.</summary>
    public static void Clear() => (Objectives, ObjectiveComboBoxIndexes, ShowObjectiveInWindow) = ([], [], []);

    /// <summary>The start-up reset: the held list of objectives emptied, so whoever still holds it sees it empty.</summary>
    public static void Empty() => Objectives = LoadedMission.Emptied(Objectives);

    /// <summary>The engine reset: no list of objectives, and what a new load leaves.</summary>
    public static void Forget()
    {
        Clear();
        Objectives = null;
    }

    /// <summary>
    /// Adds to <see cref="Objectives"/> the objectives of <see cref="MissionManager.ObjectivesData"/>, then lets each
    /// resolve its previous objectives; an item of an unknown kind is left out, a bad item stops the build with an error.
    /// </summary>
    public static void Build()
    {
        MissionObjective.ResetCounter();
        Objectives ??= [];
        ObjectiveComboBoxIndexes ??= [];
        var items = ObjectivesData ?? [];
        var created = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var objective = ReadObjective(items[i], $"\"Objectives\" item {i}");
            if (objective is null)
                continue;
            Objectives.Add(objective);
            created++;
        }
        ShowObjectiveInWindow = Enumerable.Repeat(true, created).ToList();
        foreach (var objective in Objectives)
            objective.AddObjectivesToList();
    }

    static MissionObjective? ReadObjective(BackendService.Data item, string where)
    {
        var type = item.GetString("Type");
        var common = new ObjectiveCommon(
            item.GetString("Name") ?? string.Empty,
            item.GetString("Description") ?? string.Empty,
            RequiredBool(item, "Starting", where),
            item.GetString("PreviousObjectives") ?? string.Empty,
            RequiredBool(item, "IncludeFailed", where),
            RequiredBool(item, "Mandatory", where),
            RequiredFloat(item, "Duration", where),
            RequiredBool(item, "FailMission", where),
            RequiredNameOrNumber<Enumerations.ObjectiveStatus>(item, "Status", where));
        var kind = Array.IndexOf(AllObjectives, type);
        if (kind < 0)
            return null;
        ObjectiveComboBoxIndexes!.Add(kind);
        return ObjectiveFormats.At(kind).Read(common, item, where);
    }
}
