using Engine.UI;

/// <summary>
/// The end-of-mission screen. Its result fields outlive the mission scene, so the menu that follows can act on the
/// result: count up the cash in the header, open an upgrade screen, start the rank-up chain.
/// </summary>
public partial class EndScreenPanelV2 : Behaviour
{
    /// <summary>Whether the mission that ended was won; a mission that ends without a result counts as won.</summary>
    public static bool IsMissionSucces = true;

    public static bool IsNewRegionUnlocked;
    public static bool UnlockRegionLinearProgression;
    /// <summary>The region just opened is the one multiplayer opens at.</summary>
    public static bool UnlockMultiPlayerLinearProgression;

    /// <summary>The mission's cash won at once, which the menu header counts up once on return.</summary>
    public static int InstantReward;

    public static bool IsMissionPlayed;
    public static bool OpenUpgradeWeapon;
    public static bool OpenUpgradeArmor;

    MVPPositions? _mvpHolder;

    public GameObject? _statusHolder;
    public GameObject? _experienceHolder;
    public GameObject? _rewardHolder;
    public GameObject? _tokensHolder;
    public GameObject? _challengeHolder;
    public EndScreenStatus? _endScreenStatus;
    public EndScreenExperience? _endScreenExperience;
    public EndScreenReward? _endScreenReward;
    public EndScreenTokens? _endScreenTokens;
    public EndScreenChallenge? _endScreenChallenge;
    public Button? _continueButton;

    ShowHidePaneleFade? _currentPanel;
    bool _animationsFinished;
    bool _isActive;
    bool _isTutorial;

    static EndScreenPanelV2() => Runtime.ResetCallbacks += () =>
    {
        IsMissionSucces = true;
        IsNewRegionUnlocked = UnlockRegionLinearProgression = UnlockMultiPlayerLinearProgression = IsMissionPlayed = OpenUpgradeWeapon = OpenUpgradeArmor = false;
        InstantReward = 0;
    };
}
