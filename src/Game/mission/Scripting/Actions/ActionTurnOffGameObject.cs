/*
 * Switches one scene object off, resolving it by name as late as needed: the reference is filled
 * when the keys are read, replaced on load, and looked up again at execution if the object no
 * longer exists.
 */
using static ScriptObjects;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Switches off the scene object named by "Object" after "Delay"; an ammunition pick-up stays off for the mission.</summary>
public class ActionTurnOffGameObject : SceneObjectAction
{
    public GameObject? GameObj;
    public string? GameObjectName;
    public float Delay;

    public override void ExecuteAction()
    {
        if (!GameObj.Exists())
            GameObj = FindActive(GameObjectName);
        // With no object by now nothing is queued, so one that appears during the delay stays on.
        if (!GameObj.Exists())
            return;
        RunAfter(Delay);
    }

    public override void DelayedExecution()
    {
        // Looked up again because the object can be destroyed while the delay runs.
        if (!GameObj.Exists())
            GameObj = FindActive(GameObjectName);
        if (!GameObj.Exists())
            return;
        if (GameObj.GetComponent<PickAmmoButton>() is { } ammo)
            ammo.DisabledFromMissionManager = true;
        GameObj.SetActive(false);
    }

    public override void FindObjectsOnLoad() => GameObj = FindActive(GameObjectName);

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        GameObjectName = dataArg.GetString("Object");
        Delay = MissionDocumentReader.RequiredFloat(dataArg, "Delay", Where);
        GameObj = FindActive(GameObjectName);
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        itemArg["Object"] = NameOrNone(GameObj);
        itemArg["Delay"] = Delay;
    }
}
