namespace Engine.Tests.Rendering;

/// <summary>Starts and ends each test with a clean engine.</summary>
public abstract class RenderingTest : IDisposable
{
    protected RenderingTest() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();
}
