namespace Game.Desktop.Demos;

/// <summary>Puts the player's controls into the keyboard-and-mouse mode once the player's character is set up, unless a gamepad took them.</summary>
public sealed class DesktopControls : Behaviour
{
    protected override void Update()
    {
        if (!ResourceManager.PlayerContainer.Exists())
            return;
        if (PlayerControl.CurrentPlayerControls != PlayerControl.PlayerControls.Gamepad)
            PlayerControl.CurrentPlayerControls = PlayerControl.PlayerControls.PC;
        enabled = false;
    }
}
