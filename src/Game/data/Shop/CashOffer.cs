/// <summary>An offer's product: an amount of cash.</summary>
public class CashOffer
{
    public int Cash;

    public CashOffer(int cash) => Cash = cash;
}
