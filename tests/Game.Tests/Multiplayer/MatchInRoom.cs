using Game.Tests.Scene;
using Platform.Tests.Rooms;

namespace Game.Tests.Multiplayer;

/// <summary>A fresh scene in a running match, with a local room server for the clients of its players.</summary>
internal sealed class MatchInRoom : IDisposable
{
    public MatchInRoom() => MultiplayerManager.Instance.CurrentMatch = Match;

    // The players here cut their links and rejoin at once.
    public RoomTestBed Bed { get; } = new(silenceBeforeReplacedMs: 0);

    public SceneFixture Scene { get; } = new();

    public MPMatch Match { get; } = new();

    public void Dispose()
    {
        MultiplayerManager.Instance.CurrentMatch = null;
        ResourceManager.Pool_Miscellaneous = null;
        ResourceManager.EnemyWaveControllerScript = null;
        Scene.Dispose();
        Bed.Dispose();
    }
}
