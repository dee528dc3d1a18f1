/// <summary>Starts the drill of a drill button with the document's duration, jams and stops.</summary>
public class ActionStartDrill : DrillParametersAction
{
    protected override string ObjectKey => "Drill";

    public override void ExecuteAction()
    {
        if (DrillButton(DrillObject) is not { } button)
            return;
        button.GetComponent<FadeInOut3D>()?.ShowButton();
        button.gameObject.SetActive(true);
        button.ActionDuration = DrillDuration;
        button.ActionStatus = Enumerations.ActionStatus.InProgress;
        button.CurrentDuration = 0;
        button.DrillJams = DrillJamsCount;
        // The document's stops are applied too, so a scripted drill gets what the mission asks for.
        button.DrillStops = DrillStopsCount;
        button.StartAction();
        button.ResetDrillStats();
    }
}
