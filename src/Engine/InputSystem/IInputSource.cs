namespace Engine.InputSystem;

/// <summary>Where input comes from: the window's devices or a test's <see cref="InputSimulator"/>.
/// Read once per frame at the input stage.</summary>
public interface IInputSource
{
    /// <summary>Writes the devices' state as it is now into <paramref name="state"/>, which holds the previous frame's.</summary>
    void Read(InputState state);
}
