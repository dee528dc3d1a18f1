/// <summary>Movement on or off; switching it off also lets go of the joystick.</summary>
public class ActionTurnOnOffMovement : ActionSwitch
{
    protected override void Apply(PlayerControl control)
    {
        control.EnableMovement(Enable);
        if (!Enable && ResourceManager.JoystickMoveSC.Exists())
            ResourceManager.JoystickMoveSC.ResetJoystik();
    }
}
