/// <summary>A deposit box's back button; the vault it names does nothing on it.</summary>
public class GoBackButton : Behaviour
{
    GameObject? _moneyObject;

    public void SetDepositBox(GameObject obj) => _moneyObject = obj;

    public void GoBack() => _moneyObject?.SendMessage("GoBack", null, false);
}
