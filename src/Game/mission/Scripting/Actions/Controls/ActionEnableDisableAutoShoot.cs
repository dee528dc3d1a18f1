/// <summary>Automatic shooting on (saved as "PlayerSettings") or the left shoot button (not saved).</summary>
public class ActionEnableDisableAutoShoot : ActionSwitch
{
    protected override void Apply(PlayerControl control) => control.EnableDisableAutoShoot(Enable);
}
