/// <summary>One slot of a daily-deal day.</summary>
public class Slot
{
    public int Number;
    public string? Offer;
    public string? Reward;
    /// <summary>
    /// Holds the enumeration's zero value when the parameterless constructor is used.
    /// </summary>
    public Enumerations.RandomOnCards Random;
    public bool Purchased;

    public Slot()
    {
    }

    /// <summary>
    /// Copies the arguments unchecked, so a null offer or reward is stored as null.
    /// </summary>
    public Slot(int number, string? offer, string? reward, Enumerations.RandomOnCards random, bool purchased)
    {
        Number = number;
        Offer = offer;
        Reward = reward;
        Random = random;
        Purchased = purchased;
    }
}
