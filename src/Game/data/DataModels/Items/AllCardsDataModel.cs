namespace Assets.DataModels;

/// <summary>The card catalogue (document "AllCards").</summary>
public class AllCardsDataModel
{
    public int ID { get; set; }

    public List<Card>? Cards { get; set; }
}
