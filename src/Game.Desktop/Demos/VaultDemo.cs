using Engine.SceneManagement;

namespace Game.Desktop.Demos;

/// <summary>
/// The bank heist at its vault: mission 634 is loaded as in the heist demo, then the crew's keycard opens the vault
/// room and the player mounts a drill on the main vault's outer door through its in-world button.
/// </summary>
public static class VaultDemo
{
    /// <summary>The value of the command line's --demo option that opens this scene.</summary>
    public const string Option = "vault";
    public const string Name = "VaultDemo";
    const int DemoIndex = 139;

    public static void Register() =>
        SceneManager.Register(DemoIndex, Name, _ => new GameObject("VaultDemoLoader").AddComponent<VaultDemoLoader>());
}
