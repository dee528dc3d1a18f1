/*
 * Gives each effects test its own engine sandbox and a helper to run frames.
 */
namespace Engine.Tests.Effects;

public abstract class EffectsTest : IDisposable
{
    readonly EngineSandbox engine = new();

    public void Dispose() => engine.Dispose();

    protected static void Frames(int count, float delta = 0.1f) => EngineSandbox.Tick(count, delta);
}
