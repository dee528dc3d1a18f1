using System.Text;

public partial class MissionManager
{
    /// <summary>Forgets the documents as loaded and as edited, and the editor's backups.</summary>
    public static void ResetStaticVariables()
    {
        LoadedMissionData = CurrentMissionData = null;
        BackupJSONData = new DataParserForGameSparks.BackupJSONData();
    }

    /// <summary>A diagnostic line naming the kind and name of every Active objective.</summary>
    public static string GetActiveObjectives()
    {
        if (Objectives is null)
            return "Objectives list is null";
        if (Objectives.Count == 0)
            return "Objectives count is 0";
        var text = new StringBuilder("# ");
        foreach (var objective in Objectives)
        {
            if (objective.Status == Enumerations.ObjectiveStatus.Active)
                text.Append(" Objective type: ").Append(objective.GetType().Name).Append(", objective name: ").Append(objective.Name).Append(" # ");
        }
        return text.ToString();
    }
}
