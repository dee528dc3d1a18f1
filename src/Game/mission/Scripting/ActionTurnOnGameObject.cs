using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Turns on the scene object named by "Object" after "Delay"; the build hands it the car it creates under that name.</summary>
public class ActionTurnOnGameObject : TriggerAction
{
    public string? GameObjectName;
    public GameObject? GameObject1;
    public float Delay;

    /// <summary>Switches the object on now when "Delay" is 0, else once the delay has run out.</summary>
    public override void ExecuteAction()
    {
        if (!GameObject1.Exists())
            GameObject1 = Find();
        if (!GameObject1.Exists())
            return;
        if (Delay == 0)
            DelayedExecution();
        else
            ActionManager.AllDelayedExecutions.Add(new ActionManager.DelayedExecution(this, Delay));
    }

    /// <summary>On a client of a match a car waits for the master, which switches it on everywhere.</summary>
    public override void DelayedExecution()
    {
        if (!GameObject1.Exists() || GameObject1!.activeInHierarchy)
            return;
        if (!MPHelper.IsServer() && GameObject1.TryGetComponent<CarBoardingPositions>(out _))
            return;
        GameObject1.SetActive(true);
    }

    /// <summary>Looks the object up again; the new result replaces the old, also when nothing is found.</summary>
    public override void FindObjectsOnLoad() => GameObject1 = Find();

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        GameObjectName = dataArg.GetString("Object");
        Delay = MissionDocumentReader.RequiredFloat(dataArg, "Delay", Where);
        GameObject1 = Find();
        return true;
    }

    GameObject? Find() => GameObjectName is null ? null : GameObject.Find(GameObjectName);

    protected override void WriteKeys(JsonObject itemArg)
    {
        itemArg["Object"] = GameObjectName;
        itemArg["Delay"] = Delay;
    }
}
