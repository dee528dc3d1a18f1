/*
 * Picks a hint from the weapon's ammunition and animates its transparency. Each Update derives the
 * state, sets the text, advances the pulse, moves the fade towards shown or hidden, and lets
 * BlinkLowAmmo override both for the low-ammunition hint. The final alpha is pulse times fade, so
 * either one at 0 hides the text. That product is written last, because the blink step may still
 * change the fade in the same frame.
 */
using Engine.UI;

/// <summary>
/// The pulsing hint over the HUD that asks for a reload or warns of low or no ammunition for the weapon in the hands.
/// The low-ammunition warning blinks for a little over two seconds, rests about as long, and repeats.
/// </summary>
public class ReloadWeapon : Behaviour
{
    const float ShownSpeed = 0.5f;
    const float FadeRate = 5f;
    const float LowAmmoShownTime = 2f;
    const float ReloadShare = 0.2f;
    const float ReserveShare = 0.3f;

    public Text? Text;
    public float PulsatingSpeed = 1f;
    public float alphaFadeInOut;
    public string _reloadStateText = string.Empty;
    public string _lowAmoStateText = string.Empty;
    public string _outOfAmmoStateText = string.Empty;
    internal bool _showLowAmmo;
    internal float _showLowAmmoDuration;
    internal float _alpha;
    float _time;
    Enumerations.ReloadStates _prevReloadState = Enumerations.ReloadStates.OutOfAmmo;
    Enumerations.ReloadStates _currentState;

    protected override void Awake()
    {
        PulsatingSpeed = ShownSpeed;
        Text ??= GetComponentInChildren<Text>(true);
        // Texts that are already set are kept; only empty ones are looked up in the current
        // language.
        if (string.IsNullOrEmpty(_reloadStateText))
            _reloadStateText = LocalizationController.GetSingleText("Ingame_Reload");
        if (string.IsNullOrEmpty(_lowAmoStateText))
            _lowAmoStateText = LocalizationController.GetSingleText("Ingame_Low_Ammo");
        if (string.IsNullOrEmpty(_outOfAmmoStateText))
            _outOfAmmoStateText = LocalizationController.GetSingleText("Ingame_Out_Of_Ammo");
    }

    /// <summary>The hint the weapon in the hands calls for; none without a weapon.</summary>
    public Enumerations.ReloadStates GetCurrentState()
    {
        var weapon = ResourceManager.PlayerContainer?.InventorySc?.CurrentWeapon;
        return weapon.Exists() ? StateOf(weapon) : Enumerations.ReloadStates.Normal;
    }

    internal static Enumerations.ReloadStates StateOf(WeaponInterface weapon)
    {
        var capacity = weapon.CapacityProperties;
        // Tested first, since a total of 0 would also pass as low ammunition below.
        if (capacity.TotalAmmo == 0)
            return Enumerations.ReloadStates.OutOfAmmo;
        // With a magazine of 32, Reload needs at most 7 rounds in the clip (6.4 rounded up) and at
        // least 10 in total. With 9 in total it is LowAmmo instead. Once reloading starts this
        // case drops out, and the total alone decides.
        if (weapon.BulletsInClip <= MathF.Ceiling(ReloadShare * capacity.MagazineSize) && !weapon.StartReloading
            && capacity.TotalAmmo >= ReserveShare * capacity.MagazineSize)
            return Enumerations.ReloadStates.Reload;
        return capacity.TotalAmmo < capacity.MagazineSize ? Enumerations.ReloadStates.LowAmmo : Enumerations.ReloadStates.Normal;
    }

    public string GetText() => _currentState switch
    {
        Enumerations.ReloadStates.Reload => _reloadStateText,
        Enumerations.ReloadStates.LowAmmo => _lowAmoStateText,
        Enumerations.ReloadStates.OutOfAmmo => _outOfAmmoStateText,
        _ => string.Empty,
    };

    public void ChangeText()
    {
        if (!Text.Exists())
            return;
        Text.text = GetText();
        Text.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
    }

    protected override void Update()
    {
        if (!Text.Exists())
            return;
        var dt = Time.deltaTime;
        _currentState = GetCurrentState();
        if (_currentState != _prevReloadState)
        {
            ChangeText();
            _prevReloadState = _currentState;
        }
        var text = GetText();
        Text.text = text;
        Pulse(dt);
        // Covers a share of the remaining distance, about 8% in a frame of 0.016 s. An empty text
        // drives the fade to 0, so the next hint fades in.
        alphaFadeInOut += ((text.Length > 0 ? 1f : 0f) - alphaFadeInOut) * Math.Clamp(FadeRate * dt, 0f, 1f);
        if (_currentState == Enumerations.ReloadStates.LowAmmo)
            BlinkLowAmmo(dt);
        else
        {
            // Leaving the low state during a rest must restore the finite period, or the other
            // hints would stay at pulse 0.
            _showLowAmmo = true;
            PulsatingSpeed = ShownSpeed;
        }
        Text.color = Text.color with { a = _alpha * alphaFadeInOut };
    }

    // A smoothed triangle wave between 0 and 1 with a half-period of PulsatingSpeed seconds.
    void Pulse(float dt)
    {
        // With a period of 0.5, time 0.25 gives p = 0.5 and alpha 0.5, time 0.5 gives the peak of
        // 1, and time 1 is dark again.
        var x = _time / PulsatingSpeed;
        var p = 1f - MathF.Abs(MathUtil.Repeat(x, 2f) - 1f);
        _alpha = 3f * p * p - 2f * p * p * p;
        _time += dt;
    }

    void BlinkLowAmmo(float dt)
    {
        if (_showLowAmmo)
        {
            _showLowAmmoDuration += dt;
            // Waits for a dark moment of the pulse, so the warning does not vanish while bright.
            if (_showLowAmmoDuration > LowAmmoShownTime && _alpha < 0.1f)
            {
                _showLowAmmo = false;
                Rest();
            }
            return;
        }
        // The counter that rose past 2 while shown now runs down to 0, which makes the rest about
        // as long.
        _showLowAmmoDuration -= dt;
        // Takes back the step Pulse has just added, so the wave resumes from the dark phase where
        // it stopped.
        _time -= dt;
        if (_showLowAmmoDuration < 0f && _alpha < 0.02f)
        {
            _showLowAmmo = true;
            alphaFadeInOut = 0f;
            Text!.color = Text.color with { a = 0f };
            PulsatingSpeed = ShownSpeed;
            return;
        }
        // If the pulse is not dark yet, the step is given back so the counter does not run further
        // below zero.
        if (_showLowAmmoDuration < 0f)
            _showLowAmmoDuration += dt;
        Rest();
    }

    // Hidden at once: no fade, and an endless pulse period holds the pulse value at 0.
    void Rest()
    {
        alphaFadeInOut = 0f;
        PulsatingSpeed = float.PositiveInfinity;
    }
}
