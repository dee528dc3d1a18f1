using Newtonsoft.Json;

/// <summary>The addresses of the game's own web pages the menu opens: the player survey and the web site's host.</summary>
public sealed class MenuWebPages
{
    const string Document = "Menu/WebPages";

    static MenuWebPages? _current;

    static MenuWebPages() => Runtime.ResetCallbacks += () => _current = null;

    public string SurveyFormUrl { get; init; } = string.Empty;
    public string WebSiteHost { get; init; } = string.Empty;

    public static MenuWebPages Current => _current ??= Load();

    public string Page(string path) => WebSiteHost.TrimEnd('/') + path;

    static MenuWebPages Load()
    {
        try
        {
            if (Resources.Load<TextAsset>(Document) is { } document && JsonConvert.DeserializeObject<MenuWebPages>(document.text) is { } pages)
                return pages;
            Debug.LogError("Menu web pages \"" + Document + "\" are missing; the menu opens no web page.");
        }
        catch (JsonException e)
        {
            Debug.LogError("Menu web pages \"" + Document + "\" do not read: " + e.Message);
        }
        return new MenuWebPages();
    }
}
