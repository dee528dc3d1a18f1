/// <summary>An action on scene objects found by name among the active ones.</summary>
public abstract class SceneObjectAction : TriggerAction
{
    /// <summary>The active scene object of that name; none for an empty name.</summary>
    protected static GameObject? FindActive(string? name) => string.IsNullOrEmpty(name) ? null : GameObject.Find(name);

    protected static string NameOrNone(GameObject? gameObjectArg) => gameObjectArg.Exists() ? gameObjectArg!.name : "None";

    protected static float[] Json(Vector3 v) => [v.X, v.Y, v.Z];

    /// <summary>The first drill button on the object or below it, inactive ones included.</summary>
    protected static Drill3DButton? DrillButton(GameObject? drillObject) =>
        drillObject.Exists() ? drillObject!.GetComponentInChildren<Drill3DButton>(true) : null;
}
