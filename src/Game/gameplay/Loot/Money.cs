/// <summary>Deposit money that level data can hand to the local player's bag.</summary>
public class Money : Behaviour
{
    public List<Cash> MoneyList = [];

    /// <summary>Moves the cash into the bag up to its capacity; the deposit is emptied, so what does not fit is lost.</summary>
    public void TakeDepositMoney()
    {
        if (MoneyList.Count == 0 || ResourceManager.PlayerContainer?.InventorySc is not { } inventory || !inventory.Exists())
            return;
        BagFilling.MoveInto(inventory, MoneyList);
        MoneyList.Clear();
    }
}
