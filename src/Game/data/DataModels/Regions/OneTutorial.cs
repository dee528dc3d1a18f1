namespace Assets.DataModels;

/// <summary>One tutorial step.</summary>
public class OneTutorial
{
    /// <summary>Kind of step; "Mission" marks a tutorial mission.</summary>
    public string? Type { get; set; }

    public string? Name { get; set; }

    /// <summary>For a mission step, the mission document's Mission_ID.</summary>
    public int ID { get; set; }

    /// <summary>The crate type name of the crate the step grants.</summary>
    public string? CrateReward { get; set; }

    /// <summary>The cards inside that crate.</summary>
    public List<TutCards>? Cards { get; set; }

    public int SafehouseCash { get; set; }

    public int InstantCash { get; set; }

    public int OffsoreCash { get; set; }

    public int Diamonds { get; set; }

    public int SkullsToGive { get; set; }

    public int Reputation { get; set; }
}
