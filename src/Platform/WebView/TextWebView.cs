/*
 * Loads a page as text and shows it in a panel that is built on first need. Load rejects
 * unsuitable addresses or starts Fetch, which downloads and extracts off the main thread and then
 * posts the panel update and the event through PlatformDelivery. Results reach the caller through
 * the finished and error events, not through Load itself. Loading and showing are separate: a page
 * can be filled in while the panel is hidden.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Platform.DevSettings;

namespace Platform.WebView;

/// <summary>
/// A web view that fetches http and https pages and shows their title and text in a panel over the game. It
/// accepts only those two schemes; fetching runs off the main thread and answers on it.
/// </summary>
public sealed class TextWebView : IWebView
{
    /// <summary>
    /// One client for all views, so connections are pooled instead of opened anew for each load.
    /// </summary>
    static readonly HttpClient Client = new();

    RectTransform? panel;
    Text? title;
    Text? body;

    public TextWebView(WebViewDevSettings? settings = null)
    {
        Settings = settings ?? PlatformDevSettings.Current.WebView;
        // The browser instance comes up after the frame that asked for it, as an embedded one does.
        PlatformDelivery.After(0f, () =>
        {
            IsReady = true;
            OnReady?.Invoke();
        });
    }

    public event Action? OnReady;

    public bool IsReady { get; private set; }

    public bool UseCustomUserAgent { get; set; } = true;

    public event Action<string>? OnPageFinished;

    public event Action<string, string>? OnPageErrorReceived;

    public WebViewDevSettings Settings { get; }

    public bool IsVisible => panel.Exists() && panel.gameObject.activeSelf;

    public string Title => title?.text ?? "";

    public string Text => body?.text ?? "";

    public void Load(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            // Posted rather than raised here, so the error arrives after Load has returned, as a
            // failed fetch's does.
            PlatformDelivery.After(0f, () => OnPageErrorReceived?.Invoke(url, "Only http and https pages are shown."));
            return;
        }
        if (Settings.LoadFails)
        {
            PlatformDelivery.After(0f, () => OnPageErrorReceived?.Invoke(url, "The page could not be loaded (test mode)."));
            return;
        }
        // Not awaited: Fetch reports its outcome through the events.
        _ = Fetch(uri);
    }

    public void Show() => Panel().gameObject.SetActive(true);

    public void Hide()
    {
        if (panel.Exists())
            panel.gameObject.SetActive(false);
    }

    async Task Fetch(Uri uri)
    {
        try
        {
            // Covers both the request and the reading of the body; when it runs out, the await
            // throws TaskCanceledException, which is reported as a page error.
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(Settings.TimeoutSeconds));
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            if (UseCustomUserAgent)
                request.Headers.UserAgent.ParseAdd("Heist/1.0");
            using var response = await Client.SendAsync(request, timeout.Token).ConfigureAwait(false);
            // Turns an error status such as 404 into an HttpRequestException, so it ends in the
            // error event.
            response.EnsureSuccessStatusCode();
            var html = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
            var (pageTitle, text) = PageText.Extract(html);
            PlatformDelivery.After(0f, () =>
            {
                // Creates the labels if need be, which is why title and body can be taken as
                // non-null below.
                Panel();
                // A page without a title shows its address instead.
                title!.text = pageTitle.Length > 0 ? pageTitle : uri.AbsoluteUri;
                body!.text = text;
                OnPageFinished?.Invoke(uri.AbsoluteUri);
            });
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            PlatformDelivery.After(0f, () => OnPageErrorReceived?.Invoke(uri.AbsoluteUri, e.Message));
        }
    }

    RectTransform Panel()
    {
        // Builds again when the earlier panel no longer exists, replacing both labels as well.
        if (panel.Exists())
            return panel;
        panel = PlatformOverlay.Panel("WebView", new Vector2(0.08f, 0.08f), new Vector2(0.92f, 0.92f), PlatformOverlay.PanelColor);
        title = PlatformOverlay.Label(panel.transform, "Title", "", 26, new Vector2(0.04f, 0.88f), new Vector2(0.86f, 0.98f), TextAnchor.MiddleLeft);
        body = PlatformOverlay.Label(panel.transform, "Text", "", 16, new Vector2(0.04f, 0.04f), new Vector2(0.96f, 0.86f), TextAnchor.UpperLeft);
        // Page text that looks like markup is shown as written instead of styling the label.
        title.supportRichText = body.supportRichText = false;
        PlatformOverlay.Button(panel.transform, "Close", "X", new Vector2(0.9f, 0.89f), new Vector2(0.98f, 0.98f), Hide);
        // Starts hidden, so a load that finishes before Show does not open the panel.
        panel.gameObject.SetActive(false);
        return panel;
    }
}
