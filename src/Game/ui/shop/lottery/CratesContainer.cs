using Engine.UI;
using static Enumerations;

namespace Lottery;

/// <summary>
/// The crate list beside the lottery wheel: its slots, their opening times, the wheel's odds and the line that tells
/// the player what a tap did, shown for a while.
/// </summary>
public class CratesContainer : Behaviour
{
    const float RewardTextSeconds = 3f;
    const float FullSpaceWarningSeconds = 0.5f;
    const string AnotherCrateOpening = "another crate is openning, try again later!";
    const string FullSpaceWarning = "Your safehouses are full. Empty one of them to be able to spin the wheel";
    const CrateType Bronze = CrateType.SkullCrateBronze;
    const CrateType Platinum = CrateType.SuperMagical;

    // Seconds to open, and the wheel's odds in percent, of bronze, silver, gold and platinum crates.
    public int BronzeOpeningTime;
    public int SilverOpeningTime;
    public int GoldOpeningTime;
    public int PlatinumOpeningTime;
    public int BronzeProbability;
    public int SilverProbability;
    public int GoldProbability;
    public int PlatinumProbability;

    public static List<Crate> Crates = [];
    public static Dictionary<CrateType, int> OpenningTimesFromDeltaDNA = [];
    public static Dictionary<CrateType, int> CrateProbabilitiesFromDeltaDNA = [];
    public static Text? RewardText;
    static bool _showRewardText;
    static float _showRewardTextDuration = RewardTextSeconds;

    static CratesContainer() => Runtime.ResetCallbacks += () =>
    {
        Crates = [];
        OpenningTimesFromDeltaDNA = [];
        CrateProbabilitiesFromDeltaDNA = [];
        RewardText = null;
        _showRewardText = false;
        _showRewardTextDuration = RewardTextSeconds;
    };

    // The maps are filled here, before any slot's tap or spin can read them.
    protected override void Awake()
    {
        Crates = [.. GetComponentsInChildren<Crate>(true)];
        RewardText = GameObject.Find("RewardText")?.GetComponent<Text>();
        _showRewardText = false;
        _showRewardTextDuration = RewardTextSeconds;
        SetOpeningTimes(BronzeOpeningTime, SilverOpeningTime, GoldOpeningTime, PlatinumOpeningTime);
        SetCrateProbabilities(BronzeProbability, SilverProbability, GoldProbability, PlatinumProbability);
    }

    protected override void Update()
    {
        if (!_showRewardText)
            return;
        _showRewardTextDuration -= Time.deltaTime;
        if (_showRewardTextDuration > 0f)
            return;
        _showRewardText = false;
        WidgetFill.Set(RewardText, string.Empty);
    }

    public static bool CrateIsOpenning() => Crates.Any(crate => crate.Exists() && crate.State == CrateState.Openning);

    public static bool HasEmptySpace() => Crates.Any(crate => crate.Exists() && crate.State == CrateState.Empty);

    /// <summary>Seconds the crate type takes to open; a type without a time opens at once.</summary>
    public static int GetOpenningTime(CrateType type) => OpenningTimesFromDeltaDNA.GetValueOrDefault(type);

    /// <summary>The wheel segment a spin lands on, drawn from the gold and silver odds (a missing one counts as 0).</summary>
    public static int GetRewardIndex()
    {
        var gold = CrateProbabilitiesFromDeltaDNA.GetValueOrDefault(CrateType.Gold);
        var silver = CrateProbabilitiesFromDeltaDNA.GetValueOrDefault(CrateType.Silver);
        var r = GameRandom.Range(0, 1000);
        if (r / 1000f > gold / 100f)
            return GameRandom.Range(0, 1000) < 500 ? 3 : 7;
        if (r / 1000f > silver / 100f)
        {
            var s = GameRandom.Range(0, 3000);
            return s < 1000 ? 2 : s > 1999 ? 9 : 5;
        }
        var draw = GameRandom.Range(0, 2000);
        return draw < 500 ? 1 : draw < 1000 ? 4 : draw > 1499 ? 8 : 6;
    }

    public static void ShowRewardText(CrateType type, bool opened) =>
        Show(opened ? "You opened " + type.GetDescription() + " crate and got an item" : AnotherCrateOpening, RewardTextSeconds);

    public static void ShowFullSpaceWarningText() => Show(FullSpaceWarning, FullSpaceWarningSeconds);

    static void Show(string text, float seconds)
    {
        WidgetFill.Set(RewardText, text);
        _showRewardText = true;
        _showRewardTextDuration = seconds;
    }

    public static void SetOpeningTimes(int bronzeTime, int silverTime, int goldTime, int platinumTime) =>
        OpenningTimesFromDeltaDNA = ByTier(bronzeTime, silverTime, goldTime, platinumTime);

    public static void SetCrateProbabilities(int bronzeProb, int silverProb, int goldProb, int platinumProb) =>
        CrateProbabilitiesFromDeltaDNA = ByTier(bronzeProb, silverProb, goldProb, platinumProb);

    static Dictionary<CrateType, int> ByTier(int bronze, int silver, int gold, int platinum) => new()
    {
        [Bronze] = bronze,
        [CrateType.Silver] = silver,
        [CrateType.Gold] = gold,
        [Platinum] = platinum,
    };
}
