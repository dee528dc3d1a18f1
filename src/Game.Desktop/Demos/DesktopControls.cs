using Engine.InputSystem;

namespace Game.Desktop.Demos;

/// <summary>
/// Once the player's character is set up, plays it with a connected gamepad, else with the keyboard and mouse. The
/// demo has no menu to switch gamepad play on, so it switches it on itself; plugging one in later takes it up too.
/// A script's keys and mouse are played as a person's; a scripted player takes the touch controls himself.
/// </summary>
public sealed class DesktopControls : Behaviour
{
    protected override void Update()
    {
        if (!ResourceManager.PlayerContainer.Exists())
            return;
        enabled = false;
        EquipItem.IsGamepadEnabled = true;
        PlayerControl.CurrentPlayerControls = Gamepad.current is null ? PlayerControl.PlayerControls.PC : PlayerControl.PlayerControls.Gamepad;
    }
}
