using Assets.DataModels;
using Assets.DataModels.RuntimeData;

public partial class DataParserForGameSparks
{
    /// <summary>The season pass sets of a reply.</summary>
    public class SeasonPassDesc
    {
        public List<SeasonPassSetEntry> descriptions = [];

        /// <summary>A stored season pass set, read against the season the runtime configuration names current.</summary>
        public class SeasonPassSetEntry : SeasonPassDataModel
        {
            /// <summary>The pass settings of the current season: its override's, else the set's own.</summary>
            public SeasonPassSettings? GetPassSettings() => GetPassSettings(CurrentSeason());

            /// <summary>The premium pass settings of the current season: its override's, else the set's own.</summary>
            public SeasonPassSettings? GetPremiumPassSettings() => GetPremiumPassSettings(CurrentSeason());

            static int CurrentSeason() =>
                (RuntimeData.SeasonConfig ?? throw new InvalidOperationException("The season configuration is not loaded.")).Current;
        }
    }
}
