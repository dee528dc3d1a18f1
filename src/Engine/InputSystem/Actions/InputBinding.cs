/*
 * Reads one binding of an action as a vector: a plain binding passes on its control's reading, a
 * composite combines its parts. InputAction creates the binding, CompositeSyntax adds parts to it
 * afterwards, and InputAction.Update calls Read.
 */
using System.Numerics;

namespace Engine.InputSystem;

/// <summary>A control bound to an action: one path, or a composite ("2DVector", "1DAxis") whose named parts are buttons.</summary>
public sealed class InputBinding
{
    readonly List<(string part, InputControl control)> parts = [];
    readonly InputControl control;

    internal InputBinding(string path, InputControl control)
    {
        this.path = path;
        this.control = control;
    }

    internal InputBinding(string composite) => path = composite;

    /// <summary>The control path, or the composite's kind.</summary>
    public string path { get; }

    public bool isComposite => path is "2DVector" or "1DAxis";

    internal bool isVector => isComposite ? path == "2DVector" : control.isVector;

    internal void AddPart(string part, InputControl partControl) => parts.Add((part, partControl));

    internal Vector2 Read(InputState state)
    {
        if (!isComposite)
            return control.Read(state);
        float up = 0, down = 0, left = 0, right = 0, negative = 0, positive = 0;
        foreach (var (part, partControl) in parts)
        {
            // Parts count by x alone. Several controls may share a part and the strongest wins, so
            // two keys for "up" give 1, not 2; starting from 0 ignores negative readings.
            var value = partControl.Read(state).X;
            switch (part)
            {
                case "up": up = MathF.Max(up, value); break;
                case "down": down = MathF.Max(down, value); break;
                case "left": left = MathF.Max(left, value); break;
                case "right": right = MathF.Max(right, value); break;
                case "negative": negative = MathF.Max(negative, value); break;
                case "positive": positive = MathF.Max(positive, value); break;
            }
        }
        if (path == "1DAxis")
            return new Vector2(positive - negative, 0);
        var vector = new Vector2(right - left, up - down);
        // Up and right together give (1, 1), shortened to about (0.71, 0.71) so a diagonal is no
        // stronger than one direction; (0.5, 0.5) stays as it is.
        return vector.LengthSquared() > 1 ? Vector2.Normalize(vector) : vector;
    }
}
