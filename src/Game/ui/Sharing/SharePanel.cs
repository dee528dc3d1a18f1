using Engine.Rendering;
using Engine.UI;

/// <summary>The share popup: the capture in a photo frame, a message fitting where it was taken, and a post button per network.</summary>
public class SharePanel : PopupBase
{
    const string SafeHouseScreen = "SAFE HOUSE SCREEN";

    public Image? Screenshot;
    public RectTransform? PolaroidTransform;
    public Button? _facebookButton;
    public Button? _twitterButton;
    public Button? _instagramButton;
    public Button? _closeButton;

    string _message = string.Empty;

    public string Message => _message;

    public override void Init()
    {
        _facebookButton?.onClick.AddListener(PostOnFacebook);
        _twitterButton?.onClick.AddListener(PostOnTwitter);
        _instagramButton?.onClick.AddListener(PostOnInstagram);
        _closeButton?.onClick.AddListener(Hide);
    }

    public override void OnCustomEnable()
    {
        if (PolaroidTransform.Exists())
            PolaroidTransform.sizeDelta = new Vector2((float)Screen.width / Screen.height * 315f + 50f, 420f);
        if (Screenshot.Exists())
        {
            var capture = PostImageManager.Instance.ScreenShot;
            Screenshot.sprite = capture is null ? null
                : Sprite.Create(capture, new Rect(0, 0, capture.width, capture.height), new Vector2(0.5f, 0.5f));
            Screenshot.enabled = capture is not null;
        }
        MakeMessage();
    }

    public override void OnCustomDisable()
    {
        PostImageManager.Instance.DestroyScreenShot();
        _message = string.Empty;
    }

    /// <summary>The safehouse's loadout message by the server's day; elsewhere, whether the shown weapon is owned.</summary>
    public void MakeMessage()
    {
        string key;
        if (ViewControl.Control?.CurrentScreenName == SafeHouseScreen)
            key = Data.ServerTime?.DayOfWeek == DayOfWeek.Friday ? "Share_Message_SafeHouse_Friday" : "Share_Message_SafeHouse";
        else
            key = Data.HasWeapon(EquipItem.CurrentWeaponName) ? "Share_Message_Weapon_Owned" : "Share_Message_Weapon_Wished";
        _message = LocalizationController.GetSingleText(key);
    }

    public void PostOnFacebook() => Post(SocialServiceProvider.Facebook);

    public void PostOnTwitter() => Post(SocialServiceProvider.Twitter);

    public void PostOnInstagram() => Post(SocialServiceProvider.Instagram);

    void Post(SocialServiceProvider service)
    {
        PostImageManager.Instance.OnSocialShareComplete = OnPostImageCallback;
        PostImageManager.Instance.PostScreenShot(service, _message);
        ResourceManagerUI.Instance?.Loader?.Show();
    }

    // Whatever the outcome, the post is over: the loader must not stay over the popup.
    public void OnPostImageCallback(bool success, string message) => HideLoader();

    public void HideLoader() => ResourceManagerUI.Instance?.Loader?.Hide();
}
