/// <summary>The level-building operations on a cover's authored points: normals from the geometry, distance fixing, checks.</summary>
public partial class CoverNew
{
    const int FloorMask = 1 << 11;
    /// <summary>
    /// Bits 0 and 19: wall rays meet only those two layers.
    /// </summary>
    const int CoverSolidMask = 0x80001;
    const float SampleRise = 0.5f;
    /// <summary>
    /// Cast from 0.5 m above the sample, so floor counts down to 1.5 m below it.
    /// </summary>
    const float FloorRayLength = 2f;
    const float FootprintReach = 0.7f;
    const float WallRayLength = 2f;
    const float FixRayLength = 1f;
    const float DistanceFromSurface = 0.5f;
    static readonly float[] WallHeights = [0.2f, 0.4f, 0.6f, 0.8f, 1.0f, 1.2f];
    static readonly string[] DirectionLetters = ["f", "r", "b", "l"];

    /// <summary>Checks the segments and generates the normal of every point that is neither disabled nor set by hand.</summary>
    public void GenerateNormals()
    {
        CheckSegments();
        // GenerateNormal tests each point against this box; when none is found, the points it
        // handles are marked as outside the trigger.
        CoverBC = FindTriggerBox();
        foreach (var point in CoverLocalPositions)
        {
            if (!point.DisableCoverPoint && !point.ManuallyChoose)
                GenerateNormal(point);
        }
    }

    /// <summary>Moves every point, disabled ones included, to 0.5 m from the surface behind it.</summary>
    public void FixDistance()
    {
        for (var i = 0; i < CoverLocalPositions.Count; i++)
            FixOneCoverPoint(i);
    }

    /// <summary>
    /// Casts a ray from 0.5 m above the point, up to 1 m against its normal. On a hit the normal,
    /// world position and local position are rewritten from the surface; on a miss the local
    /// position stays, but WorldPositions, Cover and a cleared AngleOffset are still stored.
    /// </summary>
    public void FixOneCoverPoint(int i)
    {
        var point = CoverLocalPositions[i];
        point.WorldPositions = GetWorldPosition(point.Position);
        point.Cover = this;
        var behind = Normalized(-point.Normal);
        if (!point.OverideNormalOrientation)
            point.AngleOffset = 0f;
        if (!Physics.Raycast(point.WorldPositions + Vector3.UnitY * SampleRise, behind, out var hit, FixRayLength))
            return;
        point.Normal = Vector3.Transform(hit.normal, Rotation.AngleAxis(point.AngleOffset, Vector3.UnitY));
        // The hit lies at the raised height, so the rise is taken off again. A hit at (2, 0.5, 0)
        // with normal (-1, 0, 0) and no angle offset puts the point at (1.5, 0, 0).
        point.WorldPositions = hit.point + DistanceFromSurface * point.Normal - Vector3.UnitY * SampleRise;
        point.Position = transform.InverseTransformPoint(point.WorldPositions);
    }

    public int IsTherePointsOutsideTrigger() => FirstEnabled(p => p.ErrorOutsideCoverTrigger);

    public int IsThereErrorsWithNormals() => FirstEnabled(p => p.ErrorWithNormals);

    public int IsThereSeveralPosibilitiesForNormals() => FirstEnabled(p => p.NormalPosibilities.Length > 0);

    public int IsThereErrorNotONNavMesh() => FirstEnabled(p => p.ErrorNotOnNavMesh);

    public int IsThereManuallSet() => FirstEnabled(p => p.ManuallyChoose);

    public void IsTherePointsOutsideTriggerAllErrors(List<int> indices) => AllWith(indices, p => p.ErrorOutsideCoverTrigger);

    public void IsThereErrorsWithNormalsAllErrors(List<int> indices) => AllWith(indices, p => p.ErrorWithNormals && !p.Occupied);

    public void IsThereSeveralPosibilitiesForNormalsAllErrors(List<int> indices) => AllWith(indices, p => p.NormalPosibilities.Length > 0);

    public void IsThereErrorNotONNavMeshAllErrors(List<int> indices) => AllWith(indices, p => p.ErrorNotOnNavMesh);

    public void IsThereManuallSetAllErrors(List<int> indices) => AllWith(indices, p => p.ManuallyChoose);

    void CheckSegments()
    {
        var count = CoverLocalPositions.Count;
        for (var n = 0; n < SegementList.Count; n++)
        {
            var segment = SegementList[n];
            segment.ErrorSegment.Clear();
            var startValid = segment.Start >= 0 && segment.Start <= count - 1;
            var endValid = segment.End >= 0 && segment.End <= count - 1;
            if (!startValid)
                segment.ErrorSegment.Add("start index dont exist in cover points on segment " + n);
            if (!endValid)
                segment.ErrorSegment.Add("end index dont exist in cover points on segment " + n);
            if (segment.Start == segment.End)
                segment.ErrorSegment.Add("start and end index cant have same index on segment " + n);
            // The list is read only with a valid index, and equal ends skip the disabled checks.
            // With 4 enabled points, a segment from 2 to 4 gets the missing end error alone.
            if (startValid && segment.Start != segment.End && CoverLocalPositions[segment.Start].DisableCoverPoint)
                segment.ErrorSegment.Add("cover point with start index is disabled on segment " + n);
            if (endValid && segment.Start != segment.End && CoverLocalPositions[segment.End].DisableCoverPoint)
                segment.ErrorSegment.Add("cover point with end index is disabled on segment " + n);
        }
    }

    /// <summary>
    /// Finds which side the cover is on and points the normal the other way. Four footprint samples
    /// are tried first; wall rays decide only when two or more samples lack floor. An early return
    /// on an error keeps the normal from before.
    /// </summary>
    void GenerateNormal(CoverData point)
    {
        var p = GetWorldPosition(point.Position);
        point.ErrorOutsideCoverTrigger = !CoverBC.Exists() || !MathHelper.IsPointInBox(p, CoverBC);
        if (!HasFloor(p))
        {
            point.ErrorNotOnNavMesh = true;
            return;
        }
        point.ErrorNotOnNavMesh = false;
        // Cleared first because the letters are appended below; a second run would otherwise turn
        // fr into frfr.
        point.NormalPosibilities = string.Empty;
        // Forward, right, backward, left: a footprint sample without floor under it stands over the cover.
        Vector3[] directions = [transform.forward, transform.right, -transform.forward, -transform.right];
        var overCover = new bool[4];
        var count = 0;
        for (var d = 0; d < 4; d++)
        {
            overCover[d] = !HasFloor(p + FootprintReach * directions[d]);
            if (overCover[d])
                count++;
        }
        if (count == 0)
        {
            point.ErrorWithNormals = true;
            return;
        }
        point.ErrorWithNormals = false;
        // One sample without floor settles it: if only the forward one lacks floor, the normal is
        // the cover's backward direction.
        if (count == 1)
        {
            SetGeneratedNormal(point, -directions[Array.IndexOf(overCover, true)]);
            return;
        }
        var walls = FindWalls(p, directions);
        var found = walls.Count(w => w);
        if (found == 0)
        {
            point.ErrorWithNormals = true;
            return;
        }
        // Each wall overwrites the normal, so the last in the order f, r, b, l stays. Walls ahead
        // and to the right give the letters fr and a normal pointing left.
        for (var d = 0; d < 4; d++)
        {
            if (!walls[d])
                continue;
            if (found > 1)
                point.NormalPosibilities += DirectionLetters[d];
            SetGeneratedNormal(point, -directions[d]);
        }
    }

    static bool HasFloor(Vector3 p) => Physics.Raycast(p + Vector3.UnitY * SampleRise, -Vector3.UnitY, FloorRayLength, FloorMask);

    bool[] FindWalls(Vector3 p, Vector3[] directions)
    {
        var found = new bool[4];
        foreach (var h in WallHeights)
        {
            for (var d = 0; d < 4; d++)
            {
                // Only the first collider hit counts, so a foreign object in front hides the wall
                // at that height; a greater height may still find it.
                if (!found[d] && Physics.Raycast(p + Vector3.UnitY * h, directions[d], out var hit, WallRayLength, CoverSolidMask))
                    found[d] = BelongsToThisCover(hit.collider);
            }
        }
        return found;
    }

    bool BelongsToThisCover(Collider? collider)
    {
        if (!collider.Exists())
            return false;
        if (collider.GetComponentInParent<CoverNew>() == this)
            return true;
        // A collider beside the cover under the same direct parent also counts. The Exists checks
        // keep two root objects, both without a parent, from matching.
        var parent = collider.transform.parent;
        return parent.Exists() && transform.parent.Exists() && parent == transform.parent;
    }

    void SetGeneratedNormal(CoverData point, Vector3 worldDirection)
    {
        // The local copy is what Awake and the periodic refresh turn back into Normal, so both are
        // written together.
        point.GeneratedNormal = transform.InverseTransformDirection(worldDirection);
        point.Normal = GetWorldNormal(point.GeneratedNormal);
    }

    /// <summary>
    /// Lowest index of an enabled point with the problem, or -1 when there is none.
    /// </summary>
    int FirstEnabled(Func<CoverData, bool> problem)
    {
        for (var i = 0; i < CoverLocalPositions.Count; i++)
        {
            if (!CoverLocalPositions[i].DisableCoverPoint && problem(CoverLocalPositions[i]))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, and counts disabled points too.
    /// </summary>
    void AllWith(List<int> indices, Func<CoverData, bool> problem)
    {
        for (var i = 0; i < CoverLocalPositions.Count; i++)
        {
            if (problem(CoverLocalPositions[i]))
                indices.Add(i);
        }
    }
}
