using Assets.DataModels;
using Newtonsoft.Json.Linq;

/// <summary>
/// The challenge engine: the player's challenges joined with their documents, advanced by every reported action. One
/// component per mission scene starts the mission's weapon-use flags and in-mission log afresh.
/// </summary>
public partial class ChallengeControl : Behaviour
{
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
