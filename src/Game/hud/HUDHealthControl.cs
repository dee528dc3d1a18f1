using System.Globalization;
using Assets.DataModels;
using Engine.UI;

/// <summary>
/// The player's health ring and number: the ring eases toward the health share, the regeneration ring toward health
/// plus what regeneration will still restore, and the number shows health in the profile's display units.
/// </summary>
public class HUDHealthControl : Behaviour
{
    const float EaseRate = 5f;
    const float Settled = 0.001f;
    const float ImmortalFloor = 0.05f;
    const int MaxShown = 999;

    public Image? HealthCircle;
    public Image? HealthCircleRegen;
    public Image? HealthPowerUp;
    public Image? DownCircle;
    public Text? HealthValue;
    public float fillFromStart = 1f;

    public float _initialHPValue;
    public float _initialHealthFillAmount;
    public float _prevHPValue;
    public float _HpFillTo;
    public float _RegenFillTo;
    public bool _update;
    public float _powerUpBonus;
    public float _powerUpMultiplier;
    bool _powerUpChecked;
    PlayerControl? _playerControlScript;

    protected override void Start()
    {
        SetFill(HealthCircle, fillFromStart);
        SetFill(HealthCircleRegen, fillFromStart);
        SetFill(DownCircle, 0f);
        _playerControlScript = ResourceManager.PlayerContainer?.PlayerControlSc;
        if (_playerControlScript.Exists())
            _prevHPValue = _initialHPValue = _playerControlScript!.Health;
        _initialHealthFillAmount = HealthCircle.Exists() ? HealthCircle!.fillAmount : fillFromStart;
        if (HealthValue.Exists())
            HealthValue!.text = "100";
    }

    protected override void Update()
    {
        if (!_powerUpChecked && GetDataControl.PlayerDataReceived)
            CheckPowerUp();
        if (!_playerControlScript.Exists())
            return;
        if (_playerControlScript!.Health != _prevHPValue)
            UpdateValues();
        if (_update)
            Ease(Time.deltaTime);
    }

    // The health power-up's share sits at the top of the ring.
    void CheckPowerUp()
    {
        _powerUpChecked = true;
        var powerUp = Data.Player.Powerups?.Find(p => p.Type == Enumerations.PowerupType.HP_Bonus);
        if (!HealthPowerUp.Exists())
            return;
        if (powerUp is null || powerUp.Bonus <= 0f)
        {
            HealthPowerUp!.gameObject.SetActive(false);
            return;
        }
        _powerUpBonus = powerUp.Bonus * 0.01f;
        _powerUpMultiplier = 1f / _powerUpBonus;
        HealthPowerUp!.rectTransform.anchorMin = new Vector2(1f - _powerUpBonus, 0f);
    }

    void Ease(float dt)
    {
        var t = Math.Clamp(dt * EaseRate, 0f, 1f);
        MoveFill(HealthCircle, _HpFillTo, t);
        MoveFill(HealthCircleRegen, _RegenFillTo - Settled, t);
        if (HealthPowerUp.Exists() && HealthPowerUp!.gameObject.activeSelf && _powerUpBonus > 0f)
            MoveFill(HealthPowerUp, _powerUpMultiplier * (_HpFillTo - (1f - _powerUpBonus)), t);
        if (Near(HealthCircle, _HpFillTo) && Near(HealthCircleRegen, _RegenFillTo - Settled))
        {
            SetFill(HealthCircle, _HpFillTo);
            _update = false;
        }
    }

    public void UpdateValues()
    {
        if (DownCircle.Exists() && DownCircle!.fillAmount != 0f)
            DownCircle.fillAmount = 0f;
        var control = _playerControlScript!;
        var health = control.Health;
        if (control.Immortal && _initialHPValue > 0f && _initialHealthFillAmount * health / _initialHPValue < ImmortalFloor)
        {
            control.Health = ImmortalFloor * _initialHPValue;
            if (HealthValue.Exists())
                HealthValue!.text = "5";
            _RegenFillTo = ImmortalFloor;
        }
        else
        {
            _prevHPValue = health;
            _HpFillTo = _initialHPValue > 0f ? _initialHealthFillAmount * health / _initialHPValue : 0f;
            var shown = ShownHealth(health, HealthDivider());
            if (shown is >= 0 and <= MaxShown && HealthValue.Exists())
                HealthValue!.text = shown.ToString(CultureInfo.InvariantCulture);
            _RegenFillTo = _HpFillTo;
        }
        _update = true;
    }

    /// <summary>Health in display units, halves rounded to even.</summary>
    public static int ShownHealth(float health, float divider) => Data.GetPlayerHP_UI_WithDevider(health, divider);

    /// <summary>The configured base health over 100; 9 when no base is configured.</summary>
    public static float HealthDivider()
    {
        var factor = MetaData.Upgrades is null ? 0f : Data.GetHPFactor();
        return factor == 0f ? 9f : factor;
    }

    static void SetFill(Image? image, float fill)
    {
        if (image.Exists())
            image!.fillAmount = fill;
    }

    static void MoveFill(Image? image, float target, float t)
    {
        if (image.Exists())
            image!.fillAmount = MathUtil.Lerp(image.fillAmount, target, t);
    }

    // Measured against the eased target (clamped as fills are), so the regeneration ring settles from below too; a
    // missing ring does not hold the easing up.
    static bool Near(Image? image, float target) => !image.Exists() || Math.Abs(image!.fillAmount - Math.Clamp(target, 0f, 1f)) <= Settled;
}
