using Engine.Rendering;
using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>The weapon skins: three rifles built from the asset bundles, each repainted with one of its skins.</summary>
public static class SkinsDemo
{
    public const string Name = "SkinsDemo";

    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "skins";

    const int BuildIndex = 112;

    public static void Register() => SceneManager.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        GetDataControl.PlayerDataReceived = true;
        new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();

        DemoShapes.Stage(new Vector3(0f, 1.2f, -1.6f), new Vector3(0f, 1.15f, 0.5f), 40f, 1.1f);

        DemoShapes.Shape("Rack Board", PrimitiveType.Cube, new Vector3(0f, 1.15f, 0.6f), new Vector3(2.4f, 1.4f, 0.06f), new Color(0.36f, 0.27f, 0.19f));
        new GameObject("Skin Rack").AddComponent<DemoSkinRack>();

        var help = new GameObject("Help").AddComponent<TitleText>();
        help.text = "Skins demo: Original, Gold and Desert, painted part by part";
        help.size = 22f;
    }
}
