/// <summary>Aiming over the entire screen on or off.</summary>
public class ActionEnableAimOverEntireScreen : ActionSwitch
{
    protected override void Apply(PlayerControl control) => control.EnableAimOverEntireScreen(Enable);
}
