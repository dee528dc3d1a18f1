/*
 * Switches a tutorial waypoint on or off. ReadKeys only stores the name, position and switch;
 * FindObjectsOnLoad then finds or creates the waypoint, so it must run after ReadKeys and before
 * ExecuteAction, which does nothing without a waypoint.
 */
using static ScriptObjects;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Shows or hides the tutorial waypoint named by "Name", created at "Pos" when the scene has none.</summary>
public class ActionShowInfoWaypoint : SceneObjectAction
{
    const string Template = "GameReadyObjects/Tutorials/TutorialWaypoint";

    public GameObject? TutorialWaypoint;
    string _name = string.Empty;
    Vector3 _pos;
    TutorialWaypoint? _waypointScript;
    public bool Show;

    public override void ExecuteAction()
    {
        if (!TutorialWaypoint.Exists())
            return;
        // The object is activated even when the step hides the waypoint; hiding is left to the
        // waypoint's own script.
        TutorialWaypoint.SetActive(true);
        if (!_waypointScript.Exists())
            _waypointScript = TutorialWaypoint.GetComponent<TutorialWaypoint>();
        if (!_waypointScript.Exists())
            return;
        if (Show)
            _waypointScript.Show();
        else
            _waypointScript.Hide();
    }

    public override void FindObjectsOnLoad()
    {
        // A waypoint already in the scene is used as it is: it is neither moved to "Pos" nor
        // hidden, and its script is fetched on the first run.
        TutorialWaypoint = FindActive(_name);
        if (TutorialWaypoint.Exists())
            return;
        TutorialWaypoint = MissionManager.InstantiateObject(Template, _name, _pos, Vector3.One);
        if (!TutorialWaypoint.Exists())
            return;
        _waypointScript = TutorialWaypoint.GetComponent<TutorialWaypoint>();
        // A created waypoint starts hidden.
        _waypointScript?.Hide();
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        _name = dataArg.GetString("Name") ?? string.Empty;
        _pos = MissionDocumentReader.RequiredVector(dataArg, "Pos", Where);
        Show = MissionDocumentReader.RequiredBool(dataArg, "Show", Where);
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        itemArg["Name"] = _name;
        itemArg["Show"] = Show;
        itemArg["Pos"] = Json(_pos);
    }
}
