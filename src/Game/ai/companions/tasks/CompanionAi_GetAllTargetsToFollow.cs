/*
 * Fills the followed-player lists on the sensory data in OnAwake and only prunes them in OnUpdate,
 * so a player who appears after binding is not added by a tick.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Collects the scene's players the companion may follow when bound; each tick drops the destroyed ones.</summary>
public class CompanionAi_GetAllTargetsToFollow : CompanionAi_Action
{
    const string PlayerTag = "Player";

    public override void OnAwake()
    {
        base.OnAwake();
        if (!_companion.Exists())
            return;
        foreach (var player in GameObject.FindGameObjectsWithTag(PlayerTag))
        {
            // The lists outlive this task's binding, so a repeated OnAwake must not add a player
            // twice.
            if (!Data.AllFollowedTargets.Contains(player.transform))
                Data.AllFollowedTargets.Add(player.transform);
            if (player.GetComponent<GetCharacterPosition>() is { } position && position.Exists() && !Data.AllFollowedTargetPositions.Contains(position))
                Data.AllFollowedTargetPositions.Add(position);
        }
    }

    public override BehaviorStatus OnUpdate()
    {
        if (!_companion.Exists())
            return BehaviorStatus.Failure;
        // CompanionAi_ChooseFollowedTarget takes the first entry, so destroyed players must not
        // linger at the front.
        Data.AllFollowedTargets.RemoveAll(t => !t.Exists());
        Data.AllFollowedTargetPositions.RemoveAll(p => !p.Exists());
        return BehaviorStatus.Success;
    }
}
