/*
 * Plays a timed celebration and then waits for a tap. OnCustomEnable loads the characters, resets
 * the animators and schedules ShowRank, ShowCharacters and EnableContinue. OnCustomDisable cancels
 * what is still pending and hides the parts again, so the screen can be reopened. OnTap leaves
 * only while the screen is active and EnableContinue has set _speedUp.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Toolkit.AudioItems;
using Engine.Toolkit.Gestures;
using Engine.UI;
using static CelebrationEffects;

/// <summary>
/// The celebration of the region that opens multiplayer: the rank line, then the crew; a tap after 4 s goes to the
/// safehouse with nothing to go back to.
/// </summary>
public class UnlockMultiplayerScreen : Behaviour
{
    const float RankGOWidth = 8000f;

    public ImageLoader? Character01;
    public ImageLoader? Character02;
    public ImageLoader? Character03;
    public Animator? Characters;
    public Animator? RankText;
    public Animator? PoliceLight;
    public GameObject? CharactersGO;
    public GameObject? RankGO;
    public ParticleSystem? Particles;

    ShowHidePaneleFade? _screen;
    bool _speedUp;

    protected override void Awake()
    {
        _screen = GetComponent<ShowHidePaneleFade>();
        _speedUp = false;
        WidgetFill.Show(RankGO, false);
        WidgetFill.Show(CharactersGO, false);
    }

    public void OnCustomEnable()
    {
        Character01?.ShowImage("CH01");
        Character02?.ShowImage("CH02");
        Character03?.ShowImage("CH03");
        if (RankGO.Exists() && RankGO.GetComponent<RectTransform>() is { } rank)
            rank.sizeDelta = rank.sizeDelta with { X = RankGOWidth };
        Switch(PoliceLight, true);
        Switch(RankText, false);
        Switch(Characters, false);
        AudioController.PlaySound("LevelUp");
        // Cleared on each opening, or a reopened screen would accept a tap at once.
        _speedUp = false;
        // All three delays count from the opening rather than from each other: rank at 0.3 s, crew
        // at 1.5 s, tap at 4 s.
        Invoke(nameof(ShowRank), 0.3f);
        Invoke(nameof(ShowCharacters), 1.5f);
        Invoke(nameof(EnableContinue), 4f);
        Restart(Particles);
    }

    public void OnCustomDisable()
    {
        // Comes first because a pending call would show its part again after closing; leaving at 1
        // s would otherwise still bring up the crew at 1.5 s.
        CancelInvoke();
        Switch(PoliceLight, false);
        Switch(RankText, false);
        Switch(Characters, false);
        WidgetFill.Show(Particles?.gameObject, false);
        WidgetFill.Show(RankGO, false);
        WidgetFill.Show(CharactersGO, false);
        Character01?.ForceReset();
        Character02?.ForceReset();
        Character03?.ForceReset();
    }

    public void ShowRank()
    {
        // The object is shown before its animation is played, as ShowCharacters does too.
        WidgetFill.Show(RankGO, true);
        Switch(RankText, true);
        RankText?.Play("RankUp");
    }

    public void ShowCharacters()
    {
        WidgetFill.Show(CharactersGO, true);
        Switch(Characters, true);
        Characters?.Play("ShowCharacters");
    }

    public void EnableContinue() => _speedUp = true;

    public void OnTap(TapGesture gesture)
    {
        // A missing screen component counts as inactive, so the tap is ignored.
        if (_screen?.IsActive != true || !_speedUp || ViewControl.Control is not { } router)
            return;
        // The history is cleared before the safehouse opens, and completion is raised only after
        // the switch.
        router.ClearBackBuffer();
        router.ShowSafeHouseView();
        router.RaiseScreenCompleted("UNLOCK_MULTIPLAYER");
    }
}
