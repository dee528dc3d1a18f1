/*
 * Polls the player's health and armour each frame and turns a change into fill targets in
 * UpdateValues, which Ease approaches over the following frames until the rings settle. Start must
 * find the player, since Update leaves the rings alone without him, and the values read there are
 * what later shares are measured against. In multiplayer a change also starts SendReg, repeated
 * until Ease cancels it. ShowDown runs last in Update, so while the player is down its zeros and
 * seconds overwrite what UpdateValues and Ease have just written.
 */
using System.Globalization;
using Assets.DataModels;
using Engine.UI;

/// <summary>
/// The player's health and armour rings and numbers: the rings ease toward their shares, the regeneration ring toward
/// health plus what regeneration will still restore; health shows in the profile's display units. While the player is
/// down in a match the down ring pulses with the seconds left.
/// </summary>
public class HUDHealthControl : Behaviour
{
    const float EaseRate = 5f;
    const float Settled = 0.001f;
    const float ImmortalFloor = 0.05f;
    const int MaxShown = 999;
    const float SendInterval = 0.5f;

    public Image? HealthCircle;
    public Image? HealthCircleRegen;
    public Image? ArmorCircle;
    public Image? HealthPowerUp;
    public Image? DownCircle;
    public Text? HealthValue;
    public Text? ArmorValue;
    public Sprite? _defaultHpGradientImage;
    public Sprite? _defaultArmorGradientImage;
    public Sprite? _protectedGradientImage;
    public float fillFromStart = 1f;

    public float _initialHPValue;
    public float _initialHealthFillAmount;
    public float _prevHPValue;
    public float _initialArmorValue;
    public float _initialArmorFillAmount;
    public float _prevArmorValue;
    public float _armorFillTo;
    public float _downAlpha;
    public float _HpFillTo;
    public float _RegenFillTo;
    public bool _update;
    public float _powerUpBonus;
    public float _powerUpMultiplier;
    /// <summary>
    /// A share worked out from health or armour of zero or more is never -1, so the first SendReg
    /// counts as a change and goes out.
    /// </summary>
    public float _prevHpFillTo = -1f;
    public float _prevRegenFillTo = -1f;
    public float _prevArmorFillTo = -1f;
    bool _powerUpChecked;
    PlayerControl? _playerControlScript;

    protected override void Start()
    {
        SetFill(HealthCircle, fillFromStart);
        SetFill(HealthCircleRegen, fillFromStart);
        SetFill(ArmorCircle, fillFromStart);
        SetFill(DownCircle, 0f);
        _playerControlScript = ResourceManager.PlayerContainer?.PlayerControlSc;
        if (_playerControlScript.Exists())
        {
            // _prevArmorValue is not set here and stays 0, so a player who starts with armour gets
            // UpdateValues on the first Update, which replaces the "100" texts.
            _prevHPValue = _initialHPValue = _playerControlScript.Health;
            _initialArmorValue = _playerControlScript.Armor;
        }
        _initialHealthFillAmount = HealthCircle.Exists() ? HealthCircle.fillAmount : fillFromStart;
        _initialArmorFillAmount = ArmorCircle.Exists() ? ArmorCircle.fillAmount : fillFromStart;
        if (HealthValue.Exists())
            HealthValue.text = "100";
        if (ArmorValue.Exists())
            ArmorValue.text = "100";
        _downAlpha = 0f;
    }

    protected override void Update()
    {
        // The power-ups are part of the player data, so the check waits until that has arrived and
        // then runs once.
        if (!_powerUpChecked && GetDataControl.PlayerDataReceived)
            CheckPowerUp();
        if (!_playerControlScript.Exists())
            return;
        if (_playerControlScript.Health != _prevHPValue || _playerControlScript.Armor != _prevArmorValue)
            UpdateValues();
        if (_update)
            Ease(Time.deltaTime);
        if (_playerControlScript.Down && MPHelper.IsMultiplayer())
            ShowDown(_playerControlScript);
    }

    void ShowDown(PlayerControl control)
    {
        // A triangle wave with a period of two seconds: 0 at 0 s, 0.5 at 0.5 s, 1 at 1 s and back
        // to 0 at 2 s.
        _downAlpha = 1f - Math.Abs(Time.time % 2f - 1f);
        SetFill(HealthCircle, 0f);
        SetFill(HealthCircleRegen, 0f);
        SetFill(DownCircle, control.DownTimer > 0f ? control.CurrentDownTimer / control.DownTimer : 0f);
        if (HealthValue.Exists())
            HealthValue.text = MathF.Round(control.CurrentDownTimer).ToString(CultureInfo.InvariantCulture) + " s";
        if (DownCircle.Exists())
            DownCircle.color = DownCircle.color with { a = _downAlpha };
    }

    /// <summary>
    /// Only the sprites change; both rings share the protected one, and their fills go on easing as
    /// before.
    /// </summary>
    public void SetPvPProtectionStatus(bool protectedArg)
    {
        if (HealthCircle.Exists())
            HealthCircle.sprite = protectedArg ? _protectedGradientImage : _defaultHpGradientImage;
        if (ArmorCircle.Exists())
            ArmorCircle.sprite = protectedArg ? _protectedGradientImage : _defaultArmorGradientImage;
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
            HealthPowerUp.gameObject.SetActive(false);
            return;
        }
        // A bonus of 20 gives a share of 0.2, a multiplier of 5 and a left anchor of 0.8. The
        // early return above keeps the division away from zero.
        _powerUpBonus = powerUp.Bonus * 0.01f;
        _powerUpMultiplier = 1f / _powerUpBonus;
        HealthPowerUp.rectTransform.anchorMin = new Vector2(1f - _powerUpBonus, 0f);
    }

    void Ease(float dt)
    {
        // The step is a fraction of the remaining distance, 10% at 0.02 s a frame; the clamp makes
        // a frame of 0.2 s or longer land on the target instead of past it.
        var t = Math.Clamp(dt * EaseRate, 0f, 1f);
        MoveFill(HealthCircle, _HpFillTo, t);
        MoveFill(HealthCircleRegen, _RegenFillTo - Settled, t);
        MoveFill(ArmorCircle, _armorFillTo, t);
        // Stretches the top share of the health ring over the whole power-up image: with a share
        // of 0.2, a health target of 0.9 gives 5 * (0.9 - 0.8) = 0.5, and 0.8 or less empties it.
        if (HealthPowerUp.Exists() && HealthPowerUp.gameObject.activeSelf && _powerUpBonus > 0f)
            MoveFill(HealthPowerUp, _powerUpMultiplier * (_HpFillTo - (1f - _powerUpBonus)), t);
        // All three rings must be close before the easing stops; the power-up image is not waited
        // for. Stopping also ends the repeated sends.
        if (Near(HealthCircle, _HpFillTo) && Near(ArmorCircle, _armorFillTo) && Near(HealthCircleRegen, _RegenFillTo - Settled))
        {
            SetFill(HealthCircle, _HpFillTo);
            SetFill(ArmorCircle, _armorFillTo);
            _update = false;
            CancelInvoke(nameof(SendReg));
        }
    }

    public void UpdateValues()
    {
        // ShowDown fills this ring, so the first change of health or armour after the player is up
        // again clears it.
        if (DownCircle.Exists() && DownCircle.fillAmount != 0f)
            DownCircle.fillAmount = 0f;
        var control = _playerControlScript!;
        var health = control.Health;
        // An immortal player is held at 5% of his start health: with 1000 at the start and a full
        // ring, 30 is raised to 50. _prevHPValue is not updated here, so the next Update normally
        // sees a difference and the other branch then sets _HpFillTo.
        if (control.Immortal && _initialHPValue > 0f && _initialHealthFillAmount * health / _initialHPValue < ImmortalFloor)
        {
            control.Health = ImmortalFloor * _initialHPValue;
            if (HealthValue.Exists())
                HealthValue.text = "5";
            _RegenFillTo = ImmortalFloor;
        }
        else
        {
            _prevHPValue = health;
            _HpFillTo = _initialHPValue > 0f ? _initialHealthFillAmount * health / _initialHPValue : 0f;
            var shown = ShownHealth(health, HealthDivider());
            // A number outside 0 to 999 is not written, and the last text stays.
            if (shown is >= 0 and <= MaxShown && HealthValue.Exists())
                HealthValue.text = shown.ToString(CultureInfo.InvariantCulture);
            // With a start health of 1000, health 400 and 300 still to regenerate, the health ring
            // heads for 0.4 and this one for 0.7.
            _RegenFillTo = _initialHPValue > 0f ? _initialHealthFillAmount * (health + control._regenerationBuffer) / _initialHPValue : 0f;
        }
        _prevArmorValue = control.Armor;
        _armorFillTo = _initialArmorValue > 0f ? _initialArmorFillAmount * control.Armor / _initialArmorValue : 0f;
        var armor = ShownArmor(control.Armor);
        if (armor is >= 0 and <= MaxShown && ArmorValue.Exists())
            ArmorValue.text = armor.ToString(CultureInfo.InvariantCulture);
        _update = true;
        if (MPHelper.IsMultiplayer() && ResourceManager.PlayerGameObject is { activeInHierarchy: true })
        {
            // The old repeat is cancelled first, or each further change would add another one. The
            // new fills go out at once and are checked again every half second until the rings
            // settle.
            CancelInvoke(nameof(SendReg));
            SendReg();
            InvokeRepeating(nameof(SendReg), SendInterval, SendInterval);
        }
    }

    /// <summary>The team-mates' rings for this player follow his: the fills go out when they changed since the last send.</summary>
    public void SendReg()
    {
        if (_HpFillTo == _prevHpFillTo && _RegenFillTo == _prevRegenFillTo && _armorFillTo == _prevArmorFillTo)
            return;
        // Returning before the sent values are stored keeps the change pending, so a later repeat
        // can still send it.
        if (ClientPlayerSendInfo.Local is not { } sender)
            return;
        (_prevHpFillTo, _prevRegenFillTo, _prevArmorFillTo) = (_HpFillTo, _RegenFillTo, _armorFillTo);
        sender.SendHpFill(_HpFillTo, _RegenFillTo, _armorFillTo);
    }

    /// <summary>Health in display units, halves rounded to even.</summary>
    public static int ShownHealth(float health, float divider) => Data.GetPlayerHP_UI_WithDevider(health, divider);

    /// <summary>Armour in display units: a tenth, rounded down.</summary>
    public static int ShownArmor(float armor) => (int)MathF.Floor(armor * 0.1f);

    /// <summary>The configured base health over 100, in PvP times the match's health multiplier, so a PvP player's
    /// larger health still reads 100 when full; 9 when the configured base is 0. Without the configuration (a scene
    /// started on its own) the player's stand-alone health reads 100.</summary>
    public static float HealthDivider()
    {
        if (MetaData.Upgrades is null)
            return PlayerControl.StandAloneHealth / 100f;
        var factor = Data.GetHPFactor();
        if (factor == 0f)
            return 9f;
        var multiplier = MetaData.Config?.Multiplayer?.PVP?.TeamDeathmatch?.HpMultiplier ?? 0f;
        var pvp = MPHelper.IsMultiplayer() && EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP;
        // With a factor of 10 and a multiplier of 2 the divider is 20, so a PvP health of 2000
        // shows as 100.
        return pvp && multiplier > 0f ? factor * multiplier : factor;
    }

    static void SetFill(Image? image, float fill)
    {
        if (image.Exists())
            image.fillAmount = fill;
    }

    static void MoveFill(Image? image, float target, float t)
    {
        if (image.Exists())
            image.fillAmount = MathUtil.Lerp(image.fillAmount, target, t);
    }

    // Measured against the eased target (clamped as fills are), so the regeneration ring settles from below too; a
    // missing ring does not hold the easing up.
    static bool Near(Image? image, float target) => !image.Exists() || Math.Abs(image.fillAmount - Math.Clamp(target, 0f, 1f)) <= Settled;
}
