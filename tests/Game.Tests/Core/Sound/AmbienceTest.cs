using System.Numerics;
using Engine;
using Engine.Toolkit.AudioItems;
using Game.Tests.Core;

namespace Game.Tests.Ambience;

/// <summary>A clean engine per test, the mission's authored audio items, and a few scene helpers.</summary>
public abstract class AmbienceTest : CoreTest
{
    protected AmbienceTest() => GameRandom.InitState(7);

    public override void Dispose()
    {
        ResourceManager.PlayerGameObject = null;
        ResourceManager.PlayerContainer = null;
        ResourceManager.CurrentCamera = null;
        ResourceManager.EnemyWaveControllerScript = null;
        EnvironmentalManager.WaveInProgress = false;
        base.Dispose();
    }

    protected static void LoadAudioItems() => new GameObject("Audio").AddComponent<SceneAudioItems>();

    /// <summary>The items played since the test began that are still sounding, by name.</summary>
    protected static string[] Sounding() =>
        [.. EngineObject.FindObjectsOfType<AudioObject>().Where(s => s.IsPlaying).Select(s => s.ItemName)];

    protected static GameObject Place(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go;
    }

    protected static BoxCollider Box(string name, Vector3 center, Vector3 size)
    {
        var box = Place(name, center).AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }
}
