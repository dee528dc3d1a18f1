namespace Platform.WebView;

/// <summary>An in-app web view: load a page, show and hide it; load results come on the main thread.</summary>
public interface IWebView
{
    /// <summary>The page has loaded: its address.</summary>
    event Action<string>? OnPageFinished;

    /// <summary>The page failed: its address and why.</summary>
    event Action<string, string>? OnPageErrorReceived;

    /// <summary>Raised once, on the main thread, when the browser instance exists and can load pages.</summary>
    event Action? OnReady;

    bool IsReady { get; }

    bool IsVisible { get; }

    /// <summary>Whether pages are asked for with the game's own user agent instead of the browser's.</summary>
    bool UseCustomUserAgent { get; set; }

    void Load(string url);

    void Show();

    void Hide();
}
