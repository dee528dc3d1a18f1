using Engine.Rendering;
using Engine.SceneManagement.Documents;

/// <summary>The game components the templates in asset bundles may name (weapon models, parts, worn items).</summary>
public static class BundleComponents
{
    static readonly Type[] Types =
    [
        typeof(Ak47), typeof(WeaponParts), typeof(LeftHandPosition), typeof(AttachmentParameters), typeof(Scope),
        typeof(Stock), typeof(MirrorAnimationWeight), typeof(WeaponPartAnimation), typeof(SkinContainer), typeof(WeaponPositions),
        typeof(LaserSightControl), typeof(LaserBeam), typeof(LaserBeamRenderer), typeof(IronSightWeapon), typeof(CameraOffset),
        typeof(LineRenderer), typeof(RocketLauncher), typeof(Rocket),
    ];

    /// <summary>Lets bundle templates create the bundled components.</summary>
    public static void Register()
    {
        foreach (var type in Types)
            SceneComponentTypes.Register(type);
    }
}
