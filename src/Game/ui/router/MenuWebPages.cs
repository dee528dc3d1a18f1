using Newtonsoft.Json;

/// <summary>
/// The addresses of the game's own web pages the menu opens: the player survey, the web site's host, the store page and
/// the terms of service. Only these configured http or https addresses are ever opened.
/// </summary>
public sealed class MenuWebPages
{
    const string Document = "Menu/WebPages";

    static MenuWebPages? _current;

    static MenuWebPages() => Runtime.ResetCallbacks += () => _current = null;

    public string SurveyFormUrl { get; init; } = string.Empty;
    public string WebSiteHost { get; init; } = string.Empty;
    public string StorePageUrl { get; init; } = string.Empty;
    public string TermsOfServiceUrl { get; init; } = string.Empty;

    /// <summary>The languages the site has translated pages in; the first is the one shown for any other language.</summary>
    public List<string> PageLanguages { get; init; } = [];

    public static MenuWebPages Current => _current ??= Load();

    public string Page(string path) => WebSiteHost.TrimEnd('/') + path;

    /// <summary>The listed language matching <paramref name="code"/> in any case, else the first listed one.</summary>
    public string PageLanguage(string? code) =>
        PageLanguages.FirstOrDefault(known => string.Equals(known, code, StringComparison.OrdinalIgnoreCase)) ?? PageLanguages.FirstOrDefault() ?? nameof(Enumerations.LanguageCodes.EN);

    /// <summary>Opens a configured address; one that is not an absolute http or https address is refused and logged.</summary>
    public static bool Open(string url)
    {
        if (WebAddress(url) is { } uri)
        {
            Application.OpenURL(uri.AbsoluteUri);
            return true;
        }
        Debug.LogError("The configured web page \"" + url + "\" is not an http or https address; it is not opened.");
        return false;
    }

    /// <summary>The address when it is an absolute http or https one, else none.</summary>
    public static Uri? WebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) ? uri : null;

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
