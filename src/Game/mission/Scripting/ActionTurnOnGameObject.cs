using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Turns on the scene object named by "Object" after "Delay"; the build hands it the car it creates under that name.</summary>
public class ActionTurnOnGameObject : TriggerAction
{
    public string? GameObjectName;
    public GameObject? GameObject1;
    public float Delay;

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
