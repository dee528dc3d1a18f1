using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Newtonsoft.Json.Linq;
using static Enumerations;

namespace Game.Tests.ChallengeScreen;

/// <summary>The challenge screen of the shipped menu: its order of challenges, their staggered showing, spare slots and
/// the rewards' pictures, the daily gifts' amounts and pictures.</summary>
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

    // Every day of each shipped stack reads as the first day does: its amount, and a picture (notes, a stone, a rarity
    // card, a crate) about as large as the first day's notes, whole inside the gift's box; the days ahead are locked.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_day_of_a_shipped_gift_stack_shows_its_amount_and_a_picture_that_fills_its_box(int stackIndex)
    {
        var stack = (JArray)JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "daily_gifts.json")))["Stacks"]![stackIndex]!;
        ChallengeScreenBed.Challenges((1, 0, ChallengeStatus.Active, 0, 1));
        Data.Player.DailyGift.Stack.Clear();
        foreach (var (gift, day) in stack.Cast<JObject>().Select((g, day) => (g, day)))
        {
            gift["GiftState"] = day == 0 ? "Active" : "Locked";
            Data.Player.DailyGift.Stack.Add(Data.ReadGift(BackendService.GSObject.FromJson(gift.ToString())!));
        }
        bed.Open();
        ChallengeScreenBed.Run(60);

        var gifts = bed.Panel.DailyGifts.Where(g => g.gameObject.activeSelf).ToList();
        Assert.Equal(stack.Count, gifts.Count);
        var firstDay = 0f;
        foreach (var (button, day) in gifts.Select((b, i) => (b, i + 1)))
        {
            Assert.True(button.Amount!.gameObject.activeInHierarchy && button.Amount.text.Length > 0, $"day {day} shows no amount");
            var image = button.ImageLoaderCrate!.GetComponent<Image>()!;
            Assert.True(image.sprite?.texture is not null, $"day {day} shows no picture");
            var box = Corners(button.GetComponent<RectTransform>()!);
            var rect = Corners(image.rectTransform);
            var (left, bottom, right, top) = OpaqueShare(image.sprite!.texture!);
            var drawn = (Min: rect.Min + (rect.Max - rect.Min) * new Vector2(left, bottom), Max: rect.Min + (rect.Max - rect.Min) * new Vector2(right, top));
            var tallest = MathF.Max(drawn.Max.X - drawn.Min.X, drawn.Max.Y - drawn.Min.Y);
            if (day == 1)
                firstDay = tallest;
            Assert.True(tallest >= firstDay * 0.9f, $"day {day}'s {image.sprite.name} spans {tallest:0} px, the first day's picture {firstDay:0} px");
            Assert.True(drawn.Min.X >= box.Min.X && drawn.Min.Y >= box.Min.Y && drawn.Max.X <= box.Max.X && drawn.Max.Y <= box.Max.Y,
                $"day {day}'s {image.sprite.name} spans {drawn} beyond its box {box}");
        }
        Assert.True(!bed.Errors.Any(), string.Join("\n", bed.Errors));
    }

    static (Vector2 Min, Vector2 Max) Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    // The part of a picture its opaque pixels span, as shares of its width and height from the lower left.
    static (float Left, float Bottom, float Right, float Top) OpaqueShare(Texture2D texture)
    {
        var pixels = texture.GetPixels32();
        var opaque = Enumerable.Range(0, pixels.Length).Where(i => pixels[i].a > 128).Select(i => (X: i % texture.width, Y: i / texture.width)).ToList();
        return (opaque.Min(p => p.X) / (float)texture.width, opaque.Min(p => p.Y) / (float)texture.height,
            (opaque.Max(p => p.X) + 1) / (float)texture.width, (opaque.Max(p => p.Y) + 1) / (float)texture.height);
    }
}
