using Engine.UI;

/// <summary>An edge marker pointing at a master or multiplayer mission button that lies off screen; a tap opens that mission.</summary>
public class SkullMissionTracker : Behaviour
{
    public Button? SkullButton;
    public RectTransform? SkullRectTransform;
    public MapButton? MasterMissionButton;
    public Image? SkullFillImage;
    public Image? DisableMask;
    RectTransform? _rectTransform;
    bool _interactable;

    public bool Interactable => _interactable;

    RectTransform Rect => _rectTransform ??= GetComponent<RectTransform>()!;

    protected override void Awake() => SkullButton?.onClick.AddListener(OnClick);

    protected override void Start()
    {
        _interactable = true;
        if (DisableMask != null)
            DisableMask.enabled = false;
        if (Data.TutorialMode())
            DisableButton();
    }

    public void OnClick() => MasterMissionButton?.OnClick();

    public void EnableButton() => SetInteractable(true);

    public void DisableButton() => SetInteractable(false);

    void SetInteractable(bool on)
    {
        if (SkullButton != null)
            SkullButton.interactable = on;
        _interactable = on;
        if (DisableMask != null)
            DisableMask.enabled = !on;
    }

    /// <summary>Turns the tracker towards its button; the skull icon turns back so that it stays upright.</summary>
    public void SetAngle(float angle)
    {
        transform.localEulerAngles = new Vector3(0f, 0f, angle);
        if (SkullRectTransform != null)
            SkullRectTransform.localEulerAngles = new Vector3(0f, 0f, -angle);
    }

    public void SetPosition(Vector2 pos) => Rect.anchoredPosition = pos;

    /// <summary>The ring fills with the skulls collected towards the master mission; with none needed it is full.</summary>
    public void SetFill()
    {
        if (SkullFillImage == null)
            return;
        if (Data.Player.MasterMission.Stack is not [var first, ..])
        {
            SkullFillImage.fillAmount = 0f;
            return;
        }
        var needed = Data.GetMasterMissionSkulls();
        SkullFillImage.fillAmount = needed == 0 ? 1f : MathUtil.Clamp01((float)first.Skulls / needed);
    }
}
