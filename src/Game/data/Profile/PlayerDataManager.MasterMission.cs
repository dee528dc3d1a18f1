public partial class PlayerDataManager
{
    /// <summary>The master-mission skull stack.</summary>
    public partial struct MasterMission
    {
        public DateTime? UnlockTime;
        public bool OpenCrate;
        public List<MM> Stack;

        public MasterMission(DateTime? unlockTime, bool openCrate)
        {
            UnlockTime = unlockTime;
            OpenCrate = openCrate;
            Stack = [];
        }

        /// <summary>
        /// Reads one master-mission object: an empty "UnlockTime" is none, an absent one the earliest date; "OpenCrate"
        /// and each entry's "Skulls" and "TutIndex" are required.
        /// </summary>
        public MasterMission(BackendService.Data data)
        {
            const string Where = "The master mission";
            var unlock = data.GetString("UnlockTime");
            UnlockTime = unlock is { Length: 0 } ? null : unlock.ToDateTime();
            OpenCrate = data.GetBoolean("OpenCrate") ?? throw ProfileDocument.Missing("OpenCrate", Where);
            Stack = [.. (data.GetDataList("Stack") ?? []).Select(entry => new MM(
                ProfileDocument.RequiredInt(entry, "Skulls", Where),
                entry.GetString("NotificationID") ?? string.Empty,
                ProfileDocument.RequiredInt(entry, "TutIndex", Where)))];
        }
    }
}
