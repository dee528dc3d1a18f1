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
