/*
 * Answers at each update by measuring from the civilian to players first, then to companions and
 * enemies through CivilianSurroundings. The first match ends the search, and without a civilian
 * the answer is failure.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Success when a player, companion or enemy is within 5 m, or a player within 20 m of a civilian whose cover turned hot.</summary>
public class CivlianSomeoneNear : CivilianCondition
{
    const float NearDistance = 5f;
    const float HotCoverDistance = 20f;
    const int HotCoverInfluence = 10;

    public override BehaviorStatus OnUpdate() => IsSomeoneNear() ? BehaviorStatus.Success : BehaviorStatus.Failure;

    bool IsSomeoneNear()
    {
        if (Civilian is not { } civilian)
            return false;
        var position = civilian.transform.position;
        // Without a cover or an influence node this is false; an influence of exactly 10 is not
        // hot yet.
        var hotCover = civilian.CurrentCover?.InfluenceNode is { Influence: > HotCoverInfluence };
        foreach (var player in ResourceManager.Players)
        {
            if (!player.Exists())
                continue;
            var distance = Vector3.Distance(position, player.position);
            // A player 12 m away counts only with a hot cover, one 4 m away in either case.
            if (distance < NearDistance || hotCover && distance < HotCoverDistance)
                return true;
        }
        return CivilianSurroundings.AnyWithin(ResourceManager.AllCompanionsAiNew, position, NearDistance)
            || CivilianSurroundings.AnyWithin(ResourceManager.AllCopsEnemyAiNew, position, NearDistance);
    }
}
