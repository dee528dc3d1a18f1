/*
 * Draws a dialog as a half-transparent full-screen shade with a panel parented to it, and turns a
 * button press into an engine message. Both Show methods build the dialog through Open, then add
 * buttons whose closures carry the shade and the receiver and callback names to Answer. Nothing is
 * returned to the caller: the answer reaches the game only through an object found by name.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Platform.DevSettings;

namespace Platform.NativeDialogs;

/// <summary>The dialogs drawn by our UI over the game; a button's answer goes to the receiver object by message.</summary>
public sealed class NativePopups : INativePopups
{
    public const string DialogReceiver = "AndroidDialogPopup";
    public const string DialogCallback = "OnDialogPopUpCallBack";
    public const string MessageReceiver = "AndroidMessagePopup";
    public const string MessageCallback = "OnMessagePopUpCallBack";

    public void ShowDialogPopup(string title, string message, string yesText, string noText)
    {
        var (shade, panel) = Open(title, message);
        PlatformOverlay.Button(panel.transform, "Yes", yesText, new Vector2(0.52f, 0.06f), new Vector2(0.94f, 0.26f), () => Answer(shade, DialogReceiver, DialogCallback, MessageResponse.OK));
        PlatformOverlay.Button(panel.transform, "No", noText, new Vector2(0.06f, 0.06f), new Vector2(0.48f, 0.26f), () => Answer(shade, DialogReceiver, DialogCallback, MessageResponse.NO));
    }

    public void ShowMessagePopup(string title, string message, string buttonText)
    {
        var (shade, panel) = Open(title, message);
        PlatformOverlay.Button(panel.transform, "Ok", buttonText, new Vector2(0.3f, 0.06f), new Vector2(0.7f, 0.26f), () => Answer(shade, MessageReceiver, MessageCallback, MessageResponse.OK));
    }

    /// <summary>
    /// Returns both parts because the buttons go on the panel, while closing needs the shade: the
    /// panel is its child, so destroying the shade removes the whole dialog.
    /// </summary>
    static (RectTransform shade, RectTransform panel) Open(string title, string message)
    {
        var shade = PlatformOverlay.Panel("NativeDialog", Vector2.Zero, Vector2.One, new Color(0f, 0f, 0f, 0.5f));
        var panel = PlatformOverlay.Panel("Dialog", new Vector2(0.3f, 0.3f), new Vector2(0.7f, 0.7f), PlatformOverlay.PanelColor, shade.transform);
        PlatformOverlay.Label(panel.transform, "Title", title, 26, new Vector2(0.05f, 0.75f), new Vector2(0.95f, 0.95f)).fontStyle = FontStyle.Bold;
        PlatformOverlay.Label(panel.transform, "Message", message, 20, new Vector2(0.05f, 0.3f), new Vector2(0.95f, 0.75f));
        return (shade, panel);
    }

    static void Answer(RectTransform shade, string receiver, string method, MessageResponse response)
    {
        EngineObject.Destroy(shade.gameObject);
        // Looked up when the button is pressed, so the receiver may be created after the dialog
        // opens. It gets the enum member's name as text, such as "NO", so renaming a
        // MessageResponse member changes what receivers are sent.
        if (GameObject.Find(receiver) is { } target)
            target.SendMessage(method, response.ToString(), false);
        else
            Debug.LogWarning($"Native dialog answered {response}, but no \"{receiver}\" object is there to receive it.");
    }
}
