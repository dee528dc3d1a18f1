/*
 * Runs SetUpFeaturedItem on a clone of the season pass screen's FeaturedItem template and compares
 * picture name, square size and vertical shift with the row. The constructor sets the content path
 * and registers the components before it loads and clones the screen. xUnit builds a new instance
 * per row, so no row sees the position left by another.
 */
using System.Numerics;
using Engine;
using static Enumerations;

namespace Game.Tests.Shop;

/// <summary>The shipped featured-reward page: which picture each kind of product shows, and at what size.</summary>
public sealed class FeaturedItemTests : IDisposable
{
    readonly EngineSandbox sandbox = new();
    readonly FeaturedItem page;

    public FeaturedItemTests()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.RegisterComponents();
        var screen = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/SeasonPass")!);
        page = EngineObject.Instantiate(screen.transform.Find("Templates/FeaturedItem")!.gameObject).GetComponent<FeaturedItem>()!;
    }

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// A base item's name gains "_Original" while a skin keeps its own. Crates alone shrink to 150
    /// and move up by 10, and a character card ends with an empty picture name.
    /// </summary>
    [Theory]
    [InlineData("Hornet_Urban", CardType.WeaponSkin, 1, RewardType.Card, "Hornet_Urban", 200, 0)]
    [InlineData("Hornet", CardType.Primary, 1, RewardType.Card, "Hornet_Original", 200, 0)]
    [InlineData("Kevlar Vest", CardType.Armor, 1, RewardType.Card, "Kevlar Vest_Original", 200, 0)]
    [InlineData("Skull_Bone", CardType.MaskSkin, 1, RewardType.Card, "Skull_Bone", 200, 0)]
    [InlineData("Magical", CardType.None, 1, RewardType.Crate, "Magical_Shadow", 150, 10)]
    [InlineData("", CardType.None, 800, RewardType.Diamonds, "Diamonds_03", 220, 0)]
    [InlineData("", CardType.None, 150_000, RewardType.Cash, "money_02", 220, 0)]
    [InlineData("Hornet_Urban", CardType.Character, 1, RewardType.Card, "", 200, 0)]
    public void Each_product_shows_its_own_picture_at_its_size(string name, CardType card, int quantity, RewardType reward, string picture, float size, float raise)
    {
        var rect = page._imageLoaderRT!;
        // Read before the set-up call, because the raise is checked relative to the template's own
        // position.
        var from = rect.anchoredPosition;

        page.SetUpFeaturedItem(name, card, quantity, reward);

        Assert.Equal(picture, page._imageLoader!.ImageNameNew);
        Assert.Equal(new Vector2(size, size), rect.sizeDelta);
        Assert.Equal(from.Y + raise, rect.anchoredPosition.Y);
    }
}
