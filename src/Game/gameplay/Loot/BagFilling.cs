/// <summary>Moves cash into the carried bag up to its capacity, splitting a bundle that does not fit whole.</summary>
public static class BagFilling
{
    /// <summary>Moves what fits of <paramref name="cash"/> into the bag; what is left stays in the list.</summary>
    public static void MoveInto(Inventory inventory, List<Cash> cash)
    {
        var moved = new List<Cash>();
        foreach (var entry in cash)
        {
            var free = inventory.PlaceForMoney();
            if (entry.Quantity < free)
            {
                inventory.MoneyInBag.Add(entry);
                moved.Add(entry);
            }
            else if (free >= 1)
            {
                inventory.MoneyInBag.Add(new Cash { MoneyBills = entry.MoneyBills, Quantity = free });
                entry.Quantity -= free;
                if (entry.Quantity == 0)
                    moved.Add(entry);
            }
        }
        cash.RemoveAll(moved.Contains);
    }
}
