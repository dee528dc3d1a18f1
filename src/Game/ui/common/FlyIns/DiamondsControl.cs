/// <summary>Diamonds that burst from the centre and gather at the header's diamond counter.</summary>
public class DiamondsControl : RewardFlyIn
{
    static readonly Vector2 DiamondCounter = new(0.9f, 0.956f);

    /// <summary>
    /// Statics can outlive the scene's objects, so the reset callback drops the reference.
    /// </summary>
    static DiamondsControl() => Runtime.ResetCallbacks += () => Instance = null;

    public static DiamondsControl? Instance;

    public GameObject? Diamond;

    protected override GameObject? Icon => Diamond;

    protected override int IconCount => 20;

    protected override string StartSound => "DiamondsShopPurchaseComplete";

    protected override Vector2 Target() => DiamondCounter;

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
    }

    public void ShowDiamonds() => Show(nameof(SetOneDiamond));

    /// <summary>
    /// Launches one queued icon, then is invoked again by name 0.02 s later until the queue is
    /// empty; twenty icons therefore need at least 0.38 s.
    /// </summary>
    public void SetOneDiamond() => LaunchNext(nameof(SetOneDiamond));
}
