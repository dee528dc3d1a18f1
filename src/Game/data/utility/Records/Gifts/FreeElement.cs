/// <summary>One reward of the free gift.</summary>
public class FreeElement
{
    public int CycleIndex;
    public string? ShortCode;
    public string? Card;
    public Enumerations.RandomOnCards Random;

    public FreeElement()
    {
    }

    /// <summary>
    /// Takes no cycle index, so CycleIndex stays 0 until the caller sets it separately.
    /// </summary>
    public FreeElement(string? shortCode, string? card, Enumerations.RandomOnCards random)
    {
        ShortCode = shortCode;
        Card = card;
        Random = random;
    }
}
