/// <summary>The cover point and segment the character holds, the moves onto them and the geometry of leaning out.</summary>
public partial class Move
{
    /// <summary>
    /// Records the target and raises the flag; Move.Update then slides the character there over the
    /// next frames. The point is not marked occupied and the segment is not touched, so the caller
    /// sets both as needed.
    /// </summary>
    public void SnapToCover(CoverData cover, Vector3 destination)
    {
        currentCover = cover;
        _destination = destination;
        _snapToCover = true;
        SetAnimatorBool(SnapId, true);
        SetAnimatorBool(CrouchId, true);
    }

    public void SnapToPosition(Vector3 destination, Transform? currentTransformArg)
    {
        // The same slide without a held cover or the Snap and Crouch flags, for spots that are not
        // cover; the transform is kept for whoever asks through GetActionTransform.
        _currentActionTransform = currentTransformArg;
        _destination = destination;
        _snapToCover = true;
    }

    /// <summary>
    /// Despite the name the move is eased over several frames by Update, and the held cover stays
    /// as it is, which lets a lean go out and come back.
    /// </summary>
    public void InstantMove(Vector3 destination)
    {
        _instantMoveDestination = destination;
        _instanMove = true;
    }

    public void OccupieCover(CoverData cover)
    {
        // The mark goes on the held point, so currentCover must be set before this call; with none
        // held nothing is marked.
        if (currentCover is null)
            return;
        currentCover.Occupied = true;
        currentCover.Occupier = transform;
    }

    /// <summary>
    /// Frees the point for others and forgets the segment, but does not stop a slide that is under
    /// way.
    /// </summary>
    public void ResetCurrentCover()
    {
        if (currentCover is not null)
            currentCover.Occupied = false;
        currentCover = null;
        currentCoverSegment = null;
    }

    public void ResetInstantMove()
    {
        // This does more than stop the nudge: it also gives up the held cover and clears the
        // trigger in GetCover, which ends the stance handling. Use ResetInstantMoveSnap to stop
        // the nudge alone.
        FreeCurrentCover();
        _instanMove = false;
        currentCover = null;
        currentCoverSegment = null;
        if (_playerContainer.Exists() && _playerContainer.GetCoverSc.Exists())
            _playerContainer.GetCoverSc.CurrentCoverTriger = null;
    }

    /// <summary>Lets go of the held point and tells its cover the player no longer uses it.</summary>
    void FreeCurrentCover()
    {
        if (currentCover is null)
            return;
        currentCover.Occupied = false;
        if (currentCover.Cover.Exists())
            currentCover.Cover.IsPlayerCover = false;
        currentCover = null;
        currentCoverSegment = null;
    }

    public void ResetInstantMoveSnap() => _instanMove = false;

    public void ResetSnapToCover()
    {
        // Stops the pull toward _destination; the point stays held and occupied.
        _snapToCover = false;
        SetAnimatorBool(SnapId, false);
    }

    public void ResetSnapToPosition() => _currentActionTransform = null;

    public void ResetAutomaticMove()
    {
        SetAnimatorBool(LocomotionId, false);
        _atutomaticMove = false;
    }

    /// <summary>
    /// Makes the present position the target, so a slide that is still on has nowhere left to go.
    /// </summary>
    public void SetDestination() => _destination = transform.position;

    public void SetSegment(CoverSegment? coverSegmentArg) => currentCoverSegment = coverSegmentArg;

    public CoverData? GetCurrentCover() => currentCover;

    public CoverSegment? GetSegment() => currentCoverSegment;

    public bool IsInSegment() => currentCoverSegment is not null;

    public bool GetSnapToCoverCover() => _snapToCover;

    public Transform? GetActionTransform() => _currentActionTransform;

    public Vector3 GetCurrentCoverDestination() => _destination;

    public Vector3 GetCurrentCoverPoint() => currentCover?.WorldPositions ?? Vector3.Zero;

    public Vector3 GetLeftCoverPoint() => SegmentEnd(s => s.Start);

    public Vector3 GetRightCoverPoint() => SegmentEnd(s => s.End);

    Vector3 SegmentEnd(Func<CoverSegment, int> end)
    {
        if (currentCoverSegment is null || currentCover?.Cover is not { } cover)
            return Vector3.Zero;
        var index = end(currentCoverSegment);
        // The segment stores indexes into the cover's point list; one outside the list gives zero
        // instead of throwing, and the local position is turned into a world one.
        return index >= 0 && index < cover.CoverLocalPositions.Count ? cover.GetWorldPosition(cover.CoverLocalPositions[index].Position) : Vector3.Zero;
    }

    public Vector3 GetDirectionFromCoverToCoverPoint() => currentCover?.Normal ?? Vector3.Zero;

    public Vector3 GetLeanLeftPosition(float dist, float backwardDist) => currentCover is null ? Vector3.Zero : currentCover.WorldPositions + GetLeanLeftDirection(dist, backwardDist);

    public Vector3 GetLeanRightPosition(float dist, float backwardDist) => currentCover is null ? Vector3.Zero : currentCover.WorldPositions + GetLeanRightDirection(dist, backwardDist);

    /// <summary>
    /// For a normal of (0, 0, 1), a side distance of 0.5 and a backward one of 0.2, the offset is
    /// (0.5, 0, 0.2). That is the left of a character who faces against the normal; the right lean
    /// mirrors it to (-0.5, 0, 0.2).
    /// </summary>
    public Vector3 GetLeanLeftDirection(float dist, float backwardDist) => currentCover is null ? Vector3.Zero : LeanOffset(currentCover.Normal, 90f, dist, backwardDist);

    public Vector3 GetLeanRightDirection(float dist, float backwardDist) => currentCover is null ? Vector3.Zero : LeanOffset(currentCover.Normal, -90f, dist, backwardDist);

    /// <summary>The normal turned about the vertical (positive turns forward toward the right) times the side distance, plus the normal times the backward one.</summary>
    public static Vector3 LeanOffset(Vector3 normal, float turn, float dist, float backwardDist) =>
        Vector3.Transform(normal, Rotation.AngleAxis(turn, Vector3.UnitY)) * dist + normal * backwardDist;
}
