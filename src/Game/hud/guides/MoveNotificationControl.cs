/// <summary>The screen-edge flashes of the HUD, by object name.</summary>
public class MoveNotificationControl : Behaviour
{
    public Dictionary<string, MoveNotification> SidesOFScreen = [];

    protected override void Start()
    {
        SidesOFScreen = [];
        foreach (var side in GetComponentsInChildren<MoveNotification>(true))
        {
            SidesOFScreen[side.gameObject.name] = side;
            side.TurnOff();
        }
    }
}
