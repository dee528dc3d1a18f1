using Engine.UI;

/// <summary>Fills texts and switches objects that a scene may leave out.</summary>
public static class WidgetFill
{
    public static void Set(Text? text, string value)
    {
        if (text.Exists())
            text.text = value;
    }

    public static void Show(GameObject? target, bool shown)
    {
        if (target.Exists())
            target.SetActive(shown);
    }

    /// <summary>A player's own text (a name, a clan name) as it is typed: a tag in it is shown, not applied.</summary>
    public static string Plain(string? text) => (text ?? string.Empty).Replace("<", "<\u200B", StringComparison.Ordinal);
}
