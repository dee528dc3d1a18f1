namespace Assets.DataModels;

/// <summary>Points per action for the most valuable player of a match.</summary>
public class MVP_Stats
{
    public int Kill { get; set; }

    public int Assist { get; set; }

    public int Headshot { get; set; }

    public int DrillStart { get; set; }

    public int Revive { get; set; }

    public int Collect { get; set; }
}
