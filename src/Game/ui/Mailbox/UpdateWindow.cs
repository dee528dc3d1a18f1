/*
 * Connects the manager's news download to a paged view. OnDisplayUpdate binds the controls and
 * either fills the pages at once or shows a waiting text and sets _bWaitingForContent, in which
 * case OnDownloadFinished does the filling. FillContent sorts the configured assets into _texts
 * and _images, which share their page index with _buttons, and OnClicked then draws one page from
 * these arrays. SetupControls has to run before FillContent, since it finds the text, picture and
 * buttons.
 */
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The popup "UpdateWindow": the update news, up to five pages of a picture or a text, chosen with numbered page
/// buttons or stepped through with previous and next. It fills itself from the mailbox manager's download, waiting
/// for the download when it is shown before it arrived; closing it leaves the news in the mailbox.
/// </summary>
public class UpdateWindow : PopupBase
{
    public const string PopupName = "UpdateWindow";
    const int Pages = 5;
    /// <summary>
    /// Child positions in the window's hierarchy: the page buttons take 6 to 10, right before
    /// PreviousChild at 11. Reordering the children breaks these lookups.
    /// </summary>
    const int FirstPageButton = 6;
    const int PictureChild = 4;
    const int CloseChild = 5;
    const int PreviousChild = 11;
    const int NextChild = 12;
    const float PixelsPerUnit = 100f;

    /// <summary>
    /// The first five values double as array indexes; 5 and 6 lie outside the arrays and mean a
    /// step relative to the current page.
    /// </summary>
    public enum PageNumber { page1 = 0, page2 = 1, page3 = 2, page4 = 3, page5 = 4, previouspage = 5, nextpage = 6 }

    static readonly Color _selectedColor = new(0f, 1f, 0f, 1f);
    static readonly Color _defaultColor = new(0.4f, 0.4f, 0.4f, 1f);

    readonly Button?[] _buttons = new Button?[Pages];
    readonly string?[] _texts = new string?[Pages];
    readonly Texture2D?[] _images = new Texture2D?[Pages];
    int _currentPage;
    int _numberOfPages;
    Button? _lastButton;
    Button? _nextPage;
    Button? _previousPage;
    Text? _mainText;
    Image? _image;
    Dictionary<string, EngineObject>? _content;
    ConfigData[]? _config;
    bool _bWaitingForContent;
    bool _closedWithButton;

    static MailboxManager Manager => MailboxManager.Instance;

    Transform? Window => transform.childCount > 0 ? transform.GetChild(0) : null;

    public int CurrentPage => _currentPage;

    public override void Init()
    {
        Manager.displayUpdate = OnDisplayUpdate;
        // Removing before adding keeps a single subscription when Init runs more than once.
        Manager.downloadFinished -= OnDownloadFinished;
        Manager.downloadFinished += OnDownloadFinished;
    }

    protected override void OnDestroy()
    {
        // Cleared only while it still points to this window, so a handler set by another one
        // survives.
        if (Manager.displayUpdate == OnDisplayUpdate)
            Manager.displayUpdate = null;
        Manager.downloadFinished -= OnDownloadFinished;
        base.OnDestroy();
    }

    public override void OnCustomEnable() => _closedWithButton = false;

    public override void OnCustomDisable()
    {
        // Tells the manager whether the close button was used, then resets the flag so that it
        // cannot leak into the next closing.
        Manager.CloseUpdateWindow(_closedWithButton);
        _closedWithButton = false;
    }

    public void OnClosingWindow()
    {
        // Set before hiding, because hiding may lead straight to OnCustomDisable, which reads it.
        _closedWithButton = true;
        PopupController.Instance?.HideAll();
    }

    public void OnDisplayUpdate()
    {
        // The manager's delegate can outlive the window object; a destroyed window reports itself
        // closed instead of touching its controls.
        if (!this.Exists())
        {
            Manager.CloseUpdateWindow(false);
            return;
        }
        _content ??= Manager.GetDownloadedContent();
        _config ??= Manager.GetConfigData();
        // Comes before the content check because the waiting text below needs _mainText.
        SetupControls();
        if (_content.Count == 0 || _config is null)
        {
            Debug.Log("Update Data is not loaded or empty.");
            _bWaitingForContent = true;
            SetText(LocalizationController.GetSingleText("Update_Window_Waiting"));
            PopupController.Instance?.ShopPopupInOrder(PopupName);
            return;
        }
        FillContent();
    }

    public void OnDownloadFinished(Dictionary<string, EngineObject> content, ConfigData[] config)
    {
        if (!this.Exists())
        {
            Manager.CloseUpdateWindow(false);
            return;
        }
        // Content and configuration are replaced as a pair, and only while one of them is lacking;
        // news already held is kept.
        if (_content is not { Count: > 0 } || _config is null)
        {
            _content = content;
            _config = config;
        }
        if (_content.Count == 0)
            return;
        // Without a waiting window the data is just stored, and the next OnDisplayUpdate uses it.
        if (_config is not null && _bWaitingForContent)
        {
            _bWaitingForContent = false;
            FillContent();
        }
    }

    public void OnClicked(PageNumber number)
    {
        // With three pages, a step back from page 0 gives -1 and a step forward from page 2 gives
        // 3; both are ignored below. Before FillContent has set _numberOfPages, it is 0 and no
        // click does anything.
        var page = number switch
        {
            PageNumber.previouspage => _currentPage - 1,
            PageNumber.nextpage => _currentPage + 1,
            _ => (int)number,
        };
        if (page < 0 || page >= _numberOfPages)
            return;
        _currentPage = page;
        var button = _buttons[page];
        if (button?.image is { } selected)
            selected.color = _selectedColor;
        // The comparison keeps a second click on the same page from greying the button just
        // coloured.
        if (_lastButton != button && _lastButton?.image is { } last)
            last.color = _defaultColor;
        _lastButton = button;
        // The order decides a page that has both: SetText hides the picture, then SetImage shows
        // it again and hides the text. On a text page SetImage gets null and merely hides the
        // picture.
        SetText(_texts[page]);
        SetImage(_images[page]);
        WidgetFill.Show(_previousPage?.gameObject, page > 0);
        WidgetFill.Show(_nextPage?.gameObject, page < _numberOfPages - 1);
    }

    // The window's parts sit at fixed places under its first child.
    void SetupControls()
    {
        if (Window is not { } window)
            return;
        for (var i = 0; i < Pages; i++)
        {
            var button = window.GetChild(FirstPageButton + i).GetComponent<Button>();
            _buttons[i] = button;
            if (button is null)
                continue;
            // The controls are set up again on each display, so old listeners must go or one click
            // would fire several times.
            button.onClick.RemoveAllListeners();
            // A copy per turn; the loop variable is shared, and a lambda using it would see 5,
            // previouspage, after the loop.
            var page = (PageNumber)i;
            button.onClick.AddListener(() => OnClicked(page));
            // Stays hidden until FillContent finds an entry for this page.
            button.gameObject.SetActive(false);
            if (button.image is { } picture)
                picture.color = _defaultColor;
        }
        var holder = window.GetChild(3).GetChild(0).GetChild(0);
        _mainText = holder.GetChild(0).GetComponent<Text>();
        if (_mainText is not null)
            _mainText.enabled = false;
        _image = window.GetChild(PictureChild).GetComponent<Image>();
        if (_image is not null)
        {
            _image.enabled = true;
            _image.gameObject.SetActive(false);
        }
        Bind(window.GetChild(CloseChild), OnClosingWindow);
        _previousPage = Bind(window.GetChild(PreviousChild), () => OnClicked(PageNumber.previouspage));
        _previousPage?.gameObject.SetActive(false);
        _nextPage = Bind(window.GetChild(NextChild), () => OnClicked(PageNumber.nextpage));
        _lastButton = _buttons[0];
        // Scrolls the text holder back to height 0 and keeps its horizontal position.
        if (holder.GetComponent<RectTransform>() is { } scrolled)
            scrolled.anchoredPosition = new Vector2(scrolled.anchoredPosition.X, 0f);
    }

    static Button? Bind(Transform child, Action click)
    {
        var button = child.GetComponent<Button>();
        button?.onClick.RemoveAllListeners();
        button?.onClick.AddListener(() => click());
        return button;
    }

    void FillContent()
    {
        if (!this.Exists() || _content is null || _config is null)
            return;
        // Clears leftovers, so a page without an entry in this configuration shows nothing old.
        Array.Clear(_texts);
        Array.Clear(_images);
        foreach (var entry in _config)
        {
            // One entry with a missing asset or a page outside 0 to 4 hides the whole window,
            // rather than showing part of the news.
            if (!_content.TryGetValue(entry.name, out var asset) || entry.page is < 0 or >= Pages)
            {
                Hide();
                return;
            }
            // An asset of the wrong kind casts to null, which leaves its page without that
            // content.
            if (entry.type == "image")
                _images[entry.page] = asset as Texture2D;
            else
                _texts[entry.page] = (asset as TextAsset)?.text;
            _buttons[entry.page]?.gameObject.SetActive(true);
        }
        // Counts entries as pages, so the configuration needs one entry per page, numbered from 0
        // without gaps: three entries fill pages 0, 1 and 2. It must be set before OnClicked,
        // whose range check depends on it.
        _numberOfPages = _config.Length;
        OnClicked(PageNumber.page1);
        // A window that was already showing the waiting text is active and need not be queued
        // again.
        if (!IsActive)
            PopupController.Instance?.ShopPopupInOrder(PopupName);
    }

    void SetText(string? text)
    {
        if (_mainText is null)
            return;
        _mainText.text = text ?? string.Empty;
        _mainText.enabled = !string.IsNullOrEmpty(text);
        if (_mainText.enabled)
            _image?.gameObject.SetActive(false);
    }

    void SetImage(Texture2D? texture)
    {
        if (_image is null)
            return;
        if (texture is null)
        {
            _image.gameObject.SetActive(false);
            return;
        }
        // The sprite covers the full texture with its pivot in the centre; at 100 pixels per unit,
        // a texture 500 pixels wide measures 5 units.
        _image.sprite = Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), PixelsPerUnit);
        _image.gameObject.SetActive(true);
        if (_mainText is not null)
            _mainText.enabled = false;
    }
}
