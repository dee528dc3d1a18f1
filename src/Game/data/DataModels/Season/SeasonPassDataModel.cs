namespace Assets.DataModels;

/// <summary>Every season of the season pass with the pass settings and reward tracks (document "SeasonPass").</summary>
public class SeasonPassDataModel : DataSetHeader
{
    /// <summary>The document's identifier in the server's store, kept as read.</summary>
    public object? _id { get; set; }

    /// <summary>Regular pass settings of every season without an override.</summary>
    public SeasonPassSettings? Pass { get; set; }

    /// <summary>Premium pass settings of every season without an override.</summary>
    public SeasonPassSettings? PremiumPass { get; set; }

    public List<Season>? Seasons { get; set; }

    /// <summary>The regular pass settings in force for season <paramref name="current"/>: its override's, else the document's.</summary>
    public SeasonPassSettings? GetPassSettings(int current) => OverrideOf(current)?.Pass ?? Pass;

    /// <summary>The premium pass settings in force for season <paramref name="current"/>: its override's, else the document's.</summary>
    public SeasonPassSettings? GetPremiumPassSettings(int current) => OverrideOf(current)?.PremiumPass ?? PremiumPass;

    // The first season of that number decides; an override lacking one of the two passes leaves that pass to the document.
    OverrideSettings? OverrideOf(int current) => Seasons?.FirstOrDefault(s => s.SeasonNumber == current)?.OverrideSettings;
}
