/// <summary>A money bundle put into the bag.</summary>
public class Cash
{
    public Enumerations.MoneyBills MoneyBills;
    public int Quantity;
}
