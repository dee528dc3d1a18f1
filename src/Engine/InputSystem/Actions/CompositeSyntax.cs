/*
 * Fills a composite binding part by part: With checks the part name against the composite's kind,
 * parses the path and adds the control to the binding the action already holds.
 */
namespace Engine.InputSystem;

/// <summary>Adds the parts of a composite binding: With("up", "&lt;Keyboard&gt;/w").</summary>
public readonly struct CompositeSyntax
{
    static readonly string[] TwoDParts = ["up", "down", "left", "right"];
    static readonly string[] OneDParts = ["negative", "positive"];

    readonly InputAction action;
    readonly InputBinding binding;

    internal CompositeSyntax(InputAction action, InputBinding binding)
    {
        this.action = action;
        this.binding = binding;
    }

    public CompositeSyntax With(string part, string path)
    {
        // The match is case-sensitive: "up" fits a 2DVector, "Up" or "positive" does not.
        var known = binding.path == "2DVector" ? TwoDParts : OneDParts;
        if (!known.Contains(part))
            Debug.LogError($"Input action \"{action.name}\": a {binding.path} composite has no part \"{part}\"; it is ignored.");
        else if (InputControl.TryParse(path, out var control))
            binding.AddPart(part, control);
        else
            Debug.LogError($"Input action \"{action.name}\": unknown control path \"{path}\"; it is ignored.");
        // A rejected part is only logged, so the chain goes on with the remaining parts.
        return this;
    }
}
