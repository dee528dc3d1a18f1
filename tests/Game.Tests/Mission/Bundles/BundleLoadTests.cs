/*
 * Exercises the ways of loading from bundles: at once, over frames, after a delay, as a named copy
 * or as the shared asset itself. Copies carry reference counts on what they share, and the asset
 * goes when the last copy does. Loads over frames report through a callback, so a test starts
 * them, runs frames with a fixed step of 0.02 seconds and then looks at what was called. Failed
 * loads give null and leave an error in the fixture's list.
 */
using Engine;
using Engine.Rendering;

namespace Game.Tests.Scene;

public class BundleLoadTests
{
    static ResourceManagerAssetBundle Loader() => new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();

    static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Runtime.Tick(0.02f);
    }

    [Fact]
    public void Copies_share_a_texture_that_is_unloaded_only_after_the_last_copy_goes()
    {
        using var fixture = new SceneFixture();
        var loader = Loader();
        // Bundled materials carry no pictures yet, so the test gives the mask template's face one.
        var face = ResourceManagerAssetBundle.LoadObjectFromBundle<GameObject>("Mask_Skull")!.GetComponentInChildren<MeshRenderer>(true)!.sharedMaterial!;
        var texture = new Texture2D(2, 2) { name = "SkullPaint" };
        // Set on the template's shared material before the loads, so that both copies made below
        // show and count this texture.
        face.mainTexture = texture;

        var first = loader.LoadObject<GameObject>("Mask_Skull")!;
        var second = loader.LoadObject<GameObject>("Mask_Skull")!;
        Assert.NotSame(first, second);
        Assert.Equal(["Mask_Skull", "Mask_Skull"], [first.name, second.name]);
        Assert.Equal(2, ResourceReferenceCounter.CountOf(texture));

        EngineObject.Destroy(first);
        // Destroy takes effect at the end of the frame, so a frame has to run before the count can
        // be read.
        Frames(1);
        Assert.True(texture.Exists());
        Assert.Equal(1, ResourceReferenceCounter.CountOf(texture));
        // Lets the second copy go by the loader's own route, which must release just as destroying
        // does.
        ResourceManagerAssetBundle.UnloadItem(second);
        Frames(1);
        Assert.False(texture.Exists());
        Assert.False(face.Exists());

        // The material was destroyed with the last copy, so this load must bring back a living
        // one, counted from 1 again.
        var third = loader.LoadObject<GameObject>("Mask_Skull")!;
        var material = third.GetComponentInChildren<MeshRenderer>()!.sharedMaterial!;
        Assert.True(material.Exists());
        Assert.Equal(1, ResourceReferenceCounter.CountOf(material));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_static_load_gives_a_counted_named_copy_without_the_loader_and_none_for_an_unknown_name()
    {
        using var fixture = new SceneFixture();
        // No loader component exists in this test, so the headers are loaded by hand before the
        // first lookup.
        ResourceManagerAssetBundle.LoadBundleHeaders();
        var copy = ResourceManagerAssetBundle.LoadObjectEditor<GameObject>("Mask_Clown")!;
        Assert.Equal("Mask_Clown", copy.name);
        Assert.NotSame(ResourceManagerAssetBundle.LoadObjectFromBundle<GameObject>("Mask_Clown"), copy);
        Assert.NotEmpty(copy.GetComponentsInChildren<ResourceReferenceCounter>());
        Assert.Null(ResourceManagerAssetBundle.LoadObjectEditor<GameObject>("Mask_Nobody"));
        Assert.Contains(fixture.Errors, e => e.Contains("\"Mask_Nobody\""));
    }

    [Fact]
    public void Loads_over_frames_give_a_named_copy_or_the_shared_asset()
    {
        using var fixture = new SceneFixture();
        var loader = Loader();
        var calls = new List<object?>();
        loader.LoadObjectAsync<GameObject>("Crate_Gold", copy => calls.Add(copy));
        loader.LoadObjectAsyncNoInstantiate<Material>("AK47_Body_Gold.mat", asset => calls.Add(asset));
        loader.LoadObjectAsyncWithPassParameter<int, GameObject>(42, "Mask_Clown", (number, copy) => calls.Add((number, copy!.name)));
        // Nothing may call back during the request itself; callers can rely on finishing their own
        // set-up first.
        Assert.Empty(calls);

        Frames(3);

        var copy = Assert.IsType<GameObject>(calls[0]);
        Assert.Equal("Crate_Gold", copy.name);
        Assert.NotSame(ResourceManagerAssetBundle.LoadObjectFromBundle<GameObject>("Crate_Gold"), copy);
        // The variant without instantiation returns the bundle's own material, so a change to it
        // reaches all its users, unlike the copy checked above.
        Assert.Same(ResourceManagerAssetBundle.LoadObjectFromBundle<Material>("AK47_Body_Gold.mat"), calls[1]);
        // The passed number comes back unchanged with the copy, so a caller can tell its requests
        // apart.
        Assert.Equal((42, "Mask_Clown"), calls[2]);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_delayed_load_waits_in_game_time()
    {
        using var fixture = new SceneFixture();
        var loader = Loader();
        GameObject? loaded = null;
        loader.LoadObjectAsyncWithDelay<GameObject>("Crate_Wooden", 0.1f, copy => loaded = copy);

        // Three frames make 0.06 seconds, short of the 0.1 asked for. Four more bring it to 0.14,
        // past the delay and with time left for the load itself.
        Frames(3);
        Assert.Null(loaded);
        Frames(4);
        Assert.Equal("Crate_Wooden", loaded!.name);
    }

    /// <summary>
    /// Each entry wraps a differently typed load as one kind of action, so a single test can run
    /// them all. Crate_Gold does exist, but as a GameObject, so asking for a Material fails on type
    /// and not on name.
    /// </summary>
    public static TheoryData<string, Action<ResourceManagerAssetBundle, Action<object?>>> FailingLoads() => new()
    {
        { "unknown name", (l, done) => l.LoadObjectAsync<GameObject>("NoSuchAsset", copy => done(copy)) },
        { "unknown name, delayed", (l, done) => l.LoadObjectAsyncWithDelay<GameObject>("NoSuchAsset", 0.05f, copy => done(copy)) },
        { "unknown name, shared", (l, done) => l.LoadObjectAsyncNoInstantiate<Material>("NoSuchAsset", asset => done(asset)) },
        { "wrong type", (l, done) => l.LoadObjectAsync<Material>("Crate_Gold", copy => done(copy)) },
        { "wrong type, passed value", (l, done) => l.LoadObjectAsyncWithPassParameter<string, Material>("x", "Crate_Gold", (_, copy) => done(copy)) },
    };

    [Theory]
    [MemberData(nameof(FailingLoads))]
    public void A_load_that_finds_nothing_calls_back_once_with_none_and_says_why(string load, Action<ResourceManagerAssetBundle, Action<object?>> start)
    {
        using var fixture = new SceneFixture();
        var loader = Loader();
        var calls = new List<object?>();

        start(loader, calls.Add);
        // Eight frames are 0.16 seconds, enough for the 0.05 delay and for a wrong second callback
        // to show itself.
        Frames(8);

        // The pattern matches a list of exactly one element that is null, so no call, two calls or
        // a real object all fail. The case's name is the failure message.
        Assert.True(calls is [null], load);
        Assert.Single(fixture.Errors);
    }

    [Fact]
    public void A_load_at_once_of_an_unknown_name_gives_none_and_says_so()
    {
        using var fixture = new SceneFixture();
        var loader = Loader();

        // Loads at once have no callback, so the null return is the caller's signal and the error
        // log names the asset.
        Assert.Null(loader.LoadObject<GameObject>("NoSuchAsset"));
        Assert.Null(loader.LoadObjectWithoutInstantiate<Material>("NoSuchAsset"));
        Assert.Contains(fixture.Errors, e => e.Contains("\"NoSuchAsset\""));
    }
}
