using Item = PlayerDataManager.Item;

/// <summary>
/// What the challenge and daily-gift claims share: a crate given into the reveal list, the reward screen that
/// returns to the challenge screen, and the one profile save of a claim.
/// </summary>
public static class ChallengeRewards
{
    /// <summary>Whether a reward reveal runs: claims wait until the reward screen has closed.</summary>
    public static bool RevealRunning => UI_PanelControlWithFade.IsPanelActive(MenuScreens.Reward.Panel);

    /// <summary>
    /// Empties the reveal list and fills it with the contents of a crate opened for free: the cards the server kept
    /// for it when it rolled them (<paramref name="granted"/>), else rolled here.
    /// </summary>
    public static InsideCrateModel OpenCrate(Enumerations.CrateType crate, List<Item> changed, List<Item> removed, bool countForChallenges, CrateGrant? granted = null)
    {
        EquipItem.RewardsToShow = [];
        var contents = Data.OpenShopCrateWithoutSave(crate, Enumerations.Currency.Free, changed, removed, true, granted);
        if (countForChallenges)
            Data.LogCrateChallenges(contents, Enumerations.Currency.Free);
        EquipItem.RewardsToShow.Add(contents);
        return contents;
    }

    /// <summary>Opens the reward screen, which returns to the challenge screen.</summary>
    public static void ShowReward()
    {
        ViewControl.Control?.ShowReward();
        EquipItem.LastScreenBeforeCrate = Enumerations.LastScreen.Challenge;
    }

    /// <summary>One "UPDATE_PLAYER" of the named profile fields, then the item changes when there are any.</summary>
    public static void Save(string method, List<Item> changed, List<Item> removed, params string[] fields)
    {
        var player = Data.Player;
        var changes = fields.Select(field => new UpdateData(field, field switch
        {
            nameof(PlayerDataManager.PlayerData.DP) => player.DP,
            nameof(PlayerDataManager.PlayerData.SeasonRewards) => player.SeasonRewards,
            nameof(PlayerDataManager.PlayerData.ChallengeIndex) => player.ChallengeIndex,
            nameof(PlayerDataManager.PlayerData.Challenges) => player.Challenges,
            nameof(PlayerDataManager.PlayerData.ChallengesCompleted) => player.ChallengesCompleted,
            nameof(PlayerDataManager.PlayerData.DailyGift) => player.DailyGift,
            nameof(PlayerDataManager.PlayerData.ReloadedChallenges) => player.ReloadedChallenges,
            _ => throw new ArgumentException("No claim saves the profile field " + field + ".", nameof(fields)),
        })).ToList();
        GameSparksManager.Update(Data.ToJsonData(changes), new UpdataPlayerItemsParameters { methodName = method }, GameSparksManager.UpdateFinished);
        if (changed.Count > 0 || removed.Count > 0)
            GameSparksManager.UpdatePlayerItemsNEW(new UpdataPlayerItemsParameters { methodName = method, data = changed, removeData = removed }, null);
    }

    /// <summary>The text for the label's language: marked right to left for Arabic.</summary>
    public static void SetText(Engine.UI.Text? label, string text)
    {
        if (label != null)
            LocalizedLabel.Set(label, text);
    }
}
