public partial class DataParserForGameSparks
{
    /// <summary>The derived mission documents of a reply, dates kept as their stored texts.</summary>
    public class DerivedMissions
    {
        public List<SingleMission> descriptions = [];

        public class SingleMission
        {
            public int Mission_ID;
            public int Original_ID;
            public string? DateCreated;
            /// <summary>
            /// The writer stores the empty text when there is no modification or deletion date, so
            /// in these two texts empty means none, just as null does.
            /// </summary>
            public string? DateModified;
            public int EloRating;
            public int OriginalEloSpan;
            public int MinEloSpan;
            public bool Deleted;
            public string? DateDeleted;
            public int PlayedCount;
            public int WonCount;
            public long PlayerEloSum;
            public float AverageMissionTime;
            public float AverageWeaponPower;
            public int EnemyHPPercentage;
            public int EnemyDamagePercentage;
            public int EloRatingModifier;
            /// <summary>
            /// ParseDerivedMissionDataToJSON adds this member and those below it; the embeddable
            /// form from ParseDerivedMissionToJSON ends at EloRatingModifier and lacks them.
            /// </summary>
            public int CurrentEloSpan;
            public int CurrentPlayedCount;
            public int CurrentWonCount;
            /// <summary>
            /// The writer rounds halves away from zero, so a rate of 12.5 is stored as 13.
            /// </summary>
            public int CurrentFailRate;
            public int SkippingRankCount;
            public bool Disabled;
        }
    }
}
