/// <summary>Season pass progress of one season.</summary>
public class OneSeason
{
    /// <summary>
    /// A new record starts in season 1 on the free pass.
    /// </summary>
    public int SeasonNo = 1;
    public Enumerations.Pass PassType = Enumerations.Pass.Free;
    public int Points;
    public bool Completed;

    /// <summary>Regular-track rewards taken.</summary>
    public List<string> Regular = [];

    /// <summary>Pass-track rewards taken.</summary>
    public List<string> Pass = [];

    public OneSeason()
    {
    }

    /// <summary>
    /// Gives the copy its own two lists, so a reward added to one record does not appear in the
    /// other; both source lists must be non-null.
    /// </summary>
    public OneSeason(OneSeason arg)
    {
        SeasonNo = arg.SeasonNo;
        PassType = arg.PassType;
        Points = arg.Points;
        Completed = arg.Completed;
        Regular = [.. arg.Regular];
        Pass = [.. arg.Pass];
    }
}
