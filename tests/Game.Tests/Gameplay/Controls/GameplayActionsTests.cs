/*
 * Checks the gameplay input actions from their shipped definition to the values and events that
 * simulated devices produce. The tests read the shared GamepadInput.PlayerControls, feed input
 * through the simulator and tick the runtime once, after which values and callbacks can be
 * inspected. Receiver records the callbacks as text so that their order and number can be
 * compared. The final test covers the gate that depends on the cinematic and mission flags.
 */
using System.Numerics;
using Engine;
using Engine.InputSystem;

namespace Game.Tests.Controls;

/// <summary>The shipped gameplay actions, their one shared instance, receiver registration, the desktop's key map and the gamepad gate.</summary>
public sealed class GameplayActionsTests : IDisposable
{
    /// <summary>
    /// Field initializers run in this order, so the engine sandbox exists before the input
    /// simulator is installed.
    /// </summary>
    readonly EngineSandbox engine = new();
    readonly InputSimulator input = InputSimulator.Install();

    /// <summary>
    /// Both flags are static and outlive the test instance, so a value left set would close the
    /// gamepad gate for tests that follow.
    /// </summary>
    public void Dispose()
    {
        IntroControlV2.Cinematics = false;
        MissionManager.MissionEnded = false;
        engine.Dispose();
    }

    [Fact]
    public void The_shipped_document_holds_one_gameplay_map_with_every_action_bound_once_to_the_gamepad_in_order()
    {
        var controls = GamepadInput.PlayerControls;

        var map = Assert.Single(controls.asset.actionMaps);
        Assert.Equal("Gameplay", map.name);
        Assert.Empty(controls.controlSchemes);
        // Each text is name, type, control type, interactions and path. An action without
        // interactions therefore shows two spaces before its path, and Assert.Single fails for an
        // action with more or fewer than one binding.
        Assert.Equal(
            [
                "Shoot Value Axis Hold <Gamepad>/rightTrigger", "Aim Button Button Press <Gamepad>/leftTrigger",
                "Move Value Vector2  <Gamepad>/leftStick", "Look Value Vector2  <Gamepad>/rightStick",
                "Reload Button Button Press <Gamepad>/buttonWest", "SwitchWeaponLeft Button Button Press <Gamepad>/leftShoulder",
                "SwitchWeaponRight Button Button Press <Gamepad>/rightShoulder", "Action Button Button Press <Gamepad>/buttonSouth",
                "Arrow Up Button Button  <Gamepad>/dpad/up", "Arrow Down Button Button  <Gamepad>/dpad/down",
                "Arrow Left Button Button  <Gamepad>/dpad/left", "Arrow Right Button Button  <Gamepad>/dpad/right",
            ],
            controls.Select(a => $"{a.name} {a.type} {a.expectedControlType} {a.interactions} {Assert.Single(a.bindingList).path}"));
        // The true entries are at positions 0, 2 and 3: Shoot, Move and Look, the three actions of
        // type Value. The buttons do not have the check.
        Assert.Equal([true, false, true, true, false, false, false, false, false, false, false, false], controls.Select(a => a.initialStateCheck));
    }

    [Fact]
    public void The_first_reader_makes_the_actions_enabled_and_every_later_one_gets_the_same()
    {
        var first = GamepadInput.PlayerControls;

        Assert.True(first.Gameplay.enabled);
        Assert.Same(first, GamepadInput.PlayerControls);
        Assert.Same(first.asset, GamepadInput.PlayerInput.actions);
        // The gamepad is connected after the actions were made and enabled, so they must also pick
        // up a device that arrives late.
        input.ConnectGamepad();
        input.SetRightStick(new Vector2(0.5f, 0));
        Runtime.Tick(0.02f);
        Assert.Equal(new Vector2(0.5f, 0), first.Gameplay.Look.ReadValue<Vector2>());
    }

    [Fact]
    public void A_receiver_added_twice_hears_each_event_once_and_is_forgotten_when_replaced()
    {
        var gameplay = GamepadInput.PlayerControls.Gameplay;
        var receiver = new Receiver();
        gameplay.AddCallbacks(receiver);
        gameplay.AddCallbacks(receiver);
        input.ConnectGamepad();

        input.PressButton(GamepadButton.South);
        Runtime.Tick(0.02f);
        // Were the second registration counted, the list would hold four entries instead of two.
        Assert.Equal(["Action Started", "Action Performed"], receiver.Heard);

        gameplay.SetCallbacks(new Receiver());
        // Releasing the button would give the old receiver a further event if it were still
        // registered, so the unchanged list proves it was dropped.
        input.ReleaseButton(GamepadButton.South);
        Runtime.Tick(0.02f);
        Assert.Equal(["Action Started", "Action Performed"], receiver.Heard);
    }

    [Fact]
    public void The_desktops_key_map_adds_keys_and_mouse_to_the_gamepads_bindings()
    {
        GamepadInput.UseExtraBindings(File.ReadAllText(Path.Combine(Application.contentPath, "dev", "gameplay_keys.json")));
        try
        {
            var gameplay = GamepadInput.PlayerControls.Gameplay;
            input.Press(KeyCode.W);
            input.PressMouse(1);
            Runtime.Tick(0.02f);

            Assert.Equal(new Vector2(0, 1), gameplay.Move.ReadValue<Vector2>());
            Assert.True(gameplay.Aim.triggered);
            // The gamepad binding is still first, so the extra bindings were added behind it and
            // did not replace it.
            Assert.Equal("<Gamepad>/leftStick", gameplay.Move.bindingList[0].path);
        }
        finally
        {
            // The extra bindings are set through a static call, so they are taken back even when
            // an assertion fails; otherwise they could reach other tests.
            GamepadInput.UseExtraBindings(null);
        }
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Gamepad_commands_count_only_outside_cinematics_and_before_the_mission_ends(bool cinematics, bool ended, bool open)
    {
        IntroControlV2.Cinematics = cinematics;
        MissionManager.MissionEnded = ended;

        // Either flag alone is enough to close the gate; it is open only with both off.
        Assert.Equal(open, GamepadInput.ProcessGamepadGameplayCommands());
    }

    sealed class Receiver : PlayerControls.IGameplayActions
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Every callback ends here, so an event that arrives at the wrong method still shows under
        /// the name of the action that raised it.
        /// </summary>
        void Hear(InputAction.CallbackContext context) => Heard.Add($"{context.action.name} {context.phase}");

        public void OnShoot(InputAction.CallbackContext context) => Hear(context);

        public void OnAim(InputAction.CallbackContext context) => Hear(context);

        public void OnMove(InputAction.CallbackContext context) => Hear(context);

        public void OnLook(InputAction.CallbackContext context) => Hear(context);

        public void OnReload(InputAction.CallbackContext context) => Hear(context);

        public void OnSwitchWeaponLeft(InputAction.CallbackContext context) => Hear(context);

        public void OnSwitchWeaponRight(InputAction.CallbackContext context) => Hear(context);

        public void OnAction(InputAction.CallbackContext context) => Hear(context);

        public void OnArrowUp(InputAction.CallbackContext context) => Hear(context);

        public void OnArrowDown(InputAction.CallbackContext context) => Hear(context);

        public void OnArrowLeft(InputAction.CallbackContext context) => Hear(context);

        public void OnArrowRight(InputAction.CallbackContext context) => Hear(context);
    }
}
