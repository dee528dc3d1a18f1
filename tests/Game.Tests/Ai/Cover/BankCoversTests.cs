/*
 * Tests the shipped bank scene as loaded content: its covers, locked area and movement nodes, and
 * the tools that check the scene file. The scene tests load the bank inside a SceneFixture, run
 * frames where components need them, and then read the objects and the static registries. The
 * authoring tests work on the file's JSON instead, once through the tool directly and once through
 * its command line.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Covers;

public class BankCoversTests
{
    static string BankPath => Path.Combine(SceneFixture.ContentFolder(), "scenes", SceneFixture.BankScene + ".json");

    [Fact]
    public void Every_bank_cover_has_its_own_trigger_with_its_points_inside_and_usable_segments()
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankScene();
        // The frames run before the registries are read, so components have had a chance to fill
        // them.
        EngineSandbox.Tick(2, 0.02f);

        var covers = CoverControl.Instance!.AllSceneCoversArray;
        Assert.Equal(9, covers.Length);
        foreach (var cover in covers)
        {
            Assert.True(cover.CoverBC.Exists(), cover.name);
            Assert.True(cover.NumberOfCoverPoints > 0, cover.name);
            // A point outside its own box could not be reached through that cover's trigger.
            Assert.All(cover.CoverLocalPositionsArray, p => Assert.True(MathHelper.IsPointInBox(p.WorldPositions, cover.CoverBC!), cover.name));
            // Normals are used as directions, so each must have length 1, here to four decimals.
            Assert.All(cover.CoverLocalPositionsArray, p => Assert.Equal(1f, p.Normal.Length(), 4));
            Assert.All(cover.SegementList, s => Assert.True(s.IsUsable(cover.CoverLocalPositions), cover.name));
        }
        // Equal counts mean that no trigger is left over and no cover lacks one.
        Assert.Equal(covers.Length, ResourceManager.AllCoverTrigers!.Length);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_player_takes_the_counter_at_its_nearest_segment_end()
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankScene();

        // The returned point is the segment's end at X = 4, whereas the destination keeps the
        // player's own X of 5. The player can thus stand along the counter while the cover is held
        // by its end.
        var end = EnvironmentalManager.CheckSegmentInCoverTrigger(new Vector3(5, 0.5f, 0.2f), out var destination, out _);

        Assert.Equal(4f, end!.WorldPositions.X, 2);
        Assert.Equal(-0.1f, end.WorldPositions.Z, 3);
        Assert.Equal(5f, destination.X, 3);
        Assert.Equal("Cover_Counter", end.Cover!.name);
    }

    [Fact]
    public void The_vault_locked_area_builds_its_four_borders_and_the_movement_nodes_group_by_depth()
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(2, 0.02f);

        var area = GameObject.Find("LockedArea_Vault")!.GetComponent<LockedArea>()!;
        Assert.All(new[] { area._border1, area._border2, area._border3, area._border4 }, b => Assert.True(b.Exists()));
        // The notification names a position, and the border belonging to it is expected active
        // after the next frame.
        area.SetLockedAreaNotification(new Vector3(40, 0, 12.7f));
        EngineSandbox.Tick(1, 0.02f);
        Assert.True(area._border2!.activeSelf);
        Assert.Single(GraphDepth.NodesByDepth[Enumerations.GraphDepth.Depth_1]);
        var lobby = GameObject.Find("Node_Lobby")!.GetComponent<Node>()!;
        Assert.Equal(3, lobby.Neighbors.Count);
        Assert.Single(lobby.Positions);
        // Called twice on purpose: the three neighbours must still give three lines, not six, so a
        // repeated call may not add duplicates.
        lobby.OnNeighborAdded();
        lobby.OnNeighborAdded();
        Assert.Equal(["Connection: Node_Lobby - Node_Entrance", "Connection: Node_Lobby - Node_Counter", "Connection: Node_Lobby - Node_Corridor"],
            lobby.GetComponentsInChildren<Engine.Rendering.LineRenderer>().Select(l => l.gameObject.name));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_authoring_check_of_the_shipped_bank_scene_finds_nothing_and_changes_nothing()
    {
        using var fixture = new SceneFixture();
        var text = File.ReadAllText(BankPath);
        var document = JObject.Parse(text);
        var report = new StringWriter();

        // Run gets the parsed document and could alter it, so it is serialized afterwards and
        // compared with the text read before. Zero and an empty report mean no findings.
        Assert.Equal(0, CoverAuthoringTool.Run(document, "bank", "normals", report));
        Assert.Equal("", report.ToString());
        // Line endings are evened out on both sides, as they can differ between the file and the
        // serializer.
        Assert.Equal(text.ReplaceLineEndings(), CoverAuthoringTool.Serialize(document).ReplaceLineEndings());
    }
}

public class SceneAuthoringCommandTests
{
    /// <summary>
    /// Exit code 0 means a clean check, 2 an unknown operation and 1 a file that cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("check", true, 0)]
    [InlineData("unknown", true, 2)]
    [InlineData("check", false, 1)]
    public void The_command_line_runs_an_operation_on_a_scene_file(string operation, bool readable, int exit)
    {
        using var folder = new TestSupport.TempFolder();
        var path = Path.Combine(folder.Path, "scene.json");
        var original = readable ? File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "scenes", SceneFixture.BankScene + ".json")) : "{ not json";
        // The command works on a temporary copy, so the shipped scene stays out of its reach.
        File.WriteAllText(path, original);
        var output = new StringWriter();

        Assert.Equal(exit, SceneAuthoringCommand.Run([path, operation], output, new StringWriter()));
        // The file must keep its content in all three cases, including the failed ones.
        Assert.Equal(original.ReplaceLineEndings(), File.ReadAllText(path).ReplaceLineEndings());
    }
}
