/// <summary>Season pass progress of this and the previous season.</summary>
public class SeasonRewards
{
    public OneSeason Current = new();
    public OneSeason Previous = new();
}
