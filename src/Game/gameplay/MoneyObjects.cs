/// <summary>A robbable container: its drill time and the money items inside; an item is taken once its object is inactive.</summary>
public class MoneyObjects : Behaviour
{
    public float DrillDuration;

    public List<GameObject> MoneyInside = [];

    /// <summary>Whether every money item inside has been taken (true for none).</summary>
    public bool IsEmptied() => !MoneyInside.Exists(item => item.Exists() && item.activeInHierarchy);
}
