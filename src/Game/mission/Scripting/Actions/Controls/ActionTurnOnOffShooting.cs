/// <summary>The shoot buttons on or off; either way the controls are drawn at opacity 80 (not saved).</summary>
public class ActionTurnOnOffShooting : ActionSwitch
{
    const int TutorialOpacity = 80;

    protected override void Apply(PlayerControl control)
    {
        control.EnableShooting(Enable);
        Data.Player.Settings.ControlsOpacity = TutorialOpacity;
    }
}
