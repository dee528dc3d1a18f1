using Engine.UI;

/// <summary>
/// A short-lived notice of the notification area: slides in, fills its age bar over 5 s, fades out after about 5.2 s
/// and destroys itself. An answered row starts fading 0.2 s later.
/// </summary>
public class NotificationRow : Behaviour
{
    const float FillSeconds = 5f, ShownSeconds = 5.2f, FadeTarget = -0.1f, FadeRate = 10f;

    public CanvasGroup? InfoCanvas;
    public ShowHideWithMove? InviteMoveControl;
    public Text? InfoText;
    public Image? FillImage;

    float _timer;
    float _alpha = 1f;

    protected void ShowText(string text, bool rightToLeft)
    {
        WidgetFill.Set(InfoText, text);
        if (rightToLeft && InfoText.Exists())
            InfoText.alignment = TextAnchor.MiddleRight;
        InviteMoveControl?.HideInstantly();
        InviteMoveControl?.Show();
    }

    protected static bool Arabic => LocalizationController.Language == Enumerations.LanguageCodes.SA;

    protected void Answered() => _timer = FillSeconds;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        _timer += dt;
        if (FillImage.Exists())
            FillImage.fillAmount = _timer / FillSeconds;
        if (_timer > ShownSeconds)
            _alpha += (FadeTarget - _alpha) * Math.Min(1f, Math.Max(0f, dt * FadeRate));
        if (_alpha < 0f)
        {
            Destroy(gameObject);
            return;
        }
        if (InfoCanvas.Exists())
            InfoCanvas.alpha = _alpha;
    }
}
