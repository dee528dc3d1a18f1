/*
 * Prepares a mission scene by running SetUp, which calls one step after another and logs each name
 * first. The steps find or create the scene's objects and store them in shared fields, many of
 * them static, which later steps and the rest of the class read. Players come first, from a
 * template or from the current match, followed by pools, frame rate, characters, HUD, covers,
 * doors, hit effects and cameras. A missing scene object mostly leaves its field null, so readers
 * have to test for existence. The public static steps can also be called on their own, but
 * InitMvpPlayerObjects needs the list that InitPlayers creates.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Toolkit.LensFlares;
using Engine.UI;
using Platform.Rooms;

public partial class ResourceManager
{
    const string PlayerTemplate = "Player/Player_9_3_17";
    const string EnemyTypeAudioScene = "_EnemyTypeScene_Audio";
    const string PlayerDummyName = "PlayerDummy";
    const string PlayerTag = "Player";
    const string ShadowTurnOffTag = "ShadowTurnOff";
    const string BenchmarkStateKey = "BenchmarkState";
    /// <summary>
    /// The highest stored benchmark state that still selects the benchmark settings; 4 or more
    /// falls through to the graphics profile.
    /// </summary>
    const int LastBenchmarkProfile = 3;
    /// <summary>
    /// Seconds per physics step, about 30 steps a second.
    /// </summary>
    const float MissionFixedStep = 0.0333333f;
    const int BenchmarkFrameRate = 60;
    const int DefaultFrameRate = 30;
    // Civilians are placed in the scene, so their views are scene views, numbered in scene order after the set-up
    // objects' own (800 to 830): every client reads the same scene and so gives each civilian the same id.
    const int FirstCivilianViewId = 840;
    static readonly Vector3 RemotePlayerStart = new(0f, -500f, 0f);

    /// <summary>Runs the set-up steps in their fixed order; later steps rely on what earlier ones registered.</summary>
    void SetUp()
    {
        Step("PlayerInFocus");
        AppPaused.PlayerInFocus = true;
        Step("Instance");
        // Set before the steps below, so code they reach can already find this object through
        // Instance.
        Instance = this;
        Step(nameof(InitPlayers));
        InitPlayers();
        Step(nameof(TurnOffLights));
        TurnOffLights();
        Step(nameof(InitPool));
        // Has to come before the steps that add templates: AddToPool returns without a message
        // when its pool does not exist.
        InitPool();
        if (IsSPMission())
        {
            Step(nameof(MissionManager.HideMPZonesControl));
            MissionManager.HideMPZonesControl();
        }
        Step(nameof(MissionManager.LoadObjectsFromJSON));
        MissionManager.LoadObjectsFromJSON();
        Step(nameof(SetFrameRate));
        SetFrameRate();
        Step(nameof(InitCharacters));
        InitCharacters();
        Step(nameof(HudSetUpElements));
        HudSetUpElements();
        Step(nameof(SetUpCoversAndInfluenceMap));
        SetUpCoversAndInfluenceMap();
        Step(nameof(Init3DButtonsAndDoors));
        Init3DButtonsAndDoors();
        Step(nameof(SetUpHitEffect));
        SetUpHitEffect();
        Step(nameof(MissionManager.CopyWavesToEnemyWavesManager));
        MissionManager.CopyWavesToEnemyWavesManager();
        Step(nameof(SetUpCameraAndEffects));
        SetUpCameraAndEffects();
        Step(nameof(Closing));
        Closing();
        // Reached only when every step above has returned; an exception in one of them means no
        // mission start is logged.
        AnalyticsHelper.LogMissionStarted();
        if (Data.TutorialMode())
            AnalyticsHelper.LogTutorialStepStarted();
    }

    /// <summary>
    /// Called before its step runs, so if a step throws, the last name in the log is the one that
    /// failed.
    /// </summary>
    static void Step(string name) => Debug.Log("ResourceManager set-up: " + name);

    /// <summary>
    /// Replaces the player collections, then settles the local player: a fresh template copy
    /// without a match, the match's LocalPlayer with one. The collections are filled afterwards,
    /// from the match in multiplayer and by tag otherwise. If the template cannot be made,
    /// PlayerGameObject keeps its former value.
    /// </summary>
    void InitPlayers()
    {
        Players = [];
        PlayersAnimator = [];
        PlayersPositions = [];
        PlayersPositionsAndGameObject = [];
        PlayersMVPScreen = [];
        var match = MultiplayerManager.Instance.CurrentMatch;
        if (match is null)
        {
            var player = MissionTemplates.Instantiate(PlayerTemplate, "Setting up the player");
            if (player is not null)
            {
                player.name = "Player";
                PlayerGameObject = player;
                PlayerContainer = player.GetComponent<PlayerContainer>();
            }
            if (IsActiveSceneNamed(EnemyTypeAudioScene))
            {
                Loader.FindObjectAndScript(out DummyGameObject, out DummyContainer, PlayerDummyName, PlayerDummyName);
            }
        }
        else
        {
            PlayerGameObject = match.LocalPlayer;
            if (PlayerGameObject.Exists())
            {
                // Activated before the tag search further down, which finds only active objects.
                PlayerGameObject.SetActive(true);
                PlayerContainer = PlayerGameObject.GetComponent<PlayerContainer>();
            }
        }
        if (PlayerGameObject.Exists())
            PlayerGameObject.transform.SetParent(null);
        // IsMultiplayer may be true only while a current match exists, because the match is passed
        // on without a null test. A match outside multiplayer still takes the tag search.
        if (MPHelper.IsMultiplayer())
            InitMultiplayerPlayers(match!);
        else
        {
            foreach (var player in GameObject.FindGameObjectsWithTag(PlayerTag))
                RegisterPlayer(player.transform);
        }
    }

    void InitMultiplayerPlayers(MPMatch match)
    {
        // The copies are taken first, before the players are activated, moved to the start
        // position and given their HUD data.
        InitMvpPlayerObjects(match);
        match.SetPlayersActive(true);
        foreach (var player in match.GetPlayersTransforms())
        {
            // Tested before the move, so a transform that is already registered keeps its
            // position.
            if (Players.Contains(player))
                continue;
            player.position = RemotePlayerStart;
            RegisterPlayer(player);
        }
        _numberOfPlayers = Players.Count;
        var hud = HUDMPControl.Instance;
        if (hud.Exists())
            hud.ClearPlayers();
        var teams = match.MPTeams;
        var localId = Data.Player.PlayerID ?? string.Empty;
        CustomDebug.Log("TEAM: " + teams.GetPlayerTeam(localId) + "       " + Data.Player.DisplayName, Color.cyan);
        var teammate = 0;
        foreach (var player in match.GetPlayersTransforms())
        {
            var inventory = player.GetComponent<InventoryServer>();
            if (!inventory.Exists())
                continue;
            CustomDebug.Log("TEAM: " + teams.GetPlayerTeam(inventory.UserId) + "       " + inventory.Name, Color.cyan);
            inventory.InitHud();
            PlayersInventoryScripts ??= [];
            PlayersInventoryScripts.Add(inventory);
            // The index advances only when an entry is added, so teammates are numbered without
            // gaps: with the second of three players on the other team, the first gets 0 and the
            // third gets 1.
            if (teams.OnSameTeam(inventory.UserId) && hud.Exists())
                hud.AddTeammate(inventory, teammate++);
        }
        // Comes after the loop, once every teammate entry has been added.
        if (hud.Exists())
            hud.TurnOffLayoutGroup();
    }

    /// <summary>Inactive copies of the multiplayer players, stripped of their network parts, for the end screen.</summary>
    public static void InitMvpPlayerObjects(MPMatch match)
    {
        foreach (var player in match.GetPlayersTransforms())
        {
            if (!player.GetComponent<InventoryServer>().Exists())
                continue;
            var copy = Instantiate(player.gameObject);
            copy.SetActive(false);
            // DestroyImmediate removes the view within this call; Destroy would leave it on the
            // copy until the end of the frame.
            foreach (var view in copy.GetComponents<PhotonView>())
                DestroyImmediate(view);
            var position = copy.GetComponent<GetCharacterPosition>();
            // Disabling the component as well as the object keeps it off when the copy is later
            // activated.
            if (position.Exists())
                position.enabled = false;
            PlayersMVPScreen.Add(copy.transform);
        }
    }

    /// <summary>
    /// Players and PlayersAnimator grow together, so one index fits both; a player without an
    /// Animator still adds a null entry to hold the place. The ViewID table covers only players
    /// with a network view, while the transform table covers every registered player.
    /// </summary>
    static void RegisterPlayer(Transform player)
    {
        if (Players.Contains(player))
            return;
        Players.Add(player);
        PlayersAnimator.Add(player.GetComponent<Animator>());
        var position = player.GetComponent<GetCharacterPosition>();
        var view = player.GetComponent<PhotonView>();
        if (view.Exists())
            PlayersPositions[view.ViewID] = position;
        PlayersPositionsAndGameObject[player] = position;
    }

    /// <summary>Baked lights already lit the scene: their objects go dark, and what hung under them stays on at the root.</summary>
    public static void TurnOffLights()
    {
        foreach (var light in FindObjectsOfType<Light>())
        {
            if (!light.bakingOutput.isBaked)
                continue;
            // The search includes the light's own transform and all levels below it, so the branch
            // is flattened: a light holding a lamp that holds a bulb becomes three root objects.
            // This must precede the deactivation, which would otherwise darken the children too.
            foreach (var part in light.GetComponentsInChildren<Transform>(true))
                part.SetParent(null);
            light.gameObject.SetActive(false);
        }
    }

    /// <summary>Frame rate and steps by the benchmark's state and the graphics profile in force.</summary>
    public static void SetFrameRate()
    {
        // A stored state of 3 or less wins over the profile: state 2 gives 60 frames a second,
        // state 4 gives the profile's FrameCap, and state 4 without a profile gives 30.
        if (KeyValueStore.HasKey(BenchmarkStateKey) && KeyValueStore.GetInt(BenchmarkStateKey) <= LastBenchmarkProfile)
        {
            Time.timeScale = 1f;
            Time.fixedDeltaTime = MissionFixedStep * Time.timeScale;
            Application.targetFrameRate = BenchmarkFrameRate;
        }
        else if (GameSettings.CurrentSettings is { } profile)
        {
            // Unlike the other two branches, this one leaves Time.timeScale as it finds it.
            Application.targetFrameRate = profile.FrameCap;
            Time.fixedDeltaTime = MissionFixedStep;
        }
        else
        {
            Time.timeScale = 1f;
            Time.fixedDeltaTime = MissionFixedStep;
            Application.targetFrameRate = DefaultFrameRate;
        }
    }

    void InitCharacters()
    {
        Tickets = GetComponent<EnemyAi_ShootTickets>();
        EnemyWaveController = GameObject.Find("EnemyWaveController");
        if (EnemyWaveController.Exists())
        {
            EnemyWaveControllerScript = EnemyWaveController.GetComponent<EnemyWaveController>();
            EnemyInstanitateScript = EnemyWaveController.GetComponent<EnemyInstantiate>();
        }
        CivilianContainers = [.. FindObjectsOfType<CivilianContainer>()];
        CivilianWaypointsScripts = FindObjectsOfType<CivilianWaypoint>();
        var viewId = FirstCivilianViewId;
        foreach (var civilian in CivilianContainers)
        {
            // The set-up may run before the civilian's own start-up has picked up its view.
            var view = civilian.PhotonViewCivilian.Exists() ? civilian.PhotonViewCivilian : civilian.GetComponent<PhotonView>();
            // A view that already has an id keeps it; 0 means none has been assigned.
            if (view.Exists() && view.ViewID == 0)
                view.ViewID = viewId;
            // Advances even when no id was assigned, so a number depends only on the place in the
            // array: the third civilian's is 842 whatever the first two had.
            viewId++;
        }
    }

    static void HudSetUpElements()
    {
        // References guarded like this one are kept while their object exists and looked up again
        // once it is gone; the unguarded ones below are searched for on every run.
        if (!HudRectTransform.Exists())
            HudRectTransform = RectOf(GameObject.Find("CanvasNewImported"));
        TargetArrowContainer = FindObjectOfType<TargetArrowsContainer>();
        if (!HpParent.Exists())
            HpParent = GameObject.Find("HpBarsPanel");
        if (!Crosshair.Exists())
            Crosshair = RectOf(GameObject.Find("Crossair"));
        if (!AditionalCrosshair.Exists())
        {
            var additional = GameObject.Find("AditionalCrosshair");
            AditionalCrosshair = RectOf(additional);
            AditionalCrosshairCG = additional.Exists() ? additional.GetComponent<CanvasGroup>() : null;
        }
        JoystickMoveSC = FindObjectOfType<JoystickMove>();
        HUDControl = FindObjectOfType<HUDControl>();
        DiscussionSc = FindObjectOfType<Discussion>();
        HudAmmoEffect = FindObjectOfType<HUDAddAmmoEffect>();
        GuidePortals = [];
        foreach (var portal in FindObjectsOfType<ObjectGuidePortal>())
        {
            var box = portal.GetComponent<BoxCollider>();
            // The collider is the key, so a portal without a box is left out of the table.
            if (box.Exists())
                GuidePortals[box] = portal;
        }
        HudObjectivesInfoControlV2 = FindObjectOfType<HUDObjectiveInfoControlV2>();
        HUDWeaponControl = FindObjectOfType<HUDWeaponControl>();
        HUDPvPScore = FindObjectsOfType<HUDPvPScore>();
        HUDPvpInfoControl = FindObjectOfType<PvPInfoControl>();
        HUDAimCircle = FindObjectOfType<AimCircleScale>();
        StatsPanel = FindObjectOfType<StatsPanel>();
        HUDPlayerHitTextures = FindObjectOfType<PlayerHitTextures>();
    }

    static RectTransform? RectOf(GameObject? item) => item.Exists() ? item.GetComponent<RectTransform>() : null;

    void SetUpCoversAndInfluenceMap()
    {
        AllCoverTrigers = FindObjectsOfType<CoverTrigger>();
        gameObject.AddComponent<CoverControl>().Init();
        AllCoverDataDictionary = [];
        foreach (var cover in FindObjectsOfType<CoverNew>())
        {
            // TryAdd keeps the first point found for a node id and ignores later ones, where Add
            // would throw on the duplicate.
            foreach (var point in cover.CoverLocalPositionsArray)
                AllCoverDataDictionary.TryAdd(point.InfluenceNodeID, point);
        }
        InfluenceMap = FindObjectOfType<InfluenceMap>();
        if (InfluenceMap.Exists())
            InfluenceMap.FixCoversIndexForGenerate();
    }

    static void Init3DButtonsAndDoors()
    {
        RobObjectPositions = FindObjectsOfType<RobObjectPositions>();
        DoorsWithTrigger = FindObjectsOfType<OpenDoorWithTrigger>();
        Controller3DButtons = FindObjectOfType<Control3dButtons>();
        AllCollectableObjects = [.. FindObjectsOfType<CollectableObject>()];
        AllDrillTriggers = FindObjectsOfType<CustomTriggerDrill>();
        DropZones = FindObjectsOfType<DropZone>();
        ButtonActionPositions = [];
        LevelObjectTemplates.AddToMiscPool();
    }

    /// <summary>
    /// Numbers the hit systems in scene order (the index travels between clients) and adds the scene-wide drivers:
    /// the shared combat effects in the misc pool, the hit-system control, the decal limits, the warm-up shot and the action manager that carries "DestroyEffect".
    /// </summary>
    void SetUpHitEffect()
    {
        RegisterHitEffects();
        CombatEffectTemplates.AddToMiscPool();
        PlayerRagdollNew.AddToPool();
        AddOnce<HitEffectSystemControl>();
        // Created on an object of its own, whereas AddOnce puts its component on this one.
        if (!FindObjectOfType<DecailManager>().Exists())
            new GameObject(nameof(DecailManager)).AddComponent<DecailManager>();
        if (!FindObjectOfType<ForceFirstShoot>().Exists())
            ForceFirstShoot.Create();
        AddOnce<ActionManager>();
    }

    /// <summary>Numbers every hit system of the scene in scene order, all with their per-frame work off.</summary>
    public static void RegisterHitEffects()
    {
        HitEffectSystems = FindObjectsOfType<HitEffectSystem>();
        // One slot per system, so an EffectIndex from 0 to NumberOfHitEffect - 1 fits both arrays.
        // Replace array, buffer and count together, or the indices stop matching.
        HitEffectSystemsBuffer = new int[HitEffectSystems.Length];
        for (var i = 0; i < HitEffectSystems.Length; i++)
            HitEffectSystems[i].EffectIndex = i;
        NumberOfHitEffect = HitEffectSystems.Length;
    }

    /// <summary>
    /// Searches the whole scene, not just this object, so a component placed elsewhere prevents a
    /// second one. Returns true only when it added one.
    /// </summary>
    bool AddOnce<T>() where T : Behaviour
    {
        if (FindObjectOfType<T>().Exists())
            return false;
        gameObject.AddComponent<T>();
        return true;
    }

    static void SetUpCameraAndEffects()
    {
        ProFlareBatchScript = FindObjectOfType<LensFlareBatch>();
        IntroCamera = CameraOf("IntroCamera");
        GameCamera = CameraOf("Actor");
        // Play starts on the "Actor" camera even when an intro camera was found.
        CurrentCamera = GameCamera;
        TurnOffShadowBlockers();
        // Fog is only ever switched off here; with fog allowed, or with no profile, the scene's
        // own setting stands.
        if (GameSettings.CurrentSettings is { Fog: false })
            RenderSettings.fog = false;
    }

    static void TurnOffShadowBlockers()
    {
        // Created before the early return, so readers get an empty list rather than null when the
        // tag is undefined.
        ShadowTurnOff = [];
        // A scene that never defined the tag has no such objects, and asking would log an error.
        if (!Tags.Contains(ShadowTurnOffTag))
            return;
        foreach (var item in GameObject.FindGameObjectsWithTag(ShadowTurnOffTag))
        {
            var box = item.GetComponent<BoxCollider>();
            if (!box.Exists())
                continue;
            ShadowTurnOff.Add(box);
            box.enabled = false;
        }
    }

    static Camera? CameraOf(string objectName)
    {
        var item = GameObject.Find(objectName);
        return item.Exists() ? item.GetComponent<Camera>() : null;
    }

    void Closing()
    {
        MissionControlScript = FindObjectOfType<MissionControl>();
        gameObject.AddComponent<StringBuffers>();
        ShootOutStarted = false;
        // Marks the component caches as not yet filled; LoadPoolChache sets it to true when it has
        // filled them.
        Cache = false;
        ProfileState = 0;
        // Looks only on this object, unlike the scene-wide searches around it.
        RespawnControl = GetComponent<RespawnControl>();
        AudioControlDebugger = FindObjectOfType<AudioControlDebugger>();
    }
}
