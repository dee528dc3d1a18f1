using Assets.DataModels;

/// <summary>The card catalogue as a data set; its own <see cref="ID"/> is written under "ID" in place of the header's.</summary>
public class AllCards : Set
{
    public new int ID = -1;
    public List<Card> Cards = [];
}
