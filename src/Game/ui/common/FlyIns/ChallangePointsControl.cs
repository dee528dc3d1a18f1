/// <summary>Challenge points that burst from the centre and gather at the main challenge button.</summary>
public class ChallangePointsControl : RewardFlyInToTarget
{
    public static ChallangePointsControl? Instance;

    static ChallangePointsControl() => Runtime.ResetCallbacks += () => Instance = null;

    protected override int IconCount => 20;

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
    }

    public void ShowChallenge() => Show(nameof(SetOneChallengePoint));

    public void SetOneChallengePoint() => LaunchNext(nameof(SetOneChallengePoint));
}
