using System.Numerics;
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

    // A strap laid flat at shoulder height hangs above the vest's top and ends in the air before the chest and back.
    // Seen along each strap from the front and the back, the vest must run unbroken from below its top to the
    // shoulder, standing off the crew's torso no further than the vest's body does, and the strap must lie on the
    // shoulder.
    [Theory]
    [InlineData("Armor_Light")]
    [InlineData("Armor_Heavy")]
    [InlineData("Kevlar Vest")]
    [InlineData("Tactical Vest")]
    public void A_vests_shoulder_straps_run_from_the_vest_over_the_crews_shoulders(string armour)
    {
        const int BodyLayer = 30, VestLayer = 31;
        const float BelowVestTop = 0.2f, Step = 0.005f, OnShoulder = 0.04f, StrapThickness = 0.025f;
        var crew = Resources.Load<GameObject>("Player/Player_9_3_17")!;
        var chest = crew.GetComponentsInChildren<Transform>(true).Single(t => t.name == "Chest");
        var torso = new Mesh();
        Assert.Single(crew.GetComponentsInChildren<SkinnedMeshRenderer>(true)).BakeMesh(torso);
        new GameObject("Crew") { layer = BodyLayer }.AddComponent<MeshCollider>().sharedMesh = torso;
        var loader = new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        var vest = new GameObject("Vest") { layer = VestLayer };
        vest.transform.SetPositionAndRotation(chest.position, chest.rotation);
        vest.AddComponent<MeshCollider>().sharedMesh = Assert.Single(loader.LoadObject<GameObject>(armour)!.GetComponentsInChildren<MeshFilter>(true)).sharedMesh;

        // Where a ray from a point in the chest bone's space first meets a layer, in that space.
        Vector3? Hit(Vector3 from, Vector3 direction, int layer) =>
            Physics.Raycast(chest.TransformPoint(from), chest.TransformDirection(direction), out var hit, 2f, 1 << layer) ? chest.InverseTransformPoint(hit.point) : null;
        float Top(float x, int layer) => Hit(new Vector3(x, 1f, 0f), -Vector3.UnitY, layer)?.Y ?? float.NegativeInfinity;

        foreach (var side in new[] { -1f, 1f })
        {
            var strap = Enumerable.Range(0, 60).Select(i => side * i * Step).Where(x => Top(x, VestLayer) >= Top(x, BodyLayer)).ToList();
            Assert.True(strap.Count > 0, $"{armour} has no strap lying over the shoulder on the {(side < 0 ? "-x" : "+x")} side");
            Assert.All(strap, x => Assert.InRange(Top(x, VestLayer) - Top(x, BodyLayer), 0f, OnShoulder));
            var across = strap.Average();
            var shoulder = Top(across, BodyLayer);
            foreach (var facing in new[] { -1f, 1f })
            {
                float? vestBody = null;
                for (var y = BelowVestTop; y < shoulder - 0.01f; y += Step)
                {
                    var from = new Vector3(across, y, facing);
                    var onVest = Hit(from, -facing * Vector3.UnitZ, VestLayer);
                    var onBody = Hit(from, -facing * Vector3.UnitZ, BodyLayer);
                    Assert.True(onVest is not null, $"{armour}'s strap at x {across:0.000} leaves a gap {(facing > 0 ? "in front" : "behind")} at height {y:0.000}");
                    Assert.True(onBody is not null, $"the crew's torso ends below {y:0.000} at x {across:0.000}");
                    var standOff = (onVest!.Value.Z - onBody!.Value.Z) * facing;
                    vestBody ??= standOff;
                    Assert.InRange(standOff, 0f, vestBody.Value + StrapThickness);
                }
            }
        }
        Assert.Empty(fixture.Errors);
    }
}
