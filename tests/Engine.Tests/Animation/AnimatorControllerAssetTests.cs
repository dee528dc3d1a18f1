using Engine.Animation;
using Engine.SceneManagement.Documents;

namespace Engine.Tests.Animation;

public sealed class AnimatorControllerAssetTests : IDisposable
{
    const string Fixture = "Cars/CarAnimator_Test";

    readonly TempDataFolder data = new();

    public AnimatorControllerAssetTests() => SceneDocumentAssets.Register();

    public void Dispose() => data.Dispose();

    void ShipFixture() =>
        data.WriteContent($"resources/{Fixture}.controller", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "resources", Fixture + ".controller")));

    public sealed class Arrival : Behaviour
    {
        public string? arrivedAt;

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
        Runtime.Tick(0.1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Parked"));

        animator.SetTrigger("Go");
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
        copy.layerList[0].stateList[0].speed = 3f;
        copy.layerList[0].AddState("Extra", null);

        Assert.Equal("CarAnimator_Test(Clone)", copy.name);
        Assert.Equal(1f, original.layerList[0].stateList[0].speed);
        Assert.Equal(2, original.layerList[0].stateList.Count);
        Assert.Same(copy.layerList[0].stateList[1], copy.layerList[0].defaultState);
        Assert.Equal(original.animationClips, copy.animationClips);
    }

    [Theory]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "motion": "Nope" } ] } ] }""", "no clip \"Nope\"")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "transitions": [ {"to": "B"} ] } ] } ] }""", "not a state")]
    [InlineData("""{ "clips": [ { "name": "C", "humanoid": "Moonwalk" } ] }""", "no humanoid clip")]
    [InlineData("""{ "parameters": [ { "name": "P", "type": "Colour" } ] }""", "parameters[0].type")]
    [InlineData("""{ "layer": [] }""", "unknown key \"layer\"")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "blendTree": { "parameter": "P", "children": [] } } ] } ] }""", "at least one child")]
    [InlineData("""{ "clips": [ { "name": "C" } ], "layers": [ { "name": "L", "states": [ { "name": "A", "motion": "C", "blendTree": { "parameter": "P" } } ] } ] }""", "not both")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "blendTree": { "parameter": "P", "children": [ { "motion": "Nope", "threshold": 0 } ] } } ] } ] }""", "no clip \"Nope\"")]
    [InlineData("""{ "layers": [ { "name": "L", "settings": {"weight": 1} } ] }""", "weight")]
    public void A_broken_controller_document_is_logged_with_its_place_and_gives_none(string json, string said)
    {
        data.WriteContent("resources/Broken.controller", json);
        using var log = new LogCapture();

        Assert.Null(Resources.Load<AnimatorController>("Broken"));

        Assert.Contains(log.Errors, e => e.Contains(said, StringComparison.Ordinal) && e.Contains("Broken", StringComparison.Ordinal));
    }
}
