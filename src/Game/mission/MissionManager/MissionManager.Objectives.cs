using static MissionDocumentReader;

public partial class MissionManager
{
    /// <summary>Builds <see cref="Objectives"/> from <see cref="ObjectivesData"/>, then resolves previous objectives; a bad item is logged.</summary>
    public static void LoadObjectivesFromJSON() => Logged(ReadObjectives, "objectives");

    static void ReadObjectives()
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
