using System.Collections;
using Engine.InputSystem;

/// <summary>
/// The gameplay input actions, built from the actions document "PlayerControls": one map, "Gameplay", whose actions
/// are bound to the gamepad (and on the desktop to keys and mouse as well). Everything but the per-action look-ups
/// forwards to the collection.
/// </summary>
public partial class PlayerControls : IEnumerable<InputAction>, IDisposable
{
    /// <summary>Where the actions document is, under the resources.</summary>
    public const string DocumentName = "Input/PlayerControls";

    readonly List<IGameplayActions> _gameplayActionsCallbackInterfaces = [];

    public PlayerControls(InputActionAsset asset)
    {
        this.asset = asset;
        m_Gameplay = asset.FindActionMap("Gameplay", throwIfNotFound: true)!;
        m_Gameplay_Shoot = Find("Shoot");
        m_Gameplay_Aim = Find("Aim");
        m_Gameplay_Move = Find("Move");
        m_Gameplay_Look = Find("Look");
        m_Gameplay_Reload = Find("Reload");
        m_Gameplay_SwitchWeaponLeft = Find("SwitchWeaponLeft");
        m_Gameplay_SwitchWeaponRight = Find("SwitchWeaponRight");
        m_Gameplay_Action = Find("Action");
        m_Gameplay_ArrowUp = Find("Arrow Up");
        m_Gameplay_ArrowDown = Find("Arrow Down");
        m_Gameplay_ArrowLeft = Find("Arrow Left");
        m_Gameplay_ArrowRight = Find("Arrow Right");
    }

    /// <summary>The actions of the shipped document; a missing or broken document throws, naming the fault.</summary>
    public static PlayerControls Load()
    {
        var document = Resources.Load<TextAsset>(DocumentName)
            ?? throw new InvalidOperationException("The actions document \"" + DocumentName + "\" is missing from the resources.");
        return new PlayerControls(InputActionAsset.FromJson(document.text));
    }

    InputAction Find(string name) => m_Gameplay.FindAction(name) ?? throw new ArgumentException("The map \"Gameplay\" has no action \"" + name + "\".");

    public InputActionAsset asset { get; private set; }

    readonly InputActionMap m_Gameplay;
    readonly InputAction m_Gameplay_Shoot;
    readonly InputAction m_Gameplay_Aim;
    readonly InputAction m_Gameplay_Move;
    readonly InputAction m_Gameplay_Look;
    readonly InputAction m_Gameplay_Reload;
    readonly InputAction m_Gameplay_SwitchWeaponLeft;
    readonly InputAction m_Gameplay_SwitchWeaponRight;
    readonly InputAction m_Gameplay_Action;
    readonly InputAction m_Gameplay_ArrowUp;
    readonly InputAction m_Gameplay_ArrowDown;
    readonly InputAction m_Gameplay_ArrowLeft;
    readonly InputAction m_Gameplay_ArrowRight;

    public GameplayActions Gameplay => new(this);

    public string? bindingMask
    {
        get => asset.bindingMask;
        set => asset.bindingMask = value;
    }

    public IReadOnlyList<string>? devices
    {
        get => asset.devices;
        set => asset.devices = value;
    }

    public IReadOnlyList<string> controlSchemes => asset.controlSchemes;

    public IEnumerable<InputBinding> bindings => asset.bindings;

    public bool Contains(InputAction action) => asset.actionMaps.Any(m => m.actionList.Contains(action));

    public IEnumerator<InputAction> GetEnumerator() => asset.actionMaps.SelectMany(static m => m.actionList).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    /// <summary>Switches the actions off for good; the collection is not used again.</summary>
    public void Dispose()
    {
        asset.Disable();
        _gameplayActionsCallbackInterfaces.Clear();
        GC.SuppressFinalize(this);
    }

    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);

    public int FindBinding(string bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);
}
