/*
 * Turns the profile's stack of daily gifts into UI records and moves the stack on when one is
 * collected. A gift is known by its position in the stack, which GiftView puts in Index and
 * DailyGiftCollected takes. Countdowns are both set and shown against ClientTime.
 */
using Assets.DataModels;
using static Enumerations;
using DG = PlayerDataManager.DailyGift.DG;

/// <summary>The row of daily gifts: their view records, and collecting one, which starts the next one's countdown.</summary>
public static partial class Data
{
    public static List<UIReward> GetDailiGifts() => Player.DailyGift.Stack.Select((gift, index) => GiftView(gift, index)).ToList();

    /// <summary>Marks the gift collected; a locked gift after it starts counting down. Only the in-memory profile changes.</summary>
    public static void DailyGiftCollected(int index, bool adUnlocked)
    {
        var stack = Player.DailyGift.Stack;
        Player.DailyGiftCollected(stack[index], adUnlocked);
        // Only a Locked successor starts, so a countdown already running is not reset; the last
        // gift has none. Without a client clock the unlock time passed is null.
        if (index + 1 < stack.Count && stack[index + 1].GiftState == DailyGiftState.Locked)
            Player.DailyGiftStatusAndTime(stack[index + 1], DailyGiftState.Reload, ClientTime?.AddMinutes(MetaData.Config?.DailyGifts?.UnlockMinutes ?? 0));
    }

    static UIReward GiftView(DG gift, int index)
    {
        // Seconds left are cut toward zero (90.7 gives 90) and turn negative once the unlock time
        // has passed; 0 also means no unlock time or no clock.
        var view = new UIReward
        {
            Index = index,
            UnlockTime = gift.UnlockTime is { } unlock && ClientTime is { } now ? (int)(unlock - now).TotalSeconds : 0,
            ChallengePontsReward = MetaData.Config?.DailyGifts?.ChallangePoints ?? 0,
            GiftState = gift.GiftState,
            RewardType = gift.Type,
        };
        // A type without a case keeps just the common fields set above.
        switch (gift.Type)
        {
            case RewardType.Card:
                (view.Reward, view.CardsReward, view.CardRarity, view.CardType) = (gift.Reward, gift.Quantity, gift.Rarity, gift.CardType);
                break;
            case RewardType.Crate:
                (view.Reward, view.CrateReward, view.CrateRank) = (gift.Reward, gift.Reward!.ToEnum<CrateType>(), Player.Region);
                break;
            case RewardType.Diamonds:
                (view.Reward, view.DiamondsReward, view.shortCode) = (gift.Reward, gift.Quantity, gift.ShortCode);
                break;
            case RewardType.Cash:
                (view.Reward, view.CashReward, view.shortCode) = (gift.Reward, gift.Quantity, gift.ShortCode);
                break;
        }
        return view;
    }
}
