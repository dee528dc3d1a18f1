namespace Assets.DataModels;

/// <summary>Missions offered per difficulty.</summary>
public class MissionsCount
{
    public int Easy { get; set; }

    public int Medium { get; set; }

    public int Hard { get; set; }
}
