using Engine;
using Engine.UI;
using Game.Tests.Scene;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Pictures;

/// <summary>The item cards' pictures: each configured card has a picture under the name its tile asks for, and a
/// modelled item's picture sits beside its model of the same name in another bundle.</summary>
public sealed class ItemPictureTests : IDisposable
{
    readonly SceneFixture fixture = new();

    public ItemPictureTests() => _ = new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();

    public void Dispose() => fixture.Dispose();

    public static TheoryData<string> Cards() =>
    [
        .. Weapons.WeaponContentTests.ConfiguredWeapons().Cast<object[]>().SelectMany(row => new[] { (string)row[0], ResourceManagerUI.GetWeaponPath((string)row[0]) }),
        "Street Vest", "Kevlar Vest_Original", "Riot Armor", "Bomb Suit_Original", "Clown", "Skull_Original", "Falcon_Desert", "Multi_Sight_Scope 4x",
    ];

    // Every card the game configures, under the name its tile asks for: a mask without a model, a skin without paint
    // and an empty attachment slot as much as a modelled item. The crew's characters have their own screen.
    public static TheoryData<string> ConfiguredCards()
    {
        var file = Path.Combine(SceneFixture.ContentFolder(), "config", "meta_data.json");
        return [.. JObject.Parse(File.ReadAllText(file))["AllCards"]!["Cards"]!
            .Where(card => (string?)card["Type"] != nameof(Enumerations.CardType.Character))
            .Select(card => (string)card["Type"]! == nameof(Enumerations.CardType.Attachment) ? ResourceManagerUI.GetAttachmentPath("", (string)card["Name"]!) : (string)card["Name"]!)
            .Distinct().Except(Cards().Cast<object[]>().Select(row => (string)row[0]))];
    }

    [Theory]
    [MemberData(nameof(Cards))]
    [MemberData(nameof(ConfiguredCards))]
    public void A_card_finds_the_picture_of_its_item(string card)
    {
        var picture = ResourceManagerAssetBundle.LoadObjectFromBundle<Sprite>(card);

        Assert.NotNull(picture);
        // Drawn on clear: the corners are empty and the middle is not.
        var pixels = picture!.texture!.GetPixels32();
        Assert.Equal(0, pixels[0].a);
        Assert.Contains(pixels, p => p.a == 255);
        Assert.Empty(fixture.Errors);
    }

    // A picture with room around its item shows a long gun as a thin band on a wide card.
    [Theory]
    [MemberData(nameof(Cards))]
    public void A_modelled_items_picture_is_cut_to_the_item_with_a_small_margin(string card)
    {
        var texture = ResourceManagerAssetBundle.LoadObjectFromBundle<Sprite>(card)!.texture!;
        var pixels = texture.GetPixels32();
        int width = texture.width, height = texture.height;
        bool Drawn(int x, int y) => pixels[y * width + x].a > 0;
        var columns = Enumerable.Range(0, width).Where(x => Enumerable.Range(0, height).Any(y => Drawn(x, y))).ToList();
        var rows = Enumerable.Range(0, height).Where(y => Enumerable.Range(0, width).Any(x => Drawn(x, y))).ToList();
        var margin = Math.Max(width, height) / 16;

        Assert.InRange(columns[0], 1, margin);
        Assert.InRange(width - 1 - columns[^1], 1, margin);
        Assert.InRange(rows[0], 1, margin);
        Assert.InRange(height - 1 - rows[^1], 1, margin);
    }

    [Theory]
    [InlineData("Falcon")]
    [InlineData("Multi_Muzzle_Silencer")]
    [InlineData("Crate_Gold")]
    public void A_model_sharing_its_name_with_a_picture_still_loads_as_a_model(string name)
    {
        Assert.NotNull(ResourceManagerAssetBundle.LoadObjectFromBundle<GameObject>(name));
        Assert.NotNull(ResourceManagerAssetBundle.LoadObjectFromBundle<Sprite>(name));
        Assert.Empty(fixture.Errors);
    }
}
