/// <summary>The profile's own copy of one tutorial step.</summary>
public class OneTutorial
{
    public string? Type;
    public string? Name;
    public int ID;
    public string? CrateReward;
    public List<TutCards> Cards = [];
    public int SafehouseCash;
    public int InstantCash;
    public int OffsoreCash;
    public int Diamonds;
    public int SkullsToGive;
    public int Reputation;
}
