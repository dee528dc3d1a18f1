/*
 * Turns pointer events, the left mouse button or the gamepad's Shoot action into calls on the
 * player's fire control. Pressed is the state they share: the pointer handlers set and clear it,
 * Update refreshes it from the mouse or gamepad, and while it holds Update repeats the shoot call.
 * PlayerControl.EnableShootingControl gates all of this.
 */
using Engine.InputSystem;
using Engine.SceneManagement;
using Engine.UI;

/// <summary>An on-screen shoot button: held, it presses the player's fire control every frame; automatic shooting
/// presses the hidden left one through <see cref="StartShooting"/> and <see cref="EndShooting"/>.</summary>
public class ShootButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    const string AudioTestScene = "_EnemyTypeScene_Audio";

    Image? _image;
    string _sceneName = string.Empty;

    public bool Pressed { get; private set; }

    protected override void Start()
    {
        _sceneName = SceneManager.GetActiveScene().name;
        _image = GetComponent<Image>();
    }

    public void OnPointerDown(PointerEventData eventData) => StartShooting();

    public void OnPointerUp(PointerEventData eventData) => EndShooting();

    protected override void Update()
    {
        var shoot = FireControl();
        if (!PlayerControl.EnableShootingControl)
        {
            if (_image.Exists())
                _image.color = _image.color with { a = 0f };
            // Releases a held press once when control is taken away, as EndShooting does nothing
            // in that state.
            if (Pressed)
            {
                Pressed = false;
                if (shoot.Exists())
                    shoot.EndShooting();
            }
            return;
        }
        if (_image.Exists())
            _image.color = _image.color with { a = SetControls.Opacity() };
        if (PlayerControl.CurrentPlayerControls == PlayerControl.PlayerControls.PC)
        {
            if (Input.GetMouseButtonDown(0))
                Pressed = true;
            if (Input.GetMouseButtonUp(0))
            {
                Pressed = false;
                if (shoot.Exists())
                    shoot.EndShooting();
            }
        }
        // Automatic shooting is left out because a gamepad trigger at rest would clear the press
        // made through StartShooting.
        if (PlayerControl.CurrentPlayerControls == PlayerControl.PlayerControls.Gamepad && Data.Player.Settings.ShootButton != Enumerations.ShootButton.Auto)
        {
            if (!GamepadInput.ProcessGamepadGameplayCommands())
                return;
            Pressed = GamepadInput.PlayerControls.Gameplay.Shoot.ReadValue<float>() > 0f;
            // Runs on each frame the trigger is at rest, not only on release.
            if (!Pressed && shoot.Exists())
                shoot.EndShooting();
        }
        if (Pressed && shoot.Exists())
            shoot.StartShooting();
    }

    public void StartShooting()
    {
        // Only new presses are refused here; EndShooting has no such check, so a held press can
        // still be let go.
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded)
            return;
        if (PlayerControl.EnableShootingControl)
            Pressed = true;
    }

    public void EndShooting()
    {
        if (!PlayerControl.EnableShootingControl)
            return;
        Pressed = false;
        var shoot = FireControl();
        if (shoot.Exists())
            shoot.EndShooting();
    }

    /// <summary>
    /// Clears the flag without telling the fire control.
    /// </summary>
    public void ResetPress() => Pressed = false;

    Shoot? FireControl()
    {
        // Looked up on each call, so a container that is replaced or gone is noticed.
        var container = _sceneName == AudioTestScene ? ResourceManager.DummyContainer : ResourceManager.PlayerContainer;
        return container.Exists() ? container.ShootSc : null;
    }
}
