/*
 * Checks how controller, clip and template documents in a data folder turn into live objects. The
 * constructor registers the document assets; each test then writes its documents into a temporary
 * folder and asks Resources.Load for them by path without the extension, so writing must come
 * before loading. Where errors matter, a LogCapture is opened before the load to catch what it
 * reports. Good documents must log nothing; broken ones must name the problem and its place.
 */
using Engine.Animation;
using Engine.SceneManagement.Documents;

namespace Engine.Tests.Animation;

public sealed class AnimatorControllerAssetTests : IDisposable
{
    const string Fixture = "Cars/CarAnimator_Test";

    readonly TempDataFolder data = new();

    public AnimatorControllerAssetTests() => SceneDocumentAssets.Register();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Puts the fixture at the same relative path it has beside the test binaries, so the name in
    /// Fixture serves both as file path and as resource name.
    /// </summary>
    void ShipFixture() =>
        data.WriteContent($"resources/{Fixture}.controller", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "resources", Fixture + ".controller")));

    public sealed class Arrival : Behaviour
    {
        public string? arrivedAt;

        /// <summary>
        /// No code here calls this; the run of the loaded controller has to reach it by name, so
        /// the method name and its string parameter are part of the test.
        /// </summary>
        void Arrived(string where) => arrivedAt = where;
    }

    [Fact]
    public void A_controller_document_loads_by_name_and_drives_an_animator()
    {
        ShipFixture();
        using var log = new LogCapture();

        var controller = Resources.Load<AnimatorController>(Fixture)!;

        Assert.Empty(log.Errors);
        Assert.Equal("CarAnimator_Test", controller.name);
        Assert.Equal(["Drive_Gate", "Parked", "Driver"], controller.animationClips.Select(c => c.name));
        Assert.True(controller.animationClips.Last().isHumanMotion);
        var car = new GameObject("car");
        var arrival = car.AddComponent<Arrival>();
        var animator = car.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // One tick lets the animator enter its default state before that state is read.
        Runtime.Tick(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Parked"));

        animator.SetTrigger("Go");
        // Forty ticks of 0.1 s give 4 s, in which the car must reach Drive, pass Z 15 and receive
        // the arrival call.
        for (var i = 0; i < 40; i++)
            Runtime.Tick(0.1f);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Drive"));
        Assert.True(car.transform.position.Z > 15f, $"the car stands at {car.transform.position.Z}");
        Assert.Equal("gate", arrival.arrivedAt);
    }

    [Fact]
    public void A_copy_is_a_whole_new_controller_sharing_only_the_clips()
    {
        ShipFixture();
        var original = Resources.Load<AnimatorController>(Fixture)!;

        var copy = EngineObject.Instantiate(original);
        // Both edits go to the copy only: the original must keep speed 1 and its two states, which
        // shows that layers and states are duplicated and not shared.
        copy.layerList[0].stateList[0].speed = 3f;
        copy.layerList[0].AddState("Extra", null);

        Assert.Equal("CarAnimator_Test(Clone)", copy.name);
        Assert.Equal(1f, original.layerList[0].stateList[0].speed);
        Assert.Equal(2, original.layerList[0].stateList.Count);
        // The default state has to point at the copy's own second state; a reference left on the
        // original's state would fail here.
        Assert.Same(copy.layerList[0].stateList[1], copy.layerList[0].defaultState);
        Assert.Equal(original.animationClips, copy.animationClips);
    }

    public sealed class ClipList : Behaviour
    {
        public List<AnimationClip> Clips = [];
        public string Label = "";
    }

    /// <summary>
    /// The clip has no name key, so the expected name Drive_Shared comes from the last part of its
    /// path.
    /// </summary>
    const string SharedClip = """{ "length": 4, "curves": [ {"type": "Transform", "property": "localPosition.z", "keys": [[0, 0], [4, 20]]} ] }""";

    [Fact]
    public void A_clip_document_is_one_clip_for_the_controllers_and_the_templates_that_name_it_and_each_entry_of_a_kind_is_its_own_component()
    {
        SceneComponentTypes.Register<ClipList>();
        data.WriteContent("resources/Cars/Clips/Drive_Shared.anim", SharedClip);
        // The clip list refers to the document by path, the state's motion by the clip's name.
        data.WriteContent("resources/Cars/Shared.controller",
            """{ "clips": ["Cars/Clips/Drive_Shared"], "layers": [ { "name": "L", "states": [ { "name": "Drive_Shared", "motion": "Drive_Shared" } ] } ] }""");
        data.WriteContent("resources/Cars/Pools.prefab", """
            { "name": "Pools", "components": [
                { "type": "ClipList", "fields": { "Label": "first", "Clips": ["Cars/Clips/Drive_Shared"] } },
                { "type": "ClipList", "fields": { "Label": "second", "Clips": [] } } ] }
            """);
        using var log = new LogCapture();

        var controllerClip = Resources.Load<AnimatorController>("Cars/Shared")!.animationClips.Single();
        var lists = Resources.Load<GameObject>("Cars/Pools")!.GetComponents<ClipList>();

        Assert.Empty(log.Errors);
        Assert.Equal(("Drive_Shared", 4f), (controllerClip.name, controllerClip.length));
        Assert.Equal(["first", "second"], lists.Select(l => l.Label));
        // Same instance through the controller and the template: both lead to one loaded clip, so
        // a change to it is seen by each.
        Assert.Same(controllerClip, Assert.Single(lists[0].Clips));
        Assert.Empty(lists[1].Clips);
    }

    [Theory]
    [InlineData("""{ "name": "Pools", "components": [ { "type": "ClipList", "fields": { "Clips": ["Cars/Clips/Nope"] } } ] }""", "no clip document \"Cars/Clips/Nope\"")]
    [InlineData("""{ "name": "Pools", "components": [ { "type": "ClipList", "fields": { "Clips": [{ "ref": "Pools" }] } } ] }""", "expected the resource path of a clip document")]
    public void A_template_naming_a_missing_clip_document_is_logged_with_its_place_and_keeps_the_rest(string json, string said)
    {
        SceneComponentTypes.Register<ClipList>();
        data.WriteContent("resources/Cars/Pools.prefab", json);
        using var log = new LogCapture();

        var pools = Resources.Load<GameObject>("Cars/Pools")!;

        // The bad entry is left out, yet the template and its component still load, with an empty
        // list.
        Assert.Empty(pools.GetComponent<ClipList>()!.Clips);
        Assert.Contains(log.Errors, e => e.Contains(said, StringComparison.Ordinal) && e.Contains("Clips", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row gives a document and a piece of the expected message. Positions count from zero: in
    /// the first mask row Head is accepted and Tail is not a bone, hence mask[1].
    /// </summary>
    [Theory]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "motion": "Nope" } ] } ] }""", "no clip \"Nope\"")]
    [InlineData("""{ "clips": ["Cars/Clips/Nope"] }""", "no clip document \"Cars/Clips/Nope\"")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "transitions": [ {"to": "B"} ] } ] } ] }""", "not a state")]
    [InlineData("""{ "clips": [ { "name": "C", "humanoid": "Moonwalk" } ] }""", "no humanoid clip")]
    [InlineData("""{ "parameters": [ { "name": "P", "type": "Colour" } ] }""", "parameters[0].type")]
    [InlineData("""{ "layer": [] }""", "unknown key \"layer\"")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "blendTree": { "parameter": "P", "children": [] } } ] } ] }""", "at least one child")]
    [InlineData("""{ "clips": [ { "name": "C" } ], "layers": [ { "name": "L", "states": [ { "name": "A", "motion": "C", "blendTree": { "parameter": "P" } } ] } ] }""", "not both")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "blendTree": { "parameter": "P", "children": [ { "motion": "Nope", "threshold": 0 } ] } } ] } ] }""", "no clip \"Nope\"")]
    [InlineData("""{ "layers": [ { "name": "L", "settings": {"weight": 1} } ] }""", "weight")]
    [InlineData("""{ "layers": [ { "name": "L", "mask": ["Head", "Tail"] } ] }""", "mask[1]")]
    [InlineData("""{ "layers": [ { "name": "L", "mask": "Head" } ] }""", "list of bone names")]
    public void A_broken_controller_document_is_logged_with_its_place_and_gives_none(string json, string said)
    {
        data.WriteContent("resources/Broken.controller", json);
        using var log = new LogCapture();

        // Unlike a template, which survives a bad entry, a controller with one error is refused
        // whole.
        Assert.Null(Resources.Load<AnimatorController>("Broken"));

        Assert.Contains(log.Errors, e => e.Contains(said, StringComparison.Ordinal) && e.Contains("Broken", StringComparison.Ordinal));
    }
}
