using System.Globalization;
using Engine.UI;

/// <summary>
/// The popup that advertises the maker's other game: it plays the promotion clip, can be closed only once its
/// countdown has run out, and its download button opens that game's store page and ends the offer for good.
/// </summary>
public class CrossPromotionPopup : PopupBase
{
    const float WaitSeconds = 6f;
    const float DownloadCloseDelay = 0.3f;
    const float StoreOpenDelay = 0.5f;

    public Image? Fill;
    public Text? CountTimer;
    public GameObject? CloseButtonGO;
    public GameObject? CounterGO;
    public Button? CloseOUtsideButton;
    public Button? DownloadButton;
    public Button? CloseButton;
    public PromoVideo? Video;

    float _waitTimer = WaitSeconds;
    Routine? _counter;

    public float WaitTimer => _waitTimer;

    public override void Init()
    {
        DownloadButton?.onClick.AddListener(ONDownload);
        CloseOUtsideButton?.onClick.AddListener(Hide);
        CloseButton?.onClick.AddListener(Hide);
    }

    // Every showing waits the whole countdown again, not only the first.
    public override void OnCustomEnable()
    {
        if (PopupController.Instance is { } popups)
        {
            popups.OnPopupCloseEvent -= UnloadContent;
            popups.OnPopupCloseEvent += UnloadContent;
        }
        _waitTimer = WaitSeconds;
        StopRoutine(_counter);
        _counter = StartRoutine(Counter());
        Video?.Play();
        AFManager.LogCrossPromotionDisplay();
    }

    public override void OnCustomDisable() => Video?.Stop();

    // The clip's slides are part of the popup and stay with it; nothing is loaded for a showing alone.
    public void UnloadContent(PopupBase closed)
    {
    }

    protected override void OnDestroy()
    {
        if (PopupController.Instance is { } popups)
            popups.OnPopupCloseEvent -= UnloadContent;
        base.OnDestroy();
    }

    System.Collections.IEnumerator Counter()
    {
        ShowCount();
        SetClosable(false);
        while (_waitTimer > 0f)
        {
            yield return new WaitForSecondsRealtime(1f);
            _waitTimer -= 1f;
            ShowCount();
            if (Fill.Exists())
                Fill.fillAmount = 1f - _waitTimer / WaitSeconds;
        }
        SetClosable(true);
    }

    void ShowCount() => WidgetFill.Set(CountTimer, ((int)_waitTimer).ToString(CultureInfo.InvariantCulture));

    void SetClosable(bool closable)
    {
        if (CloseOUtsideButton.Exists())
            CloseOUtsideButton.interactable = closable;
        WidgetFill.Show(CloseButtonGO, closable);
        WidgetFill.Show(CounterGO, !closable);
    }

    public void ONDownload() => StartRoutine(OnDownloadCorutine());

    System.Collections.IEnumerator OnDownloadCorutine()
    {
        AFManager.LogCrossPromotion();
        yield return new WaitForSecondsRealtime(DownloadCloseDelay);
        if (KeyValueStore.HasKey(ViewControl.CrossPromotionDownloadKey))
        {
            KeyValueStore.SetInt(ViewControl.CrossPromotionDownloadKey, 1);
            KeyValueStore.Save();
        }
        Hide();
        yield return new WaitForSecondsRealtime(StoreOpenDelay);
        OpenStorePage();
    }

    // The address comes with the server's ad settings; only a web address is handed to the platform.
    static void OpenStorePage()
    {
        var address = Data.Player.AdSettings?.CrossPromotionStoreUrl ?? string.Empty;
        if (MenuWebPages.WebAddress(address) is { } uri)
            Application.OpenURL(uri.AbsoluteUri);
        else
            Debug.LogError("The cross-promotion store page \"" + address + "\" is not a web address; it is not opened.");
    }
}
