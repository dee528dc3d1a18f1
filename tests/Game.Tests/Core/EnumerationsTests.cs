/*
 * Guards the order, names and numbers of the enums nested in Enumerations, and the helpers that
 * turn enum values into text and back. The Declared text holds the expected layout, one enum per
 * line; ParseLine turns it into Expected once, and the first test compares that with what
 * reflection finds. A change to a shared enum therefore needs the matching change in Declared. The
 * remaining tests pin single numbers, descriptions, the lookup by description and the parsing of
 * names.
 */
using System.Reflection;
using static Enumerations;

namespace Game.Tests.Core;

public class EnumerationsTests
{
    // Every shared enumeration in declaration order: its members in order, with their value where it is not the position.
    const string Declared = """
        Listener: Add, Remove
        EnemyState: Idle, Move, ShootFromCar, Reload, GoInCover, OnFire, CrouchAndWait, AimAndWait, InCar, Die, Arrest, InCover, Patrol
        AiType: FullAi, PredefinedMovement, TakeNearCoverCalculate, TakeClosestCover, Static, GoKill, DisarmTheDrill
        AiProfile: Coward, Normal, Brave
        VirtualGoodType: Standard, DailyDeal
        AiState: Passive, Assault, Aproach, CalculateHeuristicAndMove, SuppressFire, PunishPlayer, DoNothing, DisarmDrill
        ProfilePreview: localProfile, clanProfile, friendProfile, leaderboardProfile, none
        MultiplayerType: MatchMaking, PlayingWithFriends, PlayWithOrganizationMembers, PvP, EditorMatchmaking
        DialogType: FreiendRequest, ZurodInvite
        CopType: Coward, Normal, Brave, Hero, Sniper, Mover
        CopState: Idle, Move, Shoot, ShootFromCar, Reload, Crouch, OnFire, CrouchAndWait, AimAndWait, InCar, Die, Arrest, Patrol
        CopAccuracy: Inaccurate, Normal, Accurate, Bullseye
        CopShootingMode: Single, ShortBurst, Burst
        WeaponFireMode: SingleFire, SemiAutomatic, Automatic
        WeaponType: Rifle, RocketLauncher, Sniper, Handgun, Shotgun, GrenadeLauncher, SniperRifle
        WeaponClass: None, AssaultRifle, Rifle, Pistol, Shotgun, LMG, SMG
        PlayerState: Running, InCoverCrouched, InCar, Dead, ShootFromCover, Injured, Normal
        NodeType: Node, FreeZone, SubNode
        GrenadeType: Grenade, SmokeBomb, TearGas, Molotov, Rocket, Flashbang
        VehicleContolledBy: Static, AiChase, AiWaypoints, User, MassChase, None
        VehicleState: Parked, DrivenByAI, DrivenByUSer, Reverse, Stopping, Destroyed
        CustomTriggerType: CarTrigger, PedestrianTrigger, MassChaseTrigger
        CivilanState: Idle, Wander, RunToExit, TakeCover, InCover, LayDown, Pacified, Subdued, Escaped, Talking, Dead
        Civilian2019State: Idle, Walking, Waiting, Running, Hiding
        CameraView: FPSCamera, TPSCamera
        ScrollType: Weapons, Grenades
        GraphDepth: Depth_Unconnected, Depth_0, Depth_1, Depth_2, Depth_3, Depth_4, Depth_5, Depth_6, Depth_7, Depth_8, Depth_9, Depth_10, Depth_11, Depth_12, Depth_13, Depth_14, Depth_15, Depth_16, Depth_17, Depth_18, Depth_19, Depth_20
        BodyParts: BodyPart, Body, Head, LeftArm, LeftFingers, LeftForeArm, RightArm, RightFingers, RightForeArm, LeftLeg, LeftLowerLeg, RightLeg, RightLowerLeg
        EnemyType: BankGuard_Pistol, SecurityGuard_Shotgun, PoliceMan_Pistol, PoliceMan_Shield_Pistol, PoliceMan_Shotgun, SecurityGuard_White_Pistol, SecurityGuard_White_Shotgun, SecurityGuard_Blue_Smg, SecurityGuard_DarkBlue_AssaultRifle, SecurityGuard_DarkBlue_Sniper, Swat_Shield_Pistol, Swat_Standard_Smg, Swat_Standard_Shotgun, Swat_Commando_AssaultRifle, Swat_Commando_Sniper, Swat_Gas_Smg, Swat_Heavy, Swat_Heavy_Shield, Swat_Heavy_Shotgun, Thug_01_Shotgun, Thug_01_Uzi, Thug_02_Pistol, Thug_02_Sniper, Thug_02_Uzi, Thug_03_Pistol, Thug_03_Shotgun, Casino_Guard_01_V1_LMG, Casino_Guard_01_V1_Shotgun, Casino_Guard_01_V2_Assault, Casino_Guard_01_V2_SMG, Casino_Guard_02_V1_Pistol, Casino_Guard_02_V1_UZI, Casino_Guard_02_V2_Shotgun, Casino_Guard_02_V2_Rifle
        ShootType: Passive, Normal, Aggressive
        EnemyBehaviour: Passive, Medium, Aggressive
        WaveStrength: Easy, Normal, Hard
        WaveType: Normal, Sniper, Roof
        NPCInventoryItem: Keycard, Cash, Diamonds
        NPCType: Cashier, BankManager, Client, Pedestrian
        Visibility: OnlyDistance, ThroughWallsAndDistance, Invisible
        axes: X, Y, Z
        MoneyBills: hundred 100, fifty 50, twenty 20, ten 10, five 5, two 2, one 1
        HitSystemObjects: Solid, Destructable, Dropable, NoPhysics
        MaterialChange: ByOrder, Random
        CarType: Vehicle_PoliceCar, Vehicle_Sedan_Base, Vehicle_Sedan_Black, Vehicle_SWAT_Truck, Vehicle_Armored_Truck, Vehicle_SUV_ZeroRara
        MissionType: Drilling, Shootout, Sniper, Zurod, Master, Tutorial, Escape, Multiplayer, PvP, Any
        PlayedMissionType: Tutorial, Singleplayer, SingleplayerCampaign, MultiplayerSkull, MultiplayerPvE, MultiplayerPvP, SinglePlayerLinearProgression
        PlayedMissionTestType: SingleplayerTest, MultiplayerTest, None
        MissionTypeForSaving: SinglePlayer, Multiplayer, Converted, Tutorial, None
        MissionClass: SinglePlayer, Tutorial, Multiplayer
        MissionDifficulty: Easy, Normal, Hard
        MissionStatus: Testing, Template, Completed, Tutorial
        ObjectiveStatus: NotActive, Active, Completed, Failed
        RobWhat: Cashiers, DepositBoxes, SmallVaults, BigVaults, ATM
        MoneyObject: All, Safe, Vault
        MoneyTypeForLog: Vault, Safe, Deposit_Box, Display_Case, ATM, Door, Container, Armored_Truck, Duffle_Bag
        IconStatus: Locate, Active, Placing, Lockpicking, Mugging, Drilling, Jammed, Stopped, Opened, Collecting, Completed, Failed, Stopping, DroppingBag, DrillFinished
        ParticleDirection: Normal, BulletRay, Random
        CollectableObject: Money, KeyCard, Medicine, Gun
        CrateState: Empty, Locked, Openning, Opened, OpenAutomatically
        RoomOrientation: xAxis, zAxis
        GripType: rail, grip, pistol
        MessageeType: SEND, RECV
        GamesparksCollectionName: originalMission, derivedMission
        GamesparksMethodName: find, insert, update, remove, aggregate, create, drop, stats, count, index
        GSStage: preview, live
        GSCollectionType: Metadata, Runtime, System
        GSSettings: DevelopmentPreview, CopyPreview, CopyLive, DevelopmentLive, LiveLive, LivePreview
        SupportedPlatforms: iOS, Android
        ActionStatus: Unavailable, Inactive, Ready, InProgress, Completed, Placing, Approaching
        ButtonActivation: OnTap, OnHold
        ActionAnimationType: None, PickMoney, PlaceDrill, SmashGlass, Revive
        DrillState: InProgress, Jammed, Stopped, Finished
        ItemType: Primary, Secondary, Attachment, Armor, Mask, Character, WeaponSkin, MaskSkin, BodySkin, Equipment, Consumable, Shop, ArmorSkin, Cash, Diamonds, ShopOffer, ShopDailyDeal, Challenge, Token, CharacterSkin
        ItemTypeEditor: None, Primary, Secondary, Armor, Mask, WeaponSkin, MaskSkin, ArmorSkin
        ItemType3d: Primary, Secondary, Weapon, ArmorUI, MaskUI, Armor, Mask
        AttachmentType: None, Barrel, Stock, Magazine, Rail, RailGrip, Grip, Grip2, Scope, Silencer, Rocket, WeaponSkin, MaskSkin, ArmorSkin, CharacterSkin
        SortBy: Found, Rarity, Tier
        NeededCash: Cards, Upgrade, Crate, Offer, PowerUp, SeasonPass, SeasonSkipTear, PremiumSeasonPass
        DailyGiftState: Active, Collected, Reload, Locked, AdUnlocked
        CardRarity: Common, Rare, Epic, Legendary, None
        ItemStateEnum: Found, NotFound, Locked
        SafehousePlayButtonMod: Singleplayer, Multiplayer, MultiplayerWithFriends, PvP
        CrateType: None, FreeCrate, CrownCrate, Silver, Gold, Magical, Giant, SuperMagical, MaskAndSkin, WeaponSkin, SkullCrateBronze, SkullCrateSilver, SkullCrateGold
        WeaponOwner: Player, Enemy, Companion, ServerPlayer
        ConditionReference: Wave, Trigger
        GroundMaterial: Concrete, Carpet, Marble, Metal, MetalStairs, Wood, Generic, Water
        ControlType: LeftHanded, RightHanded
        Buttons: OneButton, LeftButton, RightButton, TwoButtons, Auto
        PlayerDataParameters: MusicVolume, EffectsVolume, ControlsOpacity, Sensitivity, Righthanded, ShootType, DoubleShootButton
        IntroTransitions: Translation, Rotation, BezierCurve
        DoorType: Automatic, Standard
        TutorialType: Mission, Menu
        MenuButtonGroup: MainNavigation, Inventory, Safehouse
        PopupPanelGroup: Controls
        MaterialCombine: Possible, Not_Possible_Because_Of_Tilling, Not_Possible_Because_Only_Normal_Map
        SettingsType: AimLeft, AimRight, LeftShoot, RightShoot, DoubleShoot, Auto, AutoLeft, AutoRight
        ShootButton: Left, Right, Double, Auto
        StatPointsType: Kill, Assist, Headshot, DrillStart, Revive, Collect
        HighLightDescription: top, right, bottom, left, none
        LastScreen: Shop, Safehouse, Weapon, Armor, Mask, Challenge, Settings, Clan, Mailbox, Ad, Update, Season, Leaderboards, CrimeMap, OfferPreview, Character
        PaygateAfter: Button, Popup
        PaygatePopupType: SelectItem, UpgradeItem
        RegionState: Locked, Unlocked
        InfoLogType: Normal, Warning, Info
        ButtonState: Jammed, Stopped, Collect, Normal, Place
        FlashCause: Drill, GetMoney, GoTo
        FlashInfoObject: Background, Text
        Operation: Add, Remove, Insert
        OfferFormat: Small, Big, Image, StepUpOffer, Bundle
        ClanRewardState: Collected, CanCollect, InProgress, Locked, Preview, Restricted
        SeasonReward: Regular, Pass
        Season: Current, Previous
        Leaderboard: CurrentWeek, PreviousWeek
        Currency: Diamonds 1, Cash 2, RealCurrency 3, Free 4, Mail 5, SeasonPassToken 6
        SeasonPassCurrency: PropertySet 1, RealCurrency 2
        CardType: Primary, Secondary, Armor, Mask, WeaponSkin, ArmorSkin, MaskSkin, None, Attachment, Character, CharacterSkin
        RewardType: Card, Crate, Diamonds, Cash, ItemUpgrade, Offer, Refresh, NotSet, Powerup, SeasonPass, SkipSeasonTier, PremiumSeasonPass, PiggyBank
        PayGateReward: Cash, Diamonds, Crate, Card
        ChallengeActionBlockType: Action, EnemyType, GunRarity, GunEquipType, GunType, RobType, MissionType, MissionDifficulty, Collectable, TimeRelated, Misc, Value, String
        ChallengeActionValue: Kill, CompleteMission, Rob, LoginWithFacebook, Login, Upgrade, Collect, Play, Headshots, Unlock, Destroy, GetHit, Spend, Open, Fire, MaxOut, RateGame, Use, Invite, Discord
        EnemyGroupType: Any, Cop, Guard, Swat, Shield, Sniper, Thug, CasinoGuard, PvPOpponent
        GunRarity: Any, Common, Rare, Epic, Legendary
        GunEquipType: Primary, Secondary
        Collectables: Skulls, Cash, Diamonds, Attachments, Weapons, Armors, Mask, Cards, MaskSkin, WeaponSkin, ArmorSkin
        TimeRelatedChallenge: EveryDay, TimeSpan
        MiscForChallenges: MiscNone, OnlyHeadshots, HPLeftGreater, HpLeftLesser, Objects, Flashbangs, Grenades, Crates, Bullets, Perks
        ChallengeRewardType: Crate, Money, Diamonds, Cards
        ChallengeStatus: Active, Reload, Locked
        RewardStatus: Available, Unavailable, Given
        RandomOnCards: All, PlayerDoesntHave, PlayerHas
        msg: TeamChatMessage, HistoryMessage
        MessageType: Regular, JoinRequest, CardRequest, Info, InfoKick, InfoAccept, InfoReject, InfoChangeRole, InfoJoin, MultiplayerMatch, InfoLeave
        ClanRole: None, Member, Elder, Coleader, Leader, Pending
        DonateState: CanDonate, DoesntHaveCard, DailyLimitReached, PerRequestLimitReached, IsMine, RequestNotActive, None, LeftClan
        ClanType: Open, Invite, Closed
        Status: Initialized, NotInitilized, NotFound
        LanguageCodes: EN, FR, ES, ESLA, PT, PTB, DE, IT, RU, RS, CN, JP, KR, TR, SA
        ReloadStates: Normal, Reload, LowAmmo, OutOfAmmo
        RequirementType: ItemLevelPerRarity, SpecificItemAndLevel, PlayerLevel, CashAmount, OffshoreAmount, JobsCompleted, ChallengesCompleted
        RequirementState: TRUE_Have_1_Item_NOT_Equipped, TRUE_Have_More_Item_NOT_Equipped, TRUE_Have_1_Or_More_Item_Equipped, FALSE_HAVE_Cards, FALSE_DONT_HAVE_Cards
        GetOfferFrom: Shop, PayGate
        Resoultion: Full, High, Low
        GraphicsQuality: High, Medium, Low, Custom
        DayOfTheWeek: Sunday, Monday, Tuesday, Wednesday, Thursday, Friday, Saturday, Immediately
        DropDownType: Quality, Resolution, PlayMode
        CopyCollectiontype: Merge, Overwrite
        CharacterTypeForPool: Wave, Car, Static, Companion
        MPZoneSortType: Position, Name
        IconState: Active, Inactive
        SortType: Ascending, Descending
        ZoneCheckerSortParameter: P1, P2, P3, Count
        FilterType: Name, Count
        FriendStatus: None, Pending, Pending2
        FriendMessageStatus: Active, Expired
        PowerupType: DMG_Bonus, HP_Bonus, Ammo_Bonus
        LeaderboardType: TopPlayers, AroundMe
        Internet: NotAvailable, DataCarrier, WifiOrLAN
        PvPDrillProgress: Started, Unjammed, Collected
        ShortlinkType: ClanInvite, FriendInvite
        PlayerStatus: Menu, Mission
        MailSendTo: OnePlayer, MultiplePlayers, AllPlayers
        Comparator: None, Equal, GreaterThan, GreaterThanEqual, LessThan, LessThanEqual, Between
        Pass: Free, Regular, Premium
        SeasonBonusType: HalfCrateTimers, DoubleXP, DoubleCash, SkipTierBoost
        AutoSelectType: None, SP, MP, Campaign
        AutoSelectDifficulty: Easy, Normal, Hard, Any
        AutoSelectRegion: Any, Latest
        LoginRewardStatus: Locked, Unlocked, Collected
        AutoSelectGameMode: PvP, PvE, Single
        ProductAllignment: LeftHorizontal, RightHorizontal, LeftVertical, RightVertical
        """;

    /// <summary>
    /// Parsed once, when the class is first used. The raw string has no line break before its
    /// closing quotes, so Split yields no empty last entry. A blank or malformed line inside the
    /// text would make this initialiser throw, and then all tests in the class fail, not just the
    /// comparison.
    /// </summary>
    static readonly (string Name, (string Member, int Value)[] Members)[] Expected = [.. Declared.Split('\n').Select(ParseLine)];

    /// <summary>
    /// Order counts at both levels. A new enum needs its line at the same place in Declared as in
    /// Enumerations, and a member inserted in the middle shifts the numbers of the unnumbered ones
    /// after it, which this test reports.
    /// </summary>
    [Fact]
    public void Every_shared_enumeration_is_declared_in_order_with_its_members_and_values()
    {
        // The filter drops nested types that are not enums, so helper classes in Enumerations
        // would not disturb the comparison.
        var declared = typeof(Enumerations).GetNestedTypes(BindingFlags.Public).Where(t => t.IsEnum).ToList();

        // Names are compared before the pairs because Zip matches by position and stops at the
        // shorter list. Without this check a missing or extra enum at the end would go unnoticed.
        Assert.Equal(Expected.Select(e => e.Name), declared.Select(t => t.Name));
        // Assert.All visits each pair and gathers the failures, so one run lists all enums that
        // differ.
        Assert.All(declared.Zip(Expected), pair =>
        {
            var (type, expected) = pair;
            // The cast to int below unboxes the raw constant, which works just for an enum based
            // on int. Checking this first gives a clear failure where the cast would throw
            // InvalidCastException.
            Assert.Equal(typeof(int), Enum.GetUnderlyingType(type));
            // The members of an enum are public static fields; the flags leave out the instance
            // field that holds the value. Sorting by metadata token gives declaration order, which
            // Enum.GetNames would not: it sorts by value, so MoneyBills, declared from 100 down to
            // 1, would come out reversed. Members sharing a value also remain separate here.
            var members = type.GetFields(BindingFlags.Public | BindingFlags.Static).OrderBy(f => f.MetadataToken)
                .Select(f => (f.Name, (int)f.GetRawConstantValue()!));
            // Compares name and number element by element, so a swapped pair of members fails even
            // if the set is the same.
            Assert.Equal(expected.Members, members);
        });
    }

    /// <summary>
    /// Turns one line of Declared into a name and its members. "axes: X, Y, Z" gives axes with X =
    /// 0, Y = 1, Z = 2, and "MoneyBills: hundred 100, fifty 50" gives hundred = 100 and fifty = 50.
    /// </summary>
    static (string, (string, int)[]) ParseLine(string line)
    {
        // Without a colon this is -1, and slicing out the name below throws.
        var colon = line.IndexOf(':');
        // TrimEntries removes the blank after each comma, and also a carriage return at the end of
        // the line if the source file is stored with Windows line endings.
        var members = line[(colon + 1)..].Split(',', StringSplitOptions.TrimEntries).Select((member, position) =>
        {
            // A number is split off at a single space. Two spaces would leave an empty second
            // part, which int.Parse rejects.
            var parts = member.Split(' ');
            // A member without a number gets its position in the line, counted from zero. This
            // differs from C#, which continues from the previous member: after "Diamonds 1" a bare
            // Cash would be 1 here but 2 in the compiler. An enum that does not start at zero
            // therefore has to spell out its numbers, as Currency does.
            return (parts[0], parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : position);
        });
        // Spreading into an array runs the lazy Select here, so a bad number fails during parsing
        // and not later in a comparison.
        return (line[..colon].Trim(), [.. members]);
    }

    /// <summary>
    /// Repeats some numbers as literals. The large table derives most values from position, so
    /// updating an enum and its line together would pass there; these assertions still fail if such
    /// an edit moves one of the listed values.
    /// </summary>
    [Fact]
    public void Values_that_documents_and_language_tables_rely_on()
    {
        // SA is the last of 15 codes, so a language inserted anywhere before it changes this
        // number.
        Assert.Equal(14, (int)LanguageCodes.SA);
        Assert.Equal(9, (int)LanguageCodes.RS);
        Assert.Equal(1, (int)Currency.Diamonds);
        Assert.Equal(6, (int)Currency.SeasonPassToken);
        // Currency begins at 1, so a value left at its default of zero is no declared currency and
        // cannot be mistaken for Diamonds.
        Assert.False(Enum.IsDefined((Currency)0));
        // The numbers of MoneyBills are the amounts their names spell out, not positions.
        Assert.Equal(100, (int)MoneyBills.hundred);
        Assert.Equal(1, (int)MoneyBills.one);
        Assert.Equal(12, (int)CrateType.SkullCrateGold);
        Assert.Equal(19, (int)ItemType.CharacterSkin);
    }

    /// <summary>
    /// The rows cover three cases. A described member gives its text, which may differ from the
    /// name by spaces or altogether, as "$20" does. WeaponSkin gives its plain name. A number
    /// without a member, 42, comes back as digits and raises no error. The parameter is typed as
    /// Enum so that one method can take values of different enums.
    /// </summary>
    [Theory]
    [InlineData(CrateType.FreeCrate, "Free Crate")]
    [InlineData(CrateType.SkullCrateGold, "Skull Crate Gold")]
    [InlineData(CrateType.None, "None")]
    [InlineData(MoneyBills.twenty, "$20")]
    [InlineData(GSSettings.DevelopmentPreview, "GameSparksSettings")]
    [InlineData(GSSettings.LivePreview, "GameSparksSettings_Live_Preview")]
    [InlineData(ItemType.WeaponSkin, "WeaponSkin")]
    [InlineData((CardRarity)42, "42")]
    public void Descriptions_give_the_display_text_or_the_name(Enum value, string expected) =>
        Assert.Equal(expected, value.GetDescription());

    [Fact]
    public void Value_from_description_matches_described_members_by_their_text_only()
    {
        Assert.Equal(CrateType.SkullCrateGold, EnumExtensions.GetValueFromDescription<CrateType>("Skull Crate Gold"));
        Assert.Equal(MoneyBills.five, EnumExtensions.GetValueFromDescription<MoneyBills>("$5"));
        // Here the text equals the member's name, so looking up the name succeeds.
        Assert.Equal(ItemType.Mask, EnumExtensions.GetValueFromDescription<ItemType>("Mask"));

        // SkullCrateGold is a real member, but its text is "Skull Crate Gold", so its name must
        // not be found.
        var error = Assert.Throws<ArgumentException>(() => EnumExtensions.GetValueFromDescription<CrateType>("SkullCrateGold"));
        // ArgumentException appends the parameter name to its message, hence the check of the
        // beginning alone. The searched text travels in ParamName.
        Assert.StartsWith("Not found.", error.Message);
        Assert.Equal("description: SkullCrateGold", error.ParamName);
        // The type parameter accepts int at compile time, so a type that is not an enum is refused
        // when the call runs.
        Assert.Throws<InvalidOperationException>(() => EnumExtensions.GetValueFromDescription<int>("1"));
    }

    [Fact]
    public void Parsing_ignores_case_unless_told_and_raises_on_unknown_names()
    {
        Assert.Equal(ItemType.WeaponSkin, "weaponskin".ToEnum<ItemType>());
        // A string of digits is read as the number of a member: 3 is Armor, counting from Primary
        // = 0.
        Assert.Equal(ItemType.Armor, "3".ToEnum<ItemType>());
        // The argument false makes case count, so the spelling accepted two lines above now
        // throws.
        Assert.Throws<ArgumentException>(() => "weaponskin".ToEnum<ItemType>(false));
        // An unknown name raises an exception and does not fall back to the first member, so
        // callers must be ready for it.
        Assert.Throws<ArgumentException>(() => "Bazooka".ToEnum<ItemType>());
    }
}
