public partial class ResourceManager
{
    // An engine reset (a fresh test) also empties a registry whose scene never had a registry component, and drops the
    // flags and components a mission's set-up would overwrite.
    static ResourceManager() => Runtime.ResetCallbacks += () =>
    {
        Teardown();
        ForgetSetUp();
    };

    /// <summary>
    /// Runs on an engine reset, not when the component is disabled: OnDisable calls Teardown alone,
    /// so values such as SelectedWeapon outlive the scene.
    /// </summary>
    static void ForgetSetUp()
    {
        (ProfileState, SelectedWeapon, NumberOfHitEffect, ShootOutStarted, PanicStarted) = (0, 0, 0, false, false);
        (DummyContainer, DummyGameObject, PlayersMVPScreen) = (null, null, []);
        (EnemyInstanitateScript, DiscussionSc, MissionControlScript, RespawnControl, StatsPanel) = (null, null, null, null, null);
        (HUDWeaponControl, HUDPlayerHitTextures, HUDPvpInfoControl, HUDAimCircle, HUDPvPScore) = (null, null, null, null, null);
    }

    /// <summary>Empties the registry so the next mission scene starts clean; flags the next set-up overwrites stay.</summary>
    static void Teardown()
    {
        Instance = null;
        Tickets = null;
        // CurrentCamera and GameCamera forward to MissionObjects, so these two lines clear the
        // cameras there as well; IntroCamera is a field of this class.
        CurrentCamera = null;
        GameCamera = null;
        IntroCamera = null;
        Pool_Miscellaneous = null;
        Pool_RagDolls = null;
        RenewCaches();
        // A new list is assigned instead of clearing the old one, so code still holding the old
        // list keeps its entries.
        AllCopsEnemyAiNew = [];
        AllCompanionsAiNew = [];
        CivilianContainers = [];
        CompanionsPositionsAndGameObject = [];
        // Destroyed before the reference is dropped, since the next line also clears
        // MissionObjects.Player; Exists skips a player that was never set.
        if (PlayerGameObject.Exists())
            Destroy(PlayerGameObject);
        PlayerGameObject = null;
        PlayerContainer = null;
        CivilianWaypointsScripts = null;
        if (EnemyWaveController.Exists())
            Destroy(EnemyWaveController);
        EnemyWaveController = null;
        EnemyWaveControllerScript = null;
        HUDControl = null;
        AllCoverTrigers = null;
        ProFlareBatchScript = null;
        TargetArrowContainer = null;
        AllCoverDataDictionary = [];
        InfluenceMap = null;
        Controller3DButtons = null;
        GuidePortals = [];
        ObjectGuideControl.Clear();
        AllCollectableObjects = [];
        // ActionManager.DestroyEffect tests this array for null, so a remote call that arrives
        // after the teardown is ignored.
        HitEffectSystems = null;
        HitEffectSystemsBuffer = null;
        AllDrillTriggers = null;
        HudObjectivesInfoControlV2 = null;
        ButtonActionPositions = [];
        HudAmmoEffect = null;
        RobObjectPositions = null;
        DoorsWithTrigger = null;
        ShadowTurnOff = [];
        JoystickMoveSC = null;
        HpParent = null;
        DropZones = null;
        PlayersInventoryScripts = [];
        PlayersPositions = [];
        PlayersPositionsAndGameObject = [];
        MPZonesControl = null;
        Crosshair = null;
        AditionalCrosshair = null;
        AditionalCrosshairCG = null;
        PlayersAnimator = [];
        // Empty rather than null, so NumberOfLivePlayers gives 0 and CheckDownedPlayersForMP finds
        // nothing to remove until players register again.
        Players = [];
        HudRectTransform = null;
    }
}
