namespace Platform.NativeDialogs;

/// <summary>
/// The native plugin's dialogs. The answer is sent as a message: the name of a <see cref="MessageResponse"/> to the
/// method <see cref="NativePopups.DialogCallback"/> of the scene object <see cref="NativePopups.DialogReceiver"/>
/// (two buttons), or <see cref="NativePopups.MessageCallback"/> of <see cref="NativePopups.MessageReceiver"/> (one button).
/// </summary>
public interface INativePopups
{
    void ShowDialogPopup(string title, string message, string yesText, string noText);

    void ShowMessagePopup(string title, string message, string buttonText);
}
