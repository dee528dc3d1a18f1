public partial class DataParserForGameSparks
{
    /// <summary>The stored copies of one mission document, with the date of each.</summary>
    public class MissionBackupJSON
    {
        public int Mission_ID;
        public List<BackendService.Data> Backups = [];
        public List<string> BackupDates = [];

        /// <summary>False on a new record; true once read from a reply.</summary>
        public bool Loaded;
    }
}
