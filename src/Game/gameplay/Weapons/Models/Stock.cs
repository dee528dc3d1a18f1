/// <summary>Marks a stock part; its distance is model data.</summary>
public class Stock : Behaviour
{
    public float StockDistance = 0.5f;
}
