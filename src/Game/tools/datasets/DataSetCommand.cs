using Assets.DataModels.RuntimeData;
using Assets.Scripts.TolvanePlayerPrefs;

/// <summary>
/// The command line's data-set operations: rewriting a configuration folder's item parameter collections, converting
/// one collection file of a kind, counting or finding the largest mission number of a collection file, listing a
/// challenge file's choice texts and showing the pass settings a season pass file gives a season.
/// </summary>
public static class DataSetCommand
{
    const string Usage = "usage: MissionEdit datasets rewrite CONFIG_FOLDER OUT_FOLDER | KIND IN.json OUT.json | count|max-id COLLECTION FILE.json | challenges FILE.json | pass FILE.json SEASON";
    static readonly string[] ParameterCollections = ["WeaponParameters", "AttachmentParameters", "ArmorParameters"];

    /// <summary>0 when the operation ran, 1 when a file could not be read, converted or written, 2 for a bad command line.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        try
        {
            switch (args)
            {
                case ["rewrite", var config, var target]:
                    Rewrite(config, target, output);
                    return 0;
                case ["count", var collection, var file]:
                    output.WriteLine($"{collection}: {WithCollection(collection, file, () => DataParserForGameSparks.GetDataCount(collection))} documents");
                    return 0;
                case ["max-id", var collection, var file]:
                    output.WriteLine($"{collection}: largest Mission_ID {WithCollection(collection, file, () => DataParserForGameSparks.GetMaxId(collection, "Mission_ID"))}");
                    return 0;
                case ["challenges", var file]:
                    foreach (var line in DataParserForGameSparks.GetChallengeDescription(Read(file)))
                        output.WriteLine(line);
                    return 0;
                case ["pass", var file, var season] when int.TryParse(season, out var current):
                    RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = current };
                    foreach (var set in DataParserForGameSparks.GetAllSeasons(Read(file)))
                        output.WriteLine($"{set.Name}: pass {DataParserForGameSparks.WriteDocument(set.GetPassSettings())}, premium {DataParserForGameSparks.WriteDocument(set.GetPremiumPassSettings())}");
                    return 0;
                case [var kind, var source, var target] when DataSetConversions.Kinds.TryGetValue(kind, out var convert):
                    Write([(Path.GetFullPath(target), convert(File.ReadAllText(source)))], output);
                    return 0;
                default:
                    errors.WriteLine(Usage);
                    errors.WriteLine("kinds: " + string.Join(", ", DataSetConversions.Kinds.Keys));
                    return 2;
            }
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine(e.Message);
            return 1;
        }
    }

    // Nothing is written unless every collection was read.
    static void Rewrite(string config, string target, TextWriter output)
    {
        var documents = ParameterCollections.Select(c => (
            Path.Combine(Path.GetFullPath(target), "parameters", c + ".json"),
            DataSetConversions.Kinds[c](Read(Path.Combine(Path.GetFullPath(config), "parameters", c + ".json"))))).ToList();
        Write(documents, output);
    }

    static string Read(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"{path} could not be read: {e.Message}", e);
        }
    }

    static void Write(List<(string Path, string Text)> documents, TextWriter output)
    {
        foreach (var (path, text) in documents)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
            output.WriteLine($"{path} written");
        }
    }

    // The file stands for the collection in a store of the tool's own, opened for this one question.
    static int WithCollection(string collection, string file, Func<int> ask)
    {
        TolvanePlayerPrefs.Init("datasets", "datasets", "datasets");
        TolvanePlayerPrefs.instance!.SetString(collection, Read(file));
        return ask();
    }
}
