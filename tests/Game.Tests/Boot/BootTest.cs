using Engine;

namespace Game.Tests.Boot;

/// <summary>A clean engine with a fresh data folder, reading the shipped content and the game's build list.</summary>
public abstract class BootTest : IDisposable
{
    readonly TempDataFolder data = new();
    protected readonly LogCapture log = new();

    protected BootTest()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
    }

    public void Dispose()
    {
        log.Dispose();
        data.Dispose();
    }

    protected static void Ticks(int frames, float deltaTime = 0.1f) => EngineSandbox.Tick(frames, deltaTime);
}
