using Engine.InputSystem;

/// <summary>
/// The process's one set of gameplay input actions, made and enabled by its first reader, and the gate that says
/// whether gameplay commands from the gamepad count right now. The desktop adds its key and mouse bindings first.
/// </summary>
public static class GamepadInput
{
    static PlayerControls? _gamepadControl;
    static PlayerInput? _playerInput;
    static string? _extraBindings;

    // An engine reset drops the input maps; the next reader builds the actions afresh.
    static GamepadInput() => Runtime.ResetCallbacks += () =>
    {
        _gamepadControl = null;
        _playerInput = null;
    };

    public static PlayerControls PlayerControls
    {
        get
        {
            if (_gamepadControl is not null)
                return _gamepadControl;
            _gamepadControl = PlayerControls.Load();
            if (_extraBindings is not null)
                AddExtraBindings(_gamepadControl, _extraBindings);
            _gamepadControl.Enable();
            return _gamepadControl;
        }
    }

    public static PlayerInput PlayerInput => _playerInput ??= new PlayerInput { actions = PlayerControls.asset, currentActionMap = PlayerControls.Gameplay.Get() };

    /// <summary>Bindings (a bindings document) the actions get besides the gamepad's, such as the desktop's keys; read when the actions are made. Null for none.</summary>
    public static void UseExtraBindings(string? document)
    {
        _extraBindings = document;
        _gamepadControl?.Dispose();
        _gamepadControl = null;
    }

    // A broken key map costs only its own bindings: the gamepad's stay.
    static void AddExtraBindings(PlayerControls controls, string document)
    {
        try
        {
            controls.asset.AddBindingsFromJson(document);
        }
        catch (FormatException e)
        {
            Debug.LogError("The extra input bindings are not used: " + e.Message);
        }
    }

    /// <summary>Gameplay commands from the gamepad count: not in the menu, a cinematic, after the mission or behind a loading screen.</summary>
    public static bool ProcessGamepadGameplayCommands() =>
        !CheckActiveScene.IsMenu() && !IntroControlV2.Cinematics && !MissionManager.MissionEnded
        && !(LoadingScreen.Instance.Exists() && !LoadingScreen.Instance.IsHidden());
}
