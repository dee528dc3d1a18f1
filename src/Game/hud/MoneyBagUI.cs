/// <summary>The bag-fill label of the HUD.</summary>
public class MoneyBagUI : Behaviour
{
    /// <summary>How full the local player's bag is, in percent.</summary>
    public static float GetPercent() =>
        ResourceManager.PlayerContainer?.InventorySc is { BagCapacity: > 0 } inventory
            ? inventory.MoneyInBag.Sum(c => c.Quantity) * 100f / inventory.BagCapacity
            : 0;
}
