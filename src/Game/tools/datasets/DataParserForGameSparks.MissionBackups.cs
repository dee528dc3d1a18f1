public partial class DataParserForGameSparks
{
    /// <summary>The original mission documents of a reply, each as the store keeps it.</summary>
    public class OriginalMissions
    {
        public List<SingleMission> descriptions = [];

        public class SingleMission
        {
            public int Mission_ID;
            public int Referent_ID;
            public string? FullName;
            public string? Name;
            public string? SceneName;
            public string? Description;
            public List<BackendService.Data> Objectives = [];
            public List<BackendService.Data> StartPositions = [];
            public List<BackendService.Data> Waves = [];
            public List<BackendService.Data> Enemies = [];
            public string? TypeStr;
            public string? DeletedStr;
            public string? Status;
        }
    }

    /// <summary>The stored copies of one original mission, each with the date it was taken.</summary>
    public class MissionBackup
    {
        public int Mission_ID;
        public List<OriginalMissions.SingleMission> Backups = [];
        public List<string> BackupDates = [];
    }

    /// <summary>The difficulty settings the derived missions of each original mission are made with.</summary>
    public class MultipleDerivedMissionSetting
    {
        public List<MultipleDerivedMissionSettingEntry> setting = [];

        public class MultipleDerivedMissionSettingEntry
        {
            public int ID;
            public SettingStruct[] DerivedMissions = [];
        }

        public class SettingStruct
        {
            public int EnemyHPPercentage;
            public int EnemyDamagePercentage;
            public int EloRatingModifier;
        }
    }

    /// <summary>A mission's backup document: its copies, then their dates as stored.</summary>
    public static string ParseMissionBackupToJson(MissionBackup backup) => WriteDocument(new DocumentMembers
    {
        ["Mission_ID"] = backup.Mission_ID,
        ["Backups"] = backup.Backups.Select(BackupCopy).ToList(),
        ["BackupDates"] = backup.BackupDates.ToList(),
    });

    /// <summary>The copies alone, for a caller that embeds them in its own backup document.</summary>
    public static DocumentMembers ParseMultipleMissionBackupsToJson(List<OriginalMissions.SingleMission> copies) =>
        new() { ["Backups"] = copies.Select(BackupCopy).ToList() };

    /// <summary>The one settings document, number 0: per original mission its entries of difficulty settings.</summary>
    public static string ParseMultipleDerivedMissionSettingsToJson(List<MultipleDerivedMissionSetting> settings) => WriteDocument(new DocumentMembers
    {
        ["ID"] = 0,
        ["DerivedMissions"] = settings.Select(s => new DocumentMembers
        {
            ["setting"] = s.setting.Select(e => new DocumentMembers { ["ID"] = e.ID, ["DerivedMissions"] = Entries(e.DerivedMissions, "DerivedMissions") }).ToList(),
        }).ToList(),
    });

    /// <summary>The difficulty settings of one original mission's derived missions, for a caller to embed.</summary>
    public static DocumentMembers ParseMultipleDerivedMissionsSettingsToJSON(MultipleDerivedMissionSetting.SettingStruct[] settings) =>
        new() { ["DerivedMissions"] = Entries(settings, "DerivedMissions") };

    // A copy keeps the mission's texts; its objectives, waves and enemies live in the mission document itself.
    static DocumentMembers BackupCopy(OriginalMissions.SingleMission copy) => new()
    {
        ["Mission_ID"] = copy.Mission_ID,
        ["Referent_ID"] = copy.Referent_ID,
        ["FullName"] = copy.FullName,
        ["Name"] = copy.Name,
        ["SceneName"] = copy.SceneName,
        ["Description"] = copy.Description ?? string.Empty,
        ["TypeStr"] = copy.TypeStr,
        ["DeletedStr"] = copy.DeletedStr,
        ["Status"] = copy.Status,
    };
}
