using Engine.UI;
using Platform.DevSettings;
using Platform.WebView;

/// <summary>
/// Shows a web page inside the game on an overlay with a title. A page asked for before the web view is ready waits,
/// and only the last one asked for is loaded once it is. A page that cannot be loaded gives way to a short notice. A tap
/// on the overlay's own area closes it.
/// </summary>
public class URLPopupOverlay : Behaviour, IPointerClickHandler
{
    public Canvas? _canvas;
    public Text? _title;
    public Text? _message;

    public static URLPopupOverlay? Instance;

    public event Action? OnCloseEvent;
    public event Action? OnOpenEvent;

    public bool IsShown => _canvas.Exists() && _canvas.enabled;

    IWebView? _webView;
    OpenURLPopupParams? _triedToOpenURL;

    static URLPopupOverlay() => Runtime.ResetCallbacks += () => Instance = null;

    protected override void Awake()
    {
        Instance = this;
        _webView = PlatformServices.WebView;
        _webView.OnReady += OnWebViewReady;
        _webView.OnPageErrorReceived += OnPageError;
        _webView.UseCustomUserAgent = false;
        if (_webView.IsReady)
            OnWebViewReady();
    }

    protected override void OnDestroy()
    {
        if (_webView is not null)
        {
            _webView.OnReady -= OnWebViewReady;
            _webView.OnPageErrorReceived -= OnPageError;
        }
        if (Instance == this)
            Instance = null;
    }

    public void OpenURL(string url, string translationKey)
    {
        if (_title.Exists())
            _title.text = LocalizationController.GetSingleText(translationKey);
        WidgetFill.Set(_message, string.Empty);
        SetShown(true);
        if (_webView is { IsReady: true })
        {
            _webView.Load(url);
            OnOpenEvent?.Invoke();
            return;
        }
        _triedToOpenURL = new OpenURLPopupParams(url, translationKey);
    }

    public void Close()
    {
        SetShown(false);
        OnCloseEvent?.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData) => Close();

    void OnPageError(string url, string error)
    {
        if (!IsShown)
            return;
        Debug.LogWarning("The page " + url + " could not be shown: " + error);
        _webView?.Hide();
        WidgetFill.Set(_message, LocalizationController.GetSingleText("Web_Page_Unavailable"));
    }

    void OnWebViewReady()
    {
        Debug.Log("URLPopupInitialized");
        if (_triedToOpenURL is { } waiting)
        {
            _triedToOpenURL = null;
            OpenURL(waiting.URL, waiting.TranslationKey);
            return;
        }
        SetShown(false);
    }

    void SetShown(bool shown)
    {
        if (_canvas.Exists())
            _canvas.enabled = shown;
        if (shown)
            _webView?.Show();
        else
            _webView?.Hide();
    }
}
