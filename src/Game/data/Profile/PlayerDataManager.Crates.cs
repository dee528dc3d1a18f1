public partial class PlayerDataManager
{
    /// <summary>One crate slot; two crates are the same when all fields are equal.</summary>
    public struct Crates
    {
        public Enumerations.CrateType Type;
        public Enumerations.CrateState Status;
        public DateTime? OpenningDate;

        /// <summary>Seconds the crate needs to open; -1 once opening has started.</summary>
        public int SecToOpen;

        public int SafeHouseCash;

        /// <summary>The Elo span the crate was won at.</summary>
        public int PlayerEloSpan;

        public int SlotIndex;
        public int CrownPoints;

        /// <summary>The local notification announcing the crate.</summary>
        public string NotificationID;

        /// <summary>-1 outside the tutorial.</summary>
        public int TutIndex;

        /// <summary>Reads one crate object; a missing or unknown "Type" or "Status" fails.</summary>
        public Crates(BackendService.Data data)
        {
            Type = ProfileDocument.ValueName<Enumerations.CrateType>(data, "Type", "Crate");
            Status = ProfileDocument.ValueName<Enumerations.CrateState>(data, "Status", "Crate");
            // An absent date reads as the earliest date, an empty one as none.
            var openning = data.GetString("OpenningDate");
            OpenningDate = openning is { Length: 0 } ? null : openning.ToDateTime();
            SecToOpen = data.GetInt("SecToOpen") ?? -1;
            SafeHouseCash = data.GetInt("SafeHouseCash") ?? 0;
            PlayerEloSpan = data.GetInt("PlayerEloSpan") ?? 0;
            SlotIndex = data.GetInt("SlotIndex") ?? 0;
            CrownPoints = data.GetInt("CrownPoints") ?? 0;
            NotificationID = data.GetString("NotificationID") ?? string.Empty;
            TutIndex = data.GetInt("TutIndex") ?? -1;
        }
    }
}
