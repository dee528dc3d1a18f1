using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Starts and ends each test with a clean engine, drawn as a window would draw it.</summary>
public abstract class RenderingTest : IDisposable
{
    readonly EngineSandbox engine = new();

    protected RenderingTest() => RenderFrame.hostDraws = true;

    public void Dispose()
    {
        RenderFrame.hostDraws = false;
        engine.Dispose();
    }
}
