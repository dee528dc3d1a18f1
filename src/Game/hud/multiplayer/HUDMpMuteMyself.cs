/// <summary>The local player's microphone toggle on the multiplayer HUD; without voice chat a tap shows a short hint instead.</summary>
public class HUDMpMuteMyself : Behaviour
{
    const float TipsSeconds = 5f;

    public GameObject? MicOn;
    public GameObject? MicOff;
    public GameObject? MicDisc;
    public GameObject? Tips;

    /// <summary>
    /// A destroyed voice control becomes a plain null here, so callers can use ordinary null
    /// checks.
    /// </summary>
    static MPMatchVoiceControl? Voice => MultiplayerManager.Instance.CurrentMatch?.VoiceControl is { } voice && voice.Exists() ? voice : null;

    protected override void Start()
    {
        TurnOffTips();
        if (!MPHelper.IsMultiplayer() || EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP)
        {
            gameObject.SetActive(false);
            return;
        }
        ShowMic(Voice);
    }

    public void OnMute()
    {
        var voice = Voice;
        if (voice is not null)
        {
            // The flag flips first because the recorder, the sent message and the icons all read
            // its new value.
            voice.MP_Mute_Self_Local = !voice.MP_Mute_Self_Local;
            if (voice.UsedRecorderSc.Exists())
                voice.UsedRecorderSc.RecordingEnabled = !voice.MP_Mute_Self_Local;
            ActionManager.SendMuteMySelfInGame(Data.Player.PlayerID ?? string.Empty, voice.MP_Mute_Self_Local);
        }
        else if (Tips.Exists() && Tips.activeSelf)
        {
            TurnOffTips();
            // Without the cancel, a hint closed at 2 s and reopened at 3 s would be hidden at 5 s
            // by the old timer instead of at 8 s.
            CancelInvoke(nameof(TurnOffTips));
        }
        else if (Tips.Exists())
        {
            Tips.SetActive(true);
            Invoke(nameof(TurnOffTips), TipsSeconds);
        }
        ShowMic(voice);
    }

    public void TurnOffTips()
    {
        if (Tips.Exists())
            Tips.SetActive(false);
    }

    void ShowMic(MPMatchVoiceControl? voice)
    {
        // The three conditions exclude each other, so one icon shows at a time: disconnected
        // without voice, otherwise on or off by the mute flag.
        MicDisc?.SetActive(voice is null);
        MicOn?.SetActive(voice is { MP_Mute_Self_Local: false });
        MicOff?.SetActive(voice is { MP_Mute_Self_Local: true });
    }
}
