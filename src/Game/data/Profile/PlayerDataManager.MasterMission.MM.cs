public partial class PlayerDataManager
{
    public partial struct MasterMission
    {
        /// <summary>One stack entry; compared by all fields.</summary>
        public struct MM
        {
            public int Skulls;
            /// <summary>
            /// Empty when the entry read by the MasterMission constructor has none, but null in a
            /// default MM, so those two compare as different entries.
            /// </summary>
            public string NotificationID;
            public int TutIndex;

            public MM(int skulls, string notificationID, int tutIndex)
            {
                Skulls = skulls;
                NotificationID = notificationID;
                TutIndex = tutIndex;
            }
        }
    }
}
