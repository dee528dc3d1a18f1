/*
 * Tells SceneComponentTypes which component types a mission may use, so that mission scenes and
 * the templates they draw on can be built from documents. Register is the one entry point: it
 * hands over the private type list entry by entry, then lets AmbienceSceneComponents and
 * UiSceneComponents do their own registration, so a single call covers the three groups. Only Type
 * objects are passed on here; no component is created. Register has to run before a document that
 * relies on these types is turned into a scene. A new mission component needs an entry in the
 * list, unless it is registered elsewhere.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.SceneManagement.Documents;
using Engine.Toolkit.BehaviorTrees;
using Engine.Toolkit.Curves;
using Engine.UI;
using Platform.Rooms;

/// <summary>The game components mission scene documents and the mission's templates may name.</summary>
public static class MissionSceneComponents
{
    /// <summary>
    /// Because the entries are typeof expressions, renaming or deleting a component class breaks
    /// the build here instead of surfacing when a scene is loaded. Short names are resolved through
    /// the using directives, while entries such as Engine.UI.Mask,
    /// Engine.Toolkit.Vehicles.WheelCollider and Platform.Voice.Recorder spell out their namespace
    /// and so name one exact type; keep the qualifier when moving them, since the short name could
    /// mean another type or none. The array is filled before Register first reads it. The readonly
    /// modifier fixes the reference, not the elements, so the list stays constant only because
    /// nothing in this class writes to it.
    /// </summary>
    static readonly Type[] Types =
    [
        typeof(ResourceManager), typeof(MissionManager), typeof(MissionControl), typeof(InGameStats), typeof(CustomTrigger),
        typeof(EscapeDestination), typeof(RestrictedArea), typeof(RestrictedAreaLimit), typeof(ResourceManagerAssetBundle),
        typeof(AssetCleanup), typeof(ShowHidePaneleFade), typeof(EnemyWaveController), typeof(WaveMusicControl), typeof(EnemyInstantiate),
        typeof(EnemyAi_ShootTickets), typeof(CivilianContainer), typeof(CivilianWaypoint), typeof(CivilianMoveControl), typeof(CivilianNetworkControl), typeof(MultiplayerZonesControl),
        typeof(InfluenceMap), typeof(CoverNew), typeof(Cover), typeof(CoverTrigger), typeof(JoystickMove), typeof(HUDControl),
        typeof(Discussion), typeof(HUDAddAmmoEffect), typeof(ObjectGuidePortal), typeof(HUDObjectiveInfoControlV2), typeof(HudObjectiveIconsControlV2),
        typeof(ClipsAndBullets), typeof(HUDHEalthbarEnemyOneSegment), typeof(HUDHEalthbarEnemyOneSegmentFlash), typeof(PickAmmoButton),
        typeof(HeadshotLabel), typeof(DamageIndicatorPanel), typeof(DamageIndicator), typeof(LocalizationText), typeof(PickAmmoButtonControl), typeof(AddTriggerEvent),
        typeof(HUDWeaponControl), typeof(HUDWeaponControlV2), typeof(ReloadWeapon), typeof(HUDPvPScore), typeof(PvPInfoControl), typeof(AimCircleScale), typeof(StatsPanel),
        typeof(TargetArrowsContainer), typeof(TargetArrowNew), typeof(ObjectGuideControl), typeof(ObjectGuide), typeof(ObjectGuideDanger), typeof(PlayerHitTextures), typeof(HitEffectSystem), typeof(Control3dButtons),
        typeof(CollectableObject), typeof(CustomTriggerDrill), typeof(RobObjectPositions), typeof(OpenDoorWithTrigger),
        typeof(RespawnControl), typeof(GetCharacterPosition), typeof(PlayerContainer),
        typeof(PlayerControl), typeof(Shoot), typeof(GetCover), typeof(Move), typeof(Look), typeof(DeadLook), typeof(FocusObjectLook), typeof(FocusOnOpeningDoors), typeof(StartDeadLookOnDeath), typeof(CameraDamping), typeof(ChangeCameraButton), typeof(OnScreenStick), typeof(SetControls),
        typeof(InputRestrictionArea), typeof(ShootButton), typeof(ZoomButton), typeof(ReloadButton), typeof(ThrowGrenadeButton), typeof(GraphicRaycaster),
        typeof(EventSystem), typeof(EnemyAi_Container),
        typeof(CarSplineController), typeof(CarBoardingPositions), typeof(BezierCurve), typeof(BezierPoint), typeof(GetMoney3DButton),
        typeof(MissionManagerProp), typeof(TutorialPopupPanel), typeof(PhotonView), typeof(Animator), typeof(IntroControlV2),
        typeof(IntroPanel), typeof(IntroText), typeof(UI_PanelControlWithFade), typeof(LockedArea), typeof(OpenDoorUniversal),
        typeof(MoneyObjects), typeof(Drill3DButton), typeof(AnimationPool), typeof(CarZone), typeof(DisabledClips), typeof(ESZone), typeof(PSAArea), typeof(DetectCollision), typeof(MPPlayer),
        typeof(AudioControlDebugger),
        typeof(EnvironmentalManager), typeof(PlayerCover), typeof(PortalToCover), typeof(Node), typeof(NodePosition),
        typeof(GraphDepth), typeof(NodesContainer), typeof(GridField), typeof(NodeArrowRenderer), typeof(NodeChangeMaterial), typeof(FreeZoneRenderer), typeof(NodeRenderer),
        typeof(RescaleSubNode), typeof(NavMeshToMesh), typeof(LockedAreaRenderer), typeof(InfluenceNodeMono),
        typeof(InfluenceMapContainer), typeof(InfluenceMapChecker), typeof(InfluenceMapDebugOverlay), typeof(LineRenderer),
        typeof(CustomDecal), typeof(Decail), typeof(MoveTrail), typeof(Shell), typeof(BulletTexture), typeof(FlashBangNew),
        typeof(GasBombNew), typeof(Projectil), typeof(LifeTime), typeof(TrailRenderer), typeof(FlashBangPostEffectSimplified),
        typeof(GasBombPostEffectSimplified), typeof(ExplodeMolotov), typeof(SmokeBomb), typeof(TearGasBomb), typeof(ThrowGrenade),
        typeof(ThrowMolotov), typeof(ThrowSmokeBomb), typeof(ThrowTearGasBomb), typeof(BulletHoleFire), typeof(DetectParticleCollision),
        typeof(BehaviourManagerControl), typeof(BehaviorTree), typeof(EnemyAi_MoveControl),
        typeof(ChallengeControl),
        typeof(EnemyAi_AimControl), typeof(EnemyAi_CoverControl), typeof(EnemyAi_ShootControl), typeof(EnemyAi_BaseControl),
        typeof(EnemyAi_DriveControl), typeof(EnemyAi_GrenadeControl), typeof(EnemyAi_DismountDrillControl),
        typeof(EnemyAi_NetworkControl), typeof(EnemyAi_ShootInterval_NormalWeapons), typeof(EnemyAi_ShootInterval_Sniper),
        typeof(AnimationEvents), typeof(MuzzleFlashNew), typeof(MuzzleFlash), typeof(MuzzleFlashEnemy), typeof(ParticlePosition),
        typeof(ForceFirstShoot), typeof(SetSmokeEffect),
        typeof(Inventory), typeof(ClientPlayerSendInfo), typeof(DuffleBag), typeof(LauncherGrenade), typeof(WeaponPositions), typeof(LoadOutInitInGame),
        typeof(PlayerBulletHit), typeof(PlayerRagdollNew), typeof(PlayerInCar), typeof(PlayerInJail), typeof(HitArrowContainer), typeof(HudHitArrow),
        typeof(BloodOverlay), typeof(HUDHealthControl), typeof(HealthAndArmorHUD), typeof(RespawnScreen), typeof(FlashBangPostEffect), typeof(GasBombPostEffect),
        typeof(FlashLight), typeof(DistortionTearGass), typeof(CustomBlur), typeof(KillPostEffect), typeof(DeadPostEffect), typeof(PostProcessVolume), typeof(HealCompanion3DButton), typeof(InventoryServer), typeof(CharacterContainerServer),
        typeof(AimServer), typeof(ServerPlayerReceiveInfo), typeof(IKControl), typeof(SwitchHands), typeof(ElbowControl),
        typeof(IKControlEnemy), typeof(RecoilAnimation), typeof(RayBeamAim), typeof(RayBeamDotManipulate), typeof(LaserDustControl), typeof(HUDHealthbarEnemy),
        typeof(FixedJoint),
        typeof(PhotonTransformView), typeof(PhotonAnimatorView), typeof(PlayerServerBulletHit), typeof(SetLayerRecursive), typeof(Engine.Toolkit.AimIK.AimIK), typeof(ActionManager),
        typeof(CameraShake), typeof(MovePathRenderer), typeof(LookButton),
        typeof(EnemyAi_Hit), typeof(EnemyRagDoll), typeof(EnemyShield), typeof(EnemySilhouette), typeof(EnemySelectWeapon), typeof(EnemyHealthBarController), typeof(Ak47), typeof(CharacterJoint),
        typeof(FadeInOut3D), typeof(FloatButton), typeof(Keycard3DButton), typeof(PickUpDufflebag3DButton), typeof(Drill), typeof(DrillerSpin), typeof(TransparentDrill), typeof(SmallSafe), typeof(Vault), typeof(VaultDrill), typeof(VaultDoor), typeof(ExplosivePosition), typeof(Dynamite), typeof(SetExplosives), typeof(Money), typeof(TargetOutlineAndGlow), typeof(FlyingMoney), typeof(DropZone), typeof(NPCInventory),
        typeof(OpenDoorMultipleTriggers), typeof(DoorTrigger), typeof(OpenDoorAutomatic), typeof(DepositBoxCamera), typeof(Conversation), typeof(HUDCompanionControl), typeof(HUDCompanionPlayer), typeof(MoveNotification), typeof(MoveNotificationControl), typeof(MoneyBagUI),
        typeof(HUDPauseButton), typeof(PausePanel), typeof(PauseObjectiveText), typeof(PauseGame), typeof(SettingsPanel), typeof(SettingsData), typeof(CustomizeControl),
        typeof(SpectatePanel), typeof(DisconnectedPanel), typeof(DisconnectedPanelAFK), typeof(ObjectiveIconsParent), typeof(ObjectiveIcon),
        typeof(ObjectiveTextControl), typeof(ObjectiveIconController), typeof(ObjectivesPanelUI), typeof(TutorialPanelControl),
        typeof(TutorialAccountPopupControl), typeof(SkipTutorialButton), typeof(TutorialWaypoint), typeof(ReloadBar), typeof(WeaponConditionBar),
        typeof(HUDPowerUps), typeof(HUDPowerUpElement), typeof(HUDTimerControl), typeof(HUDWarningControl), typeof(HUDWarningMeter), typeof(ShowBloodTexture),
        typeof(SniperBackground), typeof(RawImage), typeof(Outline), typeof(SubdueParent), typeof(CustomEnum), typeof(TabControl), typeof(TabButton), typeof(SubPanelControl), typeof(Slider),
        typeof(CompanionAi_Container), typeof(CompanionAi_BaseControl), typeof(CompanionAi_MoveControl), typeof(CompanionAi_CoverControl), typeof(CompanionAi_AimControl), typeof(CompanionAi_ShootControl), typeof(CompanionAIHit),
        typeof(Lockpick3DButton), typeof(LockpickSupply), typeof(Rob3DButton), typeof(DoorButton), typeof(DoorOpening), typeof(CarControl), typeof(CarAnimation), typeof(CarInMotionExploded), typeof(GlassBreaker), typeof(Hook), typeof(Container), typeof(CarParts), typeof(DropsOnDeath), typeof(TutorialWaypoint),
        typeof(HUDMPControl), typeof(HUDMpProfilePreview), typeof(HUDMpMuteMyself), typeof(PingCounter), typeof(HUDEnemyRadar), typeof(HUDEnemyTextControl), typeof(HUDTextMove), typeof(HUDEnemyControl), typeof(RectMask2D),
        typeof(EnemyAi_MoveControlWithShield), typeof(EnemyAi_AimControlWithShield), typeof(EnemyAi_AimRifle), typeof(EnemyAi_AimSniper), typeof(EnemyAi_ShootInterval_Rifle), typeof(ProjectileArc), typeof(Engine.Toolkit.LensFlares.LensFlare), typeof(LaserBeamRenderer),
        typeof(MpCheckGameState), typeof(PlayerGameplayStats), typeof(TeamIdHelper), typeof(RespawnZone), typeof(RespawnPos), typeof(AFKDetector), typeof(SyncGameState),
        typeof(HUDPvPScoreText), typeof(PvPIconControl), typeof(StatsInfo), typeof(PickWeaponPvP), typeof(HUDPlayerStats), typeof(HUDPlayerEndScreen), typeof(MatchPlayersList), typeof(Engine.UI.Mask),
        typeof(CarPart), typeof(DetachDoors), typeof(DetachBumper), typeof(DetachSign), typeof(DetachHood), typeof(DetachTrunk), typeof(DetachTires), typeof(HitCrown), typeof(HitBumper), typeof(Explosion2D), typeof(ExplosionEffectsControl), typeof(DestroyJoint),
        typeof(CarChaseAiNew), typeof(WayPointInformation), typeof(CarNavMeshFix), typeof(SplineController), typeof(CarAnimatorController), typeof(PoliceCarLights), typeof(CarAudioEffects), typeof(CarDriveOnEnable),
        typeof(Engine.Toolkit.Vehicles.CarController), typeof(Engine.Toolkit.Vehicles.WheelCollider),
        typeof(MPMatchVoiceControl), typeof(MPVoiceControl), typeof(Platform.Voice.Recorder), typeof(Platform.Voice.Speaker), typeof(Platform.Voice.VoiceConnection),
    ];

    /// <summary>Lets scene documents create the mission components.</summary>
    public static void Register()
    {
        // Types are handed over one at a time in list order, and nothing is caught here. If one
        // registration throws, the entries after it and the two group registrations below are not
        // reached, so the exception goes to whoever called Register. For example, a failure at
        // MissionManager, the second entry, would leave only ResourceManager registered by this
        // loop.
        foreach (var type in Types)
            SceneComponentTypes.Register(type);
        // Mission scenes and their templates also carry the sound and small scene components.
        AmbienceSceneComponents.Register();
        // This group comes last, so it is registered only once the mission list and the ambience
        // group have gone through without an exception. A mission interface built from these
        // components therefore depends on the whole method finishing, not just on the loop.
        UiSceneComponents.Register();
    }
}
