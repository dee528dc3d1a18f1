/// <summary>The popup's content: shown, it asks its try-and-buy panel to show itself.</summary>
public class TryAndBuyPopupPanel : Behaviour
{
    public TryAndBuyPanel? TryAndBuy;

    protected override void OnEnable()
    {
        if (TryAndBuy.Exists())
            TryAndBuy.ShowPanel();
    }
}
