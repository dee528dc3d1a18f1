/// <summary>The bag object's money: the money objects put into the bag.</summary>
public class DuffleBag : Behaviour
{
    public List<GameObject> MoneyInside = [];
}
