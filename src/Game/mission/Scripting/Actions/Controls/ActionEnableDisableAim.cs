/// <summary>Aiming allowed (1) or not (-1).</summary>
public class ActionEnableDisableAim : ActionSwitch
{
    protected override void Apply(PlayerControl control) => control.EnableDisableAim(Enable);
}
