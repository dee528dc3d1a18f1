using Engine.Audio;
using Platform.Voice;

/// <summary>
/// The match's voice chat state: the local recorder, one speaker per player and the mute choices the lobby and the
/// HUD show. A match without voice chat has none.
/// </summary>
public class MPMatchVoiceControl : Behaviour
{
    public Recorder? UsedRecorderSc;

    /// <summary>User id to the audio source that plays that player's voice.</summary>
    public Dictionary<string, AudioSource> UsedSpeakers = [];

    /// <summary>User id to whether the local player hears him (true = sound on).</summary>
    public Dictionary<string, bool> MutedPlayers = [];

    /// <summary>User id to whether he muted his own microphone.</summary>
    public Dictionary<string, bool> SelfMutedPlayers = [];

    public bool MP_Mute_Self_Local;

    public void SetMutePlayerStatus(string userId, bool muteStatus) => MutedPlayers[userId] = muteStatus;

    public void SetSelfMutedPlayerStatus(string userId, bool muteStatus) => SelfMutedPlayers[userId] = muteStatus;
}
