/// <summary>Receives the answer of the two-button native dialog; its object survives scene loads until then.</summary>
public class AndroidDialogPopup : NativePopupReceiver
{
    public static void Create(string title, string message, string okText, string noText, Action<MessageResponse>? callback)
    {
        var holder = new GameObject(nameof(AndroidDialogPopup));
        DontDestroyOnLoad(holder);
        holder.AddComponent<AndroidDialogPopup>().Init(title, message, okText, noText, callback);
    }

    public void Init(string title, string message, string okText, string noText, Action<MessageResponse>? callback)
    {
        responseCallback = callback;
        TolvaneAndroidNative.ShowDialog(title, message, okText, noText);
    }

    public void OnDialogPopUpCallBack(string text) => Answer(text);
}
