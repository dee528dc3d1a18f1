/// <summary>The master mission's reward.</summary>
public class MasterMissionUIModel
{
    public int Cash;
    public int TotalCards;
    public List<Cards> Cards = [];
}
