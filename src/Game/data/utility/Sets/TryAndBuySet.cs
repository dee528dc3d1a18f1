/// <summary>The weapons missions let the player try, as a data set.</summary>
public class TryAndBuySet : Set
{
    public List<TryAndBuyClass> TryAndBuys = [];
}
