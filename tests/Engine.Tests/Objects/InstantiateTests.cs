/*
 * Checks what Instantiate carries over to a copy, where it puts the copy and which callbacks run
 * meanwhile. Holder gathers fields of many kinds, and the main test compares them one by one
 * between original and copy. Recorder writes its callbacks to a log shared by all objects, so the
 * tests call Take to throw away the events of the setup before they look at those of the copy. The
 * remaining tests cover copying through a component, placement by overload, inactive originals and
 * templates that belong to no scene.
 */
using System.Numerics;
using Engine.SceneManagement;

namespace Engine.Tests.Objects;

public class InstantiateTests : EngineTest
{
    /// <summary>
    /// A plain serializable class is copied into a new instance, and references inside it are
    /// remapped like those held directly by a component.
    /// </summary>
    [Serializable]
    public sealed class Slot
    {
        public GameObject? target;
        public int count;
    }

    public class Base : Recorder
    {
        /// <summary>
        /// Reflection on a derived type doesn't return the private fields of its base, so a copier
        /// has to visit each type in the chain to find this one.
        /// </summary>
        GameObject? inheritedPrivate;

        public GameObject? InheritedPrivate
        {
            get => inheritedPrivate;
            set => inheritedPrivate = value;
        }
    }

    public sealed class Holder : Base
    {
        public GameObject? self;
        public Transform? child;
        public Recorder? childBehaviour;
        public GameObject? external;
        public List<Component?> list = [];
        public GameObject?[] array = [];
        public int[] numbers = [];
        public Slot slot = new();
        /// <summary>
        /// Dictionaries and delegates aren't carried over: the copy keeps what its own field
        /// initialisers gave it, an empty dictionary here and null for the callback.
        /// </summary>
        public Dictionary<string, int> counters = [];
        public Action? callback;
        public string label = "";
        int secret;

        public int Secret
        {
            get => secret;
            set => secret = value;
        }
    }

    [Fact]
    public void ACopyRemapsReferencesIntoItsOwnHierarchyAndKeepsOutsideOnes()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var childBehaviour = child.AddComponent<Recorder>();
        var h = root.AddComponent<Holder>();
        h.self = root;
        h.child = child.transform;
        h.childBehaviour = childBehaviour;
        h.external = outside;
        // Mixes a reference inside the hierarchy, one outside it and a null, with a capacity
        // larger than the count, so that each of these can be checked on the copy.
        h.list = new(16) { childBehaviour, outside.transform, null };
        h.array = [child, outside];
        h.numbers = [1, 2, 3];
        h.slot = new Slot { target = child, count = 7 };
        h.counters["kept"] = 1;
        h.callback = () => { };
        h.label = "hello";
        h.Secret = 42;
        h.InheritedPrivate = child;
        // Drops the events logged while the original was built.
        Take();

        var copy = EngineObject.Instantiate(root);

        var copyChild = copy.transform.GetChild(0).gameObject;
        var c = copy.GetComponent<Holder>()!;
        var copyChildBehaviour = copyChild.GetComponent<Recorder>();
        // Just the copied root gets the "(Clone)" suffix; children keep their names.
        Assert.Equal("root(Clone)", copy.name);
        Assert.Equal("child", copyChild.name);
        Assert.Same(copy, c.self);
        Assert.Same(copyChild.transform, c.child);
        Assert.Same(copyChildBehaviour, c.childBehaviour);
        Assert.Same(outside, c.external);
        // The inner reference now points at the copied child, while the outer one and the null
        // stay as they were.
        Assert.Equal<Component?>([copyChildBehaviour, outside.transform, null], c.list);
        Assert.NotSame(h.list, c.list);
        // The capacity comes along too: 16, although the list holds three entries.
        Assert.Equal(16, c.list.Capacity);
        Assert.Equal<GameObject?>([copyChild, outside], c.array);
        Assert.Equal([1, 2, 3], c.numbers);
        Assert.NotSame(h.numbers, c.numbers);
        Assert.NotSame(h.slot, c.slot);
        Assert.Same(copyChild, c.slot.target);
        Assert.Equal(7, c.slot.count);
        Assert.Empty(c.counters);
        Assert.Null(c.callback);
        Assert.Equal("hello", c.label);
        Assert.Equal(42, c.Secret);
        Assert.Same(copyChild, c.InheritedPrivate);
        // Remapping must write to the copy alone; the original still refers to itself.
        Assert.Same(root, h.self);
        // The parent is awakened and enabled before the child is awakened. Start is missing
        // because it waits for the next tick.
        Assert.Equal(["root(Clone).Awake", "root(Clone).OnEnable", "child.Awake", "child.OnEnable"], Take());

        Runtime.Tick(0.01f);
        Assert.Contains("root(Clone).Start", Log);
    }

    [Fact]
    public void InstantiatingAComponentGivesTheCopysMatchingComponent()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var r = child.AddComponent<Recorder>();

        // Copying a component copies the object that carries it and returns the matching
        // component. The copy becomes a root and doesn't join the original's parent.
        var copy = EngineObject.Instantiate(r);

        Assert.NotSame(r, copy);
        Assert.Equal("child(Clone)", copy.name);
        Assert.Null(copy.transform.parent);
        Assert.Empty(copy.transform.Cast<Transform>());
    }

    [Fact]
    public void PlacementFollowsTheOverloadUsed()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        var original = new GameObject("o").transform;
        original.position = new Vector3(1, 2, 3);

        // Without worldPositionStays the original's position is taken as local to the new parent:
        // 10 + 1 gives x 11.
        var underParent = EngineObject.Instantiate(original.gameObject, parent);
        Assert.Same(parent, underParent.transform.parent);
        Assert.Equal(new Vector3(11, 2, 3), underParent.transform.position);

        var keptWorld = EngineObject.Instantiate(original.gameObject, parent, worldPositionStays: true);
        Assert.Equal(new Vector3(1, 2, 3), keptWorld.transform.position);

        // A position and rotation passed in are world values even with a parent, so x ends at 0
        // and not at 10. A yaw of 90 degrees turns forward to +x.
        var placed = EngineObject.Instantiate(original.gameObject, new Vector3(0, 5, 0), Rotation.FromEuler(0, 90, 0), parent);
        Assert.Same(parent, placed.transform.parent);
        // The placement is converted to the parent's space and back, so a small rounding error is
        // allowed.
        Assert.True(Vector3.Distance(new Vector3(0, 5, 0), placed.transform.position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, placed.transform.forward) < 1e-4f);
    }

    [Fact]
    public void AnInactiveOriginalGivesAnInactiveCopyThatIsNotAwakened()
    {
        var original = new GameObject("o");
        original.AddComponent<Recorder>();
        original.SetActive(false);
        // The original was awake before it was switched off; its own events must not be mistaken
        // for the copy's.
        Take();

        var copy = EngineObject.Instantiate(original);

        Assert.False(copy.activeSelf);
        Assert.Empty(Take());
        // The postponed Awake comes with the first activation, directly before OnEnable and
        // without a tick.
        copy.SetActive(true);
        Assert.Equal(["o(Clone).Awake", "o(Clone).OnEnable"], Take());
    }

    [Fact]
    public void ATemplateOutsideAnySceneRunsNoCodeAndItsCopiesGoToTheActiveScene()
    {
        // What the delegate builds belongs to no valid scene and counts as inactive, so adding the
        // Recorder logs nothing and a search by name misses it.
        var template = SceneManager.BuildTemplate(() =>
        {
            var go = new GameObject("enemy");
            go.AddComponent<Recorder>();
            return go;
        });
        Assert.False(template.scene.IsValid());
        Assert.False(template.activeInHierarchy);
        Assert.Null(GameObject.Find("enemy"));
        Assert.Empty(Take());

        // The copy leaves the template's state behind: it joins the active scene and is awakened
        // at once.
        var copy = EngineObject.Instantiate(template);

        Assert.Equal(SceneManager.GetActiveScene(), copy.scene);
        Assert.Equal(["enemy(Clone).Awake", "enemy(Clone).OnEnable"], Take());
    }
}
