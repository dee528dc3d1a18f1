using Engine.UI;

/// <summary>Points that gather at the centre of a rectangle of the menu, with the build-up sound.</summary>
public abstract class RewardFlyInToTarget : RewardFlyIn
{
    public GameObject? ChallengeIcon;
    public RectTransform? TargetTransform;

    protected override GameObject? Icon => ChallengeIcon;

    protected override string StartSound => "ExperiencePointsBuildupExplosion";

    protected override Vector2 Target() => CentreOf(TargetTransform);
}
