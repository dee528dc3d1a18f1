using Engine.Toolkit.AudioItems;

/// <summary>
/// Plays the mission's intro shots with the scene's intro camera, the intro panel in place of the HUD and a fade to
/// black between shots; the same cycle plays a cinematic that a trigger asks for during the mission.
/// </summary>
public class IntroControlV2 : Behaviour
{
    public const string IntroFadeName = "IntroFade";
    public const string IntroPanelName = "IntroPanel";
    public const string HudPanelName = "Hud";
    const string TransitionSound = "Transition";
    const string NullObjectColor = "#ff3333";

    // A longer frame is a stall: the shot waits instead of jumping toward its end.
    const float LongestFrame = 0.1f;
    const float HeldProgress = 0.99f;
    const float EndProgress = 0.95f;

    /// <summary>A cinematic requested during the mission is playing; player input and enemy turning consult it.</summary>
    public static bool Cinematics;

    static IntroControlV2() => Runtime.ResetCallbacks += () => Cinematics = false;

    internal int _currentIntroIndex = -1;
    internal Intro? _currentIntro;
    internal float _lerpFactor;
    internal bool _endIntro;
    internal bool _showHudObjectives;
    ShowHidePaneleFade? _fadePanel;
    IntroPanel? _introPanel;
    MPMatch? _match;

    // Stands in for a fully shown fade in a scene without one, so the cuts still happen.
    bool _blackRequested;

    /// <summary>Starts the next due shot; the mission-start form, called when all players have loaded the scene.</summary>
    public void StartIntro() => StartIntro(true);

    /// <summary>Starts the next due shot that has not been shown; with <paramref name="isIntroArg"/> it is the mission-start intro.</summary>
    public void StartIntro(bool isIntroArg)
    {
        UI_PanelControlWithFade.CurrentPanel = IntroPanelName;
        _endIntro = false;
        MissionManager.IntroInProgress = isIntroArg;
        if (!_showHudObjectives)
        {
            _showHudObjectives = true;
            if (Data.Player.TutorialIndex == 0 && Data.TutorialMode())
                _introPanel?.ResetParameters();
            else
                _introPanel?.SetParameters();
        }
        var index = NextDueIntro(_currentIntroIndex);
        if (index < 0)
            return;
        var intro = MissionManager.Intros![index];
        _currentIntroIndex = index;
        _currentIntro = intro;
        _lerpFactor = 0f;
        var camera = ResourceManager.IntroCamera;
        if (camera.Exists())
            camera.transform.SetParent(null);
        ResourceManager.SwitchCameraToIntro();
        if (camera.Exists())
            PlaceCamera(camera.transform, intro);
        AudioController.PlaySound(TransitionSound);
        HideFade();
    }

    /// <summary>The trigger engine's show-intro action: plays shot <paramref name="indexArg"/> as a cinematic.</summary>
    public void ShowIntroFromMissionManager(int indexArg) => ShowIntro(indexArg);

    /// <summary>Plays shot <paramref name="indexArg"/> as a cinematic after a fade to black; other indexes are ignored.</summary>
    public void ShowIntro(int indexArg)
    {
        var intros = MissionManager.Intros;
        if (intros is null || indexArg < 0 || indexArg >= intros.Count)
            return;
        Cinematics = true;
        _currentIntroIndex = indexArg;
        intros[indexArg].IsIntro = true;
        ShowFade();
    }

    protected override void Start()
    {
        _fadePanel = GameObject.Find(IntroFadeName)?.GetComponent<ShowHidePaneleFade>();
        if (_fadePanel is null)
            Debug.LogError($"IntroControlV2: no \"{IntroFadeName}\" fade in the scene; shots cut without fading.");
        _introPanel = FindObjectOfType<IntroPanel>(includeInactive: true);
        _lerpFactor = 0f;
        _currentIntroIndex = -1;
        Cinematics = false;
        var multiplayer = MPHelper.IsMultiplayer();
        if (MissionManager.HasIntros())
        {
            if (!multiplayer)
                StartIntro(true);
            else
            {
                _match = MultiplayerManager.Instance.CurrentMatch!;
                // The last player's "SL" may have come in while the scene set itself up, and its callback gone before this.
                if (_match.EveryPlayerLoadedScene)
                    StartIntro();
                else
                    _match.OnAllPlayersLoadedScene += StartIntro;
            }
        }
        else if (!multiplayer || !MissionManager.HasStartingCinematics())
        {
            SetIntroCameraEnabled(false);
            MissionManager.IntroInProgress = false;
            TurnOnHud();
            _blackRequested = false;
            _fadePanel?.HideInstantly();
        }
    }

    protected override void LateUpdate()
    {
        if (_currentIntroIndex == -1)
            return;
        if (FadeShown)
        {
            if (NextDueIntro(_currentIntroIndex) < 0)
                ReturnToGame();
            else
            {
                if (Cinematics)
                {
                    UI_PanelControlWithFade.HidePanelInstantly(HudPanelName);
                    UI_PanelControlWithFade.ShowPanelInstantly(IntroPanelName);
                }
                var playerCamera = ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer.PlayerCamera : null;
                if (playerCamera.Exists())
                    playerCamera.enabled = false;
                SetIntroCameraEnabled(true);
                StartIntro(!Cinematics);
            }
            HideFade();
        }
        var intros = MissionManager.Intros;
        if (intros is null || _currentIntroIndex >= intros.Count || _currentIntro is null)
            return;
        var dt = Time.deltaTime;
        if (dt > LongestFrame)
            return;
        // A shot without a length is over at once.
        _lerpFactor = _currentIntro.Duration > 0f ? MathF.Min(_lerpFactor + dt / _currentIntro.Duration, HeldProgress) : HeldProgress;
        if (_lerpFactor >= EndProgress && !_endIntro)
        {
            _endIntro = true;
            EndShot(_currentIntro, intros);
        }
        if (_endIntro)
            return;
        var shot = intros[_currentIntroIndex];
        switch (shot.Transition)
        {
            case Enumerations.IntroTransitions.Translation:
                UpdateTranslation(shot);
                break;
            case Enumerations.IntroTransitions.Rotation:
                UpdateRotation(shot);
                break;
            default:
                UpdateBezier(shot);
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (_match is not null)
            _match.OnAllPlayersLoadedScene -= StartIntro;
        Cinematics = false;
    }

    /// <summary>Moves the intro camera from the start to the end placement, looking at the target when there is one.</summary>
    public void UpdateTranslation(Intro intro)
    {
        var camera = ResourceManager.IntroCamera;
        if (!camera.Exists() || !intro.StartTransform.Exists() || !intro.EndTransform.Exists())
        {
            var message = "Intro has null object: ";
            if (!camera.Exists())
                message += " intro camera!";
            if (!intro.StartTransform.Exists())
                message += " start transform!";
            if (!intro.EndTransform.Exists())
                message += " end transform";
            CustomDebug.Log(message, NullObjectColor);
            return;
        }
        var view = camera.transform;
        var t = MathUtil.Clamp01(_lerpFactor);
        var start = intro.StartTransform;
        var end = intro.EndTransform;
        view.position = Vector3.Lerp(start.position, end.position, t);
        if (intro.Target.Exists())
            view.LookAt(intro.Target.transform);
        else
            view.rotation = Rotation.Slerp(start.rotation, end.rotation, t);
    }

    /// <summary>Turns the target from the start to the end angles; the camera, attached to it, swings with it.</summary>
    public void UpdateRotation(Intro intro)
    {
        if (intro.Target.Exists())
            intro.Target.transform.localRotation = Rotation.Slerp(Rotation.FromEuler(intro.StartAngle), Rotation.FromEuler(intro.EndAngle), _lerpFactor);
    }

    /// <summary>Moves the intro camera along the curve, looking at the target or a little ahead along the path.</summary>
    public void UpdateBezier(Intro intro)
    {
        _lerpFactor = MathF.Min(_lerpFactor, HeldProgress);
        var camera = ResourceManager.IntroCamera;
        if (!camera.Exists() || !intro.CurveScript.Exists())
            return;
        var view = camera.transform;
        var here = intro.CurveScript.GetPointAt(_lerpFactor);
        view.position = here;
        if (intro.Target.Exists())
        {
            view.LookAt(intro.Target.transform);
            return;
        }
        var ahead = Math.Clamp(_lerpFactor + 0.1f, _lerpFactor, 0.999f);
        var direction = intro.CurveScript.GetPointAt(ahead) - here;
        if (direction.LengthSquared() > 0f)
            view.forward = direction;
    }

    bool FadeShown => _fadePanel.Exists() ? _fadePanel.IsShown : _blackRequested;

    void ShowFade()
    {
        _blackRequested = true;
        _fadePanel?.Show();
    }

    void HideFade()
    {
        _blackRequested = false;
        _fadePanel?.Hide();
    }

    /// <summary>
    /// The first due, unshown shot from <paramref name="fromIndex"/> upward, then from the start of the list, so a
    /// shot that links back to an earlier one still plays it; -1 when none is left.
    /// </summary>
    static int NextDueIntro(int fromIndex)
    {
        var intros = MissionManager.Intros;
        if (intros is null || intros.Count == 0)
            return -1;
        var start = Math.Clamp(fromIndex, 0, intros.Count);
        for (var i = 0; i < intros.Count; i++)
        {
            var index = (start + i) % intros.Count;
            if (intros[index].IsIntro && !intros[index].IsShown)
                return index;
        }
        return -1;
    }

    static void PlaceCamera(Transform camera, Intro intro)
    {
        switch (intro.Transition)
        {
            case Enumerations.IntroTransitions.Rotation when intro.Target.Exists():
                var target = intro.Target.transform;
                camera.SetParent(target, false);
                camera.localPosition = intro.Offset;
                if (intro.LookAtTarget)
                    camera.LookAt(target);
                else
                    camera.localEulerAngles = intro.CameraAngle;
                target.localEulerAngles = intro.StartAngle;
                break;
            case Enumerations.IntroTransitions.Translation when intro.StartTransform.Exists():
                camera.position = intro.StartTransform.position;
                break;
        }
    }

    void EndShot(Intro intro, List<Intro> intros)
    {
        intro.IsShown = true;
        if (intro.NextIntro != -1)
        {
            if (intro.NextIntro >= 0 && intro.NextIntro < intros.Count)
                intros[intro.NextIntro].IsIntro = true;
            else
                Debug.LogError($"IntroControlV2: shot {_currentIntroIndex} links to shot {intro.NextIntro}, which the mission does not have.");
        }
        ShowFade();
    }

    void ReturnToGame()
    {
        Cinematics = false;
        _introPanel?.ResetParameters();
        ResourceManager.SwitchCameraToGame();
        MissionManager.IntroInProgress = false;
        TurnOnHud();
        SetIntroCameraEnabled(false);
    }

    static void TurnOnHud()
    {
        UI_PanelControlWithFade.ShowPanelInstantly(HudPanelName);
        UI_PanelControlWithFade.CurrentPanel = HudPanelName;
        UI_PanelControlWithFade.HidePanelInstantly(IntroPanelName);
    }

    static void SetIntroCameraEnabled(bool enabled)
    {
        if (ResourceManager.IntroCamera.Exists())
            ResourceManager.IntroCamera.enabled = enabled;
    }
}
