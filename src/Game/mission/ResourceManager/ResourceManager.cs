using Engine.Animation;
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.Toolkit.LensFlares;
using Engine.Toolkit.Pooling;
using Engine.UI;

/// <summary>
/// The mission scene's registry. Its component sets a freshly loaded mission scene up in a fixed order and keeps what
/// each step found in static fields, so the mission's components read cameras, pools, players and level objects from
/// here instead of searching the scene; disabling it at the end of the scene empties the registry.
/// </summary>
public partial class ResourceManager : Behaviour
{
    public static ResourceManager? Instance;

    public static Camera? CurrentCamera { get => MissionObjects.CurrentCamera; set => MissionObjects.CurrentCamera = value; }
    public static Camera? GameCamera { get => MissionObjects.GameCamera; set => MissionObjects.GameCamera = value; }
    public static Camera? IntroCamera;

    public static SpawnPool? Pool_Miscellaneous;
    public static SpawnPool? Pool_RagDolls;

    public static EnemyAi_ShootTickets? Tickets;
    public static int ProfileState;
    public static int SelectedWeapon;
    public static bool ShootOutStarted;
    public static bool PanicStarted;

    public static List<EnemyAi_Container> AllCopsEnemyAiNew = [];
    public static List<CompanionAi_Container> AllCompanionsAiNew = [];
    public static Dictionary<Transform, GetCharacterPosition> CompanionsPositionsAndGameObject = [];
    public static List<CivilianContainer>? CivilianContainers;

    public static PlayerContainer? PlayerContainer;
    public static GameObject? PlayerGameObject { get => MissionObjects.Player; set => MissionObjects.Player = value; }
    public static PlayerContainer? DummyContainer;
    public static GameObject? DummyGameObject;
    public static List<Transform> Players = [];
    public static List<Animator?> PlayersAnimator = [];
    public static List<InventoryServer>? PlayersInventoryScripts;
    public static List<Transform> PlayersMVPScreen = [];
    public static Dictionary<int, GetCharacterPosition?> PlayersPositions = [];
    public static Dictionary<Transform, GetCharacterPosition?> PlayersPositionsAndGameObject = [];

    public static CivilianWaypoint[]? CivilianWaypointsScripts;
    public static GameObject? EnemyWaveController;
    public static EnemyWaveController? EnemyWaveControllerScript;
    public static EnemyInstantiate? EnemyInstanitateScript;

    public static HUDControl? HUDControl;
    public static Discussion? DiscussionSc;
    public static CoverTrigger[]? AllCoverTrigers;
    public static LensFlareBatch? ProFlareBatchScript;
    public static TargetArrowsContainer? TargetArrowContainer;
    public static Dictionary<int, CoverData> AllCoverDataDictionary = [];
    public static InfluenceMap? InfluenceMap;
    public static Control3dButtons? Controller3DButtons;
    public static Dictionary<BoxCollider, ObjectGuidePortal> GuidePortals = [];
    public static List<CollectableObject> AllCollectableObjects = [];
    public static HitEffectSystem[]? HitEffectSystems;
    public static int[]? HitEffectSystemsBuffer;
    public static int NumberOfHitEffect;
    public static CustomTriggerDrill[]? AllDrillTriggers;
    public static HUDObjectiveInfoControlV2? HudObjectivesInfoControlV2;
    public static List<ButtonActionPosition> ButtonActionPositions = [];
    public static HUDAddAmmoEffect? HudAmmoEffect;
    public static HUDPvPScore[]? HUDPvPScore;
    public static RobObjectPositions[]? RobObjectPositions;
    public static OpenDoorWithTrigger[]? DoorsWithTrigger;
    public static List<BoxCollider> ShadowTurnOff = [];
    public static JoystickMove? JoystickMoveSC;
    public static GameObject? HpParent;
    public static RectTransform? HudRectTransform;
    public static DropZone[]? DropZones;
    public static MultiplayerZonesControl? MPZonesControl;
    public static RectTransform? Crosshair;
    public static RectTransform? AditionalCrosshair;
    public static CanvasGroup? AditionalCrosshairCG;
    public static MissionControl? MissionControlScript;
    public static HUDWeaponControl? HUDWeaponControl;
    public static PlayerHitTextures? HUDPlayerHitTextures;
    public static PvPInfoControl? HUDPvpInfoControl;
    public static AimCircleScale? HUDAimCircle;
    public static StatsPanel? StatsPanel;
    public static RespawnControl? RespawnControl;

    int _numberOfPlayers;

    /// <summary>Whether the component caches of the pooled objects were built.</summary>
    public bool Cache;

    /// <summary>The number of players after the multiplayer set-up.</summary>
    public int NumberOfPlayers => _numberOfPlayers;

    /// <summary>Whether the mission being played is a single-player one.</summary>
    public static bool IsSPMission() =>
        !GetDataControl.PlayerDataReceived
            ? !MissionManager.MultiplayerMission
            : EquipItem.PlayedMissionType is Enumerations.PlayedMissionType.Tutorial or Enumerations.PlayedMissionType.Singleplayer
                or Enumerations.PlayedMissionType.SingleplayerCampaign or Enumerations.PlayedMissionType.SinglePlayerLinearProgression;

    public static void SwitchCameraToIntro() => CurrentCamera = IntroCamera;

    public static void SwitchCameraToGame() => CurrentCamera = GameCamera;

    public static bool IsGameCameraEnabled() => GameCamera.Exists() && GameCamera.enabled;

    /// <summary>The number of registered players whose objects are active in the scene.</summary>
    public static int NumberOfLivePlayers() => Players.Count(p => p.Exists() && p.gameObject.activeInHierarchy);

    /// <summary>Development aid: the objects on the "IgnoreProjectors" layer, then every layer in use by number.</summary>
    public static void PrintLayersOnScene()
    {
        var ignoreProjectors = LayerMask.NameToLayer("IgnoreProjectors");
        var used = new SortedSet<int>();
        foreach (var item in FindObjectsOfType<Transform>())
        {
            if (item.gameObject.layer == ignoreProjectors)
                Debug.Log(item.name);
            used.Add(item.gameObject.layer);
        }
        var index = 0;
        foreach (var layer in used)
            Debug.Log(index++ + "  " + LayerMask.LayerToName(layer));
    }

    protected override void Awake() => SetUp();

    protected override void Update()
    {
        if (Data.IsDevelopmentBuild())
            LogDevelopmentKeys();
        MultiplayerManager.Instance.CurrentMatch?.LogTeams();
        if (!Cache)
            LoadPoolChache();
        UpdateProFlareCamera();
        CheckDownedPlayersForMP();
    }

    protected override void OnDisable() => Teardown();

    /// <summary>Points the lens flares at the camera that renders the mission, so intro switches reach them.</summary>
    public static void UpdateProFlareCamera()
    {
        if (ProFlareBatchScript.Exists() && CurrentCamera.Exists() && ProFlareBatchScript.GameCamera != CurrentCamera)
            ProFlareBatchScript.GameCamera = CurrentCamera;
    }

    /// <summary>Drops players whose objects were destroyed, keeping the order of the others.</summary>
    public static void CheckDownedPlayersForMP() => Players.RemoveAll(p => !p.Exists());

    static bool IsActiveSceneNamed(string name) => SceneManager.GetActiveScene().name == name;
}
