using Newtonsoft.Json.Linq;

/// <summary>
/// The kinds a mission document names: each objective's kind, and each trigger action and condition (of the triggers
/// and of the waves' condition groups) a built class, as any other is read and does nothing.
/// </summary>
public static class MissionLint
{
    public static void Check(JToken mission, string where, ICollection<string> faults)
    {
        foreach (var kind in Kinds(mission, "Objectives[*].Type"))
            if (!MissionManager.AllObjectives.Contains(kind))
                faults.Add($"{where}: an objective is of the kind \"{kind}\", which the game does not have");
        foreach (var kind in Kinds(mission, "$..Actions[*].Type"))
            if (!TriggerAction.IsBuilt(kind))
                faults.Add($"{where}: a trigger has the action \"{kind}\", which does nothing");
        foreach (var kind in Kinds(mission, "$..Conditions[*].Type"))
            if (!TriggerCondition.IsBuilt(kind))
                faults.Add($"{where}: a trigger has the condition \"{kind}\", which is never met");
    }

    static IEnumerable<string> Kinds(JToken mission, string path) =>
        mission.SelectTokens(path).Select(t => (string?)t).OfType<string>().Distinct();
}
