namespace Engine.Tests.Rendering;

/// <summary>Starts and ends each test with a clean engine.</summary>
public abstract class RenderingTest : IDisposable
{
    readonly EngineSandbox engine = new();

    public void Dispose() => engine.Dispose();
}
