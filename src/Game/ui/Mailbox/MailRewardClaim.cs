using System.Globalization;
using static Enumerations;

/// <summary>
/// A mail's claim: the backend pays it ("GET_MAIL_REWARDS") and answers what it paid; the answer is checked against the
/// mail and mirrored in the in-memory profile and wallet through the shared reward grant. Crates are opened on the
/// device and saved to the backend; the reward screen then shows what came.
/// </summary>
public static class MailRewardClaim
{
    public const string Method = "Mail -> VerifyTransaction";
    const float LoaderDelay = 0.3f;

    /// <summary>What the reply did to the mail.</summary>
    public enum Outcome
    {
        Claimed,
        /// <summary>The reply did not match the mail and the backend paid it: the mail goes.</summary>
        Removed,
        /// <summary>Nothing was paid: the mail stays as it was, to be claimed again.</summary>
        Kept,
    }

    public static void Request(MailTemplate mail, Action<BackendService.LogEventResponse> reply)
    {
        var cash = mail.type == MailTemplate.MailType.CARDS && CheckCard(mail.cardType.name, mail.Amount) ? 1 : 0;
        BackendService.Backend.LogEventRequest("GET_MAIL_REWARDS", new Dictionary<string, object?> { ["REWARD_ID"] = mail.id, ["CASH"] = cash }, reply);
    }

    /// <summary>Whether the cards go beyond what the owned item still needs for its top level; a card not in the list never does.</summary>
    public static bool CheckCard(string? name, int cards) => Card(name) is { } card && Data.CardsOvermax(card, cards) > 0;

    /// <summary>Mirrors a successful reply; the rewards go to <see cref="ShowReward"/>, or after the crates' save.</summary>
    public static Outcome VerifyTransaction(BackendService.Data reply, MailTemplate mail)
    {
        ResourceManagerUI.Instance?.Loader?.Show();
        PopupController.Instance?.HideAll();
        Invoker.InvokeDelayed(HideLoader, LoaderDelay);
        var bundle = new RewardBundle();
        var outcome = Outcome.Claimed;
        var entries = mail.HasSeveralRewards ? mail.Entries : [mail];
        for (var i = 0; i < entries.Count && outcome == Outcome.Claimed; i++)
            outcome = Verify(reply, entries[i], mail.HasSeveralRewards ? i.ToString(CultureInfo.InvariantCulture) : string.Empty, bundle);
        // Grants of the entries before a failed one stand.
        var batch = RewardGrantSteps.Run(bundle, new RewardGrantRules(Method, true, false, false, RewardGrantRules.CashReport.Never)
        {
            CashCredited = true,
            DiamondsCredited = true,
        });
        // The backend has credited the wallet, the crates' own cash with their cards; only the balances in memory follow.
        IAPManager.Instance.playerCash += bundle.Cash.Sum() + batch.Shown.OfType<InsideCrateModel>().Sum(c => c.SafeHouseCash);
        IAPManager.Instance.playerDiamonds += bundle.Diamonds.Sum();
        ViewControl.UpdateHeader(true);
        if (outcome == Outcome.Claimed)
            mail.read = mail.claimed = true;
        if (bundle.Crates.Count > 0)
            SaveCrates(batch);
        else
            ShowReward(batch.Shown);
        return outcome;
    }

    static Outcome Verify(BackendService.Data reply, MailTemplate entry, string index, RewardBundle bundle)
    {
        switch (reply.GetInt("TYPE" + index) ?? 0)
        {
            case 0 when reply.GetInt("CashAdded" + index) is { } cash:
                bundle.Cash.Add(cash);
                return Outcome.Claimed;
            case 1 when reply.GetInt("DiamondsAdded" + index) is { } diamonds:
                bundle.Diamonds.Add(diamonds);
                return Outcome.Claimed;
            case 2 when reply.GetInt("AddCard" + index) is { } cards:
                return VerifyCard(cards, reply.GetString("CardName" + index), entry, bundle);
            case 3 when reply.GetInt("AMOUNT" + index) is { } crates:
                return VerifyCrates(crates, reply.GetInt("CHEST" + index) ?? 0, reply.GetDataList("CRATE_CARDS" + index) ?? [], entry, bundle);
            case 0 or 1 or 2 or 3:
                Debug.LogError("<color=red>The mail claim's reply lacks the amount it paid; nothing is mirrored: </color>" + reply.JSON);
                return Outcome.Kept;
            default:
                return Outcome.Claimed;
        }
    }

    static Outcome VerifyCard(int cards, string? name, MailTemplate entry, RewardBundle bundle)
    {
        if (cards != entry.Amount || name != entry.cardType.name)
        {
            Debug.LogError("Cardname and amount does not match the server.");
            AndroidMessagePopup.Create("Mail_VerifyTransaction", "Oops. Something went wrong with the card claim. Restart to get your card.", "OK", null);
            return cards > 0 ? Outcome.Removed : Outcome.Kept;
        }
        if (Card(name) is not { } card)
        {
            Debug.LogError("Mail card '" + name + "' is missing from meta - skipping local claim mirror.");
            return Outcome.Removed;
        }
        bundle.Cards.Add(new CardOffer(Enum.Parse<CardType>(card.Type!, true), entry.cardType.rarity, name, RandomOnCards.All, cards, true, false));
        return Outcome.Claimed;
    }

    // The server kept each crate's cards, which the device shows as it opens them; a mismatch pays nothing and the mail stays.
    static Outcome VerifyCrates(int crates, int chest, List<BackendService.Data> opened, MailTemplate entry, RewardBundle bundle)
    {
        if (crates != entry.Amount)
        {
            Debug.LogError("Does not match, tampering?");
            return Outcome.Kept;
        }
        if (chest != (int)entry.crateType)
        {
            Debug.LogError("Chest name does not match the server.");
            AndroidMessagePopup.Create("Mail_VerifyTransaction", "Oops. Something went wrong with your claim.", "OK", null);
            return Outcome.Kept;
        }
        var grants = opened.Select(CrateGrant.Read).OfType<CrateGrant>().ToList();
        if (grants.Count != crates)
        {
            Debug.LogError("The mail's crates came without the cards the server kept; they are not opened here.");
            return Outcome.Claimed;
        }
        for (var i = 0; i < crates; i++)
            bundle.Crates.Add(entry.crateType);
        bundle.GrantedCrates.AddRange(grants);
        return Outcome.Claimed;
    }

    static void SaveCrates(RewardBatch batch)
    {
        GameSparksManager.Update(Data.ToJsonData([new UpdateData(nameof(Data.Player.DP), Data.Player.DP), new UpdateData(nameof(Data.Player.SeasonRewards), Data.Player.SeasonRewards)]),
            new UpdataPlayerItemsParameters { methodName = Method, Reward = batch.Shown }, BuyCrateFinished);
        GameSparksManager.UpdatePlayerItemsNEW(new UpdataPlayerItemsParameters { methodName = Method, data = batch.Data, removeData = batch.RemoveData }, null);
    }

    public static void BuyCrateFinished(BackendService.LogEventResponse reply)
    {
        PopupController.Instance?.HideAll();
        Invoker.InvokeDelayed(HideLoader, LoaderDelay);
        if (reply.HasErrors)
            return;
        if (reply.CustomData is UpdataPlayerItemsParameters { Reward: List<RewardToShow> rewards })
            ShowReward(rewards);
    }

    /// <summary>Shows the rewards on the reward screen, which returns to the mailbox.</summary>
    public static void ShowReward(List<RewardToShow> rewards)
    {
        if (rewards.Count == 0)
            return;
        EquipItem.RewardsToShow = [.. rewards];
        EquipItem.LastScreenBeforeCrate = LastScreen.Mailbox;
        ViewControl.Control?.ShowReward();
    }

    static void HideLoader() => ResourceManagerUI.Instance?.Loader?.Hide();

    static Assets.DataModels.Card? Card(string? name) =>
        string.IsNullOrEmpty(name) ? null : Assets.DataModels.MetaData.AllCards?.Cards?.FirstOrDefault(c => c.Name == name);
}
