/// <summary>An action on scene objects found by name among the active ones.</summary>
public abstract class SceneObjectAction : TriggerAction
{
    /// <summary>The first drill button on the object or below it, inactive ones included.</summary>
    protected static Drill3DButton? DrillButton(GameObject? drillObject) =>
        drillObject.Exists() ? drillObject!.GetComponentInChildren<Drill3DButton>(true) : null;
}
