/*
 * Reads a scene document, runs the one named operation on it and writes it back to the same path.
 * The tools change the parsed JSON in memory, and the file is touched only after the operation has
 * finished without a logged error. Errors are gathered through a log handler that is attached for
 * the length of the run, and the runtime is reset before and after so that no scene state carries
 * over.
 */
using Engine.SceneManagement.Documents;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>The command line's level-authoring operations on one scene document, written back in place.</summary>
public static class SceneAuthoringCommand
{
    const string Usage = "usage: MissionEdit scene SCENE.json OPERATION";

    static string Operations => "bake, " + SpawnZonesBakeTool.Operation + ", " + string.Join(", ", CoverAuthoringTool.Operations);

    /// <summary>0 when the operation ran and found nothing wrong, 1 when it found problems or failed, 2 for a bad command line.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        // Exactly two arguments are expected, the document path and the operation; the word
        // "scene" from the usage text is not among them.
        if (args.Length != 2)
        {
            errors.WriteLine(Usage);
            errors.WriteLine("operations: " + Operations);
            return 2;
        }
        var path = Path.GetFullPath(args[0]);
        JObject document;
        try
        {
            document = JObject.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{path} could not be read: {e.Message}");
            return 1;
        }
        // Set from inside the log handler, so an error that a tool only logs still fails the run.
        var failed = false;
        void OnLog(string message, string _, LogType type)
        {
            if (type is LogType.Error or LogType.Exception)
            {
                failed = true;
                errors.WriteLine(message);
            }
        }
        Runtime.Reset();
        Application.logMessageReceived += OnLog;
        try
        {
            MissionSceneComponents.Register();
            SceneDocumentAssets.Register();
            // The bake returns a node count, not a problem count, so it is mapped to 0 or 1. Its
            // -1 for a missing map becomes 1 and is not mistaken for the unknown operation below.
            var problems = args[1] switch
            {
                "bake" => InfluenceBakeTool.Run(document, Path.GetFileName(path), output) < 0 ? 1 : 0,
                SpawnZonesBakeTool.Operation => SpawnZonesBakeTool.Run(document, Path.GetFileName(path), output),
                _ => CoverAuthoringTool.Run(document, Path.GetFileName(path), args[1], output),
            };
            if (problems < 0)
            {
                errors.WriteLine($"unknown operation \"{args[1]}\"; operations: " + Operations);
                return 2;
            }
            // Leaves before the write, so the file keeps its old content after a logged error.
            if (failed)
                return 1;
            File.WriteAllText(path, CoverAuthoringTool.Serialize(document));
            output.WriteLine($"{args[1]}: {problems} problem(s); {path} written");
            // Problems found do not stop the write: with 3 problems the document is saved and the
            // exit code is still 1.
            return problems == 0 ? 0 : 1;
        }
        finally
        {
            // Runs on every way out of the try block, including the early returns, so the handler
            // does not stay attached.
            Application.logMessageReceived -= OnLog;
            Runtime.Reset();
        }
    }
}
