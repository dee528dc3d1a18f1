namespace Engine.Tests.Effects;

public abstract class EffectsTest : IDisposable
{
    protected EffectsTest() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    protected static void Frames(int count, float delta = 0.1f)
    {
        for (var i = 0; i < count; i++)
            Runtime.Tick(delta);
    }
}
