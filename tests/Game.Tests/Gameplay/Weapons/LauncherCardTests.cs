/*
 * Checks the launcher among the shipped weapon cards in two ways. One test reads the card names
 * from the shipped JSON, builds each weapon through a WeaponFixture and looks at its component;
 * the other opens the shipped menu with an owned Bazooka and reads the labels of the weapon
 * screen.
 */
using Engine;
using Engine.UI;
using Game.Tests.Items;
using Game.Tests.Menu;
using Newtonsoft.Json.Linq;
using static Enumerations;
using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Weapons;

/// <summary>The shipped catalogue's launcher card: a weapon card whose bundled weapon launches, on the weapon screen as any other.</summary>
public sealed class LauncherCardTests
{
    static string[] WeaponCards()
    {
        var file = Path.Combine(Scene.SceneFixture.ContentFolder(), "config", "meta_data.json");
        return [.. JObject.Parse(File.ReadAllText(file))["AllCards"]!["Cards"]!
            .Where(c => (string?)c["Type"] is "Primary" or "Secondary").Select(c => (string)c["Name"]!)];
    }

    [Fact]
    public void A_weapon_card_names_a_launcher_of_the_weapons_bundle()
    {
        using var fixture = new WeaponFixture();
        // Each weapon card is built in full and kept only if its component is a RocketLauncher, so
        // the check follows the bundle and not the card's text. Exactly one card may remain.
        var launchers = WeaponCards().Where(name => fixture.Build(name).GetComponent<WeaponInterface>() is RocketLauncher).ToList();

        var launcher = Assert.Single(launchers);
        Assert.Contains(fixture.Build(launcher).GetComponent<WeaponInterface>()!.Type, new[] { WeaponType.RocketLauncher, WeaponType.GrenadeLauncher });
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_weapon_screen_shows_an_owned_launcher_with_its_single_round_magazine()
    {
        // The callback puts the Bazooka into the inventory and into loadout slot 0 before the
        // clicks, so that Primary0 has an owned weapon to open.
        using var bed = new ShippedMenuBed(() =>
        {
            ItemsFixture.Give(ItemType.Primary, "Bazooka");
            Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("Bazooka", "", "", "", "")];
            Data.Player.LoadoutIndex = 0;
        });
        Click("WeaponsButton");
        Click("Primary0");

        const string panel = "Canvas/WeaponScreen/WeaponPanel";
        string Label(string path) => GameObject.Find($"{panel}/{path}")!.GetComponent<Text>()!.text;
        Assert.Equal("Bazooka", EquipItem.CurrentWeaponName);
        Assert.Equal(("Bazooka", "RANK 1 - EPIC - launcher"), (Label("Title/WeaponName"), Label("Title/Level")));
        Assert.Equal("1", Label("Stats/WeaponStatsTabele/MagazineRow/Total"));
        Assert.Empty(bed.Errors);
    }
}
