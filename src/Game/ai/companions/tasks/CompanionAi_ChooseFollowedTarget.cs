/// <summary>Follows the first player found when nobody is followed yet; a followed player is never replaced.</summary>
public class CompanionAi_ChooseFollowedTarget : CompanionAi_Action
{
    public override void OnStart()
    {
        if (!_companion.Exists() || Data.AllFollowedTargets.Count == 0 || Data.FollowedTarget.Exists())
            return;
        Data.FollowedTarget = Data.AllFollowedTargets[0];
        Data.FollowedTargetPosition = Data.AllFollowedTargetPositions.Count > 0 ? Data.AllFollowedTargetPositions[0] : null;
    }
}
