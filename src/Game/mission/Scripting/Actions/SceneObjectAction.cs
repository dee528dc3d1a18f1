/// <summary>An action on scene objects found by name among the active ones.</summary>
public abstract class SceneObjectAction : TriggerAction
{
    /// <summary>The first drill button on the object or below it, inactive ones included.</summary>
    protected static Drill3DButton? DrillButton(GameObject? drillObject) =>
        drillObject.Exists() ? drillObject.GetComponentInChildren<Drill3DButton>(true) : null;

    /// <summary>Runs <see cref="TriggerAction.DelayedExecution"/> now for a delay of exactly 0, else once the trigger engine's timer runs out.</summary>
    protected void RunAfter(float delay)
    {
        if (delay == 0)
            DelayedExecution();
        else
            ActionManager.AllDelayedExecutions.Add(new ActionManager.DelayedExecution(this, delay));
    }
}
