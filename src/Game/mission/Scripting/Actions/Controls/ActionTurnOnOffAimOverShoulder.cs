/// <summary>The aim-over-shoulder zoom button on or off.</summary>
public class ActionTurnOnOffAimOverShoulder : ActionSwitch
{
    protected override void Apply(PlayerControl control) => control.EnableAOS(Enable);
}
