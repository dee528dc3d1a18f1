using Engine.SceneManagement;
using Platform.Rooms;

/// <summary>
/// The scene's trigger engine: polls the mission's triggers once a frame, runs the countdowns and delayed actions
/// they start, and in a match lets the master decide when a trigger fires. Its network view carries the scene-wide
/// remote calls.
/// </summary>
public partial class ActionManager : Behaviour
{
    /// <summary>The condition kinds in the mission editor's order; the three "***" entries are section headers.</summary>
    public static readonly string[] AllConditions =
    [
        "*** SCENE ***", "CustomRotatedTriggerActivated", "CustomTriggerActivated", "DoorOpened", "DrillFinished",
        "DrillInProgress", "DrillStarted", "EnemyCount", "EnemyCountGreater", "EnemyIsInArea", "IntroShown", "IsInArea",
        "KillPassengersInCar", "KillSeveralCopsInWave", "NoCopsInVicinity", "ObjectiveCompleted", "ObjectiveFailed",
        "ObjectiveIsActive", "ObjectiveIsNotActive", "PlayerHPGreater", "StartShootout", "TimerElapsed",
        "WaveCanceledOrElapsed", "WaveFinished", "WaveStarted", "*** TUTORIAL ***", "AimedAtEnemy", "ButtonPressed",
        "FullWeapon", "KilledEnemy", "LowAmmo", "OutOfAmmo", "PanelIsShown", "*** MENU ***", "AttachmentSet",
        "CrateState", "LoggedWithFacebook", "MissionsShown", "NameChanged", "PlayerHasCrate", "SecondaryWeaponEquipped",
        "SecondaryWeaponName", "WeaponLevel",
    ];

    /// <summary>The action kinds in the mission editor's order; the three "***" entries are section headers.</summary>
    public static readonly string[] AllActions =
    [
        "*** SCENE ***", "CancelAllWaves", "CancelWave", "CompleteObjective", "DisableTrigger", "LockDoor", "MoveObject",
        "OpenDoor", "SetDrillParameters", "ShowConversation", "ShowIntro", "StartCountdown", "StartDrill",
        "StartMassPanic", "StartObjective", "StartShootout", "StartWave", "TurnOffGameObject", "TurnOnGameObject",
        "*** TUTORIAL ***", "EnableAimOverEntireScreen", "EnableDisableAim", "EnableDisableAutoShoot", "ImmortalPlayer",
        "Reload", "SelectMissionButton", "SetShootButton", "ShowAccountCreatePopup", "ShowHideButtonsInHUD",
        "ShowInfoWaypoint", "ShowPopup", "ShowPopupPanel", "SetTutorialMission", "TurnOnOffAimOverShoulder",
        "TurnOnOffEnemyGuide", "TurnOnOffMovement", "TurnOnOffReload", "TurnOnOffShooting", "TurnOnOffSwitchWeapons",
        "*** MENU ***", "EnableAllButtonsInMenu", "EnableButtonsGroupInMenu", "EnableButtonInMenu", "EndMission",
        "HighlightButtonInMenu", "LoadScene",
    ];

    /// <summary>The mission's triggers in document order; a trigger's position is its identity between players.</summary>
    public static List<CustomEventTrigger> Triggers = [];

    /// <summary>Named countdowns started by actions; each stops at exactly 0.</summary>
    public static List<TimerStruct> AllTimers = [];

    /// <summary>Actions waiting for their delay; spent entries stay until the lists are replaced.</summary>
    public static List<DelayedExecution> AllDelayedExecutions = [];

    /// <summary>The scene view id of the trigger engine, the same on every client.</summary>
    public const int SceneViewId = 800;

    public static ActionManager? Instance;

    static ActionManager() => Runtime.ResetCallbacks += () => (Triggers, AllTimers, AllDelayedExecutions, Instance) = ([], [], [], null);

    /// <summary>Polling is allowed: at once outside a match, in one once every player has loaded the scene.</summary>
    public bool AllPlayersLoadedscene;

    string _sceneName = string.Empty;
    MPMatch? _match;

    protected override void Awake()
    {
        if (!Instance.Exists())
            Instance = this;
        _sceneName = SceneManager.GetActiveScene().name;
        if (!GetComponent<PhotonView>().Exists())
            gameObject.AddComponent<PhotonView>().ViewID = SceneViewId;
        if (MPHelper.IsMultiplayer())
        {
            _match = MultiplayerManager.Instance.CurrentMatch!;
            _match.OnAllPlayersLoadedScene += StartActions;
        }
        else
        {
            AllPlayersLoadedscene = true;
        }
    }

    protected override void Start()
    {
        AllTimers.Clear();
        if (CheckActiveScene.IsMenu())
        {
            MissionManager.LoadTriggersFromJSON();
            MissionManager.InstantiateUI();
        }
        HideObjectsTurnedOnLater();
    }

    protected override void Update()
    {
        if ((_sceneName != MissionManager.SceneName && !Data.TutorialMode()) || !AllPlayersLoadedscene)
            return;
        // The menu's tutorial runs after a mission has ended; only a mission's own triggers stop with it.
        if (!CheckActiveScene.IsMenu() && (MissionManager.IntroInProgress || MissionManager.MissionEnded))
            return;
        // Counts are read again before each step: actions may add triggers, countdowns and delayed actions meanwhile.
        for (var i = 0; i < Triggers.Count; i++)
        {
            if (!Triggers[i].Disabled)
                Triggers[i].TriggerUpdate(i);
        }
        var dt = Time.deltaTime;
        foreach (var timer in AllTimers)
        {
            if (timer.TimerValue > 0)
                timer.TimerValue -= dt;
            if (timer.TimerValue < 0)
                timer.TimerValue = 0;
        }
        for (var i = 0; i < AllDelayedExecutions.Count; i++)
        {
            // A delay that runs out exactly on a frame's end completes too; only a spent entry (0) is skipped.
            var entry = AllDelayedExecutions[i];
            var running = entry.TimerValue > 0;
            if (running)
                entry.TimerValue -= dt;
            if (entry.TimerValue < 0 || (running && entry.TimerValue == 0))
            {
                entry.TimerValue = 0;
                entry.TrigAction.DelayedExecution();
            }
        }
        if (MpCheckGameState.Instance is { } state && state.Exists())
            state.CheckDownedPlayersForMP();
        else
            ResourceManager.CheckDownedPlayersForMP();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        ReplaceLists();
        if (_match is not null)
            _match.OnAllPlayersLoadedScene -= StartActions;
    }

    /// <summary>Whether a trigger without conditions shows an intro, which then plays on the first poll.</summary>
    public static bool CheckTriggersOnStart() =>
        Triggers.Exists(t => t.conditions.Count == 0 && t.actions.Exists(a => a.GetType() == typeof(ActionShowIntro)));

    /// <summary>Forgets the scene before the game's data is loaded again; the engine polls no more.</summary>
    public void ResetState()
    {
        AllPlayersLoadedscene = false;
        _sceneName = string.Empty;
        ReplaceLists();
    }

    /// <summary>Lets the engine poll; the match calls it once every player has loaded the scene.</summary>
    public void StartActions() => AllPlayersLoadedscene = true;

    // Lists are emptied before they are replaced, so whoever still holds one sees it empty.
    static void ReplaceLists()
    {
        Triggers.Clear();
        Triggers = [];
        AllTimers.Clear();
        AllTimers = [];
        AllDelayedExecutions.Clear();
        AllDelayedExecutions = [];
    }

    // Objects a trigger switches on are looked up while still active, then hidden until their trigger fires.
    static void HideObjectsTurnedOnLater()
    {
        foreach (var trigger in Triggers)
        {
            foreach (var action in trigger.actions)
            {
                if (action.GetType() != typeof(ActionTurnOnGameObject))
                    continue;
                var turnOn = (ActionTurnOnGameObject)action;
                if (!turnOn.GameObject1.Exists() && turnOn.GameObjectName is not null)
                    turnOn.GameObject1 = GameObject.Find(turnOn.GameObjectName);
                if (!turnOn.GameObject1.Exists())
                    continue;
                turnOn.GameObject1.SetActive(false);
                if (turnOn.GameObject1.TryGetComponent<CarBoardingPositions>(out var seats))
                {
                    foreach (var seat in seats.CarSeats)
                    {
                        if (seat.Occupied && seat.Passenger.Exists())
                            seat.Passenger.SetActive(false);
                    }
                }
            }
        }
    }
}
