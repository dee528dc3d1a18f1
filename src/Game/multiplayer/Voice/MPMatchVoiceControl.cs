using Engine.Audio;
using Platform.Rooms;
using Platform.Rooms.Protocol;
using Platform.Voice;

/// <summary>
/// The match's voice chat: the local recorder, one speaker per player (announced to the others by a cached event, and
/// built from theirs) and the mute choices the lobby and the HUD show. A match without voice chat has none.
/// </summary>
public class MPMatchVoiceControl : Behaviour
{
    public const string TemplatePath = "PhotonVoice/VoiceControl";

    /// <summary>The recorder's template: a recorder with the voice connection beside it.</summary>
    public string Recorder = string.Empty;

    /// <summary>The speaker's template: a view and an audio source that plays one player's voice.</summary>
    public string Speaker = string.Empty;

    public Recorder? UsedRecorderSc;
    public GameObject? UsedRecorder;

    /// <summary>User id to the audio source that plays that player's voice, the local player's own included.</summary>
    public Dictionary<string, AudioSource> UsedSpeakers = [];

    /// <summary>User id to whether the local player hears him (true = sound on).</summary>
    public Dictionary<string, bool> MutedPlayers = [];

    /// <summary>User id to whether he muted his own microphone.</summary>
    public Dictionary<string, bool> SelfMutedPlayers = [];

    public bool MP_Mute_Self_Local;

    PhotonEventHandler? _events;

    /// <summary>The recorder's connection to the voice room; none before the recorder exists.</summary>
    public VoiceConnection? Connection => UsedRecorder.Exists() ? UsedRecorder.GetComponent<VoiceConnection>() : null;

    protected override void Start()
    {
        (_events = PhotonEventHandler.Instance).AddListener(PhotonEventHandler.EventCodes.EC_SPAWN_VOICE_CONTROL_SPEAKER, RemoteSpeakerSpawnEvent);
        SpawnRecorder();
        MP_Mute_Self_Local = Data.Player.Settings.MP_Mute_Self;
        Debug.Log("MUTE SET TO: " + MP_Mute_Self_Local);
    }

    protected override void OnDestroy() =>
        _events?.RemoveListener(PhotonEventHandler.EventCodes.EC_SPAWN_VOICE_CONTROL_SPEAKER, RemoteSpeakerSpawnEvent);

    public void SetUpVoice() => SpawnRecorder();

    public void SpawnRecorder()
    {
        if (UsedRecorder.Exists() || Template(Recorder) is not { } template)
            return;
        UsedRecorder = Instantiate(template, transform);
        UsedRecorderSc = UsedRecorder.GetComponent<Recorder>();
        if (UsedRecorderSc is null)
        {
            Debug.LogError("MPMatchVoiceControl: the recorder template \"" + Recorder + "\" has no recorder.");
            return;
        }
        UsedRecorderSc.RestartRecording();
        UsedRecorderSc.RecordingEnabled = !Data.Player.Settings.MP_Mute_Self;
        if (MPHelper.IsMultiplayer() && EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP)
            UsedRecorderSc.RecordingEnabled = false;
    }

    /// <summary>The local player's speaker, announced to the others.</summary>
    public void SpawnSpeakers()
    {
        var userId = MultiplayerManager.Instance.UserId;
        if (UsedSpeakers.ContainsKey(userId) || BuildSpeaker(userId) is not { } speaker)
            return;
        var view = speaker.GetComponent<PhotonView>()!;
        if (view.ViewID == 0)
            PhotonNetwork.AllocateViewID(view);
        UsedSpeakers[userId] = speaker.GetComponent<AudioSource>()!;
        SpawnRemoteSpeaker(view.ViewID);
    }

    public void SpawnRemoteSpeaker(int photonViewId) =>
        PhotonNetwork.RaiseEvent(PhotonEventHandler.EventCodes.EC_SPAWN_VOICE_CONTROL_SPEAKER, new object?[] { photonViewId, MultiplayerManager.Instance.UserId },
            new RaiseEventOptions { Receivers = ReceiverGroup.Others, CachingOption = EventCaching.AddToRoomCache }, SendOptions.SendReliable);

    /// <summary>Another player's speaker announcement; a repeated one (from the room's cache) changes nothing.</summary>
    public void RemoteSpeakerSpawnEvent(EventData photonEvent)
    {
        if (photonEvent.CustomData is not object?[] values || values is not [int viewId, string userId])
        {
            Debug.LogError("MPMatchVoiceControl: malformed speaker event from #" + photonEvent.Sender);
            return;
        }
        Debug.Log("RemoteSpeakerSpawnEvent " + userId);
        if (UsedSpeakers.ContainsKey(userId) || !IsSendersOwn(photonEvent, viewId, userId) || BuildSpeaker(userId) is not { } speaker)
            return;
        speaker.GetComponent<PhotonView>()!.ViewID = viewId;
        var source = speaker.GetComponent<AudioSource>()!;
        source.volume = Data.Player.Settings.MP_Mute_All ? 0f : Data.Player.Settings.MP_Volume_Other_Players;
        UsedSpeakers[userId] = source;
    }

    // A speaker plays whoever owns its view, so a player may announce only his own view for his own user id.
    static bool IsSendersOwn(EventData photonEvent, int viewId, string userId)
    {
        if (viewId / ProtocolLimits.ViewIdsPerActor != photonEvent.Sender || PhotonNetwork.CurrentRoom?.GetPlayer(photonEvent.Sender)?.UserId != userId)
        {
            Debug.LogError($"MPMatchVoiceControl: refused a speaker with view {viewId} for \"{userId}\" from #{photonEvent.Sender}: not the sender's own.");
            return false;
        }
        return true;
    }

    public void RecreateRemoteSpeaker(string userId)
    {
        Debug.Log("<color=#FFD700>Recreate speaker " + userId + "</color>");
        if (UsedSpeakers.TryGetValue(userId, out var speaker) && speaker.Exists() && speaker.GetComponent<PhotonView>() is { } view)
            SpawnRemoteSpeaker(view.ViewID);
    }

    public void DestroySpeaker(string userId)
    {
        if (!UsedSpeakers.Remove(userId, out var speaker))
            return;
        if (speaker.Exists())
            Destroy(speaker.gameObject);
    }

    public void DestroyAllSpeakers()
    {
        Debug.Log("DestroyAllSpeakers ");
        foreach (var speaker in UsedSpeakers.Values.Where(s => s.Exists()))
        {
            if (speaker.GetComponent<PhotonView>() is { } view)
                view.ViewID = 0;
            Destroy(speaker.gameObject);
        }
        UsedSpeakers.Clear();
    }

    public void SetMutePlayerStatus(string userId, bool muteStatus) => MutedPlayers[userId] = muteStatus;

    public void SetSelfMutedPlayerStatus(string userId, bool muteStatus) => SelfMutedPlayers[userId] = muteStatus;

    GameObject? BuildSpeaker(string userId)
    {
        if (Template(Speaker) is not { } template)
            return null;
        var speaker = Instantiate(template, transform);
        speaker.name = "Speaker " + userId;
        if (speaker.GetComponent<PhotonView>() is not null && speaker.GetComponent<AudioSource>() is not null)
            return speaker;
        Debug.LogError("MPMatchVoiceControl: the speaker template \"" + Speaker + "\" needs a view and an audio source.");
        Destroy(speaker);
        return null;
    }

    static GameObject? Template(string path)
    {
        var template = Resources.Load<GameObject>(path);
        if (template is null)
            Debug.LogError("MPMatchVoiceControl: no template at \"" + path + "\".");
        return template;
    }
}
