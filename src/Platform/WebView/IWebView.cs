namespace Platform.WebView;

/// <summary>An in-app web view: load a page, show and hide it; load results come on the main thread.</summary>
public interface IWebView
{
    /// <summary>The page has loaded: its address.</summary>
    event Action<string>? OnPageFinished;

    /// <summary>The page failed: its address and why.</summary>
    event Action<string, string>? OnPageErrorReceived;

    bool IsVisible { get; }

    void Load(string url);

    void Show();

    void Hide();
}
