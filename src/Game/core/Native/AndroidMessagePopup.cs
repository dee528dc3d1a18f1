/// <summary>Receives the answer of the one-button native dialog; a scene change before the answer drops it.</summary>
public class AndroidMessagePopup : NativePopupReceiver
{
    public static void Create(string title, string message, string okText, Action<MessageResponse>? callback) =>
        new GameObject(nameof(AndroidMessagePopup)).AddComponent<AndroidMessagePopup>().Init(title, message, okText, callback);

    public void Init(string title, string message, string okText, Action<MessageResponse>? callback)
    {
        responseCallback = callback;
        TolvaneAndroidNative.ShowMessage(title, message, okText);
    }

    public void OnMessagePopUpCallBack(string text) => Answer(text);
}
