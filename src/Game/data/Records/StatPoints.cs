/// <summary>A player's match points of one kind.</summary>
public class StatPoints
{
    public int CurrentPoints;
    public int PreviousPoints;
    public Enumerations.StatPointsType StatPointsType;

    public StatPoints(Enumerations.StatPointsType type) => StatPointsType = type;
}
