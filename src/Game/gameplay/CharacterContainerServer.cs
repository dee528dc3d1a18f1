/// <summary>The container of another player's character in a multiplayer match, driven by that player's traffic.</summary>
public class CharacterContainerServer : CharacterContainer
{
    /// <summary>The remote inventory on the same object.</summary>
    public InventoryServer? Inventory;
    public IKControl? IkControl;
    public SwitchHands? SwitchHands;

    protected override void Awake()
    {
        Initialize();
        Inventory ??= GetComponent<InventoryServer>();
        IkControl ??= GetComponent<IKControl>();
        SwitchHands ??= GetComponent<SwitchHands>();
        AimControlPlayer ??= GetComponent<AimServer>();
    }
}
