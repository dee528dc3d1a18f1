/*
 * Pins down which objects the engine's searches return and in what order, and how tags and layer
 * names are looked up. Make builds small hierarchies of marked objects, and the tests compare the
 * names found with an expected sequence. Activity matters throughout: searches leave inactive
 * objects out unless they are asked to include them. Tags and layer names live in engine-wide
 * tables, so the tests register or rename entries and then query through static calls.
 */
using Engine.SceneManagement;

namespace Engine.Tests.Objects;

public class FindTests : EngineTest
{
    /// <summary>
    /// Has no behaviour of its own; it gives the searches a type that nothing else carries.
    /// </summary>
    sealed class Marker : Behaviour
    {
    }

    /// <summary>
    /// A null parent leaves the object at the root of its scene. Passing false keeps the local
    /// placement when it is attached.
    /// </summary>
    static GameObject Make(string name, Transform? parent = null, bool marked = true)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        if (marked)
            go.AddComponent<Marker>();
        return go;
    }

    [Fact]
    public void FindsFollowScenesThenRootsThenHierarchyPreOrder()
    {
        var kept = Make("kept");
        // Created first but moved to the scene that outlives loading, so it comes last in the
        // results: scene order goes before creation order.
        EngineObject.DontDestroyOnLoad(kept);
        var first = Make("first");
        var firstChild = Make("firstChild", first.transform);
        var hidden = Make("hidden", first.transform);
        hidden.SetActive(false);
        var second = Make("second");

        Assert.Equal(
            ["first", "firstChild", "second", "kept"],
            EngineObject.FindObjectsOfType<Marker>().Select(m => m.name));
        Assert.Equal(
            ["first", "firstChild", "hidden", "second", "kept"],
            EngineObject.FindObjectsOfType<Marker>(includeInactive: true).Select(m => m.name));
        Assert.Same(first.GetComponent<Marker>(), EngineObject.FindObjectOfType<Marker>());
        Assert.Same(kept, GameObject.Find("kept"));
        Assert.Same(firstChild, GameObject.Find("firstChild"));
        Assert.Null(GameObject.Find("hidden"));
        // A slash asks for a child under a named parent. "second/firstChild" fails because
        // firstChild sits under first, and an unknown leading name isn't skipped.
        Assert.Same(firstChild, GameObject.Find("first/firstChild"));
        Assert.Null(GameObject.Find("second/firstChild"));
        Assert.Null(GameObject.Find("nothing/first/firstChild"));
        Assert.Equal(SceneManager.DontDestroyOnLoadName, kept.scene.name);
        // With hidden left out the order is first, firstChild, second, kept, which puts second at
        // index 2.
        Assert.Same(second, EngineObject.FindObjectsOfType<GameObject>()[2]);
    }

    [Fact]
    public void ComponentSearchesInChildrenAndParents()
    {
        var root = Make("root");
        var a = Make("a", root.transform);
        var a1 = Make("a1", a.transform);
        var b = Make("b", root.transform);
        var off = Make("off", b.transform);
        off.SetActive(false);

        Assert.Equal(["root", "a", "a1", "b"], root.GetComponentsInChildren<Marker>().Select(m => m.name));
        Assert.Equal(["root", "a", "a1", "b", "off"], root.GetComponentsInChildren<Marker>(true).Select(m => m.name));
        // Starts with an entry that doesn't belong to the result, which shows that the search
        // empties the list before filling it.
        var reused = new List<Marker> { off.GetComponent<Marker>()! };
        a.GetComponentsInChildren(false, reused);
        Assert.Equal(["a", "a1"], reused.Select(m => m.name));
        root.GetComponent<Marker>()!.GetComponentsInChildren(true, reused);
        Assert.Equal(["root", "a", "a1", "b", "off"], reused.Select(m => m.name));
        // The upward search starts at the object itself and goes from the nearest to the farthest
        // ancestor.
        Assert.Equal(["a1", "a", "root"], a1.GetComponentsInParent<Marker>().Select(m => m.name));
        Assert.Same(a1.GetComponent<Marker>(), a1.GetComponentInParent<Marker>());
        Assert.Same(root.GetComponent<Marker>(), root.GetComponentInChildren<Marker>());
        Assert.Null(Make("bare", marked: false).GetComponent<Marker>());
        Assert.Same(root.transform, root.GetComponent<Transform>());
    }

    [Fact]
    public void TagsAreRegisteredAndFindWithTagSeesOnlyActiveObjects()
    {
        var player = Make("player");
        player.tag = "Player";
        var off = Make("offPlayer");
        off.tag = "Player";
        off.SetActive(false);

        Assert.Same(player, GameObject.FindWithTag("Player"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
        Assert.True(player.CompareTag("Player"));

        using var log = new LogCapture();
        // "Loot" isn't registered yet, so the assignment is refused with one logged error and the
        // old tag stays.
        player.tag = "Loot";
        Assert.Equal("Player", player.tag);
        Assert.Single(log.Errors);

        Assert.True(Tags.Add("Loot"));
        // Adding a tag a second time returns false and leaves it usable.
        Assert.False(Tags.Add("Loot"));
        player.tag = "Loot";
        Assert.Same(player, GameObject.FindWithTag("Loot"));
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Nope", -1)]
    [InlineData("", -1)]
    public void BuiltInLayersByName(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // Unknown and empty names give -1, which is no layer, so the way back to a name is tried
        // for real layers alone.
        if (layer >= 0)
            Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void LayerNamesCanBeSetAndMasksCombineThem()
    {
        LayerMask.SetLayerName(8, "Enemy");
        Assert.Equal(8, LayerMask.NameToLayer("Enemy"));
        // An unknown name adds no bit: 256 for layer 8 plus 16 for layer 4 gives 272.
        Assert.Equal((1 << 8) | (1 << 4), LayerMask.GetMask("Enemy", "Water", "Unknown"));
        // A mask converts from and to int without a cast.
        LayerMask mask = LayerMask.GetMask("UI");
        int value = mask;
        Assert.Equal(1 << 5, value);
        Assert.Equal(string.Empty, LayerMask.LayerToName(3));

        // A reset drops names set at run time, so they don't leak into whatever runs next.
        Runtime.Reset();
        Assert.Equal(-1, LayerMask.NameToLayer("Enemy"));
    }
}
