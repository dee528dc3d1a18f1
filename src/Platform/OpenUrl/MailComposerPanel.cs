/*
 * Turns a parsed mail link into an on-screen panel showing recipient, subject and body. Open
 * builds the panel, attaches this component to it, fills the properties from the link and draws
 * the labels from them. Both buttons end in Close, which only logs the outcome and destroys the
 * panel together with this component.
 */
using System.Numerics;
using System.Web;
using Engine;
using Platform.DevSettings;

namespace Platform.OpenUrl;

/// <summary>The device's mail composer as drawn over the game: recipient, subject and body of a mail link, with send and cancel.</summary>
public sealed class MailComposerPanel : Behaviour
{
    public string To { get; private set; } = "";

    public string Subject { get; private set; } = "";

    public string Body { get; private set; } = "";

    public static MailComposerPanel Open(Uri mailto)
    {
        // Decodes percent escapes and looks names up without regard to case; an absent name gives
        // null, which becomes an empty string below.
        var query = HttpUtility.ParseQueryString(mailto.Query);
        var panel = PlatformOverlay.Panel("MailComposer", new Vector2(0.15f, 0.08f), new Vector2(0.85f, 0.92f), PlatformOverlay.PanelColor);
        var composer = panel.gameObject.AddComponent<MailComposerPanel>();
        // Uri splits the recipient at the '@', so the halves are joined again before unescaping.
        composer.To = Uri.UnescapeDataString(mailto.UserInfo + "@" + mailto.Host);
        composer.Subject = query["subject"] ?? "";
        // Keeps the decoded text with its blank lines; only the label drawn below closes them up.
        composer.Body = query["body"] ?? "";
        PlatformOverlay.Label(panel.transform, "Heading", "<b>New message</b>", 28, new Vector2(0.04f, 0.9f), new Vector2(0.96f, 0.98f), Engine.UI.TextAnchor.MiddleLeft);
        Field(panel.transform, "To", "To: " + composer.To, 0.88f);
        Field(panel.transform, "Subject", "Subject: " + composer.Subject, 0.81f);
        // The composer's page shows the mail's paragraphs one line apart, so the whole mail fits on it.
        var body = PlatformOverlay.Label(panel.transform, "Body", composer.Body.Replace("\n\n", "\n", StringComparison.Ordinal), 16,
            new Vector2(0.04f, 0.12f), new Vector2(0.96f, 0.73f), Engine.UI.TextAnchor.UpperLeft);
        // The text comes from the link, so tags in it are shown as written.
        body.supportRichText = false;
        PlatformOverlay.Button(panel.transform, "Send", "Send", new Vector2(0.6f, 0.02f), new Vector2(0.78f, 0.1f), () => Close(panel, "sent"));
        PlatformOverlay.Button(panel.transform, "Cancel", "Cancel", new Vector2(0.8f, 0.02f), new Vector2(0.96f, 0.1f), () => Close(panel, "cancelled"));
        Debug.Log("Mail composer opened to " + composer.To);
        return composer;
    }

    /// <summary>
    /// Each field is 0.06 high, measured down from top: 0.88 spans 0.82 to 0.88, and the next at
    /// 0.81 leaves a gap of 0.01.
    /// </summary>
    static void Field(Transform parent, string name, string text, float top)
    {
        var label = PlatformOverlay.Label(parent, name, text, 20, new Vector2(0.04f, top - 0.06f), new Vector2(0.96f, top), Engine.UI.TextAnchor.MiddleLeft);
        label.supportRichText = false;
    }

    static void Close(Engine.UI.RectTransform panel, string outcome)
    {
        Debug.Log("Mail composer " + outcome);
        Destroy(panel.gameObject);
    }
}
