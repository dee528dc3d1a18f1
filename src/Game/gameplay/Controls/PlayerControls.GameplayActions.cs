/*
 * Gives callers typed access to the wrapper's "Gameplay" map and connects receivers to its
 * actions. The struct keeps no state of its own: registrations live in the wrapper's receiver
 * list, so any copy obtained from the Gameplay property sees the same ones. AddCallbacks and
 * RemoveCallbacks change that list and the event subscriptions together, and SetCallbacks swaps
 * the whole list for one receiver. They all take their action and handler pairs from Handlers,
 * which keeps subscribing and unsubscribing matched.
 */
using Engine.InputSystem;

public partial class PlayerControls
{
    /// <summary>The "Gameplay" map's actions by name, and the registration of receivers for their events.</summary>
    public readonly struct GameplayActions(PlayerControls wrapper)
    {
        public InputAction Shoot => wrapper.m_Gameplay_Shoot;

        public InputAction Aim => wrapper.m_Gameplay_Aim;

        public InputAction Move => wrapper.m_Gameplay_Move;

        public InputAction Look => wrapper.m_Gameplay_Look;

        public InputAction Reload => wrapper.m_Gameplay_Reload;

        public InputAction SwitchWeaponLeft => wrapper.m_Gameplay_SwitchWeaponLeft;

        public InputAction SwitchWeaponRight => wrapper.m_Gameplay_SwitchWeaponRight;

        public InputAction Action => wrapper.m_Gameplay_Action;

        public InputAction ArrowUp => wrapper.m_Gameplay_ArrowUp;

        public InputAction ArrowDown => wrapper.m_Gameplay_ArrowDown;

        public InputAction ArrowLeft => wrapper.m_Gameplay_ArrowLeft;

        public InputAction ArrowRight => wrapper.m_Gameplay_ArrowRight;

        public InputActionMap Get() => wrapper.m_Gameplay;

        /// <summary>
        /// Switches on this map alone, whereas the wrapper's own Enable goes to the whole asset.
        /// </summary>
        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        public bool enabled => Get().enabled;

        /// <summary>Subscribes a receiver to the started, performed and canceled events of every action, once.</summary>
        public void AddCallbacks(IGameplayActions? instance)
        {
            // Without the list check a second registration would subscribe the handlers again, and
            // each event would reach the receiver twice.
            if (instance is null || wrapper._gameplayActionsCallbackInterfaces.Contains(instance))
                return;
            wrapper._gameplayActionsCallbackInterfaces.Add(instance);
            foreach (var (action, handler) in Handlers(instance))
            {
                // One handler serves all three events, so a receiver has to tell the phases apart
                // from the context.
                action.started += handler;
                action.performed += handler;
                action.canceled += handler;
            }
        }

        public void RemoveCallbacks(IGameplayActions instance)
        {
            // A receiver that is not registered is ignored.
            if (!wrapper._gameplayActionsCallbackInterfaces.Remove(instance))
                return;
            Unsubscribe(instance);
        }

        /// <summary>Forgets every receiver, then adds this one.</summary>
        public void SetCallbacks(IGameplayActions? instance)
        {
            // Calls Unsubscribe rather than RemoveCallbacks, because removing from the list while
            // looping over it would throw.
            foreach (var registered in wrapper._gameplayActionsCallbackInterfaces)
                Unsubscribe(registered);
            wrapper._gameplayActionsCallbackInterfaces.Clear();
            // With null, the map is simply left without receivers.
            AddCallbacks(instance);
        }

        void Unsubscribe(IGameplayActions instance)
        {
            foreach (var (action, handler) in Handlers(instance))
            {
                action.started -= handler;
                action.performed -= handler;
                action.canceled -= handler;
            }
        }

        // Method-group delegates of the same receiver compare equal, so removal finds what adding subscribed.
        (InputAction Action, Action<InputAction.CallbackContext> Handler)[] Handlers(IGameplayActions instance) =>
        [
            (Shoot, instance.OnShoot),
            (Aim, instance.OnAim),
            (Move, instance.OnMove),
            (Look, instance.OnLook),
            (Reload, instance.OnReload),
            (SwitchWeaponLeft, instance.OnSwitchWeaponLeft),
            (SwitchWeaponRight, instance.OnSwitchWeaponRight),
            (Action, instance.OnAction),
            (ArrowUp, instance.OnArrowUp),
            (ArrowDown, instance.OnArrowDown),
            (ArrowLeft, instance.OnArrowLeft),
            (ArrowRight, instance.OnArrowRight),
        ];
    }
}
