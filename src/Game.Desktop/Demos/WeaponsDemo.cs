using Engine.Animation;
using Engine.Rendering;
using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>
/// The bundled weapon models: a masked crew member holding an assembled rifle, and a rack with every weapon of the
/// configuration built from the asset bundles with a set of attachments. The mask changes every few seconds.
/// </summary>
public static class WeaponsDemo
{
    public const string Name = "WeaponsDemo";

    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "weapons";

    const int BuildIndex = 111;

    public static void Register() => SceneManager.Register(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        // Weapons are built the way a signed-in player's are: from the parts loaded for them.
        GetDataControl.PlayerDataReceived = true;
        new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();

        DemoShapes.Stage(new Vector3(0.5f, 1.3f, -2.8f), new Vector3(0.5f, 1.15f, 1.5f), 45f, 1f);
        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.intensity = 1.4f;
        lamp.range = 6f;
        lamp.transform.position = new Vector3(0.8f, 2.4f, 0f);

        DemoShapes.Shape("Floor", PrimitiveType.Plane, Vector3.Zero, new Vector3(1f, 1f, 1f), new Color(0.55f, 0.52f, 0.48f));
        DemoShapes.Shape("Rack Board", PrimitiveType.Cube, new Vector3(1.45f, 1.25f, 1.75f), new Vector3(4.2f, 1.9f, 0.06f), new Color(0.36f, 0.27f, 0.19f));

        var character = new GameObject("Crew Member");
        character.transform.position = new Vector3(-0.75f, 0f, 0.2f);
        character.transform.rotation = Rotation.FromEuler(new Vector3(0f, 180f, 0f));
        var rig = HumanoidRig.Build(character.transform);
        HumanoidMesh.Attach(character.transform, rig, new Material { name = "Crew Suit", color = new Color(0.2f, 0.24f, 0.3f) });
        character.AddComponent<DemoMaskChanger>();

        var hand = new GameObject("Falcon_Position").transform;
        hand.SetParent(rig[(int)HumanBodyBones.RightHand], false);
        hand.localPosition = new Vector3(0.06f, -0.03f, 0.05f);
        // Turned across the body, so the camera sees the rifle from the side.
        hand.localRotation = Rotation.FromEuler(new Vector3(0f, -70f, 0f));
        new GameObject("Armoury").AddComponent<DemoArmoury>().hand = hand;

        var help = new GameObject("Help").AddComponent<TitleText>();
        help.text = "Weapons demo: every configured weapon, assembled from the asset bundles";
        help.size = 22f;
    }
}
