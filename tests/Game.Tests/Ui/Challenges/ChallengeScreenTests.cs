using static Enumerations;

namespace Game.Tests.ChallengeScreen;

/// <summary>The challenge screen of the shipped menu: its order of challenges, their staggered showing, spare slots and
/// the rewards' pictures.</summary>
public sealed class ChallengeScreenTests : IDisposable
{
    readonly ChallengeScreenBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void Challenges_show_active_by_progress_then_reloading_by_time_then_locked_each_0_15_s_after_the_last()
    {
        // Cop Killer takes 25 kills, Heist Crew 3 missions; ids 3, 4 and 5 reload or wait for rank 8.
        ChallengeScreenBed.Challenges((1, 10, ChallengeStatus.Active, 0, 1), (2, 27, ChallengeStatus.Active, 0, 1),
            (3, 0, ChallengeStatus.Reload, 2, 1), (4, 0, ChallengeStatus.Reload, 1, 1), (5, 0, ChallengeStatus.Locked, 0, 8));
        ChallengeScreenBed.Gifts((RewardType.Cash, "Cash", 200, DailyGiftState.Active));
        bed.Open();

        Assert.Equal([2, 1, 4, 3, 5], bed.ShownIds);
        // Slot k appears k x 0.15 s after the screen fills: a frame of 0.02 s, counted from the fill.
        float[] appeared = [-1, -1, -1, -1, -1];
        for (var frame = 0; frame < 40; frame++)
        {
            for (var k = 0; k < 5; k++)
            {
                if (appeared[k] < 0 && bed.Panel.Challenges[k].SlotGroup!.alpha == 1f)
                    appeared[k] = frame * ChallengeScreenBed.Frame;
            }
            ChallengeScreenBed.Run(1);
        }
        for (var k = 0; k < 5; k++)
            Assert.InRange(appeared[k], k * ChallengePanel.ShowDelayStep - 0.03f, k * ChallengePanel.ShowDelayStep + 0.03f);
        Assert.True(!bed.Errors.Any(), string.Join("\n", bed.Errors));
    }

    [Fact]
    public void Slots_without_a_challenge_or_a_gift_are_hidden()
    {
        ChallengeScreenBed.Challenges((1, 10, ChallengeStatus.Active, 0, 1), (2, 1, ChallengeStatus.Active, 0, 1));
        ChallengeScreenBed.Gifts((RewardType.Cash, "Cash", 200, DailyGiftState.Active), (RewardType.Diamonds, "Diamonds", 5, DailyGiftState.Locked));
        bed.Open();

        Assert.Equal([1, 2], bed.ShownIds);
        Assert.Equal(2, bed.Panel.Challenges.Count(c => c.gameObject.activeSelf));
        Assert.Equal([true, true, false, false, false, false, false], bed.Panel.DailyGifts.Select(g => g.gameObject.activeSelf));
    }

    // A card's rect is small beside a crate's or a currency's; drawn at its own size in their shared frame it reads as
    // a sliver.
    [Fact]
    public void A_locked_card_gift_keeps_its_rect_hides_its_amount_and_reads_as_large_as_a_crate()
    {
        ChallengeScreenBed.Gifts((RewardType.Card, "Falcon", 3, DailyGiftState.Locked), (RewardType.Crate, "Silver", 1, DailyGiftState.Locked));
        bed.Open();

        var (card, crate) = (bed.Panel.DailyGifts[0], bed.Panel.DailyGifts[1]);
        Assert.Equal(new System.Numerics.Vector2(49, 55), card.ImageRecttransform!.sizeDelta);
        Assert.False(card.Amount!.gameObject.activeSelf);
        Assert.True(DrawnHeight(card) >= DrawnHeight(crate) * 0.95f, $"the card is drawn {DrawnHeight(card):0} high, the crate {DrawnHeight(crate):0}");
    }

    static float DrawnHeight(DailyGiftButton gift)
    {
        var corners = new System.Numerics.Vector3[4];
        gift.ImageRecttransform!.GetWorldCorners(corners);
        return corners[1].Y - corners[0].Y;
    }

    // A reward's picture fills its small box: a picture drawn for a larger amount (one narrow pile of notes, one small
    // stone on a wide clear picture) reads at 32 pixels as a sliver.
    [Fact]
    public void Each_challenges_reward_shows_a_picture_of_its_own_that_fills_its_box()
    {
        ChallengeScreenBed.Challenges((1, 0, ChallengeStatus.Active, 0, 1), (2, 0, ChallengeStatus.Active, 0, 1), (3, 0, ChallengeStatus.Active, 0, 1));
        bed.Open();
        ChallengeScreenBed.Run(60);

        var pictures = bed.Panel.Challenges.Where(c => c.gameObject.activeSelf).Select(c => c.ImageLoaderCrate!.GetComponent<Engine.UI.Image>()!.sprite).ToList();
        Assert.Equal(3, pictures.Count);
        Assert.All(pictures, Assert.NotNull);
        Assert.Equal(3, pictures.Select(p => p!.name).Distinct().Count());
        foreach (var picture in pictures)
        {
            var pixels = picture!.texture!.GetPixels32();
            var covered = pixels.Count(p => p.a > 128) / (float)pixels.Length;
            Assert.True(covered > 0.5f, $"the reward picture {picture.name} covers {covered:P0} of its box");
        }
        Assert.True(!bed.Errors.Any(), string.Join("\n", bed.Errors));
    }
}
