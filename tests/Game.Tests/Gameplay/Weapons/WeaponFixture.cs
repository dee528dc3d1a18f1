using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Weapons;

/// <summary>A fresh scene with the asset-bundle loader running, a received profile (so models are assembled from
/// loaded parts), and a mount node to build weapons on.</summary>
public sealed class WeaponFixture : IDisposable
{
    public const string EmptySight = "Multi_Sight_No attachment";
    public const string EmptyFrontRail = "Multi_Front Rail-1_No attachment";

    readonly SceneFixture scene = new();

    public WeaponFixture()
    {
        Loader = new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        GetDataControl.PlayerDataReceived = true;
        Mount = new GameObject("Falcon_Position").transform;
    }

    public ResourceManagerAssetBundle Loader { get; }

    public Transform Mount { get; }

    public IEnumerable<string> Errors => scene.Errors;

    public IReadOnlyList<(string Text, LogType Type)> Log => scene.Log;

    /// <summary>Builds the weapon and runs a frame, so its set-up (sight, zoom) has run.</summary>
    public GameObject Build(string weapon, params string[] attachments)
    {
        var model = WeaponInstantiate.Instantiate(Mount, weapon, attachments)!;
        Runtime.Tick(0.02f);
        return model;
    }

    public void Dispose() => scene.Dispose();
}
