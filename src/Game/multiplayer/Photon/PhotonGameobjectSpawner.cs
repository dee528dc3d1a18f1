using Platform.Rooms;
using Platform.Rooms.Protocol;

/// <summary>
/// Creates an object here and, through a cached raised event, on every other client, latecomers included. Only
/// templates of the allowed kinds are created for others, and only with a view id from the sender's own block.
/// </summary>
public class PhotonGameobjectSpawner
{
    static PhotonGameobjectSpawner? _instance;

    // Remote events name templates by path; an arbitrary path would let any player create any asset here.
    static readonly HashSet<string> AllowedTemplates = [MPMatch.ServerPlayerTemplate];

    static PhotonGameobjectSpawner() => Runtime.ResetCallbacks += () =>
    {
        _instance = null;
        AllowedTemplates.Clear();
        AllowedTemplates.Add(MPMatch.ServerPlayerTemplate);
    };

    PhotonGameobjectSpawner() =>
        PhotonEventHandler.Instance.AddListener(PhotonEventHandler.EventCodes.EC_SPAWN_GAMEOBJECT, OnEvent);

    public static PhotonGameobjectSpawner Instance => _instance ??= new PhotonGameobjectSpawner();

    /// <summary>Lets other clients' spawn events create the template at this resource path.</summary>
    public static void AllowTemplate(string resourcePath) => AllowedTemplates.Add(resourcePath);

    /// <summary>Whether an event's spawn claim is its sender's own: an allowed template, a view id of the sender's block, and
    /// (when the event names one) the sender's user id.</summary>
    public static bool IsSendersOwn(EventData photonEvent, string resourcePath, int viewId, string? userId = null)
    {
        if (!AllowedTemplates.Contains(resourcePath))
        {
            Debug.LogError($"PhotonGameobjectSpawner: refused a spawn of \"{resourcePath}\" from #{photonEvent.Sender}: not a template others may create.");
            return false;
        }
        if (viewId / ProtocolLimits.ViewIdsPerActor != photonEvent.Sender)
        {
            Debug.LogError($"PhotonGameobjectSpawner: refused a spawn with view id {viewId} from #{photonEvent.Sender}: not in the sender's block.");
            return false;
        }
        if (userId is not null && PhotonNetwork.CurrentRoom?.GetPlayer(photonEvent.Sender)?.UserId != userId)
        {
            Debug.LogError($"PhotonGameobjectSpawner: refused a spawn for user \"{userId}\" from #{photonEvent.Sender}: not the sender's user id.");
            return false;
        }
        return true;
    }

    public GameObject? SpawnGameObject(Vector3 position, Quaternion rotation, string localResourcePath, string receiverResourcePath, bool activeFromStart) =>
        Spawn(position, rotation, localResourcePath, receiverResourcePath, activeFromStart, PhotonEventHandler.EventCodes.EC_SPAWN_GAMEOBJECT, null);

    /// <summary>The same, raised with <paramref name="eventCode"/>, the local user id and <paramref name="extraData"/> after the five values.</summary>
    public GameObject? SpawnGameObject(Vector3 position, Quaternion rotation, string localResourcePath, string receiverResourcePath, bool activeFromStart,
        byte eventCode, object?[] extraData) =>
        Spawn(position, rotation, localResourcePath, receiverResourcePath, activeFromStart, eventCode, [MultiplayerManager.Instance.UserId, .. extraData]);

    GameObject? Spawn(Vector3 position, Quaternion rotation, string localResourcePath, string receiverResourcePath, bool activeFromStart, byte eventCode,
        object?[]? tail)
    {
        if (Template(localResourcePath) is not { } template)
            return null;
        var instance = EngineObject.Instantiate(template, position, rotation);
        EngineObject.DontDestroyOnLoad(instance);
        if (instance.GetComponent<PhotonView>() is not { } view)
        {
            Debug.LogError("PhotonGameobjectSpawner->SpawnGameobject: The prefab must have a photonView component");
            return null;
        }
        if (view.ViewID == 0)
            PhotonNetwork.AllocateViewID(view);
        object?[] values = [receiverResourcePath, position, rotation, view.ViewID, activeFromStart, .. tail ?? []];
        instance.SetActive(activeFromStart);
        PhotonNetwork.RaiseEvent(eventCode, values, new RaiseEventOptions { Receivers = ReceiverGroup.Others, CachingOption = EventCaching.AddToRoomCache },
            SendOptions.SendReliable);
        return instance;
    }

    static GameObject? Template(string path)
    {
        var template = Resources.Load<GameObject>(path);
        if (template is null)
            Debug.LogError("PhotonGameobjectSpawner->SpawnGameobject: Could not load prefab from resource path " + path);
        return template;
    }

    void OnEvent(EventData photonEvent)
    {
        Debug.Log("PhotonGameobjectSpawner->OnEvent:" + photonEvent);
        if (photonEvent.CustomData is not object?[] { } eventValues || eventValues is not [string path, Vector3 position, Quaternion rotation, int viewId, bool active, ..])
        {
            Debug.LogError("PhotonGameobjectSpawner->OnEvent: malformed spawn event from #" + photonEvent.Sender);
            return;
        }
        if (!IsSendersOwn(photonEvent, path, viewId) || Template(path) is not { } template)
            return;
        var instance = EngineObject.Instantiate(template, position, rotation);
        EngineObject.DontDestroyOnLoad(instance);
        if (instance.GetComponent<PhotonView>() is { } view)
            view.ViewID = viewId;
        instance.SetActive(active);
    }
}
