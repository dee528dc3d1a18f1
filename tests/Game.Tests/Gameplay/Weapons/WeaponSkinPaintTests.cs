/*
 * Checks that each skin card in the card document leads to the right materials on the body, barrel
 * and magazine of its weapon. The card name supplies both the gun and the skin, and these give the
 * expected material names. The item configuration is loaded in the constructor, once both fixtures
 * exist, and they are disposed in reverse order of creation.
 */
using System.Text.Json.Nodes;
using Engine;
using Engine.Rendering;
using Game.Tests.Items;

namespace Game.Tests.Weapons;

/// <summary>Every weapon skin the cards offer is painted on the weapon in a mission, part by part, from the weapons bundle.</summary>
public sealed class WeaponSkinPaintTests : IDisposable
{
    readonly ItemsFixture items = new();
    readonly WeaponFixture weapons = new();

    public WeaponSkinPaintTests() => items.LoadConfiguration();

    public void Dispose()
    {
        weapons.Dispose();
        items.Dispose();
    }

    public static TheoryData<string> OfferedSkins()
    {
        var cards = JsonNode.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "meta_data.json")))!["AllCards"]!["Cards"]!.AsArray();
        // Cards ending in _Original are left out, and ordinal sorting keeps the case order
        // independent of culture.
        return [.. cards.Where(c => (string?)c!["Type"] == "WeaponSkin").Select(c => (string)c!["Name"]!).Where(n => !n.EndsWith("_Original", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
    }

    [Theory]
    [MemberData(nameof(OfferedSkins))]
    public void A_skin_card_paints_the_body_barrel_and_magazine_with_its_own_materials(string card)
    {
        // A card named Falcon_Gold would give gun Falcon and skin Gold, and so expect
        // Falcon_Skin_Body_Gold.mat on the body.
        var (gun, skin) = (card.Split('_')[0], card.Split('_')[1]);

        // Build is bypassed, so the paint has to be on before any frame runs.
        var parts = WeaponInstantiate.Instantiate(weapons.Mount, gun, skin)!.GetComponent<WeaponParts>()!;

        static string Worn(GameObject? part) => part!.GetComponentInChildren<Renderer>(true)!.sharedMaterial!.name;
        Assert.Equal(
            [$"{gun}_Skin_Body_{skin}.mat", $"{gun}_Skin_Barrel_{skin}.mat", $"{gun}_Skin_Magazine_{skin}.mat"],
            [Worn(parts.Body), Worn(parts.Barrel), Worn(parts.Magazine)]);
        Assert.Empty(weapons.Errors);
    }
}
