using Engine.AI;
using Engine.UI;
using Platform.Rooms;
using Status = Enumerations.ActionStatus;

/// <summary>
/// The base of every in-world action button: a sign the player taps, walks to, holds at while placing, and
/// optionally waits at while the timed action runs. Only the owner's peer drives the status; the others mirror it.
/// </summary>
public partial class New3dButtons : Behaviour
{
    /// <summary>The only layer taps are cast against.</summary>
    public const int ButtonLayer = 25;

    const int NavmeshMask = 17;
    const float TapEnlargement = 1.6f;
    const float ScaleRate = 20f;

    public bool IsBillboard;
    public bool Visible;
    public float PlacingDuration;
    public float ActionDuration;
    public float VisibilityDistance;
    public List<GameObject> ActionPositions = [];
    public Enumerations.ActionAnimationType AnimationType;
    public GameObject? ProgressBar;
    Vector3 _progressBarScale;
    public Status ActionStatus;
    Status _actionStatusPrevious;
    Status _actionStatusPreviousForReset;
    public bool Starting;
    public List<New3dButtons> ButtonsToShow = [];

    /// <summary>Calls level data wires to the button's completion; they run once, for the player who completed it.</summary>
    public UIEvent OnCompleted = new();

    /// <summary>Level data kept with the button; nothing reads it.</summary>
    public List<New3dButtons> ButtonsToHide = [];

    public FadeInOut3D? FadeScript;
    public float CurrentDuration;
    float _holdDuration;

    /// <summary>How long the button has been held toward its placing time.</summary>
    public float HoldDuration => _holdDuration;
    bool _scaleButton;
    public Vector3 OriginalScale;
    Vector3 _scaleTo;
    public BoxCollider? ButtonCollider;
    public Vector3 _initialScale;

    public PhotonView? ButtonPhotonView;

    string _ownerID = string.Empty;

    // The best claim this peer knows: its time and its claimant's actor number. Equal times go to the lower actor
    // number, so every peer settles on the same owner whatever order the claims arrive in.
    int _serverTimestamp = NoTap;
    int _claimActor = int.MaxValue;

    protected override void Awake()
    {
        if (!ButtonCollider.Exists())
            ButtonCollider = GetComponent<BoxCollider>();
        if (Vector3.DistanceSquared(_initialScale, Vector3.Zero) < 1e-10f)
        {
            if (!FadeScript.Exists())
                FadeScript = GetComponentInChildren<FadeInOut3D>(true);
            if (FadeScript.Exists())
                _initialScale = FadeScript.transform.localScale;
        }
    }

    protected override void Start() => OnStart();

    protected override void Update() => ButtonUpdate();

    /// <summary>The start step every kind runs: captures the visual, its scale and the bar's scale.</summary>
    public virtual void OnStart()
    {
        _actionStatusPrevious = ActionStatus;
        FadeScript = GetComponentInChildren<FadeInOut3D>(true);
        if (FadeScript.Exists())
            OriginalScale = FadeScript.transform.localScale;
        if (ProgressBar.Exists())
            _progressBarScale = ProgressBar.transform.localScale;
    }

    /// <summary>The kind's work once placing is done and the timed action starts.</summary>
    public virtual void StartAction()
    {
    }

    /// <summary>A plain button can never be tapped; each kind says when it can.</summary>
    public virtual bool CheckRequirements() => false;

    public virtual bool CheckMoney() => true;

    /// <summary>The player tapped the sign: claims it and starts the walk or the placing.</summary>
    public void TappedOn()
    {
        BeforeTap();
        if (MPHelper.IsMultiplayer())
        {
            _serverTimestamp = PhotonNetwork.ServerTimestamp;
            _claimActor = LocalActor();
            ButtonPhotonView?.RPC(nameof(SetOwner), RpcTarget.All, LocalPlayerId(), _serverTimestamp);
        }
        else if (_serverTimestamp >= 0)
        {
            _ownerID = LocalPlayerId();
        }
        if (ActionStatus == Status.Ready)
        {
            if (ActionPositions.Count == 0)
                BeginPlacing();
            else
            {
                if (ResourceManager.PlayerContainer?.PlayerControlSc is { } control && control.Exists())
                    control.SetActionPosition(GetClosestPosition(), AnimationType);
                ActionStatus = Status.Approaching;
            }
        }
        _scaleButton = true;
        if (OriginalScale == Vector3.Zero && FadeScript.Exists())
            OriginalScale = FadeScript.transform.localScale;
        _scaleTo = OriginalScale * TapEnlargement;
    }

    /// <summary>
    /// Greys the sign out while <paramref name="held"/> and brings it back after. Ownership ends when a button turns
    /// Ready, so kinds that must do this for signs nobody has tapped yet call it from their own step.
    /// </summary>
    protected void FollowAvailability(bool held)
    {
        if (ActionStatus == Status.Ready && held)
        {
            ActionStatus = Status.Unavailable;
            FadeScript?.DisableButton();
        }
        else if (ActionStatus == Status.Unavailable && !held)
        {
            ActionStatus = Status.Ready;
            FadeScript?.ShowButton();
        }
    }

    /// <summary>In a match, a player who cannot carry a bag cannot take loot.</summary>
    protected static bool BagRefused() =>
        MissionManager.MultiplayerMission && ResourceManager.PlayerContainer?.InventorySc is { } inventory && inventory.Exists() && !inventory.CanCarryBag();

    /// <summary>The per-frame status machine; each kind's own step ends with it.</summary>
    protected void ButtonUpdate()
    {
        if (ActionStatus != _actionStatusPreviousForReset && ActionStatus == Status.Ready)
            ClearOwner();
        _actionStatusPreviousForReset = ActionStatus;
        TurnToCamera();
        if (ResourceManager.IntroCamera.Exists() && ResourceManager.IntroCamera.enabled)
            return;
        if (!IsOwnedHere())
        {
            Mirror();
            return;
        }
        if (ActionStatus != _actionStatusPrevious)
        {
            if (MPHelper.IsMultiplayer())
                ButtonPhotonView?.RPC(nameof(OnStateChanged), RpcTarget.Others, (int)ActionStatus);
            _actionStatusPrevious = ActionStatus;
        }
        RunStatus();
        if (_scaleButton && FadeScript.Exists())
            FadeScript.transform.localScale = Vector3.Lerp(FadeScript.transform.localScale, _scaleTo, MathUtil.Clamp(Time.deltaTime * ScaleRate, 0, 1));
    }

    void RunStatus()
    {
        var control = ResourceManager.PlayerContainer?.PlayerControlSc;
        switch (ActionStatus)
        {
            case Status.Placing:
                Place(control);
                break;
            case Status.InProgress:
                // Without a bar the action is timed here all the same, so the button still completes.
                CurrentDuration += Time.deltaTime;
                SetBar(CurrentDuration / ActionDuration);
                if (CurrentDuration >= ActionDuration)
                    RunEverywhere(nameof(EndActionOnServer), EndAction);
                break;
            case Status.Ready when Visible && !CheckRequirements():
                ActionStatus = Status.Unavailable;
                FadeScript?.DisableButton();
                break;
            case Status.Unavailable when Visible && CheckRequirements():
                ActionStatus = Status.Ready;
                FadeScript?.ShowButton();
                break;
            case Status.Approaching:
                if (control.Exists() && control.IsOnActionPosition())
                    BeginPlacing();
                if (!control.Exists() || !control.StartAction)
                {
                    Control3dButtons.ActionInProgress = false;
                    _scaleTo = OriginalScale;
                    _scaleButton = true;
                    ActionStatus = Status.Ready;
                }
                break;
        }
    }

    void Place(PlayerControl? control)
    {
        if (ActionPositions.Count > 0 && control.Exists() && control.IsActionInterrupted())
        {
            RunEverywhere(nameof(StopActionOnServer), StopPlacing);
            return;
        }
        _holdDuration += Time.deltaTime;
        if (PlacingDuration != 0)
            SetBar(MathUtil.Clamp(_holdDuration / PlacingDuration, 0, 1));
        if (_holdDuration < PlacingDuration)
            return;
        if (ActionDuration > 0)
        {
            Control3dButtons.TappedOn3DButton = true;
            _holdDuration = 0;
            ActionStatus = Status.InProgress;
            RunEverywhere(nameof(StartActionOnServer), StartAction);
            SetBar(0);
            FadeScript?.ChangeColorForProgressBar();
            EndPlayerAction(control);
        }
        else
        {
            EndPlayerAction(control);
            RunEverywhere(nameof(EndActionOnServer), EndAction);
        }
    }

    static void EndPlayerAction(PlayerControl? control)
    {
        if (control.Exists())
            control.EndAction(true);
    }

    void BeginPlacing()
    {
        ActionStatus = Status.Placing;
        FadeScript?.ChangeColorToPlacing();
        _holdDuration = 0;
        OnPlacingBegun();
        Control3dButtons.ActionInProgress = true;
    }

    /// <summary>What a kind does when tapped, before the walk to its closest action position is chosen.</summary>
    protected virtual void BeforeTap()
    {
    }

    /// <summary>What a kind does when the player starts holding at it.</summary>
    protected virtual void OnPlacingBegun()
    {
    }

    // A peer that does not own the button animates the owner's announced status.
    void Mirror()
    {
        if (!ProgressBar.Exists())
            return;
        switch (ActionStatus)
        {
            case Status.Approaching:
                if (ResourceManager.PlayerContainer?.PlayerControlSc is { GoToActionPosition: true } control)
                    control.EndActionOnApproaching();
                break;
            case Status.Placing:
                _holdDuration += Time.deltaTime;
                if (PlacingDuration != 0)
                    SetBar(MathUtil.Clamp(_holdDuration / PlacingDuration, 0, 1));
                break;
            case Status.InProgress:
                CurrentDuration += Time.deltaTime;
                SetBar(CurrentDuration / ActionDuration);
                break;
        }
    }

    void TurnToCamera()
    {
        if (!IsBillboard || !Visible || ActionStatus == Status.Approaching || !FadeScript.Exists())
            return;
        if (ResourceManager.PlayerContainer?.LookGo is not { } look || !look.Exists())
            return;
        var visual = FadeScript.transform;
        visual.LookAt(look.transform);
        visual.localEulerAngles = new Vector3(0, visual.localEulerAngles.Y + 180, 0);
    }

    /// <summary>The placing was given up: back to Ready with the bar emptied.</summary>
    public void StopPlacing()
    {
        ActionStatus = Status.Ready;
        OnPlacingStopped();
        SetBar(0);
        _holdDuration = 0;
        _scaleTo = OriginalScale;
        _scaleButton = true;
        Control3dButtons.ActionInProgress = false;
    }

    /// <summary>What a kind does when its placing is given up.</summary>
    protected virtual void OnPlacingStopped()
    {
    }

    /// <summary>Where the player stands: the nearest active, reachable action position, else the button itself.</summary>
    public Transform GetClosestPosition()
    {
        if (ActionPositions.Count == 0)
            return transform;
        if (ActionPositions.Count == 1)
            return ActionPositions[0].transform;
        var best = 1000f;
        Transform? closest = null;
        var player = ResourceManager.Players.Count > 0 ? ResourceManager.Players[0] : null;
        foreach (var point in ActionPositions)
        {
            if (!point.Exists() || !point.activeInHierarchy || !player.Exists() || !PathExists(point.transform.position))
                continue;
            var distance = Vector3.Distance(point.transform.position, player.position);
            if (distance < best)
                (best, closest) = (distance, point.transform);
        }
        return closest ?? transform;
    }

    /// <summary>Whether a complete path leads from <paramref name="start"/> to the first player.</summary>
    public bool PathExists(Vector3 start)
    {
        if (ResourceManager.Players.Count == 0 || !ResourceManager.Players[0].Exists())
            return false;
        var path = new NavMeshPath();
        return NavMesh.CalculatePath(start, ResourceManager.Players[0].position, NavmeshMask, path) && path.status == NavMeshPathStatus.PathComplete;
    }

    public void ResetScale()
    {
        _scaleButton = false;
        _scaleTo = _initialScale;
        if (FadeScript.Exists())
            FadeScript.transform.localScale = _initialScale;
    }

    public void ResetHoldDuration()
    {
        _holdDuration = 0;
        if (ProgressBar.Exists())
            ProgressBar.transform.localScale = new Vector3(0, 0.1f, 1);
    }

    void SetBar(float x)
    {
        if (ProgressBar.Exists())
            ProgressBar.transform.localScale = new Vector3(x, _progressBarScale.Y, _progressBarScale.Z);
    }
}
