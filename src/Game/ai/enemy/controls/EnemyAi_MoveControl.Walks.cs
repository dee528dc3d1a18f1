using Engine.AI;

public partial class EnemyAi_MoveControl
{
    /// <summary>Walks to a point, giving up the cover point held.</summary>
    public void MoveTo(Vector3 destination)
    {
        ResetCurrentNode();
        CheckNavMeshAgentForMP();
        SetCharacterDestination(destination);
        Anim?.SetBool(_hash_Locomotion, true);
        _isMoving = true;
    }

    /// <summary>Walks to the blackboard's cover node and takes its cover point; an enemy already there only stays.</summary>
    public void MoveToCover()
    {
        var node = Data?.CurrentNodeCover;
        if (node is null)
            return;
        if (Vector3.Distance(transform.position, node.Position) < AtCoverNodeDistance)
        {
            _coverPosition = transform.position;
            return;
        }
        ResetCurrentNode();
        SetCurrentNode();
        _enemy!.CoverControl?.Unhide();
        _coverPosition = node.Position;
        if (_enemy.Parameters.Hide.MaxHideDuration == 0f && node.CoverDataNode is { CoverType: not CoverData.CoverPointType.CrouchAndStand } cover
            && _enemy.CoverControl.Exists())
            _coverPosition = _enemy.CoverControl.GetLeanPosition(cover);
        CheckNavMeshAgentForMP();
        SetCharacterDestination(_coverPosition);
        Anim?.SetBool(_hash_Locomotion, true);
        _isMovingToCover = true;
    }

    /// <summary>Steps out to a lean spot; the cover point stays taken.</summary>
    public void MoveToLean(Vector3 destination)
    {
        CheckNavMeshAgentForMP();
        SetCharacterDestination(destination);
        Anim?.SetBool(_hash_Locomotion, true);
        _isLeaning = true;
        _leanPosition = destination;
    }

    /// <summary>Stops a walk where the enemy stands; not walking, nothing changes.</summary>
    public void Stop()
    {
        if (!Walking)
            return;
        Stop(transform.position);
    }

    public void Stop(Vector3 destination)
    {
        CheckNavMeshAgentForMP();
        SetCharacterDestination(destination);
        Anim?.SetBool(_hash_Locomotion, false);
        _isMoving = _isMovingToCover = _isLeaning = false;
        _coverPosition = transform.position;
    }

    /// <summary>Pool reset: cover point, destination flag, walk and path all given up.</summary>
    public void ResetMoveControl()
    {
        ResetCurrentNode();
        if (Data is { CurrentNodeCover: { } node } data)
        {
            node.DestinationNode = false;
            data.CurrentNodeCover = null;
        }
        _isMoving = _isMovingToCover = _isLeaning = false;
        Anim?.SetBool(_hash_Locomotion, false);
        ResetPathParemeters();
    }

    public void ResetPathParemeters()
    {
        if (Data is not { } data)
            return;
        foreach (var node in data.CurrentPath)
            node.InPath = false;
        data.CurrentPath.Clear();
    }

    /// <summary>Holds the blackboard's cover node and marks its cover point taken.</summary>
    public void SetCurrentNode()
    {
        _currentNode = Data?.CurrentNodeCover;
        if (_currentNode?.CoverDataNode is { } cover)
            cover.Occupied = true;
    }

    /// <summary>Gives up the held cover point.</summary>
    public void ResetCurrentNode()
    {
        if (_currentNode?.CoverDataNode is not { } cover)
            return;
        cover.Occupied = false;
        _currentNode = null;
    }

    public void ResetCoverMove()
    {
        if (Data is { } data)
            data.CurrentNodeCover = null;
    }

    /// <summary>A walk to a point or a cover; a lean walk does not count.</summary>
    public bool IsMoving() => _isMoving || _isMovingToCover;

    public float GetMoveDistanceToDestination() => Agent is { } agent ? Vector3.Distance(transform.position, agent.destination) : 0f;

    public bool IsOnCoverPosition()
    {
        var offset = transform.position - _coverPosition;
        return new Vector2(offset.X, offset.Z).Length() < OnCoverDistance;
    }

    /// <summary>An agent switched off on a client that later runs the AI works again with its first move.</summary>
    public void CheckNavMeshAgentForMP()
    {
        if (Agent is { enabled: false } agent && MPHelper.IsServer())
            agent.enabled = true;
    }

    public void SetCharacterDestination(Vector3 destination)
    {
        if (!NavMesh.SamplePosition(transform.position, out _, NavMeshSearchRadius, NavMesh.AllAreas))
        {
            Debug.Log("<color=lime> Enemy: " + name + "is not on NavMesh </color>");
            return;
        }
        if (gameObject.activeInHierarchy && Agent is { enabled: true } agent)
            agent.SetDestination(destination);
    }

    /// <summary>The walking clips' footstep events; nothing to do.</summary>
    public void Footstep()
    {
    }
}
