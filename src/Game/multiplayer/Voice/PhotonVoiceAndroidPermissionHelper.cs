using Platform.DevSettings;
using Platform.Permissions;

/// <summary>The microphone permission voice chat records with, checked and asked for through the platform.</summary>
public class PhotonVoiceAndroidPermissionHelper
{
    public const string RECORD_AUDIO = "android.permission.RECORD_AUDIO";

    Action<AndroidPermissionResponse>? _callback;

    public bool HasRecordAudioPermission() => PlatformServices.Permissions.HasUserAuthorizedPermission(RECORD_AUDIO);

    /// <summary>Asks the player; exactly one of the three answers follows in a later frame.</summary>
    public void RequestRecordAudio(Action<string> granted, Action<string> denied, Action<string> deniedForGood)
    {
        var callbacks = new PermissionCallbacks();
        callbacks.PermissionGranted += granted;
        callbacks.PermissionDenied += denied;
        callbacks.PermissionDeniedAndDontAskAgain += deniedForGood;
        PlatformServices.Permissions.RequestUserPermission(RECORD_AUDIO, callbacks);
    }

    /// <summary>Asks the player and reports the answer as one of the three responses.</summary>
    public void AskForRecordAudioPermission(Action<AndroidPermissionResponse> callback)
    {
        Debug.Log("AskForRecordAudioPermission:Requesting " + RECORD_AUDIO);
        _callback = callback;
        RequestRecordAudio(
            response => Answer("OnGrantedPermissionCallback", response, AndroidPermissionResponse.GRANTED_PERMISSION),
            response => Answer("OnDeniedPermissionCallback", response, AndroidPermissionResponse.DENIED_PERMISSION),
            response => Answer("OnDeniedDontAskAgainCallback", response, AndroidPermissionResponse.DENIED_PERMISSION_DONT_ASK_AGAIN));
    }

    void Answer(string outcome, string response, AndroidPermissionResponse result)
    {
        Debug.Log("AskForRecordAudioPermission:" + outcome + ":" + response);
        _callback?.Invoke(result);
    }
}
