using Engine.UI;

/// <summary>
/// A throwable's tap button: a click throws through the player's relay of its kind, and the button takes taps only
/// while that relay has throwables left.
/// </summary>
public class ThrowGrenadeButton : Behaviour
{
    public Enumerations.GrenadeType Type;

    Button? _button;

    protected override void Start()
    {
        _button = GetComponent<Button>();
        if (_button.Exists())
            _button.onClick.AddListener(Throw);
    }

    public void Throw()
    {
        if (Relay() is { } relay && relay.Exists())
            relay.Throw();
        CheckCount();
    }

    public void CheckCount()
    {
        if (_button.Exists() && Relay() is { } relay && relay.Exists())
            _button.interactable = relay.Count != 0;
    }

    ThrowRelay? Relay()
    {
        var player = ResourceManager.PlayerContainer;
        if (!player.Exists())
            return null;
        return Type switch
        {
            Enumerations.GrenadeType.Grenade => player.ThrowGrenadeSc,
            Enumerations.GrenadeType.SmokeBomb => player.ThrowSmokeBombSc,
            Enumerations.GrenadeType.TearGas => player.ThrowTearGasSc,
            Enumerations.GrenadeType.Molotov => player.ThrowMolotovSc,
            _ => null,
        };
    }
}
