/// <summary>A bundle of bills of one kind; bag capacity counts bills.</summary>
[Serializable]
public class Cash
{
    public Enumerations.MoneyBills MoneyBills;
    public int Quantity;
}
