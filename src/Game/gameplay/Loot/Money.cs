/// <summary>Deposit money that level data can hand to the local player's bag.</summary>
public class Money : Behaviour
{
    public List<Cash> MoneyList = [];

    /// <summary>Moves the cash into the bag; what does not fit stays here instead of being lost.</summary>
    public void TakeDepositMoney()
    {
        if (MoneyList.Count > 0 && ResourceManager.PlayerContainer?.InventorySc is { } inventory && inventory.Exists())
            BagFilling.MoveInto(inventory, MoneyList);
    }
}
