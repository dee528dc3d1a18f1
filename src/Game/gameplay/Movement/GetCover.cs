/*
 * Turns the end of movement input into a held cover. CheckCoverOnFingerUp first rules out states
 * in which cover may not be taken, then looks for a segment, then for a single point, checks that
 * the walk there is short, and hands the result to Move, whose Update does the sliding.
 * GetInCover, ExitCover and ExitCoverToRun switch the animator's cover flags, while the held point
 * and segment themselves live in Move. The current trigger, set through SetCover, is what the
 * per-frame stance code tests to decide when cover has been left.
 */
using Engine.AI;
using Engine.Animation;

/// <summary>
/// The local player's cover taking: letting go of the movement input inside a cover's trigger slides the character
/// onto the nearest reachable cover point or segment; the held point's kind sets crouching, standing and leaning out.
/// </summary>
public partial class GetCover : Behaviour
{
    public enum CoverState
    {
        Crouch,
        Stand,
    }

    /// <summary>
    /// Metres along the navigation path, not in a straight line: a point 0.5 m away behind a wall
    /// with a 3 m walk round it is refused.
    /// </summary>
    const float PathReach = 1f;
    const float OtherPlayerReach = 0.8f;
    const float ActionReach = 1f;
    const float BlendRate = 10f;
    const float NearPoint = 1f;

    public CoverState _currentCoverState = CoverState.Stand;
    public CoverTrigger? CurrentCoverTriger;
    public PlayerContainer? _playerContainer;
    /// <summary>
    /// True while the character is leaned out; the stance code reads it to know that it must bring
    /// him back to the held point.
    /// </summary>
    public bool _prevPosSet;
    public Vector3 _leanPos;
    public float _standingCrouch;
    public float _standingCrouchGoal;

    /// <summary>
    /// One path object reused for each search, so its corners are valid until the next GetPath call
    /// on it.
    /// </summary>
    readonly NavMeshPath _path = new();

    static readonly int StandingCrouchId = Animator.StringToHash("StandingCrouch");
    static readonly int CrouchId = Animator.StringToHash("Crouch");
    static readonly int CrouchToMoveId = Animator.StringToHash("CrouchToMove");
    static readonly int LocomotionId = Animator.StringToHash("Locomotion");

    public CoverState CurrentCoverState => _currentCoverState;

    Move? MoveSc => _playerContainer.Exists() ? _playerContainer.MoveSc : null;

    Animator? Anim => _playerContainer.Exists() ? _playerContainer.Anim : null;

    protected override void Start() => _playerContainer = GetComponent<PlayerContainer>();

    /// <summary>Chooses and takes a cover point or segment within reach of the player.</summary>
    public void CheckCoverOnFingerUp()
    {
        var player = ResourceManager.PlayerContainer;
        if (!player.Exists() || player.PlayerControlSc is not { } control || control.JumpInProgress)
            return;
        var shotTime = player.ShootSc.Exists() ? player.ShootSc.ShootDurationForEffect : 0f;
        // While the shot effect runs, the check is put off by that time and then repeated from the
        // top, so with 0.4 s left it runs again 0.4 s later and may still find a reason to stop.
        if (shotTime > 0f)
        {
            Invoke(nameof(CheckCoverOnFingerUp), shotTime);
            return;
        }
        if (control.StartAction || control.GoToActionPosition || Look.SmallZoom || control.Fall || control.Down || player.MoveSc is not { } move)
            return;
        // Someone already on a segment is put back onto its line instead of searching for another
        // cover.
        if (move.IsInSegment())
        {
            CheckSnapToSegmentOnShoot();
            return;
        }
        // A held point blocks a new choice, so Move has to let go of it before another can be
        // taken.
        if (move.currentCover is not null)
            return;
        var position = player.transform.position;
        var end = EnvironmentalManager.CheckSegmentInCoverTrigger(position, out var onSegment, out var segment);
        // On a segment another player blocks the place only when he holds the same end and stands
        // within 0.8 m; farther along, both can share it.
        if (Data.IsMultiplayer() && end is not null && HeldByOtherPlayer(end, position, OtherPlayerReach))
            return;
        if (end is not null)
        {
            // Finding a segment settles the search: if its path is too long, nothing is taken and
            // single points are not tried.
            if (GetPath(_path, position, onSegment, NavMesh.AllAreas) && GetPathLength(_path) < PathReach)
            {
                // The end is not marked occupied here, because Move.UpdateSegmentOccupancy does
                // that while the segment is held and swaps ends as the player moves.
                move.SnapToCover(end, onSegment);
                move.currentCoverSegment = segment;
            }
            return;
        }
        var point = EnvironmentalManager.CheckPointInCoverTrigger(position);
        // An occupied point is someone else's: an enemy's, or another player's.
        if (point is null || point.Occupied || (Data.IsMultiplayer() && HeldByOtherPlayer(point, position, float.PositiveInfinity)))
            return;
        var target = point.WorldPositions;
        if (!GetPath(_path, position, target, NavMesh.AllAreas) || GetPathLength(_path) >= PathReach)
            return;
        // Clearing the segment makes IsInSegment false for a single point. SnapToCover must come
        // before OccupieCover, which marks whatever point Move holds at that moment.
        move.currentCoverSegment = null;
        move.SnapToCover(point, target);
        move.OccupieCover(point);
    }

    /// <summary>Another active player's character holds the point and stands closer than the reach.</summary>
    static bool HeldByOtherPlayer(CoverData point, Vector3 position, float reach)
    {
        // An infinite reach switches the distance test off, so for a single point it is enough
        // that another player holds it.
        foreach (var other in ResourceManager.PlayersPositions.Values)
        {
            if (other.Exists() && other.gameObject.activeInHierarchy && other.currentCover == point
                && Vector3.Distance(other.transform.position, position) < reach)
                return true;
        }
        return false;
    }

    public void GetInCover(Enumerations.PlayerState playerState)
    {
        if (!_playerContainer.Exists())
            return;
        if (_playerContainer.PlayerControlSc.Exists())
            _playerContainer.PlayerControlSc.PlayerState = playerState;
        if (Anim.Exists())
            Anim.SetBool(CrouchId, true);
        // Clearing the shot time keeps an earlier burst from making the stance code lean out as
        // soon as cover is entered.
        if (_playerContainer.ShootSc.Exists())
            _playerContainer.ShootSc.ShootDurationForEffect = 0f;
    }

    /// <summary>
    /// Ends the slide and the crouch but leaves Move's held point and segment alone; releasing
    /// those is up to Move's reset methods.
    /// </summary>
    public void ExitCover()
    {
        if (MoveSc.Exists())
            MoveSc.ResetSnapToCover();
        if (!Anim.Exists())
            return;
        Anim.SetBool(CrouchId, false);
        Anim.SetBool(CrouchToMoveId, false);
    }

    public void ExitCoverToRun()
    {
        if (MoveSc.Exists())
            MoveSc.ResetSnapToCover();
        if (_playerContainer.Exists() && _playerContainer.LookSc.Exists())
            _playerContainer.LookSc.ResetCameraSide();
        if (!Anim.Exists())
            return;
        // Unlike ExitCover this turns Locomotion on and leaves CrouchToMove as it was, which is
        // why Move.FreeMoveTo calls both.
        Anim.SetBool(CrouchId, false);
        Anim.SetBool(LocomotionId, true);
    }

    /// <summary>Puts the player back onto the held segment, at its point nearest to the player.</summary>
    public void CheckSnapToSegmentOnShoot()
    {
        if (MoveSc is not { currentCoverSegment: { } segment, currentCover.Cover: { } cover } move)
            return;
        var onSegment = EnvironmentalManager.GetPositionInSegment(segment, cover, transform.position);
        // A result at the origin is taken as no position found, and the character stays where he
        // is.
        if (onSegment.LengthSquared() >= 1e-10f)
            move.InstantMove(onSegment);
    }

    /// <summary>Snaps to the first active action position within 1 m; whether there was one.</summary>
    public bool CheckToSnapToActionPosition()
    {
        if (!MoveSc.Exists())
            return false;
        foreach (var position in ResourceManager.RobObjectPositions ?? [])
        {
            if (!position.Exists() || !position.gameObject.activeInHierarchy
                || Vector3.Distance(position.transform.position, transform.position) >= ActionReach)
                continue;
            // ExitCover has to come first: it clears _snapToCover, so calling it after the lines
            // below would cancel the slide they start.
            ExitCover();
            MoveSc._currentActionTransform = position.transform;
            MoveSc._destination = position.transform.position;
            MoveSc._snapToCover = true;
            return true;
        }
        return false;
    }

    public void ResetPosition()
    {
        // Eases back to the held point, for example from a lean spot; without a held point nothing
        // moves.
        if (MoveSc is { currentCover: { } cover } move)
            move.InstantMove(cover.WorldPositions);
    }

    public void SetCover(CoverTrigger? trigger) => CurrentCoverTriger = trigger;

    public CoverTrigger? GetCurrentCover() => CurrentCoverTriger;

    public static bool GetPath(NavMeshPath path, Vector3 from, Vector3 to, int areaMask)
    {
        // The path object is shared between searches, so old corners are dropped before a new
        // calculation that may fail.
        path.ClearCorners();
        return NavMesh.CalculatePath(from, to, areaMask, path) && path.status != NavMeshPathStatus.PathInvalid;
    }

    /// <summary>The length along the corners; 0 for an invalid path or one of fewer than two corners.</summary>
    public static float GetPathLength(NavMeshPath path)
    {
        // The callers read 0 as within reach, so a path of a single corner, with the player
        // already on the spot, is accepted.
        if (path.status == NavMeshPathStatus.PathInvalid || path.corners.Length < 2)
            return 0f;
        return EnvironmentalManager.GetPathLenght(path.corners);
    }
}
