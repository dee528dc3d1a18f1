using Engine.AI;

public partial class CompanionAi_MoveControl
{
    const float SampleRadius = 0.5f;

    [NonSerialized] NodeInfluenceMap? _targetNode;
    [NonSerialized] NodeInfluenceMap? _currentGoToNode;
    [NonSerialized] NodeInfluenceMap? _prevTargetNode;
    [NonSerialized] NodeInfluenceMap? _targetNodePos;
    [NonSerialized] NodeInfluenceMap? _prevTargetNodePos;

    public int AditionalPositionIndex => _currentAditionalPositionIndex;

    /// <summary>Holds a slot beside the followed player and answers the influence node nearest to it; none without a slot.</summary>
    NodeInfluenceMap? SlotNode()
    {
        var player = Data.FollowedTargetPosition;
        if (player.Exists() && _currentAditionalPositionIndex < 0)
            _currentAditionalPositionIndex = player.GetAditionalPositionIndex(transform.position);
        if (_currentAditionalPositionIndex < 0 || !player.Exists() || !ResourceManager.InfluenceMap.Exists())
            return null;
        return ResourceManager.InfluenceMap.GetNode(player.GetAditionalPosition(_currentAditionalPositionIndex));
    }

    bool Reaches(Vector3 from) =>
        NavMesh.CalculatePath(from, transform.position, NavMesh.AllAreas, _path) && _path.status == NavMeshPathStatus.PathComplete;

    bool Sample(NodeInfluenceMap node, out Vector3 point)
    {
        point = default;
        if (!NavMesh.SamplePosition(node.Position, out var hit, SampleRadius, NavMesh.AllAreas) || !Reaches(node.Position))
            return false;
        point = hit.position;
        return true;
    }

    /// <summary>The node at the slot beside the player, when the companion can walk there from it.</summary>
    public NodeInfluenceMap? GetFreeNode() => SlotNode() is { } node && Reaches(node.Position) ? node : null;

    /// <summary>Walks to the slot beside the player.</summary>
    public void GoToTargetPosition()
    {
        if (SlotNode() is not { } node || !Sample(node, out var point))
            return;
        ResetCurrentNode();
        Go(point);
        _isMoving = true;
    }

    /// <summary>Sets off to the slot again only when the player has entered another influence node.</summary>
    public void UpdateTargetPosition()
    {
        _currentGoToNode = SlotNode();
        var map = ResourceManager.InfluenceMap;
        var player = Data.FollowedTarget;
        _targetNode = map.Exists() && player.Exists() ? map.GetNode(player.position) : null;
        _prevTargetNode ??= _targetNode;
        if (_targetNode is null || _currentGoToNode is null || _targetNode == _prevTargetNode || !Sample(_currentGoToNode, out var point))
            return;
        ResetCurrentNode();
        Go(point);
        _prevTargetNode = _targetNode;
        _isMoving = true;
    }

    /// <summary>True once each time the player's nearest node lies more than <paramref name="distance"/> from the last one counted.</summary>
    public bool IsTargetMoved(float distance)
    {
        var map = ResourceManager.InfluenceMap;
        var player = Data.FollowedTarget;
        _targetNodePos = map.Exists() && player.Exists() ? map.GetNode(player.position) : null;
        _prevTargetNodePos ??= _targetNodePos;
        if (_targetNodePos is null || _prevTargetNodePos is null || _targetNodePos == _prevTargetNodePos
            || Vector3.Distance(_targetNodePos.Position, _prevTargetNodePos.Position) <= distance)
            return false;
        _prevTargetNodePos = _targetNodePos;
        return true;
    }

    public void ResetMoveToAditionalPosition()
    {
        if (_currentAditionalPositionIndex < 0)
            return;
        if (Data.FollowedTargetPosition.Exists())
            Data.FollowedTargetPosition.ReleaseAditionalPosition(_currentAditionalPositionIndex);
        _currentAditionalPositionIndex = -1;
    }
}
