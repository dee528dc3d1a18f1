/*
 * Checks that guns are drawn with meshes other than the engine's built-in primitives, both as
 * assembled weapons and in the hands of character prefabs. Two data sources supply the cases, one
 * from the configured weapons and launchers, the other from a scan of the prefab folders. Both
 * tests pass the parts they find to `AssertModelled`, then require that no errors were logged.
 */
using Engine;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.Weapons;

/// <summary>Guns are drawn from model files, whoever holds them.</summary>
public sealed class WeaponBodyTests
{
    /// <summary>
    /// Serves to tell a model's mesh from a built-in shape: a mesh found in this set does not count
    /// as a model.
    /// </summary>
    static readonly HashSet<Mesh> Primitives = [.. Enum.GetValues<PrimitiveType>().Select(Mesh.GetPrimitive)];

    // The part's own meshes are drawn from model files, each with its palette picture.
    static void AssertModelled(GameObject? part, string what)
    {
        Assert.True(part is not null, $"{what} is not mounted");
        // Inactive children are included, so a part that is switched off is still inspected.
        var filters = part!.GetComponentsInChildren<MeshFilter>(true);
        var models = filters.Where(f => f.sharedMesh is { } mesh && !Primitives.Contains(mesh)).ToList();
        // This count has to come first, because `Assert.All` passes on an empty list. Primitives
        // next to a model are tolerated; a part made only of them fails, and the message lists its
        // meshes.
        Assert.True(models.Count > 0, $"{what} draws no model: {string.Join(", ", filters.Select(f => f.name + " " + f.sharedMesh?.name))}");
        Assert.All(models, f => Assert.NotNull(f.GetComponent<MeshRenderer>()!.sharedMaterial?.mainTexture));
    }

    /// <summary>
    /// `Union` drops repeats, so a launcher that is also configured gives one case.
    /// </summary>
    public static TheoryData<string> Weapons() => [.. WeaponContentTests.ConfiguredWeapons().Cast<object[]>().Select(row => (string)row[0]).Union(WeaponContentTests.Launchers)];

    [Theory]
    [MemberData(nameof(Weapons))]
    public void A_weapon_is_assembled_from_modelled_parts(string weapon)
    {
        using var fixture = new WeaponFixture();
        // The launchers have no parts of their own to mount.
        string[] mounted = WeaponContentTests.Launchers.Contains(weapon) ? [] : [weapon + "_Barrel_Original", weapon + "_Magazine_Original", "Multi_Stock_Tactical", "Multi_Sight_Scope 4x", "Multi_Muzzle_Silencer"];
        var parts = fixture.Build(weapon, mounted).GetComponent<WeaponParts>()!;

        AssertModelled(parts.Body, $"{weapon}'s body");
        // The body is required, but a weapon may lack any of the other parts, which are checked
        // only when present.
        if (parts.Barrel.Exists())
            AssertModelled(parts.Barrel, $"{weapon}'s barrel");
        if (parts.Magazine.Exists())
            AssertModelled(parts.Magazine, $"{weapon}'s magazine");
        foreach (var (attachment, name) in new[] { (parts.Stock, "stock"), (parts.Scope, "sight"), (parts.Silencer, "silencer") }.Where(a => a.Item1.Exists()))
            AssertModelled(attachment, $"{weapon}'s {name}");
        Assert.Empty(fixture.Errors);
    }

    /// <summary>
    /// Yields a case for each prefab whose text mentions a `GunBody`, so a new gun holder in these
    /// folders is covered without editing the test. Ordinal sorting keeps the order of cases the
    /// same on every machine.
    /// </summary>
    public static TheoryData<string> Holders()
    {
        var data = new TheoryData<string>();
        foreach (var folder in new[] { "Enemies", "Companions", "Characters" })
        {
            foreach (var file in Directory.GetFiles(Path.Combine(RepositoryPaths.Content, "resources", folder), "*.prefab").Order(StringComparer.Ordinal))
            {
                if (File.ReadAllText(file).Contains("\"GunBody\"", StringComparison.Ordinal))
                    data.Add($"{folder}/{Path.GetFileNameWithoutExtension(file)}");
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Holders))]
    public void A_character_holds_a_modelled_gun(string template)
    {
        using var scene = new SceneFixture();
        // The template is the folder and file name without extension, as `Resources.Load` expects.
        // The search includes inactive children.
        var gun = Resources.Load<GameObject>(template)!.GetComponentInChildren<WeaponInterface>(true)!;

        AssertModelled(gun.transform.Find("GunBody")!.gameObject, $"{template}'s gun");
        Assert.Empty(scene.Errors);
    }
}
