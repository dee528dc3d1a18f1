/*
 * Joins three lists by position: the running challenges, the player's saved progress and the
 * challenge engine's own definitions. GetChallenges makes one view model for each running
 * challenge, and Reward works out what it pays. ParsedName and Amount turn the reward's text into
 * a crate type or a number, logging text they cannot read instead of failing.
 */
using System.Globalization;

/// <summary>The challenge screen's list.</summary>
public static partial class DataUI
{
    /// <summary>
    /// The player's challenges with progress, reload time and reward; the points, crate and free gifts of the screen
    /// stay at their defaults. Builds the challenge engine's lists first when it has none.
    /// </summary>
    public static UIChallengeScreenModel GetChallenges()
    {
        var screen = new UIChallengeScreenModel();
        if (ChallengeControl.PlayerChallenges is null)
            ChallengeControl.SetChallenges();
        // The same index has to mean the same challenge in all three lists; reordering or
        // filtering one alone would pair a challenge with another's progress or reward.
        var running = ChallengeControl.PlayerChallenges!;
        for (var i = 0; i < running.Count; i++)
        {
            var c = running[i].Challenge;
            var d = Data.Player.Challenges[i];
            var m = ChallengeControl.Challenges![i];
            screen.Challenges.Add(new UIChallengeModel
            {
                ChallengeID = c.ID ?? 0,
                ChallengeName = c.Name,
                ChallengeDescription = c.Description,
                UnlockAtRank = d.UnlocksAtRank,
                ChallengeProgress = d.CurrentStep,
                ChallengeCompletedProgress = c.StepCount,
                PercentageProgress = d.CurrentStep / (float)c.StepCount,
                NextChallengeTime = d.Status == Enumerations.ChallengeStatus.Reload && d.ReloadDate is { } reload && Data.ClientTime is { } now
                    ? (int)(reload - now).TotalSeconds
                    : 0,
                Reward = Reward(c, m),
                Status = c.Status,
            });
        }
        return screen;
    }

    /// <summary>
    /// The kind of reward and the card details come from the running challenge c, but the points
    /// and the crate, cash or diamond value come from m. Only the first reward block counts; with
    /// none, just the points are returned.
    /// </summary>
    static UIReward Reward(Challenge c, Challenge m)
    {
        var reward = new UIReward { ChallengePontsReward = m.MasterChallengePoints };
        if (c.RewardBlocks is not [var block, ..])
            return reward;
        var value = m.RewardBlocks is [var first, ..] ? first.Value : null;
        switch (block.Type)
        {
            case Enumerations.ChallengeRewardType.Crate:
                reward.CrateReward = ParsedName<Enumerations.CrateType>(value, c.ID);
                reward.RewardType = Enumerations.RewardType.Crate;
                break;
            case Enumerations.ChallengeRewardType.Money:
                reward.CashReward = Amount(value, c.ID);
                reward.RewardType = Enumerations.RewardType.Cash;
                break;
            case Enumerations.ChallengeRewardType.Diamonds:
                reward.DiamondsReward = Amount(value, c.ID);
                reward.RewardType = Enumerations.RewardType.Diamonds;
                break;
            case Enumerations.ChallengeRewardType.Cards when block.Cards is [var cards, ..]:
                (reward.CardsReward, reward.CardRarity, reward.RandomOnCards, reward.CardType) = (cards.CardCount, cards.CardRarity, cards.GetRandomOnCards, cards.CardType);
                reward.RewardType = Enumerations.RewardType.Card;
                break;
            // Reached when the block lists no cards: the reward is still marked as cards, with its
            // details left at their defaults.
            case Enumerations.ChallengeRewardType.Cards:
                reward.RewardType = Enumerations.RewardType.Card;
                break;
        }
        return reward;
    }

    // A reward value that names nothing shows no reward of that kind, with the fault logged.
    static T ParsedName<T>(string? value, int? id) where T : struct, Enum
    {
        // TryParse also accepts numeric text, so IsDefined is needed to turn away a number that
        // matches no member. Case matters in names.
        if (Enum.TryParse<T>(value, false, out var parsed) && Enum.IsDefined(parsed))
            return parsed;
        Debug.LogError($"Challenge {id} rewards \"{value}\", which names no {typeof(T).Name}.");
        return default;
    }

    static int Amount(string? value, int? id)
    {
        // The invariant culture makes the result independent of the device's language. A sign or
        // surrounding spaces are accepted, while "2.5" and "1,000" are logged and give 0.
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            return amount;
        Debug.LogError($"Challenge {id} rewards \"{value}\", which is no whole amount.");
        return 0;
    }
}
