/// <summary>
/// The command line's data-set operation: reads the item parameter collections of a configuration folder and writes
/// them again, one document per data set, into another folder's "parameters/".
/// </summary>
public static class DataSetCommand
{
    const string Usage = "usage: MissionEdit datasets CONFIG_FOLDER OUT_FOLDER";

    static readonly (string Collection, Func<string, IEnumerable<string>> Rewrite)[] Collections =
    [
        ("WeaponParameters", reply => DataParserForGameSparks.GetAllWeaponsParameters(reply).Select(e => DataParserForGameSparks.ParseWeaponSetToJSON(ParameterSetRecords.Weapon(e)))),
        ("AttachmentParameters", reply => DataParserForGameSparks.GetAllAttachmentParameters(reply).Select(e => DataParserForGameSparks.ParseAttachmentSetToJSON(ParameterSetRecords.Attachment(e)))),
        ("ArmorParameters", reply => DataParserForGameSparks.GetAllArmorsParameters(reply).Select(e => DataParserForGameSparks.ParseArmorSetToJSON(ParameterSetRecords.Armor(e)))),
    ];

    /// <summary>0 when every collection was written, 1 when one could not be read or written, 2 for a bad command line.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length != 2)
        {
            errors.WriteLine(Usage);
            return 2;
        }
        var target = Path.Combine(Path.GetFullPath(args[1]), "parameters");
        var documents = new List<(string Path, string Text)>();
        foreach (var (collection, rewrite) in Collections)
        {
            var source = Path.Combine(Path.GetFullPath(args[0]), "parameters", collection + ".json");
            try
            {
                documents.Add((Path.Combine(target, collection + ".json"), "[" + string.Join(",", rewrite(File.ReadAllText(source))) + "]"));
            }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"{source} could not be read: {e.Message}");
                return 1;
            }
        }
        // Nothing is written unless every collection was read.
        try
        {
            Directory.CreateDirectory(target);
            foreach (var (path, text) in documents)
            {
                File.WriteAllText(path, text);
                output.WriteLine($"{path} written");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{target} could not be written: {e.Message}");
            return 1;
        }
        return 0;
    }
}
