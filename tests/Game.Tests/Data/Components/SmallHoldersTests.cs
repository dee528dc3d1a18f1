/*
 * Covers small data holders: the armour class list, the initial mission button index and the
 * loadout a scene supplies when started directly. The constructor and Dispose both replace the
 * static Data.Player, so no profile passes from one test to the next.
 */
using Engine;

namespace Game.Tests.Records;

public sealed class SmallHoldersTests : IDisposable
{
    readonly EngineSandbox engine = new();

    public SmallHoldersTests() => Data.Player = new PlayerDataManager.PlayerData();

    public void Dispose()
    {
        engine.Dispose();
        Data.Player = new PlayerDataManager.PlayerData();
    }

    [Fact]
    public void SetClassesAppendsTheSevenClassesEachCall()
    {
        var armor = new ArmorParameters();
        Assert.Empty(armor.WeaponClass);
        armor.SetClasses();
        // The second call shows that entries are added and never replaced: the list ends with 14
        // entries, the same seven twice.
        armor.SetClasses();
        string[] order = ["None", "AssaultRifle", "Rifle", "Pistol", "Shotgun", "LMG", "SMG"];
        Assert.Equal([.. order, .. order], armor.WeaponClass.Select(c => c.ClassType));
        Assert.DoesNotContain(armor.WeaponClass, c => c.Checked);
    }

    [Fact]
    public void NoMissionButtonIsChosenAtStart() => Assert.Equal(-1, PlayerParameters.ButtonIndex);

    /// <summary>
    /// The scene object stays inactive until the four names are assigned, because the component
    /// acts on them as soon as it is activated.
    /// </summary>
    static LoadOutInitInGame Place()
    {
        var scene = new GameObject("scene");
        scene.SetActive(false);
        var init = scene.AddComponent<LoadOutInitInGame>();
        (init.Mask, init.Armor, init.Primary, init.Secondary) = ("Mask_01", "Armor_02", "AK_47", "Glock");
        scene.SetActive(true);
        return init;
    }

    [Fact]
    public void DirectStartOnAFreshProfileGetsTheComponentsLoadout()
    {
        Place();
        var slot = Assert.Single(Data.Player.CurrentLoadout!);
        // The record takes primary, secondary, armour and mask, a different order from the
        // assignments in Place.
        Assert.Equal(new PlayerDataManager.CurrentLoadout("AK_47", "Glock", "Armor_02", "Mask_01", string.Empty), slot);
    }

    [Fact]
    public void ALoadoutFromTheMenuIsKept()
    {
        var own = new PlayerDataManager.CurrentLoadout("M4", "Deagle", "Vest", "Clown", "Dallas");
        // The profile already has a loadout before the component is activated, so the component's
        // own names must not overwrite it.
        Data.Player.CurrentLoadout = [own];
        Place();
        Assert.Equal([own], Data.Player.CurrentLoadout);
    }
}
