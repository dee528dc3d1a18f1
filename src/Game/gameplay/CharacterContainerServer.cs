/// <summary>The container of another player's character in a multiplayer match, driven by that player's traffic.</summary>
public class CharacterContainerServer : CharacterContainer
{
    /// <summary>The remote inventory on the same object.</summary>
    public InventoryServer? Inventory;
    public IKControl? IkControl;
    public SwitchHands? SwitchHands;

    protected override void Awake()
    {
        Inventory ??= GetComponent<InventoryServer>();
        AimControlPlayer ??= GetComponent<AimServer>();
        IkControl ??= GetComponent<IKControl>();
        SwitchHands ??= GetComponent<SwitchHands>();
        CharacterPosition ??= GetComponent<GetCharacterPosition>();
        foreach (var part in GetComponentsInChildren<PlayerServerBulletHit>())
        {
            if (part.gameObject.name.Contains("Head"))
                HeadTransform = part.transform;
        }
        Initialize();
    }
}
