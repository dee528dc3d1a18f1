/*
 * Moves a scene object to a position and rotation from the mission document. ReadKeys already
 * places it if it is found at load, and ExecuteAction places it again, so anything that moved it
 * in between is undone. Only ExecuteAction refreshes what depends on the new place, the money and
 * the influence map.
 */
using static ScriptObjects;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// Places the scene object named by "Object" at "Pos" and "Rot" (already while the mission loads); when run, a
/// money container re-reads its money and a cover joins the influence map.
/// </summary>
public class ActionMoveObject : SceneObjectAction
{
    public GameObject? GameObject1;
    public string? GameObjectName;
    Vector3 _pos;
    Vector3 _rot;

    public override void ExecuteAction()
    {
        if (!GameObject1.Exists())
            GameObject1 = FindActive(GameObjectName);
        if (!GameObject1.Exists())
            return;
        Place();
        if (GameObject1.GetComponent<MoneyObjects>() is { } money)
        {
            // The transform has just changed; syncing first lets physics queries see the colliders
            // at the new place before the money is searched.
            Physics.SyncTransforms();
            money.FindMoney();
        }
        var cover = GameObject1.GetComponentInChildren<CoverNew>(true);
        var box = GameObject1.GetComponentInChildren<CoverTrigger>(true)?.GetComponent<BoxCollider>();
        if (cover.Exists() && box.Exists() && ResourceManager.InfluenceMap.Exists())
            ResourceManager.InfluenceMap.AddCoverToGrid(GameObject1, cover, box);
    }

    /// <summary>
    /// Callers must have checked that GameObject1 exists; both values are in world space.
    /// </summary>
    void Place()
    {
        GameObject1!.transform.position = _pos;
        GameObject1.transform.eulerAngles = _rot;
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        GameObjectName = dataArg.GetString("Object");
        _pos = MissionDocumentReader.RequiredVector(dataArg, "Pos", Where);
        _rot = MissionDocumentReader.RequiredVector(dataArg, "Rot", Where);
        GameObject1 = FindActive(GameObjectName);
        if (GameObject1.Exists())
            Place();
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        // A found object is saved as it stands now, so moving it in the scene changes the
        // document; otherwise the values read are written back.
        itemArg["Object"] = GameObject1.Exists() ? GameObject1.name : GameObjectName;
        itemArg["Pos"] = Json(GameObject1.Exists() ? GameObject1.transform.position : _pos);
        itemArg["Rot"] = Json(GameObject1.Exists() ? GameObject1.transform.eulerAngles : _rot);
    }
}
