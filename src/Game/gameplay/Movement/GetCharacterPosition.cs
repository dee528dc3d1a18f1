using Assets.DataModels;
using Platform.Rooms;

/// <summary>
/// Where others aim and throw at a character, whether it has stood still long enough to be flushed out, whether it
/// moves or is down, and two stand spots beside the local player that companions reserve. Every character carries one.
/// </summary>
public class GetCharacterPosition : Behaviour
{
    /// <summary>One stand spot beside the local player.</summary>
    public sealed class AditionalPosition
    {
        public Vector3 positions;
        public bool taken;
    }

    const float DefaultPassiveDetectionTime = 15f;
    const float StillDistance = 0.05f;
    const float MovingSpeed = 0.5f;
    const float SideDistance = 3f;
    const float CrouchGrenadeLift = 1.2f;
    const float FacingAngle = 45f;
    const float AutomaticLeanAngle = 70f;
    const float LevelAngle = 10f;
    const string SetCoverRpc = "SetCover";
    const int ProbeCount = 12;
    const float ProbeStep = 30f;
    const float ProbeDistance = 5f;
    const float ProbeRadius = 0.2f;
    static readonly int CrouchId = Engine.Animation.Animator.StringToHash("Crouch");

    public List<AditionalPosition> aditionalPositions = [];
    public CharacterContainer? _characterContainer;
    public float _staticTimer;
    public float _playerPassiveDetectionTime = DefaultPassiveDetectionTime;
    public CoverData? currentCover;
    public int CoverId = -1;
    public float timer;
    public Enumerations.WeaponOwner positionOwner;
    public int NetworkID = -1;
    public Vector3 _currentPosition;
    public Vector3 _previousPosition;
    public Move? _move;
    public CoverData? prevCover;

    /// <summary>Twelve probes 5 m around the character, one refreshed per frame; enemies look for a spot near it that sees it.</summary>
    public PlayerVisibilityHelper[]? NodesInProximity;

    public int counter;

    protected override void Start()
    {
        if (GetDataControl.PlayerDataReceived && MetaData.Config?.Player is { } player)
            _playerPassiveDetectionTime = Data.IsMultiplayer() ? player.PassiveDetectionTimeMP : player.PassiveDetectionTime;
        _characterContainer = GetComponent<CharacterContainer>();
        _previousPosition = transform.position;
        switch (_characterContainer)
        {
            case PlayerContainer:
                positionOwner = Enumerations.WeaponOwner.Player;
                aditionalPositions = [new AditionalPosition(), new AditionalPosition()];
                _move = GetComponent<Move>();
                break;
            case EnemyAi_Container:
                positionOwner = Enumerations.WeaponOwner.Enemy;
                break;
            case CompanionAi_Container:
                positionOwner = Enumerations.WeaponOwner.Companion;
                break;
            default:
                positionOwner = Enumerations.WeaponOwner.ServerPlayer;
                break;
        }
    }

    // After every update, so the stillness test sees where the character ended the frame.
    protected override void LateUpdate()
    {
        if (positionOwner == Enumerations.WeaponOwner.Companion)
            UpdatePlayerProximity();
        if (positionOwner is not (Enumerations.WeaponOwner.Player or Enumerations.WeaponOwner.ServerPlayer))
            return;
        if (NetworkID == -1 && GetComponent<PhotonView>() is { } view)
            NetworkID = view.ViewID;
        if (positionOwner == Enumerations.WeaponOwner.Player)
            ReportCover();
        UpdateStillness();
        if (aditionalPositions.Count == 2)
        {
            aditionalPositions[0].positions = transform.position + SideDistance * transform.right;
            aditionalPositions[1].positions = transform.position - SideDistance * transform.right;
        }
        UpdatePlayerProximity();
    }

    /// <summary>The local player's held cover point; the other players hear of each change.</summary>
    void ReportCover()
    {
        if (_move.Exists())
            currentCover = _move.currentCover;
        if (Data.IsMultiplayer() && currentCover != prevCover && GetComponent<PhotonView>() is { } view)
        {
            view.RPC(SetCoverRpc, RpcTarget.Others, (short)(currentCover?.InfluenceNodeID ?? -1));
            prevCover = currentCover;
        }
        CoverId = currentCover is null ? -1 : currentCover.InfluenceNodeID;
    }

    /// <summary>Refreshes one of the twelve probes around the character; each is refreshed every twelfth frame.</summary>
    void UpdatePlayerProximity()
    {
        var map = ResourceManager.InfluenceMap;
        if (!map.Exists())
            return;
        NodesInProximity ??= [.. Enumerable.Range(0, ProbeCount).Select(_ => new PlayerVisibilityHelper())];
        var direction = Vector3.Transform(VectorExt.Forward, Rotation.AngleAxis(counter * ProbeStep, Vector3.UnitY));
        var probe = NodesInProximity[counter];
        probe.Node = map.GetNode(transform.position + ProbeDistance * direction);
        if (probe.Node is not null)
            probe.IsVisible = EnemyAi_Sight.IsVisiblePointToPointSpherecast(probe.Node.Position, transform.position, ProbeRadius);
        counter = (counter + 1) % ProbeCount;
    }

    void UpdateStillness()
    {
        _currentPosition = transform.position;
        if (currentCover is null)
        {
            var moved = Vector3.Distance(_currentPosition, _previousPosition);
            _previousPosition = _currentPosition;
            if (moved >= StillDistance)
            {
                _staticTimer = timer = 0f;
                return;
            }
        }
        _staticTimer += Time.deltaTime;
        timer = _staticTimer;
    }

    /// <summary>Fills the caller's array (two entries or more) with the points to aim at; returns how many.</summary>
    public int GetPosition(Vector3[] positionsToCheck)
    {
        if (currentCover is not { CoverType: not CoverData.CoverPointType.CrouchAndStand } cover)
        {
            positionsToCheck[0] = transform.position;
            return 1;
        }
        switch (cover.CameraSide)
        {
            case CoverData.CameraType.Left:
                positionsToCheck[0] = cover.PositionLeft;
                return 1;
            case CoverData.CameraType.Automatic:
                positionsToCheck[0] = cover.PositionLeft;
                positionsToCheck[1] = cover.PositionRight;
                return 2;
            default:
                positionsToCheck[0] = cover.PositionRight;
                return 1;
        }
    }

    /// <summary>Where a grenade thrown from <paramref name="source"/> should land.</summary>
    public Vector3 GetPositionForGrenade(Vector3 source)
    {
        if (currentCover is null)
            return transform.position;
        if (currentCover.CoverType == CoverData.CoverPointType.CrouchAndStand)
            return transform.position + new Vector3(0f, CrouchGrenadeLift, 0f);
        return currentCover.CameraSide switch
        {
            CoverData.CameraType.Left => currentCover.PositionLeft,
            CoverData.CameraType.Automatic when Vector3.Distance(source, currentCover.PositionLeft) < Vector3.Distance(source, currentCover.PositionRight)
                => currentCover.PositionLeft,
            _ => currentCover.PositionRight,
        };
    }

    /// <summary>An offset to the aim point of a shooter at <paramref name="source"/>: where a crouching character in
    /// cover will pop out, or just above a low cover for a shooter on the level.</summary>
    public Vector3 GetShootOffset(Vector3 source, float distanceSide, float distanceUp)
    {
        var anim = _characterContainer.Exists() ? _characterContainer.Anim : null;
        if (currentCover is not { } cover || !anim.Exists() || !anim.GetBool(CrouchId))
            return Vector3.Zero;
        var toCharacter = transform.position - source;
        var flat = new Vector3(toCharacter.X, 0f, toCharacter.Z);
        if (flat.LengthSquared() == 0f)
            return Vector3.Zero;
        var horizontal = Vector3.Normalize(flat);
        var a1 = VectorExt.SignedAngle(cover.Normal, horizontal, Vector3.UnitY);
        var a2 = VectorExt.Angle(horizontal, toCharacter);
        if (cover.CoverType == CoverData.CoverPointType.CrouchAndStand)
            return MathF.Abs(a1) < FacingAngle && a2 < LevelAngle ? Vector3.UnitY * distanceUp : Vector3.Zero;
        var left = Toward(cover.PositionLeft) * distanceSide;
        var right = Toward(cover.PositionRight) * distanceSide;
        return cover.CameraSide switch
        {
            CoverData.CameraType.Left => MathF.Abs(a1) < FacingAngle ? left : Vector3.Zero,
            CoverData.CameraType.Automatic => a1 is > -AutomaticLeanAngle and < 0f ? left : a1 is > 0f and < AutomaticLeanAngle ? right : Vector3.Zero,
            _ => MathF.Abs(a1) < FacingAngle ? right : Vector3.Zero,
        };
    }

    Vector3 Toward(Vector3 point)
    {
        var direction = point - transform.position;
        return direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.Zero;
    }

    public Vector3 GetHeadPosition() =>
        _characterContainer.Exists() && _characterContainer.HeadTransform.Exists() ? _characterContainer.HeadTransform.position : transform.position;

    public bool IsStatic() => _staticTimer > _playerPassiveDetectionTime;

    public bool IsMoving() =>
        _characterContainer.Exists() && _characterContainer.NavAgent.Exists() && _characterContainer.NavAgent.velocity.Length() > MovingSpeed;

    public bool IsDowned()
    {
        var anim = _characterContainer.Exists() ? _characterContainer.Anim : null;
        if (!anim.Exists() || anim.layerCount == 0)
            return false;
        var state = anim.GetCurrentAnimatorStateInfo(0);
        return state.IsName("Down_Idle") || state.IsName("Down_Move");
    }

    /// <summary>Reserves the free stand spot nearest to the point; -1 when both are taken.</summary>
    public int GetAditionalPositionIndex(Vector3 positionToCheck)
    {
        var best = -1;
        for (var i = 0; i < aditionalPositions.Count; i++)
            if (!aditionalPositions[i].taken && (best < 0
                || Vector3.Distance(aditionalPositions[i].positions, positionToCheck) < Vector3.Distance(aditionalPositions[best].positions, positionToCheck)))
                best = i;
        if (best >= 0)
            aditionalPositions[best].taken = true;
        return best;
    }

    public Vector3 GetAditionalPosition(int index) => aditionalPositions[index].positions;

    public void ReleaseAditionalPosition(int index)
    {
        if (index is 0 or 1 && index < aditionalPositions.Count)
            aditionalPositions[index].taken = false;
    }

    /// <summary>A remote player's hit on the local player; the shooter is named by his character's view id. Only the
    /// shooter itself may claim a hit: a call whose real sender does not own that view is dropped and logged.</summary>
    [PunRPC]
    public void TakePvPDmg(int Dmg, int playerShooterId, int bodyPart, Vector3 ShooterPosition, PhotonMessageInfo info)
    {
        if (info.Sender is not { } sender || (int)Math.Floor(playerShooterId / (double)Platform.Rooms.Protocol.ProtocolLimits.ViewIdsPerActor) != sender.ActorNumber)
        {
            Debug.LogWarning($"TakePvPDmg for shooter {playerShooterId} came from player {info.Sender?.ActorNumber.ToString() ?? "unknown"}; ignored.");
            return;
        }
        if (gameObject != ResourceManager.PlayerGameObject || !AppPaused.PlayerInFocus)
        {
            Debug.Log($"PvP damage {Dmg} from view {playerShooterId} dropped: {(AppPaused.PlayerInFocus ? "not the local player" : "out of focus")}");
            return;
        }
        if (GetComponent<PlayerControl>() is not { } control)
            return;
        control.TakeDamage(transform.position - ShooterPosition, Dmg, playerShooterId, bodyPart, ShooterPosition);
        Debug.Log($"PvP damage {Dmg} from view {playerShooterId}, health {control.Health:0}");
    }
}
