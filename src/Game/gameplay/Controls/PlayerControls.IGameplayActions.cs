/*
 * Lets a class receive the map's events through GameplayActions, which subscribes each method here
 * to the started, performed and canceled events of its action. The pairing is written out in
 * GameplayActions.Handlers, so a method added here is not called until it has an entry there.
 */
using Engine.InputSystem;

public partial class PlayerControls
{
    /// <summary>A receiver of the "Gameplay" actions' events, one handler per action.</summary>
    public interface IGameplayActions
    {
        void OnShoot(InputAction.CallbackContext context);

        void OnAim(InputAction.CallbackContext context);

        void OnMove(InputAction.CallbackContext context);

        void OnLook(InputAction.CallbackContext context);

        void OnReload(InputAction.CallbackContext context);

        void OnSwitchWeaponLeft(InputAction.CallbackContext context);

        void OnSwitchWeaponRight(InputAction.CallbackContext context);

        void OnAction(InputAction.CallbackContext context);

        void OnArrowUp(InputAction.CallbackContext context);

        void OnArrowDown(InputAction.CallbackContext context);

        void OnArrowLeft(InputAction.CallbackContext context);

        void OnArrowRight(InputAction.CallbackContext context);
    }
}
