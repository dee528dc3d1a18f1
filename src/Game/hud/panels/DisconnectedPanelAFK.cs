using Engine.UI;

/// <summary>Shown after the player was idle too long: a bar fills in two seconds of real time, then the player leaves.</summary>
public class DisconnectedPanelAFK : Behaviour
{
    public Image? _progressFillImage;
    public float _totalAfkTime = 2f;
    bool _filling;

    public void OnCustomEnable()
    {
        if (_progressFillImage.Exists())
            _progressFillImage.fillAmount = 0f;
        _filling = true;
    }

    protected override void Update()
    {
        if (!_filling || !_progressFillImage.Exists())
            return;
        _progressFillImage.fillAmount = Math.Min(1f, _progressFillImage.fillAmount + Time.unscaledDeltaTime / _totalAfkTime);
        if (_progressFillImage.fillAmount < 1f)
            return;
        _filling = false;
        ContrinueAfterDiconnect();
    }

    public void ContrinueAfterDiconnect() => DisconnectedPanel.Leave("DisconnectedPanelAFK->ContrinueAfterDiconnect");
}
