/// <summary>The carried duffle bag and the cash and keycards in it.</summary>
public partial class Inventory
{
    /// <summary>How many bills the bag holds.</summary>
    public int BagCapacity = 100;

    public List<Cash> MoneyInBag = [];

    /// <summary>The carried bag's container, which receives the taken collectables.</summary>
    public DuffleBag? BagMoneyObject;

    public int KeyCardsNumber;

    /// <summary>The bag's free capacity in bills; 0 or less when full.</summary>
    public int PlaceForMoney() => BagCapacity - MoneyInBag.Sum(c => c.Quantity);

    public void TurnOnBag() => ShowBag(true);

    /// <summary>The bag is handed over: it and its colliders hide.</summary>
    public void TurnOffBag() => ShowBag(false);

    void ShowBag(bool shown)
    {
        if (Bag.Exists())
            Bag!.SetActive(shown);
    }
}
