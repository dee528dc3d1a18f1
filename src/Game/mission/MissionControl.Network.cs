using Platform.Rooms;

public partial class MissionControl
{
    const int ObjectiveEventLength = 2;

    /// <summary>Registers a callback under an objective id; the same callback twice is refused.</summary>
    public void AddCallback(int objectiveID, Action callback)
    {
        _objectiveCallbacks ??= [];
        if (_objectiveCallbacks.TryGetValue(objectiveID, out var list) && list is not null && list.Contains(callback))
        {
            CustomDebug.Log("Callback already exists!", "#558855");
            return;
        }
        if (list is null)
            _objectiveCallbacks[objectiveID] = list = [];
        list.Add(callback);
    }

    /// <summary>Tells the other players of the room that the objective with this id is done; nothing outside a room.</summary>
    public static void SendMissionObjective(int objectiveId, MissionObjectiveCallbackIndex callbackIndex)
    {
        if (!PhotonNetwork.InRoom)
            return;
        PhotonNetwork.RaiseEvent(PhotonEventHandler.EventCodes.EC_MISSION_OBJECTIVE, new object?[] { objectiveId, (int)callbackIndex },
            new RaiseEventOptions { Receivers = ReceiverGroup.Others }, SendOptions.SendReliable);
    }

    /// <summary>
    /// Runs the callback an objective event names. Only another player of this room may report, and an id, index or
    /// payload this client cannot serve is logged and dropped, so a client whose list differs cannot stop the mission.
    /// </summary>
    public void OnMissionObjectiveEvent(EventData photonEvent)
    {
        var room = PhotonNetwork.CurrentRoom;
        if (room?.GetPlayer(photonEvent.Sender) is null || photonEvent.Sender == PhotonNetwork.LocalPlayer.ActorNumber)
        {
            Debug.LogError($"Objective event dropped: player {photonEvent.Sender} is not another player of this room.");
            return;
        }
        if (photonEvent.CustomData is not object?[] { Length: ObjectiveEventLength } payload || payload[0] is not int id || payload[1] is not int index)
        {
            Debug.LogError($"Objective event dropped: the payload is not [objective id, callback index] ({photonEvent}).");
            return;
        }
        if (_objectiveCallbacks is null || !_objectiveCallbacks.TryGetValue(id, out var list) || list is null)
        {
            Debug.LogError($"Objective event dropped: no objective has id {id}.");
            return;
        }
        if (index < 0 || index >= list.Count)
        {
            Debug.LogError($"Objective event dropped: objective {id} has no callback {index}.");
            return;
        }
        list[index]();
    }
}
