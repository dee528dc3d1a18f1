using Engine.Animation;

/// <summary>
/// The loaded mission's façade: the document taken (<see cref="LoadedMission"/>), the objects built from it and what
/// the scene build recorded (<see cref="SceneBuild"/>). The car, intro, objective, prop, static enemy and wave builders
/// own what they build, the editor (<see cref="MissionEditing"/>) the choices no build fills. Static
/// for the whole process; as a component in mission scenes it counts the play time.
/// </summary>
public partial class MissionManager : Behaviour
{
    public static readonly string[] AllObjectives = ObjectiveFormats.Kinds();

    public static readonly string[] AllStatuses = ["NotActive", "Active", "Completed"];
    public static readonly string[] ShootType = ["Passive", "Normal", "Aggressive"];
    public static readonly string[] EnemyShootType = ["Passive", "Normal", "Aggressive"];
    public static readonly string[] WaveType = ["Normal", "Sniper", "Roof"];

    public static readonly string[] EnemyType =
    [
        "BankGuard_Pistol", "DONT_USE_SecurityGuard_Shotgun", "PoliceMan_Pistol", "PoliceMan_Shield_Pistol",
        "PoliceMan_Shotgun", "SecurityGuard_White_Pistol", "SecurityGuard_White_Shotgun", "SecurityGuard_Blue_Smg",
        "SecurityGuard_DarkBlue_AssaultRifle", "SecurityGuard_DarkBlue_Sniper", "Swat_Shield_Pistol", "Swat_Standard_Smg",
        "Swat_Standard_Shotgun", "Swat_Commando_AssaultRifle", "Swat_Commando_Sniper", "Swat_Gas_Smg", "Swat_Heavy",
        "Swat_Heavy_Shield", "Swat_Heavy_Shotgun", "Thug_01_Shotgun", "Thug_01_Uzi", "Thug_02_Pistol", "Thug_02_Sniper",
        "Thug_02_Uzi", "Thug_03_Pistol", "Thug_03_Shotgun", "Casino_Guard_01_V1_LMG", "Casino_Guard_01_V1_Shotgun",
        "Casino_Guard_01_V2_Assault", "Casino_Guard_01_V2_SMG", "Casino_Guard_02_V1_Pistol", "Casino_Guard_02_V1_UZI",
        "Casino_Guard_02_V2_Shotgun", "Casino_Guard_02_V2_Rifle",
    ];

    public static readonly string[] EnemyClass = ["BankGuard", "PoliceMan", "SecurityGuard", "Swat", "Thug", "Casino"];

    public static readonly string[] CurrentWaveBehaviour =
        ["GoToArea", "Normal", "Normal", "Normal", "Normal", "Normal", "Normal", "Idle", "Patrol", "GoTo", "Heavy"];

    public static readonly string[] AdditionalWaveBehaviour = ["GoToArea", "Normal", "GoTo"];

    public static readonly string[] SwitchWaveBehaviour =
    [
        "WhenSeePlayer", "WhenAriveToTarget", "Manually", "None", "OnShootout", "WhenSeePlayerOrArriveToTarget",
        "OnShootoutOrWhenSeePlayer",
    ];

    public static readonly string[] MissionDifficulties = ["Easy", "Normal", "Hard"];
    public static readonly string[] MissionTypes = ["Drilling", "Shootout", "Sniper", "Zurod", "Master", "Tutorial", "Escape", "PvP"];
    public static readonly string[] MissionStatuses = ["Testing", "Template", "Completed", "Tutorial"];
    public static readonly string[] MoneyObjects = ["All", "DepositBox", "Safe", "Vault"];
    public static readonly string[] IntroTransitions = ["Translation", "Rotation", "BezierCurve"];

    static readonly HashSet<string> MultiplayerScenes = new(StringComparer.Ordinal)
    {
        "Scene_Warehouse_03", "Scene_Tunnel_Inside_01_MP", "Scene_Bank_Standard_02_MP", "Scene_Casino_02_MP", "Scene_Casino_03",
        "Scene_MPtest_Warehouse_02", "Scene_Bank_Standard_03", "Scene_ParkingGarage_02_MP", "Scene_Warehouse_02_MP",
        "Scene_Jewlerystore_Modern_03", "Scene_Jewlerystore_Modern_02_MP", "Scene_Street_01", "Scene_Street_02", "TestScene",
        "Scene_Docks_03",
    };

    /// <summary>The document taken by the last load, until a reset drops it.</summary>
    public static LoadedMission Loaded { get; private set; } = new();

    public static string? Mission_id;
    public static int MissionId { get => Loaded.MissionId; set => Loaded.MissionId = value; }
    public static int ReferentId { get => Loaded.ReferentId; set => Loaded.ReferentId = value; }

    /// <summary>The derived mission being played (its "Mission_ID" among the rest); none when the mission was not derived.</summary>
    public static BackendService.Data? DerivedMission;
    public static string? MissionName { get => Loaded.MissionName; set => Loaded.MissionName = value; }
    public static string? FullMissionName { get => Loaded.FullMissionName; set => Loaded.FullMissionName = value; }
    public static string? MissionDescription { get => Loaded.MissionDescription; set => Loaded.MissionDescription = value; }
    public static string? SceneName { get => Loaded.SceneName; set => Loaded.SceneName = value; }
    public static bool MultiplayerMission { get => Loaded.MultiplayerMission; set => Loaded.MultiplayerMission = value; }
    public static int MissionTypeIndex { get => Loaded.MissionTypeIndex; set => Loaded.MissionTypeIndex = value; }

    /// <summary>Whether the local player's side won the match.</summary>
    public static bool MyTeamWon;
    public static int MissionStatusIndex { get => Loaded.MissionStatusIndex; set => Loaded.MissionStatusIndex = value; }
    public static int DifficultyIndex;
    public static bool EnableBag { get => Loaded.EnableBag; set => Loaded.EnableBag = value; }
    public static bool DataLoaded;
    public static int PlayersRank = 1;
    public static bool EnemiesCanThrowGrenade = true;

    public static BackendService.Data? LoadedMissionData { get => Loaded.Document; set => Loaded.Document = value; }
    public static BackendService.Data? CurrentMissionData;
    public static List<BackendService.Data>? ObjectivesData { get => Loaded.Objectives; set => Loaded.Objectives = value; }
    public static List<BackendService.Data>? StartPositionData { get => Loaded.StartPositions; set => Loaded.StartPositions = value; }
    public static List<BackendService.Data>? WavesData { get => Loaded.Waves; set => Loaded.Waves = value; }
    public static List<BackendService.Data>? StaticEnemiesData { get => Loaded.StaticEnemies; set => Loaded.StaticEnemies = value; }
    public static List<BackendService.Data>? TriggersData { get => Loaded.Triggers; set => Loaded.Triggers = value; }
    public static List<BackendService.Data>? CarsData { get => Loaded.Cars; set => Loaded.Cars = value; }
    public static BackendService.Data? PropsData { get => Loaded.Props; set => Loaded.Props = value; }
    public static List<BackendService.Data>? IntrosData { get => Loaded.Intros; set => Loaded.Intros = value; }
    public static List<string>? DisabledAnimationsData { get => Loaded.DisabledAnimations; set => Loaded.DisabledAnimations = value; }

    public static List<HUDObjective>? HudObjectives { get => Loaded.HudObjectives; set => Loaded.HudObjectives = value; }
    public static List<MissionObjective>? Objectives { get => MissionObjectiveBuilder.Objectives; set => MissionObjectiveBuilder.Objectives = value; }
    public static List<EnemiesManager>? EnemyWavesManager { get => MissionWaveBuilder.EnemyWavesManager; set => MissionWaveBuilder.EnemyWavesManager = value; }
    public static List<EnemyAi_Container>? NewStaticEnemies { get => MissionStaticEnemyBuilder.NewStaticEnemies; set => MissionStaticEnemyBuilder.NewStaticEnemies = value; }
    public static List<GameObject> Companions = [];
    public static List<GameObject> CompanionPositions = [];
    public static GameObject? StartObject;
    public static GameObject? StartObject2;
    public static GameObject? StartObject3;
    public static EnemyWaveController? EnemyWaveController;

    /// <summary>What the scene build recorded since the last engine reset.</summary>
    public static SceneBuild Built { get; private set; } = new();
    public static List<EnemiesForPool>? EnemiesForPoolList { get => Built.EnemiesForPool; set => Built.EnemiesForPool = value; }
    public static List<GameObject> ObjectsToDestroy => Built.ObjectsToDestroy;
    public static int EnemyId { get => Built.NextViewId; set => Built.NextViewId = value; }

    public static List<Intro>? Intros { get => MissionIntroBuilder.Intros; set => MissionIntroBuilder.Intros = value; }
    public static List<int>? IntroTypeComboBoxIndexes { get => MissionIntroBuilder.IntroTypeComboBoxIndexes; set => MissionIntroBuilder.IntroTypeComboBoxIndexes = value; }
    public static List<CarSplineController>? Cars { get => MissionCarBuilder.Cars; set => MissionCarBuilder.Cars = value; }
    public static List<AnimationClip>? DisabledClips { get => MissionCarBuilder.DisabledClips; set => MissionCarBuilder.DisabledClips = value; }
    public static AnimatorController? CarAnimatorController { get => MissionCarBuilder.CarAnimatorController; set => MissionCarBuilder.CarAnimatorController = value; }

    /// <summary>The difficulty band of the loaded mission; a tutorial mission plays in the first.</summary>
    public static int EloSpan;

    /// <summary>Missions started in the last minutes, which the crime map is not to offer again yet.</summary>
    public static List<MissionOnCooldown>? MissionOnCooldownList;

    public static bool Completed;
    public static bool FreeRoam;
    public static bool IntroInProgress;
    public static bool MissionEnded;
    public static float PlayTime;
    public static bool CanSaveMission;

    public static List<int>? ObjectiveComboBoxIndexes { get => MissionObjectiveBuilder.ObjectiveComboBoxIndexes; set => MissionObjectiveBuilder.ObjectiveComboBoxIndexes = value; }
    public static List<int>? ObjectiveStatusComboBoxIndexes { get => MissionEditing.ObjectiveStatusComboBoxIndexes; set => MissionEditing.ObjectiveStatusComboBoxIndexes = value; }
    public static List<bool>? ShowObjectiveInWindow { get => MissionObjectiveBuilder.ShowObjectiveInWindow; set => MissionObjectiveBuilder.ShowObjectiveInWindow = value; }
    public static List<bool>? ShowWaveInWindow { get => MissionWaveBuilder.ShowWaveInWindow; set => MissionWaveBuilder.ShowWaveInWindow = value; }
    public static List<bool>? UseSpawnPointsForWave { get => MissionWaveBuilder.UseSpawnPointsForWave; set => MissionWaveBuilder.UseSpawnPointsForWave = value; }
    public static List<List<int>>? EnemyClassComboBoxIndexes { get => MissionEditing.EnemyClassComboBoxIndexes; set => MissionEditing.EnemyClassComboBoxIndexes = value; }
    public static List<List<int>>? EnemyTypeComboBoxIndexes { get => MissionEditing.EnemyTypeComboBoxIndexes; set => MissionEditing.EnemyTypeComboBoxIndexes = value; }
    public static List<List<int>>? EnemyShootTypeComboBoxIndexes { get => MissionEditing.EnemyShootTypeComboBoxIndexes; set => MissionEditing.EnemyShootTypeComboBoxIndexes = value; }
    public static List<List<int>>? WaveBehaviorComboBoxIndexes { get => MissionEditing.WaveBehaviorComboBoxIndexes; set => MissionEditing.WaveBehaviorComboBoxIndexes = value; }
    public static List<List<int>>? SwitchWaveBehaviorComboBoxIndexes { get => MissionEditing.SwitchWaveBehaviorComboBoxIndexes; set => MissionEditing.SwitchWaveBehaviorComboBoxIndexes = value; }
    public static List<List<int>>? AdditionalWaveBehaviourComboBoxIndexes { get => MissionEditing.AdditionalWaveBehaviourComboBoxIndexes; set => MissionEditing.AdditionalWaveBehaviourComboBoxIndexes = value; }
    public static List<List<List<int>>>? ConditionsComboBoxIndexes { get => MissionWaveBuilder.ConditionsComboBoxIndexes; set => MissionWaveBuilder.ConditionsComboBoxIndexes = value; }
    public static List<List<string>>? CurrentEnemyTypes { get => MissionEditing.CurrentEnemyTypes; set => MissionEditing.CurrentEnemyTypes = value; }

    /// <summary>The mission list entry being worked on, and the editor's copy of it.</summary>
    public static Mission? Mission;
    public static Mission? BackupMission;

    /// <summary>The editor's list of mission backups.</summary>
    public static DataParserForGameSparks.BackupJSONData BackupJSONData = new();

    /// <summary>The card lists last loaded for the editor, and the names of its first list by card type.</summary>
    public static DataParserForGameSparks.AllCardsDesc? AllCards;
    public static List<string> PrimWpnNames = [];
    public static List<string> SecWpnNames = [];
    public static List<string> AttNames = [];

    /// <summary>The next free mission numbers for new single-player, multiplayer and other missions.</summary>
    public static int MaxSPID;
    public static int MaxMPID;
    public static int MaxTID;

    /// <summary>The loading ranges the derived missions are balanced by; only the first entry is read.</summary>
    public static List<MissionLoadingRangesSet>? LoadingRangesSet;

    /// <summary>The editor's local data-file writer, created by the first save of an existing mission.</summary>
    public static EditorsHelper? LocalFileWriter;

    /// <summary>Where the last single-player save found the player's start point.</summary>
    public static Vector3 StartPosition;
    public static Vector3 StartRotation;

    bool _resetPlayTime;

    /// <summary>
    /// Takes a mission document text, or an array of them, keeping identity and raw sections of the last. With
    /// <paramref name="clearArg"/> the objects of the previous build are destroyed and the triggers emptied.
    /// </summary>
    public static void LoadMissionFromJSON(string? dataArg, bool clearArg)
    {
        if (string.IsNullOrEmpty(dataArg))
            return;
        var isArray = dataArg[0] == '[';
        DataLoaded = true;
        ClearData(clearArg);
        try
        {
            foreach (var document in Documents(dataArg, isArray))
                Loaded.Take(document);
        }
        catch (Exception e) when (e is MissionDocumentException or OverflowException)
        {
            Debug.LogError("The mission could not be loaded: " + e.Message);
        }
    }

    /// <summary>Resets the built state; with <paramref name="clearDataArg"/> the built objects and triggers go too.</summary>
    public static void ClearData(bool clearDataArg)
    {
        if (clearDataArg)
            DestroyObjects();
        Completed = false;
        MissionObjectiveBuilder.Clear();
        MissionEditing.ClearSelections();
        MissionWaveBuilder.Clear();
        CompanionPositions = [];
        Companions = [];
        MissionIntroBuilder.Clear();
        if (clearDataArg && !Data.TutorialMode())
            ActionManager.Triggers = [];
        HudObjectives = [];
        Built.Clear();
        MissionCarBuilder.Clear();
    }

    /// <summary>Destroys at once every object of <see cref="ObjectsToDestroy"/> still alive and empties the list.</summary>
    public static void DestroyObjects() => Built.DestroyObjects();

    public static bool IsMultiplayerScene(string? sceneName) =>
        !Data.TutorialMode() && sceneName is not null && MultiplayerScenes.Contains(sceneName);

    /// <summary>The position of <paramref name="target"/> in the table ("Protect" and "Defend" count as "Drilling"); -1 when absent.</summary>
    public static int GetIndex(string[] arrayArg, string? target)
    {
        if (target is "Protect" or "Defend")
            target = "Drilling";
        return target is null ? -1 : Array.IndexOf(arrayArg, target);
    }

    public static void ResetObjectives()
    {
        foreach (var objective in Objectives ?? [])
            objective.Status = Enumerations.ObjectiveStatus.NotActive;
    }

    public static void FindStartAndEndObjects()
    {
        StartObject = GameObject.Find("StartObject");
        StartObject2 = GameObject.Find("StartObject2");
        StartObject3 = GameObject.Find("StartObject3");
    }

    protected override void Awake()
    {
        _resetPlayTime = true;
        MissionEnded = false;
        CanSaveMission = false;
        FreeRoam = false;
        FindStartAndEndObjects();
        EnemyWaveController = FindObjectOfType<EnemyWaveController>();
        ResetObjectives();
    }

    protected override void Update()
    {
        if (IntroInProgress || MissionEnded)
            return;
        if (_resetPlayTime)
        {
            _resetPlayTime = false;
            PlayTime = 0;
        }
        PlayTime += Time.deltaTime;
    }

    static List<BackendService.Data> Documents(string text, bool isArray)
    {
        if (!BackendJsonReader.TryRead(text, out var value))
            throw new MissionDocumentException("the text is not JSON.");
        var documents = isArray ? value as List<object?> : [value];
        if (documents is null)
            throw new MissionDocumentException("the text starts with \"[\" but is not an array.");
        return documents
            .Select((d, i) => d is IDictionary<string, object?> map
                ? new BackendService.Data(map)
                : throw new MissionDocumentException($"document {i} is not a JSON object."))
            .ToList();
    }
}
