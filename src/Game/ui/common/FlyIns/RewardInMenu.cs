/*
 * Shows a reward in place, then eases its RectTransform towards Target and hides it when near.
 * ShowReward starts the panels and the blast and schedules TurnOnTrailAndMovement, which sets the
 * flag that lets Update move anything.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.UI;

/// <summary>A reward that pops up on the menu with a blast and then flies to its target with a trail.</summary>
public class RewardInMenu : Behaviour
{
    const float MoveDelay = 0.4f;
    const float ArrivedPixels = 50f;

    public ShowHidePaneleFadeElements? Reward;
    public ShowHidePaneleFadeElements? IconControl;
    public GameObject? Icon;
    public GameObject? Text;
    public ParticleSystem? Trail;
    public ParticleSystem? Blast;
    public RectTransform? Target;
    public float Speed = 4f;
    public Text? RewardText;
    public Image? CrateImage;

    [NonSerialized] bool _move;
    [NonSerialized] RectTransform? _trans;

    public bool IsMoving => _move;

    protected override void Awake()
    {
        foreach (var part in new[] { Icon, Text, Trail?.gameObject, Blast?.gameObject })
            WidgetFill.Show(part, false);
        _trans = GetComponent<RectTransform>();
    }

    public void ShowReward()
    {
        Reward?.Show();
        IconControl?.Show();
        WidgetFill.Show(Icon, true);
        Play(Blast);
        // The delay lets the blast play at the starting place before the trail and the flight
        // begin.
        Invoker.InvokeDelayed(TurnOnTrailAndMovement, MoveDelay);
    }

    public void TurnOnTrailAndMovement()
    {
        _move = true;
        Play(Trail);
    }

    public void SetValue(int value)
    {
        if (RewardText.Exists())
            RewardText.text = string.Format(CultureInfo.CurrentCulture, "{0:n0}", value);
    }

    protected override void Update()
    {
        if (!_move || !_trans.Exists() || !Target.Exists())
            return;
        var corner = MathHelper.RectTransformToScreenSpace(Target);
        // The corner is counted from the top of the screen and the position from the bottom, so Y
        // is flipped: corner (100, 50) with width 80 on a 600-pixel-high screen gives (140, 550).
        var point = new Vector2(corner.X + Target.rect.size.X / 2f, Screen.height - corner.Y);
        _trans.anchoredPosition = Vector2.Lerp(_trans.anchoredPosition, point, MathUtil.Clamp01(Speed * Time.deltaTime));
        if (Vector2.Distance(_trans.anchoredPosition, point) >= ArrivedPixels)
            return;
        Reward?.Hide();
        IconControl?.Hide();
        Trail?.Stop();
        Blast?.Stop();
    }

    static void Play(ParticleSystem? effect)
    {
        if (!effect.Exists())
            return;
        // Awake switched the effect's object off, and particles don't play on an inactive object,
        // so activation comes before the restart.
        effect.gameObject.SetActive(true);
        ParticleRestart.Restart(effect, true);
    }
}
