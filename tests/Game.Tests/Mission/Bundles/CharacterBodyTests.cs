using Engine;
using Game.Tests.Scene;
using Engine.Rendering;

namespace Game.Tests.Characters;

/// <summary>Every character template wears a body from a model file, skinned to its own rig; a built-in shape may stand
/// for a prop the character holds or carries, never for the figure.</summary>
public sealed class CharacterBodyTests : IDisposable
{
    // The ragdolls are the bodies the characters leave when they die.
    static readonly string[] CharacterFolders = ["Enemies", "Civilians", "Companions", "Player", "Ragdolls"];

    readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    public static TheoryData<string> Characters() => Templates(CharacterFolders);

    public static TheoryData<string> Enemies() => Templates("Enemies");

    static TheoryData<string> Templates(params string[] folders)
    {
        var data = new TheoryData<string>();
        foreach (var folder in folders)
        {
            foreach (var file in Directory.GetFiles(Path.Combine(RepositoryPaths.Content, "resources", folder), "*.prefab").Order(StringComparer.Ordinal))
                data.Add($"{folder}/{Path.GetFileNameWithoutExtension(file)}");
        }
        return data;
    }

    // The figure's pieces sat beside the rig or on its bones; props (a shield, a keycard, a sign) hang from holders.
    static bool IsBone(Transform? t) => t is not null && Enum.TryParse<Engine.Animation.HumanBodyBones>(t.name, out _);

    static string Place(Transform t) => t.parent is { } p ? Place(p) + "/" + t.name : t.name;

    [Theory]
    [MemberData(nameof(Characters))]
    public void A_character_is_drawn_by_a_skinned_model_whose_bones_are_all_in_its_rig(string template)
    {
        var character = Resources.Load<GameObject>(template)!;

        var primitives = Enum.GetValues<PrimitiveType>().Select(Mesh.GetPrimitive).ToHashSet();
        var shapes = character.GetComponentsInChildren<MeshFilter>(true)
            .Where(f => f.sharedMesh is { } mesh && primitives.Contains(mesh) && (f.transform.parent == character.transform || IsBone(f.transform) || IsBone(f.transform.parent)))
            .Select(f => Place(f.transform));
        Assert.Empty(shapes);
        var body = Assert.Single(character.GetComponentsInChildren<SkinnedMeshRenderer>(true));
        Assert.NotEmpty(body.sharedMesh!.boneNames);
        Assert.NotNull(body.sharedMaterial?.mainTexture);
        body.BakeMesh(new Mesh());
        Assert.Equal(body.sharedMesh.boneNames, body.bones.Select(b => b?.name));
        Assert.Empty(fixture.Errors);
    }

    // An armed enemy's gun is what the player reads his threat by: a shape or nothing in his hands reads as unarmed.
    [Theory]
    [MemberData(nameof(Enemies))]
    public void An_armed_enemy_holds_a_gun_drawn_from_a_model_file(string template)
    {
        var enemy = Resources.Load<GameObject>(template)!;
        if (enemy.GetComponentInChildren<Ak47>(true)?.transform is not { } gun)
            return;

        var primitives = Enum.GetValues<PrimitiveType>().Select(Mesh.GetPrimitive).ToHashSet();
        var filter = gun.Find("GunBody")?.GetComponent<MeshFilter>();
        Assert.True(filter?.sharedMesh is { } mesh && !primitives.Contains(mesh), $"{template}'s gun has no model");
        // The model is made at the gun's size: a scale left from a box that once stood for it shrinks it out of sight.
        Assert.Equal(System.Numerics.Vector3.One, filter.transform.localScale);
        Assert.NotNull(filter!.GetComponent<MeshRenderer>()?.sharedMaterial?.mainTexture);
        Assert.Empty(fixture.Errors);
    }

    [Theory]
    [InlineData("Mask_Clown")]
    [InlineData("Mask_Skull")]
    [InlineData("Armor_Light")]
    [InlineData("Armor_Heavy")]
    [InlineData("Bags/DuffelBag_skinned")]
    public void A_worn_mask_vest_or_bag_is_drawn_from_a_model_file(string item)
    {
        var loader = new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();

        var worn = item.Contains('/') ? Resources.Load<GameObject>(item)! : loader.LoadObject<GameObject>(item)!;

        var primitives = Enum.GetValues<PrimitiveType>().Select(Mesh.GetPrimitive).ToHashSet();
        var filter = Assert.Single(worn.GetComponentsInChildren<MeshFilter>(true));
        Assert.DoesNotContain(filter.sharedMesh!, primitives);
        Assert.NotNull(filter.GetComponent<MeshRenderer>()!.sharedMaterial?.mainTexture);
        Assert.Empty(fixture.Errors);
    }

    // A bought armour must look unlike the one it replaces, on the player and on the armour screen's stand.
    [Fact]
    public void Each_armour_the_shop_sells_wears_a_model_of_its_own()
    {
        var meta = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "meta_data.json")));
        var armours = meta["AllCards"]!["Cards"]!.Where(c => (string?)c["Type"] == "Armor").Select(c => (string)c["Name"]!).ToList();
        var loader = new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        var primitives = Enum.GetValues<PrimitiveType>().Select(Mesh.GetPrimitive).ToHashSet();

        var models = armours.ToDictionary(a => a, a => Assert.Single(loader.LoadObject<GameObject>(a)!.GetComponentsInChildren<MeshFilter>(true)).sharedMesh!);

        Assert.True(models.Count > 1, "the shop sells fewer than two armours");
        Assert.All(models, m => Assert.DoesNotContain(m.Value, primitives));
        Assert.Equal(armours.Count, models.Values.Distinct().Count());
        Assert.Empty(fixture.Errors);
    }
}
