/*
 * Runs the end-of-mission sequence as a coroutine that OnCustomEnable starts after passing on the
 * master role and settling the multiplayer result. That result and the stage found in Awake choose
 * the branch: StatusSequence goes straight to the end screen, while MvpSequence ends in FadeIN and
 * leaves the rest to Update. Both call ClearScene only once FadeOUT has had its half second, and
 * it records what it hid for RestoreScene. In the stage branch Update counts time, keeps the name
 * labels in place and opens the end screen through ShowEndScreen.
 */
using System.Collections;
using Engine.AI;
using Engine.Animation;
using Engine.Rendering;
using Engine.Toolkit.AudioItems;
using Engine.UI;
using Platform.Rooms;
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
    /// <summary>
    /// Counted from the start of the sequence, not of the stage: the stage opens after 0.5 + 2 +
    /// 0.5 = 3 s, so a tap is taken from about 2 s into it, roughly when ShowMVPText fires.
    /// </summary>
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
    /// <summary>
    /// An index here, in PlayerPoints and in PlayerNamesRT means the same player: FadeIN fills the
    /// texts in the order it accepts players, and PlaceLabels moves them over the stage place of
    /// that index.
    /// </summary>
    public List<Text> PlayerNames = [];
    public List<Text> PlayerPoints = [];
    public List<RectTransform> PlayerNamesRT = [];
    public Color SuccessColor = new(0.3f, 0.85f, 0.4f, 1f);
    public Color FailColor = new(0.9f, 0.25f, 0.2f, 1f);
    public float MVPLabelHeight = 1f;

    const float _missionStatusTextOffset = 50f;
    float _animationTimer;
    bool _startAnimation;
    bool _endScreenShown;
    bool _isPvPMission;
    MVPPositions? _mvpPositions;
    Camera? _mvpCamera;
    RectTransform? _canvasTransform;
    /// <summary>
    /// Objects ClearScene has switched off from its gathered list; RestoreScene switches these on
    /// and empties the list, so a second restore finds nothing to do.
    /// </summary>
    readonly List<GameObject?> _clearedObjects = [];
    readonly List<(GameObject Node, int Layer)> _ownLayers = [];

    const int StageLayer = 22;
    static readonly Vector3 LookPlace = new(0f, 1.2f, 2.18f);
    static readonly string[] MissionPanels = ["TargetPanel", "GuidPanels", "HitPanel", "HpBarsPanel"];

    static PostScreenPanelNewMVP() => Runtime.ResetCallbacks += () => ShowMVPSCreen = true;

    /// <summary>Opens the sequence; the local player's mission end calls it.</summary>
    public static void Show() => UI_PanelControlWithFade.ShowPanel(PanelName);

    protected override void Awake()
    {
        _canvasTransform = GameObject.Find("CanvasNewImported")?.GetComponent<RectTransform>();
        // FadePanel stays inactive from here until FadeOUT, so the fade-in of either sequence
        // relies on FadeOUT having run first.
        foreach (var hidden in new[] { FadePanel?.gameObject, SuccessStatusAnimator?.gameObject, ScoreTextAnimator?.gameObject, MVPText, TapToContinue })
            WidgetFill.Show(hidden, false);
        _mvpPositions = FindObjectOfType<MVPPositions>(true);
        if (_mvpPositions.Exists())
        {
            _mvpPositions.gameObject.SetActive(false);
            // The stage has just been switched off, so the fallback search for its camera has to
            // include inactive children.
            _mvpCamera = _mvpPositions.MVPCamera.Exists() ? _mvpPositions.MVPCamera : _mvpPositions.GetComponentInChildren<Camera>(true);
        }
        ShowMVPSCreen = _mvpPositions.Exists();
    }

    public void OnCustomEnable()
    {
        _isPvPMission = MPHelper.IsMultiplayer() && EquipItem.MultiplayerType == MultiplayerType.PvP;
        if (ResourceManager.PlayerContainer is { InventorySc: { } inventory } && inventory.Exists())
            inventory.StopReloadingCurrentWeapon();
        if (MPHelper.IsMultiplayer() && MPHelper.IsServer())
            PassMasterRole();
        // A scene without a stage still needs the match's result, or a lost match would read as won.
        if (MPHelper.IsMultiplayer())
        {
            // A win reported earlier has to pass CheckMissionSuccess; after that, a loss is turned
            // into a win when MyTeamWon is set. In PvP both steps read MyTeamWon, so that alone
            // decides; in the other modes a failed objective counts only if MyTeamWon is false as
            // well.
            if (EndScreenPanelV2.IsMissionSucces)
                EndScreenPanelV2.IsMissionSucces = CheckMissionSuccess();
            if (!EndScreenPanelV2.IsMissionSucces)
                EndScreenPanelV2.IsMissionSucces = MissionManager.MyTeamWon;
            _startAnimation = EndScreenPanelV2.IsMissionSucces && ShowMVPSCreen;
            MatchEventLog.Write("the end screen shows " + (EndScreenPanelV2.IsMissionSucces ? "a win" : "a loss"));
        }
        var stats = FindObjectOfType<EndScreenStatsPanel>(true);
        if (stats.Exists())
            stats.Init();
        // _startAnimation is assigned only in multiplayer, so a single-player win takes
        // StatusSequence as well.
        StartRoutine(_startAnimation ? MvpSequence() : StatusSequence(EndScreenPanelV2.IsMissionSucces));
    }

    // The match goes on for the others, so the room gets a master that stays.
    static void PassMasterRole()
    {
        if (NextMaster(PhotonNetwork.PlayerListOthers, PhotonNetwork.LocalPlayer.ActorNumber) is not { } next)
            return;
        if (FindObjectOfType<MasterClientMonitor>() is { } monitor && monitor.Exists())
            monitor.HandOver(next);
        else
            PhotonNetwork.SetMasterClient(next);
    }

    /// <summary>
    /// The player after the local one in actor order, wrapping round; only one still connected, as the room service
    /// gives the role to no one who dropped out and may yet come back.
    /// </summary>
    public static Player? NextMaster(IEnumerable<Player> others, int localActor)
    {
        var active = others.Where(p => !p.IsInactive).OrderBy(p => p.ActorNumber).ToList();
        // With active actors 2, 4 and 7, a local actor 4 gives 7, while a local actor 7 finds
        // nothing higher and gives 2, the first of the sorted list. An empty list gives null.
        return active.FirstOrDefault(p => p.ActorNumber > localActor) ?? active.FirstOrDefault();
    }

    /// <summary>Whether the mission was won: no objective that fails the mission, nor an escape, has failed.</summary>
    public static bool CheckMissionSuccess()
    {
        if (MPHelper.IsMultiplayer() && EquipItem.MultiplayerType == MultiplayerType.PvP)
            return MissionManager.MyTeamWon;
        var objectives = MissionManager.Objectives;
        // A missing or empty objective list counts as success. A failed objective without
        // FailsMission is ignored unless it is an ObjectiveEscape, and one that is merely
        // unfinished does not count against the player.
        return objectives is not { Count: > 0 } || !objectives.Exists(o => o.Status == ObjectiveStatus.Failed && (o.FailsMission || o is ObjectiveEscape));
    }

    /// <summary>
    /// Opens the end screen itself, 2.5 s after the start, without going through ShowEndScreen and
    /// its tap checks.
    /// </summary>
    IEnumerator StatusSequence(bool success)
    {
        AudioController.PlaySound(success ? "Win" : "Fail");
        ShowStatusText(success);
        yield return new WaitForSeconds(StatusSeconds);
        FadeOUT();
        yield return new WaitForSeconds(FadeSeconds);
        ClearScene();
        WidgetFill.Show(SuccessStatusAnimator?.gameObject, false);
        WidgetFill.Show(ScoreTextAnimator?.gameObject, false);
        if (FadePanel.Exists())
            FadePanel.Play("MVPFadeIn");
        EndScreenPanelV2.Show();
    }

    /// <summary>
    /// Nothing here opens the end screen: after 3 s FadeIN activates TapToContinue, which
    /// ShowEndScreen demands, and Update then waits for the press.
    /// </summary>
    IEnumerator MvpSequence()
    {
        AudioController.PlaySound("Win");
        yield return new WaitForSeconds(FadeSeconds);
        ShowStatusText(true);
        yield return new WaitForSeconds(StatusSeconds);
        FadeOUT();
        yield return new WaitForSeconds(FadeSeconds);
        ClearScene();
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
            // Added to where the text already stands, so each call raises it by another 50 units;
            // a sequence calls this method once.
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
        // The list patterns cover a null or empty board list and a board with fewer than two
        // scores; each case yields an empty string. With the texts "3" and "1" the result is
        // "3-1".
        var board = ResourceManager.HUDPvPScore is [var first, ..] ? first : null;
        return board.Exists() && board.TeamScores is [var a, var b, ..] ? a.text + "-" + b.text : string.Empty;
    }

    public void FadeOUT()
    {
        if (!FadePanel.Exists())
            return;
        FadePanel.gameObject.SetActive(true);
        FadePanel.Play("MVPFadeOut");
    }

    /// <summary>Hides the mission around the stage: its people, cars and lights, its HUD panels and pick-ups.</summary>
    public void ClearScene()
    {
        // Destroyed entries come in as null and are dropped by the filter below. An object may be
        // listed twice, for example one that carries both a Light and a TriggerLightVolume, which
        // only repeats the same switch.
        var hidden = new List<GameObject?>();
        hidden.AddRange(ResourceManager.AllCopsEnemyAiNew.Select(e => e.Exists() ? e.gameObject : null));
        hidden.AddRange((ResourceManager.CivilianContainers ?? []).Select(c => c.Exists() ? c.gameObject : null));
        hidden.AddRange(ResourceManager.AllCompanionsAiNew.Select(c => c.Exists() ? c.gameObject : null));
        hidden.AddRange((MissionManager.Cars ?? []).Select(c => c.Exists() ? c.gameObject : null));
        hidden.AddRange(FindObjectsOfType<TriggerLightVolume>().Select(v => v.gameObject));
        hidden.AddRange(FindObjectsOfType<Light>().Select(l => l.gameObject));
        // Only what shows now comes back on a restore.
        hidden.RemoveAll(target => !target.Exists() || !target.activeSelf);
        _clearedObjects.AddRange(hidden);
        foreach (var target in hidden)
            WidgetFill.Show(target, false);
        foreach (var name in MissionPanels)
        {
            if (GameObject.Find(name)?.GetComponent<CanvasGroup>() is { } group && group.Exists())
                group.alpha = 0f;
        }
        foreach (var button in FindObjectsOfType<PickAmmoButton>())
        {
            button.DisabledFromMissionManager = true;
            button.gameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Shows again what <see cref="ClearScene"/> hid, for a player who goes back to watching the mission; the crew's
    /// bodies leave the stage's layer for their own.
    /// </summary>
    public void RestoreScene()
    {
        foreach (var target in _clearedObjects)
            WidgetFill.Show(target, true);
        _clearedObjects.Clear();
        foreach (var (node, layer) in _ownLayers)
        {
            // A body may have been destroyed while the stage showed, and its nodes with it.
            if (node.Exists())
                node.layer = layer;
        }
        _ownLayers.Clear();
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
        CalmLocalCharacter();
        // Null teams means no filter: everyone in StatPoints is placed, as outside PvP or when
        // there is no current match. In PvP the local player is accepted by ID, before the team
        // check.
        var teams = _isPvPMission ? MultiplayerManager.Instance.CurrentMatch?.MPTeams : null;
        var k = 0;
        foreach (var player in PlayerGameplayStats.Instance?.StatPoints.Values ?? Enumerable.Empty<PlayerStatPoints>())
        {
            if (teams is not null && player.PlayerID != Data.Player.PlayerID && !teams.OnSameTeam(player.PlayerID ?? string.Empty))
                continue;
            // GetTransform is evaluated before Stand looks at the character, so a player without a
            // body still uses up a call, and k rises as well. Players beyond the last label are
            // placed but stay unnamed.
            Stand(player, _mvpPositions.GetTransform());
            if (k < PlayerNames.Count)
            {
                PlayerNames[k].text = WidgetFill.Plain(player.PlayerName) + "\n<size=50%>" + WidgetFill.Plain(player.OrgName) + "</size>";
                // In PvP the count for Headshot is added to the one for Kill, so 4 and 2 show 6;
                // in other modes the total points show.
                if (k < PlayerPoints.Count)
                    PlayerPoints[k].text = (_isPvPMission
                        ? EndScreenStatsPanel.Count(player, StatPointsType.Kill) + EndScreenStatsPanel.Count(player, StatPointsType.Headshot)
                        : player.TotalPoints).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            k++;
        }
        foreach (var inventory in ResourceManager.PlayersInventoryScripts ?? [])
            WidgetFill.Show(inventory.Exists() ? inventory.gameObject : null, false);
        _mvpPositions.gameObject.SetActive(true);
        _mvpPositions.FrameTakenPlaces();
        if (_mvpCamera.Exists())
            ResourceManager.CurrentCamera = _mvpCamera;
        Invoke(nameof(ShowMVPText), MvpTextDelay);
    }

    /// <summary>
    /// Settles the local character before FadeIN places it, and does nothing when there is none.
    /// The hand weight is set once here; Update holds it at 1 afterwards.
    /// </summary>
    static void CalmLocalCharacter()
    {
        if (ResourceManager.PlayerContainer is not { } player || !player.Exists())
            return;
        EndScreenPanelV2.CalmCharacter(player);
        if (player.GetComponentInChildren<IKControl>() is { } hands && hands.Exists())
        {
            hands.Weights = 1f;
            hands.OverrideIKSpeed();
        }
        if (player.LookGo.Exists())
        {
            player.LookGo.transform.localPosition = LookPlace;
            player.LookGo.SetActive(false);
        }
    }

    // A player's character on a stage place; the other players' bodies draw on the stage's own layer.
    void Stand(PlayerStatPoints player, Transform? place)
    {
        if (!player.Character.Exists() || !place.Exists())
            return;
        var body = player.Character;
        body.transform.position = place.position;
        if (body.GetComponent<NavMeshAgent>() is { } agent && agent.Exists())
        {
            // The agent is warped along with the transform and then disabled, so it neither holds
            // on to the old position nor moves the body off its place.
            agent.Warp(place.position);
            agent.enabled = false;
        }
        body.transform.forward = place.forward;
        body.SetActive(true);
        if (player.PlayerID == Data.Player.PlayerID)
            return;
        foreach (var renderer in body.GetComponentsInChildren<Renderer>(true))
        {
            var node = renderer.gameObject;
            // A node already on the stage layer is not recorded again; otherwise 22 would be saved
            // as its own layer and RestoreScene would leave it there.
            if (node.layer == StageLayer)
                continue;
            _ownLayers.Add((node, node.layer));
            node.layer = StageLayer;
        }
    }

    public void ShowStatus() => Play(SuccessStatusAnimator, "SuccessText_new");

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
        if (_animationTimer > TapAfter && Pressed())
            ShowEndScreen();
        if (_mvpCamera.Exists() && _mvpPositions.Exists())
        {
            // The window may change size while the stage shows.
            _mvpPositions.FrameTakenPlaces();
            PlaceLabels();
        }
        if (ResourceManager.PlayerContainer is { } player && player.Exists())
        {
            // Written again each frame, so a weight or regeneration amount changed by other code
            // lasts no longer than the next Update.
            if (player.GetComponentInChildren<IKControl>() is { } hands && hands.Exists())
                hands.Weights = 1f;
            if (player.PlayerControlSc.Exists())
                player.PlayerControlSc.GetCurrentRegenerationAmount = 0f;
        }
    }

    /// <summary>
    /// &amp;&amp; binds tighter than ||, so the gamepad action counts only while the gamepad is the
    /// current control. Mouse and gamepad count on the frame of the press, a touch for as long as a
    /// finger is down.
    /// </summary>
    static bool Pressed() =>
        Engine.InputSystem.Input.GetMouseButtonDown(0) || Engine.InputSystem.Input.touchCount > 0
        || PlayerControl.CurrentPlayerControls == PlayerControl.PlayerControls.Gamepad && GamepadInput.PlayerControls.Gameplay.Action.WasPressedThisFrame();

    // Each name hangs above its stage place, across the canvas as the stage camera sees it.
    void PlaceLabels()
    {
        var width = _canvasTransform.Exists() ? _canvasTransform.rect.width : Screen.width;
        for (var i = 0; i < PlayerNamesRT.Count && i < _mvpPositions!.Positions.Count; i++)
        {
            if (!PlayerNamesRT[i].Exists() || !_mvpPositions.Positions[i].Exists())
                continue;
            // The viewport's x runs from 0 at the left edge to 1 at the right, so 0.25 on a canvas
            // 1920 wide gives 480. Only x is taken, and each label keeps its own height.
            var viewport = _mvpCamera!.WorldToViewportPoint(_mvpPositions.Positions[i].position + new Vector3(0f, MVPLabelHeight, 0f));
            PlayerNamesRT[i].anchoredPosition = new Vector2(viewport.X * width, PlayerNamesRT[i].anchoredPosition.Y);
        }
    }

    public void ShowEndScreen()
    {
        // A press during the status or the fades does nothing, because TapToContinue is inactive
        // until FadeIN. Update keeps calling this on later presses, so _endScreenShown stops a
        // second opening even after the end screen has closed.
        if (!TapToContinue.Exists() || !TapToContinue.activeSelf || UI_PanelControlWithFade.IsPanelActive(EndScreenPanelV2.PanelName) || _endScreenShown)
            return;
        _endScreenShown = true;
        EndScreenPanelV2.Show();
    }
}
