using System.Collections;
using Engine.Animation;
using Engine.Rendering;
using Engine.Toolkit.AudioItems;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The first screen after a mission ("EndMissionMVP"): the mission status for 2 s, then, after a won multiplayer
/// mission in a scene with a stage, the MVP stage with the team's players until a tap; then the end-of-mission screen.
/// </summary>
public class PostScreenPanelNewMVP : Behaviour
{
    public const string PanelName = "EndMissionMVP";
    const float StatusSeconds = 2f;
    const float FadeSeconds = 0.5f;
    const float MvpTextDelay = 2f;
    const float TapAfter = 5f;

    public static bool ShowMVPSCreen = true;

    public GameObject? Background;
    public Animator? FadePanel;
    public GameObject? MVPText;
    public Animator? SuccessStatusAnimator;
    public Animator? ScoreTextAnimator;
    public Text? SuccessText;
    public Text? MatchScoreText;
    public GameObject? TapToContinue;
    public ParticleSystem? CrateParticle;
    public List<Text> PlayerNames = [];
    public List<Text> PlayerPoints = [];
    public Color SuccessColor = new(0.3f, 0.85f, 0.4f, 1f);
    public Color FailColor = new(0.9f, 0.25f, 0.2f, 1f);
    public float MVPLabelHeight = 1f;

    const float _missionStatusTextOffset = 50f;
    float _animationTimer;
    bool _startAnimation;
    bool _endScreenShown;
    bool _isPvPMission;
    MVPPositions? _mvpPositions;

    static PostScreenPanelNewMVP() => Runtime.ResetCallbacks += () => ShowMVPSCreen = true;

    /// <summary>Opens the sequence; the local player's mission end calls it.</summary>
    public static void Show() => UI_PanelControlWithFade.ShowPanel(PanelName);

    protected override void Awake()
    {
        foreach (var hidden in new[] { FadePanel?.gameObject, SuccessStatusAnimator?.gameObject, ScoreTextAnimator?.gameObject, MVPText, TapToContinue })
            WidgetFill.Show(hidden, false);
        _mvpPositions = FindObjectOfType<MVPPositions>(true);
        if (_mvpPositions.Exists())
            _mvpPositions!.gameObject.SetActive(false);
        ShowMVPSCreen = _mvpPositions.Exists();
    }

    public void OnCustomEnable()
    {
        _isPvPMission = MPHelper.IsMultiplayer() && EquipItem.MultiplayerType == MultiplayerType.PvP;
        if (MPHelper.IsMultiplayer() && ShowMVPSCreen)
        {
            if (EndScreenPanelV2.IsMissionSucces)
                EndScreenPanelV2.IsMissionSucces = CheckMissionSuccess();
            if (!EndScreenPanelV2.IsMissionSucces)
                EndScreenPanelV2.IsMissionSucces = MissionManager.MyTeamWon;
            _startAnimation = EndScreenPanelV2.IsMissionSucces;
        }
        var stats = FindObjectOfType<EndScreenStatsPanel>(true);
        if (stats.Exists())
            stats.Init();
        StartRoutine(_startAnimation ? MvpSequence() : StatusSequence(EndScreenPanelV2.IsMissionSucces));
    }

    /// <summary>Whether the mission was won: no objective that fails the mission, nor an escape, has failed.</summary>
    public static bool CheckMissionSuccess()
    {
        if (MPHelper.IsMultiplayer() && EquipItem.MultiplayerType == MultiplayerType.PvP)
            return MissionManager.MyTeamWon;
        var objectives = MissionManager.Objectives;
        return objectives is not { Count: > 0 } || !objectives.Exists(o => o.Status == ObjectiveStatus.Failed && (o.FailsMission || o is ObjectiveEscape));
    }

    IEnumerator StatusSequence(bool success)
    {
        AudioController.PlaySound(success ? "Win" : "Fail");
        ShowStatusText(success);
        yield return new WaitForSeconds(StatusSeconds);
        FadeOUT();
        yield return new WaitForSeconds(FadeSeconds);
        WidgetFill.Show(SuccessStatusAnimator?.gameObject, false);
        WidgetFill.Show(ScoreTextAnimator?.gameObject, false);
        if (FadePanel.Exists())
            FadePanel.Play("MVPFadeIn");
        EndScreenPanelV2.Show();
    }

    IEnumerator MvpSequence()
    {
        AudioController.PlaySound("Win");
        yield return new WaitForSeconds(FadeSeconds);
        ShowStatusText(true);
        yield return new WaitForSeconds(StatusSeconds);
        FadeOUT();
        yield return new WaitForSeconds(FadeSeconds);
        FadeIN();
    }

    void ShowStatusText(bool success)
    {
        if (SuccessText.Exists())
        {
            SuccessText.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
            SuccessText.text = LocalizationController.GetSingleText((success, _isPvPMission) switch
            {
                (true, true) => "End_Zurod_Victory",
                (true, false) => "End_Zurod_Succesful",
                (false, true) => "End_Zurod_Defeat",
                _ => "End_Zurod_Failed",
            });
            SuccessText.color = success ? SuccessColor : FailColor;
            if (_isPvPMission && SuccessText.GetComponent<RectTransform>() is { } rect && rect.Exists())
                rect.anchoredPosition += new Vector2(0f, _missionStatusTextOffset);
        }
        if (_isPvPMission && MatchScoreText.Exists())
        {
            MatchScoreText.text = GetPvPScoreText();
            MatchScoreText.color = success ? SuccessColor : FailColor;
            Play(ScoreTextAnimator, "SuccessText_new");
        }
        Play(SuccessStatusAnimator, "SuccessText_new");
    }

    static void Play(Animator? animator, string state)
    {
        if (!animator.Exists())
            return;
        animator.gameObject.SetActive(true);
        animator.Play(state);
    }

    /// <summary>Team 0's score, "-", team 1's score, from the HUD's score board.</summary>
    public static string GetPvPScoreText()
    {
        var board = ResourceManager.HUDPvPScore is [var first, ..] ? first : null;
        return board.Exists() && board!.TeamScores is [var a, var b, ..] ? a.text + "-" + b.text : string.Empty;
    }

    public void FadeOUT()
    {
        if (!FadePanel.Exists())
            return;
        FadePanel.gameObject.SetActive(true);
        FadePanel.Play("MVPFadeOut");
    }

    // The stage: the team's players stand at its places under their names, and its camera takes over.
    public void FadeIN()
    {
        WidgetFill.Show(TapToContinue, true);
        WidgetFill.Show(SuccessStatusAnimator?.gameObject, false);
        WidgetFill.Show(ScoreTextAnimator?.gameObject, false);
        if (FadePanel.Exists())
            FadePanel.Play("MVPFadeIn");
        if (!_mvpPositions.Exists())
            return;
        WidgetFill.Show(Background, false);
        var teams = MultiplayerManager.Instance?.CurrentMatch?.MPTeams;
        var k = 0;
        foreach (var player in PlayerGameplayStats.Instance?.StatPoints.Values ?? Enumerable.Empty<PlayerStatPoints>())
        {
            if (teams is not null && player.PlayerID != Data.Player.PlayerID && !teams.OnSameTeam(player.PlayerID ?? string.Empty))
                continue;
            var place = _mvpPositions!.GetTransform();
            if (player.Character.Exists() && place.Exists())
            {
                player.Character!.transform.SetPositionAndRotation(place!.position, place.rotation);
                player.Character.SetActive(true);
            }
            if (k < PlayerNames.Count)
            {
                PlayerNames[k].text = WidgetFill.Plain(player.PlayerName) + "\n<size=50%>" + WidgetFill.Plain(player.OrgName) + "</size>";
                if (k < PlayerPoints.Count)
                    PlayerPoints[k].text = (_isPvPMission
                        ? EndScreenStatsPanel.Count(player, StatPointsType.Kill) + EndScreenStatsPanel.Count(player, StatPointsType.Headshot)
                        : player.TotalPoints).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            k++;
        }
        _mvpPositions!.gameObject.SetActive(true);
        if (_mvpPositions.MVPCamera.Exists())
            ResourceManager.CurrentCamera = _mvpPositions.MVPCamera;
        Invoke(nameof(ShowMVPText), MvpTextDelay);
    }

    public void ShowMVPText()
    {
        WidgetFill.Show(MVPText, true);
        if (CrateParticle.Exists())
        {
            CrateParticle.Stop();
            CrateParticle.Clear();
            CrateParticle.Play();
        }
        AudioController.PlaySound("OldCrateOpen");
    }

    protected override void Update()
    {
        if (!_startAnimation || !ShowMVPSCreen)
            return;
        _animationTimer += Time.deltaTime;
        var pressed = Engine.InputSystem.Input.GetMouseButtonDown(0) || Engine.InputSystem.Input.touchCount > 0;
        if (_animationTimer > TapAfter && pressed)
            ShowEndScreen();
    }

    public void ShowEndScreen()
    {
        if (!TapToContinue.Exists() || !TapToContinue.activeSelf || UI_PanelControlWithFade.IsPanelActive(EndScreenPanelV2.PanelName) || _endScreenShown)
            return;
        _endScreenShown = true;
        EndScreenPanelV2.Show();
    }
}
