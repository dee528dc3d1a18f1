using Engine.UI;

/// <summary>The loading scene's bar: follows the loading flow's milestones, and the player line once the profile is in.</summary>
public class CanvasProgressText : Behaviour
{
    const float BarWidth = 460f;
    const float FollowRate = 5f;
    const float Milestones = 10f;

    public GameObject? StatusPanel;
    public Image? Loader;
    public RectTransform? BulletTransform;
    public RectTransform? EffectTransform;
    public Text? Username;

    float _fill;

    public float Fill => _fill;

    protected override void Start()
    {
        StatusPanel?.SetActive(true);
        _fill = 0f;
    }

    protected override void Update()
    {
        var target = (GameInitializationManager.Instance?.BulletCounter ?? 0) / Milestones;
        _fill += (target - _fill) * Math.Min(1f, Math.Max(0f, Time.deltaTime * FollowRate));
        if (Loader != null)
            Loader.fillAmount = _fill;
        if (BulletTransform != null)
            BulletTransform.anchoredPosition = new Vector2(_fill * BarWidth, BulletTransform.anchoredPosition.Y);
        if (EffectTransform != null)
            EffectTransform.localScale = new Vector3(_fill * 2f + 0.5f, _fill * 0.5f + 1f, 1f);
        if (Username != null)
            Username.text = GetDataControl.PlayerDataReceived
                ? "NAME: " + Data.Player.DisplayName + "\nID: " + Data.Player.PlayerID
                : "NAME: ___\nID: ___";
    }
}
