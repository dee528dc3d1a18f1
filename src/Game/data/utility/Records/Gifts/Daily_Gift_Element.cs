/// <summary>One daily gift.</summary>
public class Daily_Gift_Element
{
    public string? ShortCode;
    public string? Card;
    /// <summary>
    /// Holds the enumeration's zero value until something assigns it.
    /// </summary>
    public Enumerations.RandomOnCards Random;
}
