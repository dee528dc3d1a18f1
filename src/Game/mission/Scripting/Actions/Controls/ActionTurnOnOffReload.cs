/// <summary>The reload button of the current hand shown, or both hidden.</summary>
public class ActionTurnOnOffReload : ActionSwitch
{
    public override void ExecuteAction()
    {
        if (GameObject.FindObjectOfType<SetControls>() is { } controls)
            controls.TurnOnOffReload(Enable);
    }
}
