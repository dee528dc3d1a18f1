using Engine.SceneManagement;

/// <summary>
/// The per-frame mission control of the scene: counts the active objectives' time down, lets each check itself,
/// starts those whose predecessors are done and starts the waves whose condition groups hold. It is also the
/// objectives' post office for completions between players (event 24).
/// </summary>
public partial class MissionControl : Behaviour
{
    const float WaveLineSeconds = 3f;

    /// <summary>The mission's kill-count objectives; every kill counts for those that are Active.</summary>
    public static List<ObjectiveKillXEnemies> KillXObjectives = [];

    static MissionControl() => Runtime.ResetCallbacks += () => KillXObjectives = [];

    /// <summary>The active scene when the control started; the loop runs only while the mission belongs to it.</summary>
    public string SceneName = string.Empty;

    bool _listeningToObjectives;
    // The proxy subscribed to; destruction leaves it alone rather than creating it anew.
    PunMonobehaviourProxy? _leftRoomProxy;

    /// <summary>Callbacks objectives registered, by objective id; a received event runs one by its position.</summary>
    Dictionary<int, List<Action>?>? _objectiveCallbacks;

    /// <summary>Raises every active kill-count objective's count by one, whatever enemy died.</summary>
    public static void CheckKilledCops()
    {
        foreach (var objective in KillXObjectives)
        {
            if (objective.Status == Enumerations.ObjectiveStatus.Active)
                objective.CurrentCount++;
        }
    }

    protected override void Start()
    {
        if (MPHelper.IsMultiplayer())
        {
            (_leftRoomProxy = PunMonobehaviourProxy.Instance).OnClientPlayerLeftRoomCallback += OnLeftRoom;
        }
        var objectives = MissionManager.Objectives;
        if (objectives is null)
            return;
        PhotonEventHandler.Instance.AddListener(PhotonEventHandler.EventCodes.EC_MISSION_OBJECTIVE, OnMissionObjectiveEvent);
        _listeningToObjectives = true;
        _objectiveCallbacks = [];
        UI_PanelControlWithFade.CurrentPanel = string.Empty;
        KillXObjectives = [];
        foreach (var objective in objectives)
        {
            if (objective.Status == Enumerations.ObjectiveStatus.Active)
                objective.CheckStart();
            if (objective is ObjectiveKillXEnemies killX)
                KillXObjectives.Add(killX);
            objective.Init(this);
        }
        SceneName = SceneManager.GetActiveScene().name;
        if (MPHelper.IsMultiplayer())
            AddHealObjectives();
    }

    protected override void Update()
    {
        var objectives = MissionManager.Objectives;
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded || objectives is null || MissionManager.SceneName != SceneName)
            return;
        if (objectives.Count == 0 && !Data.TutorialMode())
        {
            MissionManager.FreeRoam = true;
            return;
        }
        if (MPHelper.IsMultiplayer() && MultiplayerManager.Instance.CurrentMatch!.ReconnectInProgress)
            return;
        // The count is read again for each index: objectives appended during the pass are visited in it.
        for (var i = 0; i < objectives.Count; i++)
        {
            var objective = objectives[i];
            if (objective.Status == Enumerations.ObjectiveStatus.Active)
                RunActive(objective);
            if (objective.Status == Enumerations.ObjectiveStatus.NotActive)
                objective.CheckStart();
        }
        StartWaves();
    }

    protected override void OnDestroy()
    {
        // Only what the set-up subscribed is undone, so a scene torn down early creates no registry.
        if (_listeningToObjectives)
            PhotonEventHandler.Instance.RemoveListener(PhotonEventHandler.EventCodes.EC_MISSION_OBJECTIVE, OnMissionObjectiveEvent);
        if (_leftRoomProxy is { } proxy)
            proxy.OnClientPlayerLeftRoomCallback -= OnLeftRoom;
        KillXObjectives.Clear();
        KillXObjectives = [];
    }

    static void RunActive(MissionObjective objective)
    {
        if (!objective.UnlimitedTime)
            objective.Duration -= Time.deltaTime;
        if (objective.UnlimitedTime || objective.Duration >= 0)
        {
            objective.CheckObjective();
            return;
        }
        switch (objective)
        {
            case ObjectiveWait:
                objective.ObjectiveCompleted();
                break;
            case ObjectiveEscapeMP escape when escape.LocalPlayerInDestination():
                objective.ForceComplete();
                break;
            default:
                objective.FailObjective();
                break;
        }
    }

    static void StartWaves()
    {
        var waves = MissionManager.EnemyWavesManager;
        if (waves is null)
            return;
        for (var i = 0; i < waves.Count; i++)
        {
            var wave = waves[i].EnemyWave;
            if (wave is null || wave.Canceled || wave.Started)
                continue;
            wave.Started = MissionManager.CheckWaveStart(i);
            if (!wave.Started)
                continue;
            if (ResourceManager.DiscussionSc.Exists())
                ResourceManager.DiscussionSc.ShowDeveloperText("Wave " + i + " started", WaveLineSeconds);
            var controllerWaves = ResourceManager.EnemyWaveControllerScript.Exists() ? ResourceManager.EnemyWaveControllerScript.Waves : null;
            if (controllerWaves is not null && i < controllerWaves.Count)
                controllerWaves[i].Started = true;
        }
    }
}
