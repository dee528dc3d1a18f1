/*
 * Plays a timed reveal and then waits for the player to go on. OnCustomEnable puts the health
 * counter at its earlier value and schedules the reveal steps by name; OnCustomDisable drops the
 * ones still pending. Taps and the gamepad button both end in Continue, which checks that the
 * screen is active and the reveal is over. The static flag
 * EndScreenPanelV2.UnlockRegionLinearProgression then picks the way out.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Rendering;
using Engine.Toolkit.AudioItems;
using Engine.Toolkit.Gestures;
using Engine.UI;
using static CelebrationEffects;

/// <summary>
/// The level-up screen: the new level and the health it brought, revealed over 4 s; a tap afterwards goes on, to the
/// rank-up screen when the level opened a region, else back to the screen before.
/// </summary>
public class LevelupPanel : Behaviour
{
    const string ScreenName = "LEVELUP SCREEN";

    public ChangeValue? Health;
    public Text? HealthIncrease;
    public Text? Level;
    public Animator? Lights;
    public Animator? Stats;
    public ParticleSystem? LevelUpParticles;
    public ParticleSystem? LevelUpParticlesRing;
    public ParticleSystem? LevelUpParticlesRing1;
    public ParticleSystem? Particles2d;

    ShowHidePaneleFade? _screen;
    /// <summary>
    /// False while the reveal runs, which makes Continue ignore input; Continue also clears it on
    /// leaving, so a second press cannot navigate again.
    /// </summary>
    bool _speedUpAnim;

    protected override void Awake() => _screen = GetComponent<ShowHidePaneleFade>();

    public void OnCustomEnable()
    {
        _speedUpAnim = false;
        ResourceManagerUI.Instance?.previrewObjectSetup?.ActivateSetup("PlayerSafeHouse");
        Set3dObjectPosition.AditionalPositionName = "FullScreen";
        AudioController.PlaySound("LevelUp");
        // The delays all count from the opening, not from one another: trails at 0.6 s, light at
        // 0.8 s, stats at 1.2 s, health at 2.8 s, input from 4 s.
        Invoke(nameof(ShowTrails), 0.6f);
        Invoke(nameof(ShowLight), 0.8f);
        Invoke(nameof(ShowStats), 1.2f);
        Invoke(nameof(ChangeValue), 2.8f);
        Invoke(nameof(EnableSpeedUp), 4f);
        Stats?.Play("StatsIdle");
        var gain = Data.PlayerHPIncreasedAmount();
        // Player data already includes the gain, so it is taken off for the start: with 500 health
        // now and a gain of 40 the counter shows 460 until ChangeValue gives it 500.
        Health?.SetInstant(Data.GetPlayerHP_UI(Data.Player) - gain);
        WidgetFill.Set(HealthIncrease, "+ " + gain.ToString("n0", CultureInfo.InvariantCulture));
        if (Level != null)
            LocalizedLabel.Set(Level, LocalizationController.GetSingleText("Menu_Header_Level") + " " + Data.Player.Level.ToString(CultureInfo.InvariantCulture));
        Restart(Particles2d);
        Data.UpdateDailyDealPrices();
        FindObjectOfType<RegionRequirements>()?.SetUpRequirements();
    }

    public void OnCustomDisable()
    {
        // Without a name this cancels every pending step, so a screen closed early neither plays
        // effects nor enables input afterwards.
        CancelInvoke();
        foreach (var effect in (ParticleSystem?[])[LevelUpParticles, LevelUpParticlesRing, LevelUpParticlesRing1])
            effect?.Stop();
        Particles2d?.gameObject.SetActive(false);
        ResourceManagerUI.Instance?.previrewObjectSetup?.DectivateSetup("PlayerSafeHouse");
    }

    public void ShowTrails()
    {
        Restart(LevelUpParticles);
        Restart(LevelUpParticlesRing);
        Restart(LevelUpParticlesRing1);
    }

    public void ShowLight() => Lights?.Play("LightFlash");

    public void ShowStats() => Stats?.Play("Stats");

    public void ChangeValue() => Health?.SetValue(Data.GetPlayerHP_UI(Data.Player), 0.02f);

    public void EnableSpeedUp() => _speedUpAnim = true;

    public void OnTap(TapGesture gesture) => Continue();

    protected override void Update()
    {
        // The button is read globally rather than aimed at this panel, so the current screen name
        // has to match as well.
        if (PlayerControl.CurrentPlayerControls == PlayerControl.PlayerControls.Gamepad
            && ViewControl.Control?.CurrentScreenName == ScreenName && GamepadInput.PlayerControls.Gameplay.Action.WasPressedThisFrame())
            Continue();
    }

    public void Continue()
    {
        if (_screen?.IsActive != true || !_speedUpAnim || ViewControl.Control is not { } router)
            return;
        _speedUpAnim = false;
        if (EndScreenPanelV2.UnlockRegionLinearProgression)
        {
            router.ClearAndSetHomeScreen();
            router.ShowRankUp();
            // The flag is static and outlives this screen; clearing it lets the next level-up take
            // the ordinary way back.
            EndScreenPanelV2.UnlockRegionLinearProgression = false;
            return;
        }
        // Replaces the "FullScreen" name set on opening before the earlier screen returns.
        Set3dObjectPosition.AditionalPositionName = "Normal";
        router.ShowScreenAfterCrate();
        router.RaiseScreenCompleted("PLAYER_LEVELUP");
    }
}
