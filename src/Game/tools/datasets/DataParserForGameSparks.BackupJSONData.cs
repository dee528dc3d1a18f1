public partial class DataParserForGameSparks
{
    /// <summary>The editor's list of mission backups, as the backup collection's reply wraps them under "data".</summary>
    public class BackupJSONData
    {
        public List<MissionBackupJSON> data = [];
    }
}
