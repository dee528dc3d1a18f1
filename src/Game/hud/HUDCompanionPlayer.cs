using Engine.UI;

/// <summary>One companion slot of the HUD: its health fill and a marker once it is dead.</summary>
public class HUDCompanionPlayer : Behaviour
{
    public GameObject? _dead;
    public Image? _hpFill;
    CompanionAi_BaseControl? _player;
    float _startingHealth;

    public void Init(CompanionAi_BaseControl companion)
    {
        _player = companion;
        _startingHealth = companion._health;
        if (_hpFill.Exists())
            _hpFill.fillAmount = 1;
        _dead?.SetActive(false);
    }

    protected override void Update()
    {
        if (!_player.Exists() || !_hpFill.Exists())
            return;
        _hpFill.fillAmount = _startingHealth > 0 ? MathUtil.Clamp01(_player._health / _startingHealth) : 0;
        if (_hpFill.fillAmount == 0)
            _dead?.SetActive(true);
    }
}
