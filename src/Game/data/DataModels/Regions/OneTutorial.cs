namespace Assets.DataModels;

/// <summary>One tutorial step.</summary>
public class OneTutorial
{
    /// <summary>Kind of step; "Mission" marks a tutorial mission.</summary>
    public string? Type;

    public string? Name;

    /// <summary>For a mission step, the mission document's Mission_ID.</summary>
    public int ID;

    /// <summary>The crate type name of the crate the step grants.</summary>
    public string? CrateReward;

    /// <summary>The cards inside that crate.</summary>
    public List<TutCards>? Cards;

    public int SafehouseCash;

    public int InstantCash;

    public int OffsoreCash;

    public int Diamonds;

    public int SkullsToGive;

    public int Reputation;
}
