/// <summary>Weapon switching on or off.</summary>
public class ActionTurnOnOffSwitchWeapons : ActionSwitch
{
    protected override void Apply(PlayerControl control) => control.EnableSwitchWeapons(Enable);
}
