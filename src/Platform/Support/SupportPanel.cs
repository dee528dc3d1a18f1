using System.Numerics;
using Engine;
using Newtonsoft.Json;
using Platform.DevSettings;

namespace Platform.Support;

/// <summary>A support page drawn over the game: the page's name and the configuration it was given, with a close button.</summary>
public sealed class SupportPanel : Behaviour
{
    public string Page { get; private set; } = "";

    public static SupportPanel Open(string page, IDictionary<string, object> config)
    {
        var panel = PlatformOverlay.Panel("SupportPanel", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f), PlatformOverlay.PanelColor);
        var support = panel.gameObject.AddComponent<SupportPanel>();
        support.Page = page;
        PlatformOverlay.Label(panel.transform, "Page", "<b>Support — " + page + "</b>", 28, new Vector2(0.05f, 0.85f), new Vector2(0.85f, 0.97f));
        var metadata = PlatformOverlay.Label(panel.transform, "Metadata", JsonConvert.SerializeObject(config, Formatting.Indented), 16, new Vector2(0.05f, 0.05f), new Vector2(0.95f, 0.83f), Engine.UI.TextAnchor.UpperLeft);
        metadata.supportRichText = false;
        PlatformOverlay.Button(panel.transform, "Close", "X", new Vector2(0.9f, 0.88f), new Vector2(0.98f, 0.98f), () => Destroy(panel.gameObject));
        Debug.Log("Support page shown: " + page);
        return support;
    }
}
