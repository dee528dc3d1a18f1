/// <summary>An offer's product: an amount of diamonds.</summary>
public class DiamondsOffer
{
    public int Diamonds;

    public DiamondsOffer(int diamonds) => Diamonds = diamonds;
}
