using Platform.DevSettings;
using Platform.Rooms;

public partial class MPMatch
{
    /// <summary>The match's voice chat; none when voice chat is off.</summary>
    public MPMatchVoiceControl? VoiceControl;

    MPMatchVoiceControl? Voice => VoiceControl.Exists() ? VoiceControl : null;

    /// <summary>Voice chat works in a co-operative match on a device with a headset and the microphone permission.</summary>
    static bool VoiceChatPossible() =>
        EquipItem.MultiplayerType != Enumerations.MultiplayerType.PvP && PlatformServices.Device.IsHeadsetConnected
        && new PhotonVoiceAndroidPermissionHelper().HasRecordAudioPermission();

    public void SpawnVoiceControl()
    {
        if (Voice is not null)
            return;
        if (Resources.Load<GameObject>(MPMatchVoiceControl.TemplatePath) is not { } template)
        {
            Debug.LogError("MPMatch->SpawnVoiceControl: no template at " + MPMatchVoiceControl.TemplatePath + "; the match has no voice chat.");
            return;
        }
        var instance = Instantiate(template);
        DontDestroyOnLoad(instance);
        VoiceControl = instance.GetComponent<MPMatchVoiceControl>();
    }

    /// <summary>Every join of the room: the voice line joins too unless it is joined or on its way.</summary>
    void JoinVoiceRoom()
    {
        if (Voice is not { } voice)
            return;
        voice.SpawnRecorder();
        if (voice.Connection is not { } connection || connection.ClientState is ClientState.Joined or ClientState.ConnectingToMasterServer)
            return;
        Debug.Log("OnJoinedRoom->photonVoiceNetwork.ClientState = " + connection.ClientState);
        connection.ConnectAndJoinRoom();
    }

    void DisconnectVoice() => Voice?.Connection?.Disconnect();

    void DestroySpeaker(string userId) => Voice?.DestroySpeaker(userId);

    /// <summary>The mission scene is in: the microphone opens again unless muted, and never in PvP.</summary>
    void ResumeVoiceRecording()
    {
        if (Voice?.UsedRecorderSc is not { } recorder || !recorder.Exists())
            return;
        recorder.RecordingEnabled = !Voice.MP_Mute_Self_Local;
        if (MPHelper.IsMultiplayer() && EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP)
            recorder.RecordingEnabled = false;
    }

    void StopVoiceRecording()
    {
        if (Voice?.UsedRecorderSc is { IsRecording: true } recorder && recorder.Exists())
            recorder.RecordingEnabled = false;
    }

    void DestroyVoiceControl()
    {
        if (Voice is { } voice)
            Destroy(voice.gameObject);
        VoiceControl = null;
    }
}
