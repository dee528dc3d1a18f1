/// <summary>Reports every popup and the in-app web view opening and closing, as "uiInteraction" from the current menu screen.</summary>
public class PopupAnalytics : Behaviour
{
    const string WebViewName = "URLPopupOverlay";

    PopupController? _popups;
    URLPopupOverlay? _webView;

    protected override void Start()
    {
        _popups = PopupController.Instance;
        if (_popups.Exists())
        {
            _popups.OnPopupCloseEvent += OnPopupClosed;
            _popups.OnPopupOpenEvent += OnPopupOpened;
            _popups.ErrorLoadingPopupEvent += SendCrashLog;
        }
        _webView = URLPopupOverlay.Instance;
        if (_webView.Exists())
        {
            _webView.OnCloseEvent += OnWebViewClosed;
            _webView.OnOpenEvent += OnWebViewOpened;
        }
    }

    // Left when the component goes, so the controllers never call into a destroyed one.
    protected override void OnDestroy()
    {
        if (_popups is not null)
        {
            _popups.OnPopupCloseEvent -= OnPopupClosed;
            _popups.OnPopupOpenEvent -= OnPopupOpened;
            _popups.ErrorLoadingPopupEvent -= SendCrashLog;
        }
        if (_webView is not null)
        {
            _webView.OnCloseEvent -= OnWebViewClosed;
            _webView.OnOpenEvent -= OnWebViewOpened;
        }
    }

    void OnPopupClosed(PopupBase popup) => SendCloseAnalytics(popup.gameObject.name);

    void OnPopupOpened(PopupBase popup) => SendOpenAnalytics(popup.gameObject.name);

    void OnWebViewClosed() => SendCloseAnalytics(WebViewName);

    void OnWebViewOpened() => SendOpenAnalytics(WebViewName);

    public void SendOpenAnalytics(string popupName) => Send("PopupOpened_" + popupName);

    public void SendCloseAnalytics(string popupName) => Send("PopupClosed_" + popupName);

    /// <summary>Popup load errors are logged by the controller already.</summary>
    public void SendCrashLog(string error)
    {
    }

    static void Send(string name)
    {
        if (ViewControl.Control is { CurrentScreenName: { Length: > 0 } screen })
            AnalyticsHelper.LogPressedButton(name, screen);
    }
}
