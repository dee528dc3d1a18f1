namespace Assets.DataModels.RuntimeData;

/// <summary>Which season runs, since and until when (runtime document "Season").</summary>
public class RuntimeSeasonDataModel
{
    public int ID;

    /// <summary>The current season's <see cref="Season.SeasonNumber"/>.</summary>
    public int Current;
    public int Previous;

    /// <summary>Running count of seasons, shown as the season number; a change rolls the profile's season record over.</summary>
    public int Counter;

    /// <summary>While false no season bonus applies, no season tokens are given, and the home screen counts down to <see cref="Starts"/>.</summary>
    public bool CurrentIsActive;
    public DateTime Starts;
    public DateTime Ends;
}
