using System.Numerics;
using System.Text;
using System.Collections;
using Engine;
using Platform.DevSettings;

namespace Platform.Support;

/// <summary>
/// A support page drawn over the game in place of the support service's own screens: its title, what the page is for,
/// and the player's facts the service would attach to a request, with a close button.
/// </summary>
public sealed class SupportPanel : Behaviour
{
    public string Page { get; private set; } = "";

    public static SupportPanel Open(string page, IDictionary<string, object> config)
    {
        var panel = PlatformOverlay.Panel("SupportPanel", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f), PlatformOverlay.PanelColor);
        var support = panel.gameObject.AddComponent<SupportPanel>();
        support.Page = page;
        PlatformOverlay.Label(panel.transform, "Page", "<b>" + Title(page) + "</b>", 28, new Vector2(0.05f, 0.85f), new Vector2(0.85f, 0.97f));
        var body = PlatformOverlay.Label(panel.transform, "Body", Body(page, config), 20, new Vector2(0.08f, 0.05f), new Vector2(0.92f, 0.83f), Engine.UI.TextAnchor.UpperLeft);
        // Names and ban reasons come from outside: shown as they are, never as markup.
        body.supportRichText = false;
        PlatformOverlay.Button(panel.transform, "Close", "X", new Vector2(0.9f, 0.88f), new Vector2(0.98f, 0.98f), () => Destroy(panel.gameObject));
        Debug.Log("Support page shown: " + page);
        return support;
    }

    static string Title(string page) => page switch
    {
        "FAQ" => "Help and questions",
        "Conversation" => "Talk to support",
        _ when page.StartsWith("FAQ ", StringComparison.Ordinal) => "Help article " + page[4..],
        _ => page,
    };

    static string Body(string page, IDictionary<string, object> config)
    {
        var text = new StringBuilder(page == "Conversation"
            ? "Write to us and a member of the support team answers here, usually within a day.\n\n"
            : "Answers to the questions players ask most: accounts, purchases, crates and heists.\n\n");
        text.Append("Sent with your request:\n");
        foreach (var (name, value) in Facts(config))
            text.Append("   ").Append(name).Append(": ").Append(value.Length > 0 ? value : "-").Append('\n');
        return text.ToString();
    }

    // The player's facts as the service keeps them: its metadata map when there is one, else the plain entries.
    static IEnumerable<(string Name, string Value)> Facts(IDictionary<string, object> config)
    {
        var entries = config.TryGetValue("customMetadata", out var metadata) && metadata is IDictionary facts
            ? facts.Keys.Cast<object>().Select(key => (Text(key), facts[key]))
            : config.Select(e => (e.Key, (object?)e.Value));
        return entries.Where(e => e.Item2 is string or bool or int or long or double).Select(e => (e.Item1, Text(e.Item2)));
    }

    static string Text(object? value) => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
}
