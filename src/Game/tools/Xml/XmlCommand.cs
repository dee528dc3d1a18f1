/*
 * Writes records to XML, reads the file back and compares the two, so a difference shows as exit
 * code 1. Run picks the branch from the arguments; Atlas and Triggers turn each record into one
 * string, and Same compares those strings and gives the exit code. Only what the strings hold is
 * checked.
 */
using System.Xml;

/// <summary>The command line's XML round trips: an atlas backup file, or the triggers of a mission document.</summary>
public static class XmlCommand
{
    const string Usage = "usage: MissionEdit xml atlas IN.xml OUT.xml | triggers MISSION.json OUT.xml";

    /// <summary>0 when the records were written and read back the same, 1 when a file failed or differed, 2 for a bad command line.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        try
        {
            // The patterns match the exact number of arguments: "atlas" with a single path falls
            // through to the usage text and 2.
            switch (args)
            {
                case ["atlas", var source, var target]:
                    return Atlas(source, target, output, errors);
                case ["triggers", var mission, var target]:
                    return Triggers(mission, target, output, errors);
                default:
                    errors.WriteLine(Usage);
                    return 2;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or XmlException or ArgumentException)
        {
            // XmlSerializer wraps its failures in an InvalidOperationException whose inner
            // exception holds the cause, so both messages are printed.
            errors.WriteLine(e.Message + (e.InnerException is { } inner ? " (" + inner.Message + ")" : ""));
            return 1;
        }
    }

    static int Atlas(string source, string target, TextWriter output, TextWriter errors)
    {
        var records = XmlSerialize.DeserializeAtlasBackupFromXML(source);
        XmlSerialize.SerializeAtlasBackupToXML(records, target);
        var back = XmlSerialize.DeserializeAtlasBackupFromXML(target);
        foreach (var record in back)
            output.WriteLine($"atlas record {record.ID}: {record.AssetMeshPath} with {string.Join(", ", record.AssetMaterialPath)}");
        return Same(records.Select(Atlas), back.Select(Atlas), $"{records.Count} atlas records", target, output, errors);
    }

    /// <summary>
    /// A record with ID 3, mesh m and materials a and b gives "3|m|a|b", so the order of the
    /// materials counts.
    /// </summary>
    static string Atlas(AMObject record) => $"{record.ID}|{record.AssetMeshPath}|{string.Join("|", record.AssetMaterialPath)}";

    static int Triggers(string mission, string target, TextWriter output, TextWriter errors)
    {
        // Opening comes before the triggers and the mission id are read; a false result ends the
        // run before the target is written.
        if (!MissionEditorSession.Open(File.ReadAllText(mission)))
            return 1;
        // TriggerClass copies the list but shares the triggers, so the comparison below runs over
        // the same entries that were written.
        XmlSerialize.TriggersOnLevel = new TriggerClass(ActionManager.Triggers);
        XmlSerialize.SerializeTriggersToXML(XmlSerialize.TriggersOnLevel.TriggerList, target);
        var back = XmlSerialize.DeserializeTriggersFromXML(target);
        output.WriteLine($"mission {MissionManager.MissionId}: {back.Sum(t => t.actions.Count)} actions and {back.Sum(t => t.conditions.Count)} conditions read back");
        return Same(XmlSerialize.TriggersOnLevel.TriggerList.Select(Trigger), back.Select(Trigger), $"{back.Count} triggers", target, output, errors);
    }

    /// <summary>
    /// Actions and conditions enter the string by class name and order, without their own settings.
    /// </summary>
    static string Trigger(CustomEventTrigger trigger) =>
        $"{trigger.Description}|{trigger.Disabled}|{string.Join(",", trigger.actions.Select(a => a.GetType().Name))}|{string.Join(",", trigger.conditions.Select(c => c.GetType().Name))}";

    static int Same(IEnumerable<string> written, IEnumerable<string> read, string what, string target, TextWriter output, TextWriter errors)
    {
        // Count and order both matter: a missing record or two differing ones swapped give 1. The
        // target file stays in place either way.
        if (!written.SequenceEqual(read))
        {
            errors.WriteLine($"{what} written to {target} read back differently");
            return 1;
        }
        output.WriteLine($"{what} written to {Path.GetFullPath(target)} and read back the same");
        return 0;
    }
}
