/// <summary>Experience points that burst from the centre and gather at the experience bar.</summary>
public class ExpiriencePointsControl : RewardFlyInToTarget
{
    static ExpiriencePointsControl() => Runtime.ResetCallbacks += () => Instance = null;

    public static ExpiriencePointsControl? Instance;

    protected override int IconCount => 10;

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
    }

    public void ShowExpirience() => Show(nameof(SetOneExpiriencePoint));

    public void SetOneExpiriencePoint() => LaunchNext(nameof(SetOneExpiriencePoint));
}
