/*
 * Blends two key pairs and a stick reading into one signed axis value. Advance eases the key part
 * by the frame's time and Value only reads it, so key changes show in Value after the next
 * Advance; the stick is read directly, without easing.
 */
namespace Engine.InputSystem;

/// <summary>A named axis from a key pair and a gamepad stick, eased toward the keys' value like the classic input manager.</summary>
internal sealed class VirtualAxis(string name, KeyCode negative, KeyCode altNegative, KeyCode positive, KeyCode altPositive, Func<InputState, float> stick)
{
    const float Sensitivity = 3f;
    const float Gravity = 3f;
    const float DeadZone = 0.125f;

    float eased;

    public string name { get; } = name;

    public float RawKeys(InputState state)
    {
        var value = 0f;
        if (state.IsKeyDown(positive) || state.IsKeyDown(altPositive))
            value += 1f;
        if (state.IsKeyDown(negative) || state.IsKeyDown(altNegative))
            value -= 1f;
        return value;
    }

    public float Stick(InputState state)
    {
        var value = stick(state);
        return MathF.Abs(value) < DeadZone ? 0f : value;
    }

    public void Advance(InputState state, float deltaTime)
    {
        var target = RawKeys(state);
        // Reversing starts again from zero instead of easing back through it: at 0.8 with target
        // -1, a 0.1 s step gives -0.3.
        if (target != 0f && MathF.Sign(target) != MathF.Sign(eased) && eased != 0f)
            eased = 0f;
        var rate = target == 0f ? Gravity : Sensitivity;
        eased = MathUtil.MoveTowards(eased, target, rate * deltaTime);
    }

    public float Value(InputState state) => Larger(eased, Stick(state));

    public float RawValue(InputState state) => Larger(RawKeys(state), Stick(state));

    public void Clear() => eased = 0f;

    /// <summary>
    /// On equal magnitudes the first argument wins, which is the keys' value.
    /// </summary>
    static float Larger(float a, float b) => MathF.Abs(a) >= MathF.Abs(b) ? a : b;
}
