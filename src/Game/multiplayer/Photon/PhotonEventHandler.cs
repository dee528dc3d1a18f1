/*
 * Routes raised room events to game code by their event code. The first use of Instance builds the
 * handler and registers it with the room client, which then calls OnEvent; that looks up the
 * code's list and runs its listeners. Runtime.ResetCallbacks drops the instance, so the next use
 * starts with an empty registry and listeners must be added again.
 */
using Platform.Rooms;

/// <summary>The registry of raised-event listeners by event code; the one receiver of raised events from the room client.</summary>
public class PhotonEventHandler : IOnEventCallback
{
    static PhotonEventHandler? _instance;

    /// <summary>
    /// An entry appears with the first listener for a code and stays when its list empties, so
    /// OnEvent must cope with an empty list.
    /// </summary>
    readonly Dictionary<int, List<Action<EventData>>> _listeners = [];

    static PhotonEventHandler() => Runtime.ResetCallbacks += () => _instance = null;

    PhotonEventHandler() => PhotonNetwork.AddCallbackTarget(this);

    public static PhotonEventHandler Instance => _instance ??= new PhotonEventHandler();

    /// <summary>The game's raised-event codes.</summary>
    public static class EventCodes
    {
        /// <summary>
        /// Codes travel between clients and alone pick the listeners, so they must be distinct and
        /// the same on all clients in a room.
        /// </summary>
        public const byte EC_SPAWN_GAMEOBJECT = 22;
        public const byte EC_SPAWN_PLAYER = 25;
        public const byte EC_SPAWN_VOICE_CONTROL_SPEAKER = 31;
        public const byte EC_LOBBY_REQUEST = 29;
        public const byte EC_LOBBY_DATA = 30;
        public const byte EC_MISSION_OBJECTIVE = 24;
        public const byte EC_INSTANTIATE_ENEMY = 32;
        public const byte EC_DIE_ENEMY = 33;
        public const byte EC_REQUEST_MASTER_CLIENT = 34;
        public const byte EC_MASTER_CLIENT_GRANTED = 35;
        public const byte EC_RECEIVE_PING = 36;
        public const byte EC_PING_MASTER_CLIENT = 37;
        public const byte EC_PING_MASTER_CLIENT_RESPONSE = 39;
        public const byte EC_MP_MISSION_ID = 40;
        public const byte EC_TEAM_ASSIGNED = 41;
    }

    public void AddListener(int eventCode, Action<EventData> listener)
    {
        if (!_listeners.TryGetValue(eventCode, out var list))
            _listeners[eventCode] = list = [];
        // Delegates are equal when target and method match; a lambda with captures made anew is
        // another listener, so keep the delegate for RemoveListener.
        if (list.Contains(listener))
        {
            Debug.LogWarning("PhotonEventHandler:Listener already added");
            return;
        }
        list.Add(listener);
    }

    public void RemoveListener(int eventCode, Action<EventData> listener)
    {
        if (!_listeners.TryGetValue(eventCode, out var list))
            return;
        if (!list.Remove(listener))
            Debug.LogWarning("PhotonEventHandler:Listener already removed");
    }

    /// <summary>Calls the code's listeners newest first; those added meanwhile wait for the next event.</summary>
    public void OnEvent(EventData photonEvent)
    {
        if (!_listeners.TryGetValue(photonEvent.Code, out var list))
            return;
        var count = list.Count;
        for (var i = count - 1; i >= 0; i--)
        {
            // A listener may remove several: if C of [A, B, C] removes B and itself, index 1 is
            // skipped and A still runs.
            if (i < list.Count)
                list[i](photonEvent);
        }
    }
}
