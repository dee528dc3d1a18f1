using Assets.DataModels;
using Newtonsoft.Json.Linq;

/// <summary>
/// The challenge engine: the player's challenges joined with their documents, advanced by every reported action. One
/// component per mission scene starts the mission's weapon-use flags and in-mission log afresh.
/// </summary>
public partial class ChallengeControl : Behaviour
{
    /// <summary>One entry per saved challenge progress, in its order; none before <see cref="SetChallenges"/> ran.</summary>
    public static List<PlayerChallenge>? PlayerChallenges;

    /// <summary>The definitions of <see cref="PlayerChallenges"/>, in the same order.</summary>
    public static List<Challenge>? Challenges;

    // The ids with a challenge document; a saved challenge without one never advances.
    static readonly HashSet<int> _defined = [];

    // Set while a save of the challenges waits for the next frame, so one frame's reports make one request.
    static bool _savePending;

    /// <summary>Steps made in this mission per in-mission challenge, in the order first logged; none outside a mission scene.</summary>
    internal static List<ChallengeLog>? _inGameChallengesList;

    // The challenges this mission's report has already counted as completed, so a report built twice counts once.
    static readonly HashSet<int> _countedCompletions = [];

    /// <summary>
    /// The parameter name of each value a reported action may carry: the matching vocabulary's enumeration values (typed,
    /// so two enumerations may share a name), the numbers 0 to 19 and the weapon card names.
    /// </summary>
    public static Dictionary<object, string>? ParametersDictionary;

    protected override void Awake()
    {
        ResetWeaponUsage();
        FillParametersDictionary();
        _inGameChallengesList = [];
        _countedCompletions.Clear();
    }

    /// <summary>The document name of a challenge, for analytics; empty without one.</summary>
    public static string GetChallengeName(int id) => MetaData.Challenges?.Find(c => c.ID == id)?.Name ?? string.Empty;

    /// <summary>The first reward of that challenge's document as JSON ("Type", "Value", and for cards the first card); empty without one.</summary>
    public static string GetChallengeReward(int id)
    {
        if (MetaData.Challenges?.Find(c => c.ID == id)?.RewardBlocks is not [var reward, ..])
            return string.Empty;
        var json = new JObject { ["Type"] = reward.Type, ["Value"] = reward.Value };
        if (reward.Type == "Cards" && reward.Cards is [var card, ..])
            json["Cards"] = new JObject { ["CardCount"] = card.CardCount, ["CardType"] = card.CardType, ["CardRarity"] = card.CardRarity };
        return json.ToString(Newtonsoft.Json.Formatting.None);
    }
}
