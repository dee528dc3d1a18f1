/*
 * Checks which footstep sound a walker makes on different ground. Floor lays boxes on the ground
 * layer with or without a material, Walker creates a tagged object with a controller, and
 * simulated ticks let that controller examine the ground before Footstep plays a step. The ground
 * is examined on a timer and not at the step itself, so a test that moves the walker has to tick
 * past one interval before stepping again.
 */
using System.Numerics;
using Engine;
using GroundMaterial = Enumerations.GroundMaterial;

namespace Game.Tests.Ambience;

public class FootstepTests : AmbienceTest
{
    const int GroundLayer = 9;

    public FootstepTests()
    {
        LayerMask.SetLayerName(GroundLayer, "Ground");
        LoadAudioItems();
    }

    static void Floor(string name, float x, GroundMaterial? material)
    {
        // The box is one unit high and centred half a unit down, so its top lies at y = 0, where
        // the walker stands. At four units wide, floors at x = 0, 4 and 8 meet without a gap.
        var floor = Box(name, new Vector3(x, -0.5f, 0f), new Vector3(4f, 1f, 4f));
        floor.gameObject.layer = GroundLayer;
        // A null material leaves the floor without a HitEffectSystem, which gives the case of
        // ground that names no material.
        if (material is { } ground)
            floor.gameObject.AddComponent<HitEffectSystem>().GroundMaterial = ground;
    }

    static FootstepController Walker(string tag)
    {
        var walker = Place("Walker", Vector3.Zero);
        walker.tag = tag;
        return walker.AddComponent<FootstepController>();
    }

    [Theory]
    [InlineData(GroundMaterial.Concrete, "FootstepConcrete")]
    [InlineData(GroundMaterial.Carpet, "FootstepCarpet")]
    [InlineData(GroundMaterial.Marble, "FootstepMarble")]
    [InlineData(GroundMaterial.Metal, "FootstepMetal")]
    [InlineData(GroundMaterial.MetalStairs, "FootstepMetalStairs")]
    [InlineData(GroundMaterial.Wood, "FootstepWood")]
    [InlineData(GroundMaterial.Generic, "FootstepGeneric")]
    [InlineData(GroundMaterial.Water, "FootstepWater")]
    [InlineData((GroundMaterial)42, "FootstepWood")]
    public void EachMaterialHasItsAuthoredItem(GroundMaterial ground, string item)
    {
        // The row with the cast value 42 expects the wood item, the same as Wood itself.
        Assert.Equal(item, FootstepController.GetAudioID(ground));
        Assert.NotNull(EngineObject.FindObjectsOfType<Engine.Toolkit.AudioItems.AudioController>().Single()
            .Categories.SelectMany(c => c.Items).SingleOrDefault(i => i.Name == item && i.Clips.Count > 0));
    }

    [Fact]
    public void StepsChangeWithTheFloorAndKeepItOverGroundWithoutAMaterial()
    {
        Floor("Carpet", 0f, GroundMaterial.Carpet);
        Floor("Marble", 4f, GroundMaterial.Marble);
        Floor("Plain", 8f, null);
        var steps = Walker("Player");
        Ticks(1, 0.02f);
        steps.Footstep(0);
        Assert.Equal(["FootstepConcrete"], Sounding());

        // Four ticks make 0.08 s, more than a fifteenth of a second (about 0.067 s), so the ground
        // has been checked again by the next step.
        Ticks(4, 0.02f);
        steps.Footstep(1);
        Assert.Contains("FootstepCarpet", Sounding());

        steps.transform.position = new Vector3(4f, 0f, 0f);
        Ticks(4, 0.02f);
        steps.Footstep(0);
        var marble = EngineObject.FindObjectsOfType<Engine.Toolkit.AudioItems.AudioObject>().Single(s => s.ItemName == "FootstepMarble");
        Assert.Same(steps.transform, marble.transform.parent);

        steps.transform.position = new Vector3(8f, 0f, 0f);
        Ticks(4, 0.02f);
        steps.Footstep(1);
        // The second marble step was taken on the plain floor: ground without a material leaves
        // the last one in force.
        Assert.Equal(2, Sounding().Count(s => s == "FootstepMarble"));
    }

    [Fact]
    public void GroundIsCheckedFifteenTimesASecondAndOnlyUnderThePlayer()
    {
        Floor("Metal", 0f, GroundMaterial.Metal);
        var player = Walker("Player");
        var dummy = Walker("Untagged");
        Ticks(3, 0.02f);
        player.Footstep(0);
        dummy.Footstep(0);
        // 0.06 s is within the first check interval, so the start material still holds; the dummy is silent.
        Assert.Equal(["FootstepConcrete"], Sounding());
        Ticks(1, 0.02f);
        player.Footstep(0);
        Assert.Contains("FootstepMetal", Sounding());
    }
}
