/*
 * Checks how bundles are packed and searched, and when a shared asset may be destroyed. Reference
 * counts are kept per asset, go up for each holder and fall as holders are unloaded or destroyed;
 * AssetCleanup is a second way of releasing that has to respect holders still alive. The bundle
 * tests create a loader component, which fills static lists that are then queried by asset name.
 * Each test opens a SceneFixture first, and its log and errors are what the checks read.
 */
using Engine;
using Engine.Rendering;

namespace Game.Tests.Scene;

public class AssetBundleTests
{
    /// <summary>
    /// Uses sharedMaterial so that the holders point at one and the same material; separate copies
    /// would leave nothing to count together.
    /// </summary>
    static GameObject Holder(string name, Material material)
    {
        var item = new GameObject(name);
        item.AddComponent<MeshRenderer>().sharedMaterial = material;
        return item;
    }

    [Fact]
    public void A_shared_material_is_released_only_when_its_last_holder_lets_go()
    {
        using var fixture = new SceneFixture();
        var texture = new Texture2D(2, 2);
        var material = new Material { name = "Shared" };
        material.SetTexture("_MainTex", texture);
        // The same texture fills two slots on purpose, to show that counting goes by slot.
        material.SetTexture("_BumpMap", texture);
        var first = Holder("first", material);
        var second = Holder("second", material);

        ResourceManagerAssetBundle.AddResourceReferenceCount(first);
        ResourceManagerAssetBundle.AddResourceReferenceCount(second);
        Assert.Equal(2, ResourceReferenceCounter.CountOf(material));
        // Two holders times two slots makes 4, while the material has one reference per holder.
        Assert.Equal(4, ResourceReferenceCounter.CountOf(texture));

        EngineObject.DestroyImmediate(first);
        Assert.True(material.Exists());
        Assert.True(texture.Exists());
        // Releases through the counter without destroying the object, the other way a holder can
        // let go.
        second.GetComponent<ResourceReferenceCounter>()!.Unload();
        Assert.False(material.Exists());
        Assert.False(texture.Exists());

        // The holder has already let go, so destroying it must not release again: the count stays
        // at 0 and does not turn negative.
        EngineObject.DestroyImmediate(second);
        Assert.Equal(0, ResourceReferenceCounter.CountOf(material));
    }

    [Fact]
    public void Asset_clean_up_leaves_what_a_live_object_still_holds()
    {
        using var fixture = new SceneFixture();
        var material = new Material { name = "Shared" };
        var counted = Holder("counted", material);
        ResourceManagerAssetBundle.AddResourceReferenceCount(counted);
        var cleaned = Holder("cleaned", material);
        cleaned.AddComponent<AssetCleanup>();
        var alsoCleaned = Holder("alsoCleaned", material);
        alsoCleaned.AddComponent<AssetCleanup>();
        // One frame runs so that the newly added components have started before their objects are
        // destroyed.
        Runtime.Tick(0.02f);

        EngineObject.DestroyImmediate(cleaned);
        EngineObject.DestroyImmediate(counted);
        // The only counted holder is gone here, yet alsoCleaned still shows the material, so a
        // count of zero is not enough to destroy it.
        Assert.True(material.Exists());
        EngineObject.DestroyImmediate(alsoCleaned);

        Assert.False(material.Exists());
        // Three holders have gone, but the material may be reported as unloaded just once.
        Assert.Single(fixture.Log, l => l.Text == "Unloading material: Shared");
        Assert.Contains(fixture.Log, l => l.Text == "Destroyed cleaned");
    }

    [Fact]
    public void The_eight_bundles_are_packed_on_first_use_and_looked_up_in_order()
    {
        using var fixture = new SceneFixture();
        var loader = new GameObject("loader").AddComponent<ResourceManagerAssetBundle>();
        new GameObject("second loader").AddComponent<ResourceManagerAssetBundle>();

        // The first loader stays the instance; creating a second one neither replaces it nor adds
        // the bundles to the list again.
        Assert.Same(loader, ResourceManagerAssetBundle.Instance);
        // The sequence matters as well as the names, because a lookup goes through the bundles in
        // this order.
        Assert.Equal(["shadersassetbundle", "ui", "offers", "masks", "armors", "crates", "map", "weapons"], ResourceManagerAssetBundle.allAssetBandles!.Select(b => b.name));
        Assert.True(File.Exists(Path.Combine(ResourceManagerAssetBundle.BundleRoot, "AssetBundles", "Android", "weapons")));
        Assert.Equal("masks", ResourceManagerAssetBundle.FindAssetBundle("Mask_Clown")!.name);
        Assert.Null(ResourceManagerAssetBundle.FindAssetBundle("NoSuchAsset"));
        Assert.Equal(["ak47_body_gold.mat", "ak47_stock_gold.mat"], ResourceManagerAssetBundle.Skins["ak47_gold"]);
        Assert.Equal(["glock_slide_carbon.mat"], ResourceManagerAssetBundle.Skins["glock_carbon"]);
        Assert.IsType<Material>(ResourceManagerAssetBundle.LoadObjectFromBundle<Material>("AK47_Body_Tiger.mat"));

        var mask = loader.LoadObject<GameObject>("Mask_Clown")!;
        Assert.Equal("Mask_Clown", mask.name);
        // The count of 1 belongs to the copy just made; loading a bare asset from the bundle, as
        // above, hands out no counted copy.
        Assert.Equal(1, ResourceReferenceCounter.CountOf(mask.GetComponentInChildren<MeshRenderer>()!.sharedMaterial!));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_missing_bundle_is_skipped_with_a_log_and_the_others_still_answer()
    {
        using var fixture = new SceneFixture();
        // The random folder name keeps runs at the same time from touching each other's files.
        var content = Path.Combine(Path.GetTempPath(), "heist-scene-tests", Guid.NewGuid().ToString("N"));
        foreach (var source in Directory.EnumerateDirectories(Path.Combine(SceneFixture.ContentFolder(), "bundles")).Where(d => !d.EndsWith("offers")))
            CopyFolder(source, Path.Combine(content, "bundles", Path.GetFileName(source)));
        // Set before the loader is created, so that it packs from the reduced copy and not from
        // the full content folder.
        Application.contentPath = content;
        try
        {
            new GameObject("loader").AddComponent<ResourceManagerAssetBundle>();

            Assert.Contains(fixture.Errors, e => e.Contains("AssetBundles/Android/offers") && e.Contains("skipped"));
            // Eight bundles less the missing one. Crates come after offers in the order, so
            // finding Gold_Crate shows that the search goes on past the gap.
            Assert.Equal(7, ResourceManagerAssetBundle.allAssetBandles!.Count);
            Assert.Equal("crates", ResourceManagerAssetBundle.FindAssetBundle("Gold_Crate")!.name);
            Assert.Null(ResourceManagerAssetBundle.FindAssetBundle("OfferBanner.mat"));
        }
        finally
        {
            // In the finally block so that the temporary copy goes even when an assertion fails.
            Directory.Delete(content, recursive: true);
        }
    }

    /// <summary>
    /// Copies files, then calls itself for each subfolder. CreateDirectory also makes missing
    /// parents, but File.Copy refuses to overwrite, so the target must not hold the same files yet.
    /// </summary>
    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.EnumerateDirectories(from))
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
