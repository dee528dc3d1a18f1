/// <summary>Sets the duration, jams and stops a drill button gives the drill it mounts; nothing starts.</summary>
public class ActionSetDrillParameters : DrillParametersAction
{
    protected override string ObjectKey => "Object";

    public override void ExecuteAction()
    {
        if (DrillButton(DrillObject) is not { } button)
            return;
        button.ActionDuration = DrillDuration;
        button.DrillJams = DrillJamsCount;
        button.DrillStops = DrillStopsCount;
    }
}
