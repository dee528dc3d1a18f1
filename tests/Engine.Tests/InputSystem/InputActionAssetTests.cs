/*
 * Checks how input actions are built from JSON and how faulty documents are refused. Most tests
 * start from the shared Document, load it with InputActionAsset.FromJson and look up actions by
 * name. Where behaviour counts, they enable the asset, press simulated controls and run a frame
 * before reading. Refusals are FormatExceptions whose message must name the fault.
 */
using System.Numerics;
using Engine.InputSystem;

namespace Engine.Tests.InputSystem;

public sealed class InputActionAssetTests : InputTest
{
    /// <summary>
    /// Binding order matters: the rows marked isPartOfComposite name no action and belong to the
    /// composite above them.
    /// </summary>
    const string Document = """
        {
          "name": "Controls",
          "maps": [
            {
              "name": "Gameplay",
              "actions": [
                { "name": "Move", "type": "Value", "expectedControlType": "Vector2" },
                { "name": "Fire", "type": "Button", "interactions": "Press" }
              ],
              "bindings": [
                { "path": "<Gamepad>/leftStick", "action": "Move" },
                { "path": "2DVector", "action": "Move", "isComposite": true },
                { "name": "up", "path": "<Keyboard>/w", "isPartOfComposite": true },
                { "name": "right", "path": "<Keyboard>/d", "isPartOfComposite": true },
                { "path": "<Gamepad>/buttonSouth", "action": "Fire" }
              ]
            }
          ],
          "controlSchemes": []
        }
        """;

    [Fact]
    public void A_document_builds_its_maps_actions_and_bindings_and_composites_read_their_parts()
    {
        var asset = InputActionAsset.FromJson(Document);
        var move = asset.FindAction("Gameplay/Move", throwIfNotFound: true)!;
        // The bare name and the name with its map must give the same object, not two equal ones.
        Assert.Same(move, asset.FindAction("Move"));
        Assert.Equal(("Vector2", "Press"), (move.expectedControlType, asset.FindAction("Fire")!.interactions));
        // Five rows give three bindings, because the up and right parts are folded into their
        // composite.
        Assert.Equal(["<Gamepad>/leftStick", "2DVector", "<Gamepad>/buttonSouth"], asset.bindings.Select(b => b.path));
        // The shorter text 2D finds the 2DVector binding, at index 1 after the stick.
        Assert.Equal(1, asset.FindBinding("2D", out var found));
        Assert.Same(move, found);

        asset.Enable();
        sim.Press(KeyCode.W);
        sim.Press(KeyCode.D);
        Frame();
        Assert.True(asset.enabled);
        // Up (0, 1) and right (1, 0) add to (1, 1), which is scaled to length 1, about 0.707 each.
        // The composite works without its down and left parts.
        Assert.Equal(Vector2.Normalize(Vector2.One), move.ReadValue<Vector2>());
    }

    [Fact]
    public void Added_bindings_join_the_actions_of_the_same_names()
    {
        var asset = InputActionAsset.FromJson(Document);
        // The added document lists no actions; its binding finds Fire by map and action name.
        asset.AddBindingsFromJson("""{ "maps": [ { "name": "Gameplay", "bindings": [ { "path": "<Mouse>/leftButton", "action": "Fire" } ] } ] }""");
        asset.Enable();

        sim.PressMouse();
        Frame();

        Assert.True(asset.FindAction("Fire")!.triggered);
    }

    /// <summary>
    /// Each row pairs a document with words its error must contain. Text that is not JSON at all
    /// must also surface as a FormatException.
    /// </summary>
    [Theory]
    [InlineData("not json", "not JSON")]
    [InlineData("""{ "name": "x" }""", "\"maps\"")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A", "type": "Hold" } ] } ] }""", "unknown type")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [], "bindings": [ { "path": "<Keyboard>/w", "action": "Jump" } ] } ] }""", "missing action \"Jump\"")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [], "bindings": [ { "name": "up", "path": "<Keyboard>/w", "isPartOfComposite": true } ] } ] }""", "follows no composite")]
    public void A_broken_document_is_refused_naming_the_fault(string json, string fault)
    {
        var error = Assert.Throws<FormatException>(() => InputActionAsset.FromJson(json));
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void Bindings_for_a_map_the_actions_lack_are_refused()
    {
        var asset = InputActionAsset.FromJson(Document);

        // The binding list is empty, so the unknown map name alone is enough for refusal.
        var error = Assert.Throws<FormatException>(() => asset.AddBindingsFromJson("""{ "maps": [ { "name": "Menu", "bindings": [] } ] }"""));

        Assert.Contains("\"Menu\"", error.Message);
    }
}
