using Platform.DevSettings;
using Platform.Permissions;

/// <summary>The microphone permission voice chat records with, checked and asked for through the platform.</summary>
public class PhotonVoiceAndroidPermissionHelper
{
    public bool HasRecordAudioPermission() => PlatformServices.Permissions.HasUserAuthorizedPermission(MultiplayerMissionPanel.RecordAudioPermission);

    /// <summary>Asks the player; exactly one of the three answers follows in a later frame.</summary>
    public void RequestRecordAudio(Action<string> granted, Action<string> denied, Action<string> deniedForGood)
    {
        var callbacks = new PermissionCallbacks();
        callbacks.PermissionGranted += granted;
        callbacks.PermissionDenied += denied;
        callbacks.PermissionDeniedAndDontAskAgain += deniedForGood;
        PlatformServices.Permissions.RequestUserPermission(MultiplayerMissionPanel.RecordAudioPermission, callbacks);
    }
}
