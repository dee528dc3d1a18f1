/// <summary>The drop percentage of one card.</summary>
public class DropPercentage
{
    /// <summary>The card's id.</summary>
    public int ID;

    public int P;

    public DropPercentage()
    {
    }

    public DropPercentage(int CardId, int Percent)
    {
        ID = CardId;
        P = Percent;
    }
}
