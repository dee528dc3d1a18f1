/*
 * Gathers the enumerations used across the game, with two small structs at the end, in a class
 * that holds no logic and serves only as their scope. Apart from MoneyBills, Currency and
 * SeasonPassCurrency, the members take their numbers from their position, starting at 0, so a new
 * member belongs at the end of its list: one put in the middle renumbers those after it. The first
 * member is then also what an unset field holds. Many lists share member names but not numbers, so
 * convert between them by name or with a switch, not with a cast.
 */
using System.ComponentModel;

/// <summary>The enumerations the whole game shares; member names and values are part of its data, so they never change.</summary>
public class Enumerations
{
    public enum Listener
    {
        Add,
        Remove,
    }

    /// <summary>
    /// Close to CopState but numbered differently: Die is 9 here and 10 there, so a cast of Die
    /// would give CopState.InCar. Only Idle, Move and Patrol have the same number in both.
    /// </summary>
    public enum EnemyState
    {
        Idle,
        Move,
        ShootFromCar,
        Reload,
        GoInCover,
        OnFire,
        CrouchAndWait,
        AimAndWait,
        InCar,
        Die,
        Arrest,
        InCover,
        Patrol,
    }

    public enum AiType
    {
        FullAi,
        PredefinedMovement,
        TakeNearCoverCalculate,
        TakeClosestCover,
        Static,
        GoKill,
        DisarmTheDrill,
    }

    public enum AiProfile
    {
        Coward,
        Normal,
        Brave,
    }

    public enum VirtualGoodType
    {
        Standard,
        DailyDeal,
    }

    /// <summary>
    /// DisarmDrill is 7, while the similar AiType.DisarmTheDrill is 6, which as a number means
    /// DoNothing here.
    /// </summary>
    public enum AiState
    {
        Passive,
        Assault,
        Aproach,
        CalculateHeuristicAndMove,
        SuppressFire,
        PunishPlayer,
        DoNothing,
        DisarmDrill,
    }

    /// <summary>
    /// none comes last, as 4, so an unset value means localProfile; code that wants no preview has
    /// to assign none itself.
    /// </summary>
    public enum ProfilePreview
    {
        localProfile,
        clanProfile,
        friendProfile,
        leaderboardProfile,
        none,
    }

    public enum MultiplayerType
    {
        MatchMaking,
        PlayingWithFriends,
        PlayWithOrganizationMembers,
        PvP,
        EditorMatchmaking,
    }

    public enum DialogType
    {
        /// <summary>
        /// The spelling is part of the name that ToString returns and Enum.Parse expects, so
        /// correcting it would break text that holds the old form.
        /// </summary>
        FreiendRequest,
        ZurodInvite,
    }

    /// <summary>
    /// The first three members match AiProfile in name and number; Hero, Sniper and Mover, 3 to 5,
    /// have no counterpart there.
    /// </summary>
    public enum CopType
    {
        Coward,
        Normal,
        Brave,
        Hero,
        Sniper,
        Mover,
    }

    public enum CopState
    {
        Idle,
        Move,
        Shoot,
        ShootFromCar,
        Reload,
        Crouch,
        OnFire,
        CrouchAndWait,
        AimAndWait,
        InCar,
        Die,
        Arrest,
        Patrol,
    }

    /// <summary>
    /// Runs from worst to best, 0 to 3, so two values can be compared with &lt; and &gt;.
    /// </summary>
    public enum CopAccuracy
    {
        Inaccurate,
        Normal,
        Accurate,
        Bullseye,
    }

    public enum CopShootingMode
    {
        Single,
        ShortBurst,
        Burst,
    }

    public enum WeaponFireMode
    {
        SingleFire,
        SemiAutomatic,
        Automatic,
    }

    /// <summary>
    /// Sniper (2) and SniperRifle (6) are separate values, and a test for one does not match the
    /// other.
    /// </summary>
    public enum WeaponType
    {
        Rifle,
        RocketLauncher,
        Sniper,
        Handgun,
        Shotgun,
        GrenadeLauncher,
        SniperRifle,
    }

    /// <summary>
    /// Not interchangeable with WeaponType: Shotgun happens to be 4 in both, but Rifle is 2 here
    /// and 0 there.
    /// </summary>
    public enum WeaponClass
    {
        None,
        AssaultRifle,
        Rifle,
        Pistol,
        Shotgun,
        LMG,
        SMG,
    }

    /// <summary>
    /// An unset state is Running, because Normal is the last member, 6.
    /// </summary>
    public enum PlayerState
    {
        Running,
        InCoverCrouched,
        InCar,
        Dead,
        ShootFromCover,
        Injured,
        Normal,
    }

    public enum NodeType
    {
        Node,
        FreeZone,
        SubNode,
    }

    public enum GrenadeType
    {
        Grenade,
        SmokeBomb,
        TearGas,
        Molotov,
        Rocket,
        Flashbang,
    }

    /// <summary>
    /// None is 5 and Static is 0, so an unset field says Static rather than None.
    /// </summary>
    public enum VehicleContolledBy
    {
        Static,
        AiChase,
        AiWaypoints,
        User,
        MassChase,
        None,
    }

    public enum VehicleState
    {
        Parked,
        DrivenByAI,
        DrivenByUSer,
        Reverse,
        Stopping,
        Destroyed,
    }

    public enum CustomTriggerType
    {
        CarTrigger,
        PedestrianTrigger,
        MassChaseTrigger,
    }

    public enum CivilanState
    {
        Idle,
        Wander,
        RunToExit,
        TakeCover,
        InCover,
        LayDown,
        Pacified,
        Subdued,
        Escaped,
        Talking,
        Dead,
    }

    /// <summary>
    /// Separate from CivilanState, with which it shares only Idle: 3 is Running here and TakeCover
    /// there.
    /// </summary>
    public enum Civilian2019State
    {
        Idle,
        Walking,
        Waiting,
        Running,
        Hiding,
    }

    public enum CameraView
    {
        FPSCamera,
        TPSCamera,
    }

    public enum ScrollType
    {
        Weapons,
        Grenades,
    }

    /// <summary>
    /// The number is one more than the depth in the name, because Depth_Unconnected takes 0:
    /// Depth_5 is 6 and Depth_20 is 21. Subtracting 1 gives the depth, with -1 for an unconnected
    /// node.
    /// </summary>
    public enum GraphDepth
    {
        Depth_Unconnected,
        Depth_0,
        Depth_1,
        Depth_2,
        Depth_3,
        Depth_4,
        Depth_5,
        Depth_6,
        Depth_7,
        Depth_8,
        Depth_9,
        Depth_10,
        Depth_11,
        Depth_12,
        Depth_13,
        Depth_14,
        Depth_15,
        Depth_16,
        Depth_17,
        Depth_18,
        Depth_19,
        Depth_20,
    }

    /// <summary>
    /// Left and right limbs follow the same order. An arm part on the right is its left twin plus 3
    /// (LeftForeArm 5, RightForeArm 8), and a leg part is its twin plus 2 (LeftLeg 9, RightLeg 11).
    /// </summary>
    public enum BodyParts
    {
        BodyPart,
        Body,
        Head,
        LeftArm,
        LeftFingers,
        LeftForeArm,
        RightArm,
        RightFingers,
        RightForeArm,
        LeftLeg,
        LeftLowerLeg,
        RightLeg,
        RightLowerLeg,
    }

    /// <summary>
    /// Swat is 10 to 18, Thug 19 to 25 and Casino 26 to 33, but the security guards are 1 and 5 to
    /// 9 with the policemen between them, so a range test does not select them. The weapon endings
    /// vary in case (Smg and SMG, Uzi and UZI), so a search in the names has to ignore case.
    /// </summary>
    public enum EnemyType
    {
        BankGuard_Pistol,
        SecurityGuard_Shotgun,
        PoliceMan_Pistol,
        PoliceMan_Shield_Pistol,
        PoliceMan_Shotgun,
        SecurityGuard_White_Pistol,
        SecurityGuard_White_Shotgun,
        SecurityGuard_Blue_Smg,
        SecurityGuard_DarkBlue_AssaultRifle,
        SecurityGuard_DarkBlue_Sniper,
        Swat_Shield_Pistol,
        Swat_Standard_Smg,
        Swat_Standard_Shotgun,
        Swat_Commando_AssaultRifle,
        Swat_Commando_Sniper,
        Swat_Gas_Smg,
        Swat_Heavy,
        Swat_Heavy_Shield,
        Swat_Heavy_Shotgun,
        Thug_01_Shotgun,
        Thug_01_Uzi,
        Thug_02_Pistol,
        Thug_02_Sniper,
        Thug_02_Uzi,
        Thug_03_Pistol,
        Thug_03_Shotgun,
        Casino_Guard_01_V1_LMG,
        Casino_Guard_01_V1_Shotgun,
        Casino_Guard_01_V2_Assault,
        Casino_Guard_01_V2_SMG,
        Casino_Guard_02_V1_Pistol,
        Casino_Guard_02_V1_UZI,
        Casino_Guard_02_V2_Shotgun,
        Casino_Guard_02_V2_Rifle,
    }

    public enum ShootType
    {
        Passive,
        Normal,
        Aggressive,
    }

    /// <summary>
    /// Lines up with ShootType by number, though the middle step is called Medium here and Normal
    /// there.
    /// </summary>
    public enum EnemyBehaviour
    {
        Passive,
        Medium,
        Aggressive,
    }

    public enum WaveStrength
    {
        Easy,
        Normal,
        Hard,
    }

    public enum WaveType
    {
        Normal,
        Sniper,
        Roof,
    }

    public enum NPCInventoryItem
    {
        Keycard,
        Cash,
        Diamonds,
    }

    public enum NPCType
    {
        Cashier,
        BankManager,
        Client,
        Pedestrian,
    }

    public enum Visibility
    {
        OnlyDistance,
        ThroughWallsAndDistance,
        Invisible,
    }

    /// <summary>
    /// The @ only lets a word be used as an identifier and is not part of the name: reflection and
    /// ToString see plain axes and X.
    /// </summary>
    public enum @axes
    {
        X,
        Y,
        Z,
    }

    /// <summary>
    /// Each number is the face value, so amounts can be added up from it: two hundred and one fifty
    /// make 250. No member is 0, so an unset value is none of these bills. Enum.GetValues sorts by
    /// number and therefore starts with one, the reverse of the order here. The text with the
    /// dollar sign is found only in the Description attribute, read by reflection.
    /// </summary>
    public enum MoneyBills
    {
        [Description("$100")]
        hundred = 100,
        [Description("$50")]
        fifty = 50,
        [Description("$20")]
        twenty = 20,
        [Description("$10")]
        ten = 10,
        [Description("$5")]
        five = 5,
        [Description("$2")]
        two = 2,
        [Description("$1")]
        one = 1,
    }

    public enum HitSystemObjects
    {
        Solid,
        Destructable,
        Dropable,
        NoPhysics,
    }

    public enum MaterialChange
    {
        ByOrder,
        Random,
    }

    public enum CarType
    {
        Vehicle_PoliceCar,
        Vehicle_Sedan_Base,
        Vehicle_Sedan_Black,
        Vehicle_SWAT_Truck,
        Vehicle_Armored_Truck,
        Vehicle_SUV_ZeroRara,
    }

    /// <summary>
    /// Any is an ordinary last value, 9, not a set of bits, so a filter has to test for it
    /// separately.
    /// </summary>
    public enum MissionType
    {
        Drilling,
        Shootout,
        Sniper,
        Zurod,
        Master,
        Tutorial,
        Escape,
        Multiplayer,
        PvP,
        Any,
    }

    public enum PlayedMissionType
    {
        Tutorial,
        Singleplayer,
        SingleplayerCampaign,
        MultiplayerSkull,
        MultiplayerPvE,
        MultiplayerPvP,
        SinglePlayerLinearProgression,
    }

    /// <summary>
    /// None is 2, so an unset field says SingleplayerTest.
    /// </summary>
    public enum PlayedMissionTestType
    {
        SingleplayerTest,
        MultiplayerTest,
        None,
    }

    /// <summary>
    /// Numbered unlike MissionClass: Tutorial is 3 here and 1 there, and 1 means Multiplayer here.
    /// Mapping by number would therefore store a tutorial as a multiplayer mission.
    /// </summary>
    public enum MissionTypeForSaving
    {
        SinglePlayer,
        Multiplayer,
        Converted,
        Tutorial,
        None,
    }

    public enum MissionClass
    {
        SinglePlayer,
        Tutorial,
        Multiplayer,
    }

    public enum MissionDifficulty
    {
        Easy,
        Normal,
        Hard,
    }

    public enum MissionStatus
    {
        Testing,
        Template,
        Completed,
        Tutorial,
    }

    public enum ObjectiveStatus
    {
        NotActive,
        Active,
        Completed,
        Failed,
    }

    public enum RobWhat
    {
        Cashiers,
        DepositBoxes,
        SmallVaults,
        BigVaults,
        ATM,
    }

    /// <summary>
    /// All is simply 0 and has no bits in common with Safe or Vault, so it needs a case of its own.
    /// </summary>
    public enum MoneyObject
    {
        All,
        Safe,
        Vault,
    }

    public enum MoneyTypeForLog
    {
        Vault,
        Safe,
        Deposit_Box,
        Display_Case,
        ATM,
        Door,
        Container,
        Armored_Truck,
        Duffle_Bag,
    }

    /// <summary>
    /// The order is not one of progress: Stopping (12), DroppingBag (13) and DrillFinished (14)
    /// come after Completed (10) and Failed (11). Compare with single members, not with &lt; or
    /// &gt;.
    /// </summary>
    public enum IconStatus
    {
        Locate,
        Active,
        Placing,
        Lockpicking,
        Mugging,
        Drilling,
        Jammed,
        Stopped,
        Opened,
        Collecting,
        Completed,
        Failed,
        Stopping,
        DroppingBag,
        DrillFinished,
    }

    public enum ParticleDirection
    {
        Normal,
        BulletRay,
        Random,
    }

    public enum CollectableObject
    {
        Money,
        KeyCard,
        Medicine,
        Gun,
    }

    /// <summary>
    /// OpenAutomatically is 4, behind Opened at 3, so "at least Opened" would also take in a crate
    /// that is set to open by itself.
    /// </summary>
    public enum CrateState
    {
        Empty,
        Locked,
        Openning,
        Opened,
        OpenAutomatically,
    }

    public enum RoomOrientation
    {
        xAxis,
        zAxis,
    }

    public enum GripType
    {
        rail,
        grip,
        pistol,
    }

    public enum MessageeType
    {
        SEND,
        RECV,
    }

    public enum GamesparksCollectionName
    {
        originalMission,
        derivedMission,
    }

    /// <summary>
    /// ToString returns these words in lower case exactly as written, which matters wherever the
    /// name is used as text.
    /// </summary>
    public enum GamesparksMethodName
    {
        find,
        insert,
        update,
        remove,
        aggregate,
        create,
        drop,
        stats,
        count,
        index,
    }

    public enum GSStage
    {
        preview,
        live,
    }

    public enum GSCollectionType
    {
        Metadata,
        Runtime,
        System,
    }

    /// <summary>
    /// The Description holds a settings name that cannot be built from the member's own:
    /// CopyPreview and CopyLive have Branch in theirs, and DevelopmentPreview has no suffix at all.
    /// A new member needs its own attribute for code that reads the description.
    /// </summary>
    public enum GSSettings
    {
        [Description("GameSparksSettings")]
        DevelopmentPreview,
        [Description("GameSparksSettings_Branch_Preview")]
        CopyPreview,
        [Description("GameSparksSettings_Branch_Live")]
        CopyLive,
        [Description("GameSparksSettings_Dev_Live")]
        DevelopmentLive,
        [Description("GameSparksSettings_Live_Live")]
        LiveLive,
        [Description("GameSparksSettings_Live_Preview")]
        LivePreview,
    }

    public enum SupportedPlatforms
    {
        iOS,
        Android,
    }

    /// <summary>
    /// Placing (5) and Approaching (6) stand after Completed (4), so a test for "Completed or
    /// later" would include them.
    /// </summary>
    public enum ActionStatus
    {
        Unavailable,
        Inactive,
        Ready,
        InProgress,
        Completed,
        Placing,
        Approaching,
    }

    public enum ButtonActivation
    {
        OnTap,
        OnHold,
    }

    public enum ActionAnimationType
    {
        None,
        PickMoney,
        PlaceDrill,
        SmashGlass,
        Revive,
    }

    public enum DrillState
    {
        InProgress,
        Jammed,
        Stopped,
        Finished,
    }

    /// <summary>
    /// The widest of the item lists, covering shop entries and currencies as well as equipment.
    /// CardType and ItemTypeEditor have many of the same names under other numbers: Mask is 4 here
    /// and 3 in CardType, where 4 is WeaponSkin.
    /// </summary>
    public enum ItemType
    {
        Primary,
        Secondary,
        Attachment,
        Armor,
        Mask,
        Character,
        WeaponSkin,
        MaskSkin,
        BodySkin,
        Equipment,
        Consumable,
        Shop,
        ArmorSkin,
        Cash,
        Diamonds,
        ShopOffer,
        ShopDailyDeal,
        Challenge,
        Token,
        CharacterSkin,
    }

    /// <summary>
    /// None takes 0, which moves Primary and Secondary up to 1 and 2, while Armor and Mask keep the
    /// 3 and 4 they have in ItemType. A cast would thus be right for some members and wrong for
    /// others.
    /// </summary>
    public enum ItemTypeEditor
    {
        None,
        Primary,
        Secondary,
        Armor,
        Mask,
        WeaponSkin,
        MaskSkin,
        ArmorSkin,
    }

    /// <summary>
    /// Armor and Mask each appear twice: the UI forms are 3 and 4, the plain ones 5 and 6.
    /// </summary>
    public enum ItemType3d
    {
        Primary,
        Secondary,
        Weapon,
        ArmorUI,
        MaskUI,
        Armor,
        Mask,
    }

    /// <summary>
    /// The last four, 11 to 14, are skins, and three of them are for masks, armor and characters,
    /// so a loop over the whole list goes beyond the parts of a gun.
    /// </summary>
    public enum AttachmentType
    {
        None,
        Barrel,
        Stock,
        Magazine,
        Rail,
        RailGrip,
        Grip,
        Grip2,
        Scope,
        Silencer,
        Rocket,
        WeaponSkin,
        MaskSkin,
        ArmorSkin,
        CharacterSkin,
    }

    public enum SortBy
    {
        Found,
        Rarity,
        Tier,
    }

    public enum NeededCash
    {
        Cards,
        Upgrade,
        Crate,
        Offer,
        PowerUp,
        SeasonPass,
        SeasonSkipTear,
        PremiumSeasonPass,
    }

    public enum DailyGiftState
    {
        Active,
        Collected,
        Reload,
        Locked,
        AdUnlocked,
    }

    /// <summary>
    /// Starts with Common at 0 and ends with None at 4. GunRarity starts with Any, so the same
    /// rarity is one higher there: Epic is 2 here and 3 there.
    /// </summary>
    public enum CardRarity
    {
        Common,
        Rare,
        Epic,
        Legendary,
        None,
    }

    public enum ItemStateEnum
    {
        Found,
        NotFound,
        Locked,
    }

    public enum SafehousePlayButtonMod
    {
        Singleplayer,
        Multiplayer,
        MultiplayerWithFriends,
        PvP,
    }

    /// <summary>
    /// The descriptions are readable names with spaces, while ToString gives the joined form:
    /// "Super Magical" against SuperMagical. Silver (3) and SkullCrateSilver (11) are different
    /// crates, as are the two golds, 4 and 12.
    /// </summary>
    public enum CrateType
    {
        [Description("None")]
        None,
        [Description("Free Crate")]
        FreeCrate,
        [Description("Crown Crate")]
        CrownCrate,
        [Description("Silver")]
        Silver,
        [Description("Gold")]
        Gold,
        [Description("Magical")]
        Magical,
        [Description("Giant")]
        Giant,
        [Description("Super Magical")]
        SuperMagical,
        [Description("Mask And Skin")]
        MaskAndSkin,
        [Description("Weapon Skin")]
        WeaponSkin,
        [Description("Skull Crate Bronze")]
        SkullCrateBronze,
        [Description("Skull Crate Silver")]
        SkullCrateSilver,
        [Description("Skull Crate Gold")]
        SkullCrateGold,
    }

    public enum WeaponOwner
    {
        Player,
        Enemy,
        Companion,
        ServerPlayer,
    }

    public enum ConditionReference
    {
        Wave,
        Trigger,
    }

    /// <summary>
    /// Generic is 6, so a surface that was never assigned counts as Concrete. MetalStairs is
    /// separate from Metal and needs its own case.
    /// </summary>
    public enum GroundMaterial
    {
        Concrete,
        Carpet,
        Marble,
        Metal,
        MetalStairs,
        Wood,
        Generic,
        Water,
    }

    public enum ControlType
    {
        LeftHanded,
        RightHanded,
    }

    /// <summary>
    /// The same choices as ShootButton but one higher, because OneButton comes first: Left is 0
    /// there and LeftButton 1 here, Auto is 3 there and 4 here.
    /// </summary>
    public enum Buttons
    {
        OneButton,
        LeftButton,
        RightButton,
        TwoButtons,
        Auto,
    }

    public enum PlayerDataParameters
    {
        MusicVolume,
        EffectsVolume,
        ControlsOpacity,
        Sensitivity,
        Righthanded,
        ShootType,
        DoubleShootButton,
    }

    public enum IntroTransitions
    {
        Translation,
        Rotation,
        BezierCurve,
    }

    public enum DoorType
    {
        Automatic,
        Standard,
    }

    public enum TutorialType
    {
        Mission,
        Menu,
    }

    public enum MenuButtonGroup
    {
        MainNavigation,
        Inventory,
        Safehouse,
    }

    public enum PopupPanelGroup
    {
        Controls,
    }

    public enum MaterialCombine
    {
        Possible,
        Not_Possible_Because_Of_Tilling,
        Not_Possible_Because_Only_Normal_Map,
    }

    public enum SettingsType
    {
        AimLeft,
        AimRight,
        LeftShoot,
        RightShoot,
        DoubleShoot,
        Auto,
        AutoLeft,
        AutoRight,
    }

    public enum ShootButton
    {
        Left,
        Right,
        Double,
        Auto,
    }

    public enum StatPointsType
    {
        Kill,
        Assist,
        Headshot,
        DrillStart,
        Revive,
        Collect,
    }

    /// <summary>
    /// The sides run clockwise from top, 0 to 3; none is 4, so an unset value points to the top.
    /// </summary>
    public enum HighLightDescription
    {
        top,
        right,
        bottom,
        left,
        none,
    }

    public enum LastScreen
    {
        Shop,
        Safehouse,
        Weapon,
        Armor,
        Mask,
        Challenge,
        Settings,
        Clan,
        Mailbox,
        Ad,
        Update,
        Season,
        Leaderboards,
        CrimeMap,
        OfferPreview,
        Character,
    }

    public enum PaygateAfter
    {
        Button,
        Popup,
    }

    public enum PaygatePopupType
    {
        SelectItem,
        UpgradeItem,
    }

    public enum RegionState
    {
        Locked,
        Unlocked,
    }

    public enum InfoLogType
    {
        Normal,
        Warning,
        Info,
    }

    public enum ButtonState
    {
        Jammed,
        Stopped,
        Collect,
        Normal,
        Place,
    }

    public enum FlashCause
    {
        Drill,
        GetMoney,
        GoTo,
    }

    public enum FlashInfoObject
    {
        Background,
        Text,
    }

    public enum Operation
    {
        Add,
        Remove,
        Insert,
    }

    public enum OfferFormat
    {
        Small,
        Big,
        Image,
        StepUpOffer,
        Bundle,
    }

    /// <summary>
    /// LoginRewardStatus runs the other way: 0 is Collected here but Locked there, so a number
    /// taken from one list would turn a locked reward into a collected one.
    /// </summary>
    public enum ClanRewardState
    {
        Collected,
        CanCollect,
        InProgress,
        Locked,
        Preview,
        Restricted,
    }

    public enum SeasonReward
    {
        Regular,
        Pass,
    }

    public enum Season
    {
        Current,
        Previous,
    }

    public enum Leaderboard
    {
        CurrentWeek,
        PreviousWeek,
    }

    /// <summary>
    /// Counts from 1, so 0 is no currency and an unset field can be told from a real choice.
    /// </summary>
    public enum Currency
    {
        Diamonds = 1,
        Cash = 2,
        RealCurrency = 3,
        Free = 4,
        Mail = 5,
        SeasonPassToken = 6,
    }

    /// <summary>
    /// RealCurrency is 2 here and 3 in Currency, where 2 is Cash; a cast would charge the wrong
    /// kind.
    /// </summary>
    public enum SeasonPassCurrency
    {
        PropertySet = 1,
        RealCurrency = 2,
    }

    /// <summary>
    /// None stands in the middle, at 7, with Attachment, Character and CharacterSkin after it, so
    /// "less than None" does not cover the real card types.
    /// </summary>
    public enum CardType
    {
        Primary,
        Secondary,
        Armor,
        Mask,
        WeaponSkin,
        ArmorSkin,
        MaskSkin,
        None,
        Attachment,
        Character,
        CharacterSkin,
    }

    /// <summary>
    /// An unset reward is Card (0), not NotSet (7); whoever needs "no reward yet" has to assign
    /// NotSet.
    /// </summary>
    public enum RewardType
    {
        Card,
        Crate,
        Diamonds,
        Cash,
        ItemUpgrade,
        Offer,
        Refresh,
        NotSet,
        Powerup,
        SeasonPass,
        SkipSeasonTier,
        PremiumSeasonPass,
        PiggyBank,
    }

    /// <summary>
    /// Has the first four members of RewardType in reverse, so the two numbers add up to 3: Cash is
    /// 0 here and 3 there.
    /// </summary>
    public enum PayGateReward
    {
        Cash,
        Diamonds,
        Crate,
        Card,
    }

    /// <summary>
    /// EnemyType, GunRarity, GunEquipType, MissionType and MissionDifficulty are also the names of
    /// enums in this class; here they are plain members that say what kind of block it is.
    /// </summary>
    public enum ChallengeActionBlockType
    {
        Action,
        EnemyType,
        GunRarity,
        GunEquipType,
        GunType,
        RobType,
        MissionType,
        MissionDifficulty,
        Collectable,
        TimeRelated,
        Misc,
        Value,
        String,
    }

    public enum ChallengeActionValue
    {
        Kill,
        CompleteMission,
        Rob,
        LoginWithFacebook,
        Login,
        Upgrade,
        Collect,
        Play,
        Headshots,
        Unlock,
        Destroy,
        GetHit,
        Spend,
        Open,
        Fire,
        MaxOut,
        RateGame,
        Use,
        Invite,
        Discord,
    }

    public enum EnemyGroupType
    {
        Any,
        Cop,
        Guard,
        Swat,
        Shield,
        Sniper,
        Thug,
        CasinoGuard,
        PvPOpponent,
    }

    public enum GunRarity
    {
        Any,
        Common,
        Rare,
        Epic,
        Legendary,
    }

    public enum GunEquipType
    {
        Primary,
        Secondary,
    }

    public enum Collectables
    {
        Skulls,
        Cash,
        Diamonds,
        Attachments,
        Weapons,
        Armors,
        Mask,
        Cards,
        MaskSkin,
        WeaponSkin,
        ArmorSkin,
    }

    public enum TimeRelatedChallenge
    {
        EveryDay,
        TimeSpan,
    }

    public enum MiscForChallenges
    {
        MiscNone,
        OnlyHeadshots,
        HPLeftGreater,
        HpLeftLesser,
        Objects,
        Flashbangs,
        Grenades,
        Crates,
        Bullets,
        Perks,
    }

    /// <summary>
    /// Only Crate and Diamonds stand out against RewardType: Diamonds is 2 in both, but Crate is 0
    /// here and 1 there.
    /// </summary>
    public enum ChallengeRewardType
    {
        Crate,
        Money,
        Diamonds,
        Cards,
    }

    public enum ChallengeStatus
    {
        Active,
        Reload,
        Locked,
    }

    public enum RewardStatus
    {
        Available,
        Unavailable,
        Given,
    }

    public enum RandomOnCards
    {
        All,
        PlayerDoesntHave,
        PlayerHas,
    }

    public enum @msg
    {
        TeamChatMessage,
        HistoryMessage,
    }

    /// <summary>
    /// The Info kinds do not form a closed run: they are 3 to 8 and then 10, with MultiplayerMatch
    /// at 9 between them. A range test from Info to InfoLeave would include a match message.
    /// </summary>
    public enum MessageType
    {
        Regular,
        JoinRequest,
        CardRequest,
        Info,
        InfoKick,
        InfoAccept,
        InfoReject,
        InfoChangeRole,
        InfoJoin,
        MultiplayerMatch,
        InfoLeave,
    }

    /// <summary>
    /// Rank rises from Member (1) to Leader (4), but Pending is 5, so a check such as "at least
    /// Elder" must rule out Pending first.
    /// </summary>
    public enum ClanRole
    {
        None,
        Member,
        Elder,
        Coleader,
        Leader,
        Pending,
    }

    /// <summary>
    /// Zero is CanDonate, so a state nobody has set reads as permission; None (6) has to be
    /// assigned explicitly.
    /// </summary>
    public enum DonateState
    {
        CanDonate,
        DoesntHaveCard,
        DailyLimitReached,
        PerRequestLimitReached,
        IsMine,
        RequestNotActive,
        None,
        LeftClan,
    }

    public enum ClanType
    {
        Open,
        Invite,
        Closed,
    }

    /// <summary>
    /// Zero is Initialized, so a field must be given NotInitilized by hand before it can report
    /// that state.
    /// </summary>
    public enum Status
    {
        Initialized,
        NotInitilized,
        NotFound,
    }

    /// <summary>
    /// Not all of these are ISO 639-1 codes (Japanese is JP here and ja there), so map them before
    /// using them as culture names.
    /// </summary>
    public enum LanguageCodes
    {
        EN,
        FR,
        ES,
        ESLA,
        PT,
        PTB,
        DE,
        IT,
        RU,
        RS,
        CN,
        JP,
        KR,
        TR,
        SA,
    }

    public enum ReloadStates
    {
        Normal,
        Reload,
        LowAmmo,
        OutOfAmmo,
    }

    public enum RequirementType
    {
        ItemLevelPerRarity,
        SpecificItemAndLevel,
        PlayerLevel,
        CashAmount,
        OffshoreAmount,
        JobsCompleted,
        ChallengesCompleted,
    }

    /// <summary>
    /// The prefix gives the outcome and the rest the reason: 0 to 2 are the met cases, 3 and 4 the
    /// unmet ones.
    /// </summary>
    public enum RequirementState
    {
        TRUE_Have_1_Item_NOT_Equipped,
        TRUE_Have_More_Item_NOT_Equipped,
        TRUE_Have_1_Or_More_Item_Equipped,
        FALSE_HAVE_Cards,
        FALSE_DONT_HAVE_Cards,
    }

    public enum GetOfferFrom
    {
        Shop,
        PayGate,
    }

    public enum Resoultion
    {
        Full,
        High,
        Low,
    }

    /// <summary>
    /// A higher number means lower quality up to Low (2); Custom (3) lies outside that scale, so
    /// leave it out of comparisons.
    /// </summary>
    public enum GraphicsQuality
    {
        High,
        Medium,
        Low,
        Custom,
    }

    /// <summary>
    /// Sunday to Saturday are 0 to 6, the same as System.DayOfWeek, so a cast works for them.
    /// Immediately (7) is no day there and has to be handled before the cast.
    /// </summary>
    public enum DayOfTheWeek
    {
        Sunday,
        Monday,
        Tuesday,
        Wednesday,
        Thursday,
        Friday,
        Saturday,
        Immediately,
    }

    public enum DropDownType
    {
        Quality,
        Resolution,
        PlayMode,
    }

    public enum CopyCollectiontype
    {
        Merge,
        Overwrite,
    }

    public enum CharacterTypeForPool
    {
        Wave,
        Car,
        Static,
        Companion,
    }

    public enum MPZoneSortType
    {
        Position,
        Name,
    }

    public enum IconState
    {
        Active,
        Inactive,
    }

    public enum SortType
    {
        Ascending,
        Descending,
    }

    /// <summary>
    /// Count is 3, the number of members before it, and that holds only while it stays last.
    /// </summary>
    public enum ZoneCheckerSortParameter
    {
        P1,
        P2,
        P3,
        Count,
    }

    public enum FilterType
    {
        Name,
        Count,
    }

    /// <summary>
    /// Pending (1) and Pending2 (2) are distinct, and a test for one does not catch the other.
    /// </summary>
    public enum FriendStatus
    {
        None,
        Pending,
        Pending2,
    }

    public enum FriendMessageStatus
    {
        Active,
        Expired,
    }

    public enum PowerupType
    {
        DMG_Bonus,
        HP_Bonus,
        Ammo_Bonus,
    }

    public enum LeaderboardType
    {
        TopPlayers,
        AroundMe,
    }

    public enum Internet
    {
        NotAvailable,
        DataCarrier,
        WifiOrLAN,
    }

    public enum PvPDrillProgress
    {
        Started,
        Unjammed,
        Collected,
    }

    public enum ShortlinkType
    {
        ClanInvite,
        FriendInvite,
    }

    public enum PlayerStatus
    {
        Menu,
        Mission,
    }

    public enum MailSendTo
    {
        OnePlayer,
        MultiplePlayers,
        AllPlayers,
    }

    /// <summary>
    /// Between needs two bounds where the other comparisons need one; whether the bounds themselves
    /// count is up to the code that evaluates it.
    /// </summary>
    public enum Comparator
    {
        None,
        Equal,
        GreaterThan,
        GreaterThanEqual,
        LessThan,
        LessThanEqual,
        Between,
    }

    public enum Pass
    {
        Free,
        Regular,
        Premium,
    }

    public enum SeasonBonusType
    {
        HalfCrateTimers,
        DoubleXP,
        DoubleCash,
        SkipTierBoost,
    }

    public enum AutoSelectType
    {
        None,
        SP,
        MP,
        Campaign,
    }

    /// <summary>
    /// The first three match MissionDifficulty in number; Any is 3 and must be resolved before a
    /// cast to it.
    /// </summary>
    public enum AutoSelectDifficulty
    {
        Easy,
        Normal,
        Hard,
        Any,
    }

    /// <summary>
    /// Here Any is 0 and so the unset value, unlike AutoSelectDifficulty, where an unset value is
    /// Easy.
    /// </summary>
    public enum AutoSelectRegion
    {
        Any,
        Latest,
    }

    public enum LoginRewardStatus
    {
        Locked,
        Unlocked,
        Collected,
    }

    public enum AutoSelectGameMode
    {
        PvP,
        PvE,
        Single,
    }

    /// <summary>
    /// Both parts can be read from the number: even is left and odd is right, 0 and 1 are
    /// horizontal, 2 and 3 vertical.
    /// </summary>
    public enum ProductAllignment
    {
        LeftHorizontal,
        RightHorizontal,
        LeftVertical,
        RightVertical,
    }

    /// <summary>The probabilities of a police enemy crouching, moving and shooting.</summary>
    public struct CopActionProbabilities
    {
        /// <summary>
        /// Whole numbers, so a fraction between 0 and 1 would be cut to 0. The struct sets no scale
        /// and does not check that the three add up to anything.
        /// </summary>
        public int Crouch;
        public int Move;
        public int Shoot;
    }

    /// <summary>
    /// A value type with the mission's id as its only field: assigning it copies the id, and a
    /// default value has id 0.
    /// </summary>
    public struct MissionIdAndEnemyStrength
    {
        public int Mission_ID;
    }
}
