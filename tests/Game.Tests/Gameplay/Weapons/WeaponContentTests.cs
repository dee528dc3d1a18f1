/*
 * Checks the weapon content against the code that reads it: models built from the asset bundles,
 * the special-case and hammer tables, and the list of weapons an attachment works with. The
 * firearm cases are read from the configured parameters, so the theory follows that document.
 * Tests that need bundles or scene objects open a WeaponFixture first, while the parser test works
 * on plain text alone.
 */
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Game.Tests.Weapons.WeaponFixture;

namespace Game.Tests.Weapons;

public class WeaponContentTests
{
    /// <summary>The bundle's launchers: one-piece weapons that mount no parts.</summary>
    public static readonly string[] Launchers = ["Bazooka", "Thumper"];

    public static TheoryData<string> ConfiguredWeapons() => [.. ConfiguredNames()];

    /// <summary>
    /// Launchers are left out because the theory using this list expects a separate barrel and
    /// magazine under their own pivots.
    /// </summary>
    public static TheoryData<string> ConfiguredFirearms() => [.. ConfiguredNames().Except(Launchers)];

    static IEnumerable<string> ConfiguredNames()
    {
        // Reading the names from the document makes a weapon added there a test case without a
        // change here.
        var file = System.IO.Path.Combine(Scene.SceneFixture.ContentFolder(), "config", "parameters", "WeaponParameters.json");
        return JArray.Parse(File.ReadAllText(file)).Select(w => (string)w["Name"]!);
    }

    [Theory]
    [MemberData(nameof(ConfiguredFirearms))]
    public void Every_configured_firearm_builds_from_the_bundle_with_its_own_parts(string weapon)
    {
        using var fixture = new WeaponFixture();
        // Barrel and magazine names are derived from the weapon, so Falcon asks for
        // Falcon_Barrel_Original; the Multi_ parts are the same for each case.
        var model = fixture.Build(weapon, weapon + "_Barrel_Original", weapon + "_Magazine_Original", "Multi_Stock_Tactical",
            "Multi_Sight_Red Dot", "Multi_Front Rail-1_Grip", "Multi_Muzzle_Silencer");
        var parts = model.GetComponent<WeaponParts>()!;

        Assert.Equal("Barrel_Pivot", parts.Barrel!.transform.parent!.name);
        Assert.Equal("Magazine_Pivot", parts.Magazine!.transform.parent!.name);
        // The silencer hangs on a node named for the barrel, so a barrel has to be mounted for it
        // to have a place.
        Assert.Equal("Barrel_attachment", parts.Silencer!.transform.parent!.name);
        Assert.Equal("Scope", parts.Scope!.transform.parent!.name);
        Assert.NotNull(parts.GetHammerGO()!.HammerGo);
        Assert.NotNull(model.GetComponent<WeaponInterface>()!.LeftHandTransform);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Every_bundled_asset_loads()
    {
        using var fixture = new WeaponFixture();
        // The bundle list is static, so it is read only after the fixture has added the loader
        // component.
        foreach (var bundle in ResourceManagerAssetBundle.allAssetBandles!)
        {
            foreach (var asset in bundle.GetAllAssetNames())
                Assert.True(bundle.LoadAsset(asset) is not null, $"{bundle.name}: {asset}");
        }
        Assert.Empty(fixture.Errors);
    }

    /// <summary>
    /// Both names must match: the "(Clone)" suffix does no harm because a fragment is enough, but a
    /// different sight or an unknown gun gives false.
    /// </summary>
    [Theory]
    [InlineData("Falcon", EmptySight, true)]
    [InlineData("Falcon(Clone)", EmptyFrontRail, true)]
    [InlineData("Falcon", "Multi_Sight_Red Dot", false)]
    [InlineData("NoSuchGun", EmptySight, false)]
    public void Special_cases_match_fragments_of_the_model_and_part_names(string weapon, string part, bool special)
    {
        using var fixture = new WeaponFixture();
        SpecialCases.Initialize();

        Assert.Equal(special, SpecialCases.CheckSpecial(weapon, part));
    }

    [Theory]
    [InlineData("""{"Hammers": [{"WeaponName": "X", "HammerFirePostion": [0, 0], "MoveSpeedActivate": 1, "MoveSpeedBack": 1}]}""", "three numbers")]
    [InlineData("""{"Hammers": [{"WeaponName": "X", "HammerFirePostion": [0, 0, 0], "MoveSpeedBack": 1}]}""", "MoveSpeedActivate")]
    [InlineData("""{"SpecialCase": []}""", "SpecialCase")]
    public void A_broken_table_document_says_what_is_wrong(string document, string named)
    {
        // ThrowsAny also accepts types derived from JsonException, so what is fixed is that the
        // message names the faulty field or the expected count.
        var error = Assert.ThrowsAny<JsonException>(() => WeaponModelTables.Parse(document));
        Assert.Contains(named, error.Message);
    }

    [Theory]
    [InlineData("Falcon", true)]
    [InlineData("Kestrel", false)]
    [InlineData("Titan", false)]
    [InlineData("Wasp", false)]
    public void An_attachment_works_only_with_weapons_listed_as_working(string weapon, bool works)
    {
        using var fixture = new WeaponFixture();
        var bonus = new GameObject("Multi_Sight_Holo").AddComponent<AttachmentParameters>();
        bonus.WeaponNames = ["Falcon", "Kestrel", "Titan"];
        // Flags pair with names by index. Falcon gets true and Kestrel false; Titan is listed but
        // has no flag at index 2, which counts as false without an index error, and Wasp is not
        // listed at all.
        bonus.forThisWeapon = [true, false];

        Assert.Equal(works, bonus.WorkWithWeapon(weapon));
    }
}
