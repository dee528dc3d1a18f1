using Engine.UI;

/// <summary>One companion slot of the HUD: its health fill and a marker once it is dead.</summary>
public class HUDCompanionPlayer : Behaviour
{
    public GameObject? _dead;
    public Image? _hpFill;
    CompanionAi_BaseControl? _player;

    public void Init(CompanionAi_BaseControl companion)
    {
        _player = companion;
        if (_hpFill.Exists())
            _hpFill!.fillAmount = 1;
        _dead?.SetActive(false);
    }

    protected override void Update()
    {
        if (!_player.Exists() || !_hpFill.Exists())
            return;
        // The companion joins the panel before its health is set, so the full health is read as it is now.
        var starting = _player!.GetStartingHealth();
        _hpFill!.fillAmount = starting > 0 ? MathUtil.Clamp01(_player.GetCurrentHealth() / starting) : 0;
        if (_hpFill.fillAmount == 0)
            _dead?.SetActive(true);
    }
}
