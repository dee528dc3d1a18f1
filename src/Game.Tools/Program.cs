using Engine;

// dotnet run --project src/Game.Tools -- MISSION.json OPERATION [INTEGERS...] [--out FILE] [--record FILE] [--kind SinglePlayer|Multiplayer|Converted|Tutorial|None]
// dotnet run --project src/Game.Tools -- scene SCENE.json bake|spawnpoints|normals|distance|check
// dotnet run --project src/Game.Tools -- datasets rewrite content/config OUT_FOLDER | KIND IN.json OUT.json | count|max-id COLLECTION FILE.json
// dotnet run --project src/Game.Tools -- lint content
// dotnet run --project src/Game.Tools -- editmode BACKEND_URL ANONYMOUS_URL
// dotnet run --project src/Game.Tools -- xml atlas IN.xml OUT.xml | triggers MISSION.json OUT.xml
// dotnet run --project src/Game.Tools -- cloudcode BACKEND_URL ANONYMOUS_URL
// dotnet run --project src/Game.Tools -- dataset version KIND NAME PLATFORM COUNTRY | load KIND COUNTRY_INDEX PLATFORM_INDEX
// dotnet run --project src/Game.Tools -- offers list | copy FROM_ID TO_ID | revert ID
const string Usage = "usage: MissionEdit MISSION.json OPERATION [INTEGERS...] [--out FILE] [--record FILE] [--kind KIND]";

if (args.Length > 0 && args[0] == "scene")
    return SceneAuthoringCommand.Run(args[1..], Console.Out, Console.Error);
if (args.Length > 0 && args[0] == "datasets")
    return DataSetCommand.Run(args[1..], Console.Out, Console.Error);
if (args.Length > 0 && args[0] == "lint")
    return LintCommand.Run(args[1..], Console.Out, Console.Error);
if (args.Length > 0 && args[0] == "editmode")
    return EditModeCommand.Run(args[1..], Console.Out, Console.Error);
if (args.Length > 0 && args[0] == "xml")
    return XmlCommand.Run(args[1..], Console.Out, Console.Error);
if (args.Length > 0 && args[0] == "cloudcode")
    return CloudCodeCommand.Run(args[1..], Console.Out, Console.Error);
if (args.Length > 0 && args[0] == "dataset")
    return DataSetEditCommand.Run(args[1..], Console.Out, Console.Error);
if (args.Length > 0 && args[0] == "offers")
    return OfferEditCommand.Run(args[1..], Console.Out, Console.Error);

var positional = new List<string>();
string? output = null;
string? record = null;
var kind = Enumerations.MissionTypeForSaving.SinglePlayer;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length:
            output = args[++i];
            break;
        case "--record" when i + 1 < args.Length:
            record = args[++i];
            break;
        case "--kind" when i + 1 < args.Length && Enum.TryParse(args[i + 1], out kind):
            i++;
            break;
        default:
            positional.Add(args[i]);
            break;
    }
}
if (positional.Count < 2)
{
    Console.Error.WriteLine(Usage);
    Console.Error.WriteLine("operations: " + string.Join(", ", MissionEditCommand.Names));
    return 2;
}
var failed = false;
Application.logMessageReceived += (message, _, type) =>
{
    if (type is LogType.Error or LogType.Exception)
        failed = true;
    Console.Error.WriteLine(message);
};
if (!MissionEditorSession.Open(File.ReadAllText(positional[0])) || failed || !MissionEditCommand.Apply(positional[1], positional[2..]))
    return 1;
var saved = MissionEditorSession.Save(kind);
File.WriteAllText(output ?? positional[0], saved);
// The original-missions collection keeps the mission's record beside its document.
if (record is not null && MissionManager.Mission is { } mission)
    File.WriteAllText(record, DataParserForGameSparks.ParseMainMissionDataToJSON(mission));
Console.WriteLine($"{positional[1]}: mission {MissionManager.MissionId} written to {output ?? positional[0]}; its backups belong in {MissionManager.GetCollectionNameToSave(kind)}");
return 0;
