namespace Assets.DataModels;

/// <summary>The shop variant of the interface.</summary>
public class Offers
{
    /// <summary>The largest number of offers the shop lists.</summary>
    public int ShopLimit;
}
