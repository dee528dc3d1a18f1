using Assets.DataModels;
using System.Globalization;
using Engine.Toolkit.MiniJson;
using Newtonsoft.Json;

public partial class DataParserForGameSparks
{
    /// <summary>The mission documents' texts of a reply.</summary>
    public class MissionXMLFile
    {
        public List<XMLEntry> files = [];

        public class XMLEntry
        {
            public string? XMLFile;
        }
    }

    /// <summary>The missions of a reply with their scene and kind, for the tools' choice lists.</summary>
    public class MissionNameWIthSceneName
    {
        public List<DescEntry> descriptions = [];

        public class DescEntry
        {
            public int Mission_ID;
            public string? SceneName;
            public string? Name;
            public string? TypeStr;
        }
    }

    /// <summary>The mission backups of a reply.</summary>
    public class BackupData
    {
        public List<MissionBackup> data = [];
    }

    public static List<OriginalMissions.SingleMission> GetAllOriginalMissions(string reply) =>
        Wrapped<OriginalMissions>("descriptions", reply, "OriginalMissions").descriptions;

    /// <summary>The mission document of the reply's first entry; a reply without entries throws <see cref="InvalidDataException"/>.</summary>
    public static string? GetMissionXML(string reply) => Wrapped<MissionXMLFile>("files", reply, "MissionXMLFile").files is [var first, ..]
        ? first.XMLFile
        : throw DocumentReader.Invalid("MissionXMLFile", "holds no mission document");

    /// <summary>"Mission_ID#Name#FullName#_id" per mission; "#" in a name is not escaped.</summary>
    public static string[] GetMissionDescription(string reply) => Wrapped<MissionDesc>("descriptions", reply, "Missions").descriptions
        .Select(m => m.Mission_ID.ToString(CultureInfo.InvariantCulture) + "#" + m.Name + "#" + m.FullName + "#" + JsonConvert.SerializeObject(m._id, Formatting.None)).ToArray();

    /// <summary>"Mission_ID#Name" per mission.</summary>
    public static string[] GetMissionDescriptionForMultipleDerivedMissionEditor(string reply) => Wrapped<MissionDesc>("descriptions", reply, "Missions").descriptions
        .Select(m => m.Mission_ID.ToString(CultureInfo.InvariantCulture) + "#" + m.Name).ToArray();

    /// <summary>"Mission_ID#Name#SceneName#TypeStr" per mission.</summary>
    public static string[] GetMissionAndSceneName(string reply) => Wrapped<MissionNameWIthSceneName>("descriptions", reply, "Missions").descriptions
        .Select(m => m.Mission_ID.ToString(CultureInfo.InvariantCulture) + "#" + m.Name + "#" + m.SceneName + "#" + m.TypeStr).ToArray();

    public static MultipleDerivedMissionSetting GetMultipleDerivedMissionSetting(string reply) =>
        Wrapped<MultipleDerivedMissionSetting>("setting", reply, "MultipleDerivedMissionSetting");

    /// <summary>The first backup of a reply, or an empty one when it holds none.</summary>
    public static MissionBackup GetMissionBackup(string reply) =>
        Wrapped<BackupData>("data", reply, "MissionBackups").data.FirstOrDefault() ?? new MissionBackup();

    /// <summary>
    /// The first backup of a reply with its copies kept untyped; a reply without entries, or whose first entry has no
    /// mission number, throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static MissionBackupJSON GetMissionJSONBackup(string reply)
    {
        if (Json.Deserialize("{\"data\": " + reply + "}") is not IDictionary<string, object?> { } wrapped
            || new BackendService.Data(wrapped).GetDataList("data") is not [var first, ..])
            throw DocumentReader.Invalid("MissionBackups", "holds no backup");
        return new MissionBackupJSON
        {
            Loaded = true,
            Mission_ID = first.GetInt("Mission_ID") ?? throw DocumentReader.Invalid("MissionBackups", "holds a backup without \"Mission_ID\""),
            Backups = first.GetDataList("Backups") ?? [],
            BackupDates = first.GetStringList("BackupDates") ?? [],
        };
    }

    /// <summary>Per derived mission of a reply, the original mission it derives from.</summary>
    public static List<Enumerations.MissionIdAndEnemyStrength> GetDerivedMissionsInRange(string reply) =>
        GetAllMissions(reply).Select(m => new Enumerations.MissionIdAndEnemyStrength { Mission_ID = m.Original_ID }).ToList();
}
