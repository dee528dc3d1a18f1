namespace Game.Desktop.Demos;

/// <summary>Builds the skins demo's rifles once the bundles are open and paints each with its skin string.</summary>
public sealed class DemoSkinRack : Behaviour
{
    static readonly string[] Skins = ["Original", "Gold", "Desert"];
    static readonly string[] Attachments = ["Falcon_Barrel_Original", "Falcon_Magazine_Original", "Multi_Stock_Tactical", "Multi_Sight_Red Dot"];

    protected override void Start()
    {
        for (var i = 0; i < Skins.Length; i++)
        {
            var mount = new GameObject("Falcon_Position").transform;
            mount.position = new Vector3(0f, 1.55f - i * 0.4f, 0.45f);
            mount.rotation = Rotation.FromEuler(new Vector3(0f, 90f, 0f));
            // Built as a remote player's rifle is: its parts and the skin string its client sends.
            WeaponInstantiate.Instantiate(mount, "Falcon", Attachments, "Falcon_" + Skins[i]);
        }
    }
}
