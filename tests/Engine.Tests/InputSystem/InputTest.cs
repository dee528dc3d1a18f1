using Engine.InputSystem;

namespace Engine.Tests.InputSystem;

/// <summary>A clean engine with a simulator as the input source; <see cref="Frame"/> runs one frame.</summary>
public abstract class InputTest : IDisposable
{
    protected const float Step = 0.1f;

    readonly EngineSandbox engine = new();

    protected InputTest()
    {
        sim = InputSimulator.Install();
    }

    protected InputSimulator sim { get; }

    protected static void Frame(float delta = Step) => Runtime.Tick(delta);

    public void Dispose() => engine.Dispose();
}
