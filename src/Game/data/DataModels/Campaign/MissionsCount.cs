namespace Assets.DataModels;

/// <summary>Missions offered per difficulty.</summary>
public class MissionsCount
{
    public int Easy;

    public int Medium;

    public int Hard;
}
