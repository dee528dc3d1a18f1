/// <summary>The multiplayer mission panel the crime map opens for the multiplayer and master buttons.</summary>
public class MultiplayerMissionPanel : Behaviour
{
    PanelUtility? _panelUtility;

    protected override void Awake()
    {
        _panelUtility = GetComponent<PanelUtility>();
        CustomDisable();
    }

    public void CustomEnable()
    {
        if (_panelUtility != null)
            _panelUtility.IsActive = true;
    }

    public void CustomDisable()
    {
        if (_panelUtility != null)
            _panelUtility.IsActive = false;
    }
}
