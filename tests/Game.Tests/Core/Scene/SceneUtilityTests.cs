/*
 * Exercises the Loader helpers that find, copy and load objects, and the extension methods that
 * copy components. Two nested behaviours serve as subjects: Probe records when it wakes and with
 * what values, and Other is an unrelated class with a matching field. Probe's event list is
 * static, so the constructor empties it before each test.
 */
using Engine;

namespace Game.Tests.Core;

public class SceneUtilityTests : CoreTest
{
    /// <summary>
    /// Offers a copier the different kinds of member: a public field, a private field behind a
    /// property, an automatic property, and a property whose setter throws.
    /// </summary>
    public sealed class Probe : Behaviour
    {
        public static readonly List<string> Events = [];
        public int power;
        int secret;
        public int Secret { get => secret; set => secret = value; }
        public string Label { get; set; } = "";
        public int Broken { get => 0; set => throw new InvalidOperationException(); }

        /// <summary>
        /// Records the power at the moment of waking, which shows whether a preparation ran before
        /// or after it.
        /// </summary>
        protected override void Awake() => Events.Add($"Awake {name} power {power}");
    }

    /// <summary>
    /// Shares the field name "power" with Probe, so a refused copy must rest on the class and not
    /// on the field names.
    /// </summary>
    public sealed class Other : Behaviour
    {
        public int power;
    }

    public SceneUtilityTests() => Probe.Events.Clear();

    [Fact]
    public void Finding_a_named_object_and_its_component_logs_a_missing_one_once()
    {
        var player = new GameObject("Player");
        var probe = player.AddComponent<Probe>();

        Loader.FindObjectAndScript(out var found, out Probe? script, "Player", "player");
        Assert.Same(player, found);
        Assert.Same(probe, script);

        Loader.FindObjectAndScript(out found, out script, "PlayerDummy", "dummy player");
        Assert.Null(found);
        Assert.Null(script);
        // Compares the whole log, so the successful lookup must have logged nothing. The message
        // uses the description "dummy player", not the object name searched for.
        Assert.Equal([("There is no dummy player in the scene", LogType.Error)], Logged);
    }

    /// <summary>
    /// The hidden child comes first and also has a Probe, so finding the second child shows that
    /// inactive objects are passed over.
    /// </summary>
    [Fact]
    public void Components_in_children_come_with_their_object_when_they_are_behaviours()
    {
        var root = new GameObject("root");
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(root.transform);
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var probe = child.AddComponent<Probe>();

        Loader.GetComponentAndGameObjectInChildren(out var go, out Probe? found, root, "unused");
        Assert.Same(probe, found);
        Assert.Same(child, go);

        // The search includes the root itself. A Transform is found there but is not a Behaviour,
        // so the object result stays null.
        Loader.GetComponentAndGameObjectInChildren(out go, out Transform? transform, root, "unused");
        Assert.Same(root.transform, transform);
        Assert.Null(go);

        Loader.GetComponentAndGameObjectInChildren(out go, out Other? none, root, "unused");
        Assert.Null(none);
        Assert.Null(go);
    }

    [Fact]
    public void A_copy_is_prepared_before_it_wakes_and_the_template_keeps_its_state()
    {
        var template = new GameObject("Guard").AddComponent<Probe>();
        // Drops the template's own Awake entry, leaving just the events of the copy.
        Probe.Events.Clear();

        var copy = Loader.Instantiate(template, c =>
        {
            Probe.Events.Add("prepare");
            c.power = 7;
        });

        Assert.Equal(["prepare", "Awake Guard(Clone) power 7"], Probe.Events);
        Assert.True(copy.gameObject.activeSelf);
        Assert.True(template.gameObject.activeSelf);

        // An inactive template gives an inactive copy, and copying does not switch the template
        // on.
        template.gameObject.SetActive(false);
        var sleeping = Loader.Instantiate(template.gameObject);
        Assert.False(sleeping.activeSelf);
        Assert.False(template.gameObject.activeSelf);
    }

    /// <summary>
    /// The exception reaches the caller, and the template must still be active afterwards.
    /// </summary>
    [Fact]
    public void A_failing_preparation_leaves_the_template_as_it_was()
    {
        var template = new GameObject("Guard");
        Assert.Throws<InvalidOperationException>(() => Loader.Instantiate(template, _ => throw new InvalidOperationException()));
        Assert.True(template.activeSelf);
    }

    [Fact]
    public void Tag_lookups_give_active_objects_only()
    {
        var a = new GameObject("a") { tag = "Respawn" };
        new GameObject("b") { tag = "Respawn" }.SetActive(false);
        Loader.FindObjectsByTag("Respawn", out var found);
        Assert.Equal([a], found);
    }

    /// <summary>
    /// Asks for one path both as an object and as a material. The prefab fills the first result,
    /// and the second is null rather than a wrongly typed asset.
    /// </summary>
    [Fact]
    public void Resource_loads_give_each_asset_only_when_it_is_of_the_expected_kind()
    {
        Prefabs.Register("Props/Crate", () => new GameObject("Crate"));

        Loader.LoadObjectAndMaterialFromResources("Props/Crate", "Props/Crate", out var template, out var material);

        Assert.Equal("Crate", template!.name);
        Assert.Null(material);
    }

    /// <summary>
    /// The copy succeeds although Broken's setter throws, so one failing property must not stop the
    /// others.
    /// </summary>
    [Fact]
    public void Component_copies_take_the_own_fields_and_properties_of_the_same_class_only()
    {
        var source = new GameObject("source").AddComponent<Probe>();
        source.power = 3;
        source.Secret = 11;
        source.Label = "boss";

        var copy = new GameObject("target").AddComponent(source);
        Assert.NotNull(copy);
        Assert.NotSame(source, copy);
        Assert.Equal((3, 11, "boss"), (copy!.power, copy.Secret, copy.Label));
        // The name is inherited rather than declared by Probe, so it must not be carried over from
        // "source".
        Assert.Equal("target", copy.name);

        var other = new GameObject("other").AddComponent<Other>();
        Assert.Null(other.GetCopyOf(source));
    }
}
