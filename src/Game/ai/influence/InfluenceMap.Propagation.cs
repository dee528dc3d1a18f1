/// <summary>Keeping the influence values up to date: one phase per frame, a full cycle every three or six frames.</summary>
public partial class InfluenceMap
{
    /// <summary>
    /// Goes in full to the node nearest each active player. Cover points contribute at most tens,
    /// so the player's own node normally stays the strongest source.
    /// </summary>
    const int PlayerStrength = 100;
    /// <summary>
    /// Compared with squared distances, so it stands for 25 units without taking a root.
    /// </summary>
    const float CloseCoverSqrDistance = 625f;
    const float ShelteredIntensity = 3.24f;
    const int FarCoverStrength = 4;
    const int HighFrameCap = 60;
    const int MaxCoverPlayers = 3;

    /// <summary>The phase counter, shared by every map and never reset, so it carries over between scenes.</summary>
    public static int FrameCounter = 1;

    /// <summary>
    /// The reset callback puts the counter at 1, so the first phase to run afterwards is
    /// UpdatePropagators, not PhaseA.
    /// </summary>
    static InfluenceMap() => Runtime.ResetCallbacks += () => FrameCounter = 1;

    /// <summary>
    /// Filled from slot 0 by GetNUmberOfPlayers. Only the first NumberOfPlayers entries are
    /// current; the rest keep older positions.
    /// </summary>
    [NonSerialized] readonly Vector3[] _playerPositions = new Vector3[MaxCoverPlayers];
    [NonSerialized] public short NumberOfPlayers;
    /// <summary>
    /// Scratch extremes for the node UpdatePropagation is working on, restarted for each node. They
    /// carry nothing from one node to the next.
    /// </summary>
    [NonSerialized] float maxInf;
    [NonSerialized] float minInf;
    [NonSerialized] float maxInfEn;
    [NonSerialized] float minInfEn;
    /// <summary>
    /// Has no cells until InitEnemyGrid runs, so the enemy loops do nothing on a map without a box
    /// collider.
    /// </summary>
    [NonSerialized] EnemyPositionsGroup[,] _enemiesByGrid = new EnemyPositionsGroup[0, 0];
    /// <summary>
    /// Set by UpdatePropagatorsCover and, with _dist, the hidden input of CalculateDistance,
    /// SetInfluenceClose and SetInfluenceFar. Those methods dereference it without a check.
    /// </summary>
    [NonSerialized] CoverNew? _currentCover;
    [NonSerialized] float _dist;

    protected override void Update()
    {
        // Clients and multiplayer PvP games leave the influence values, and the phase counter,
        // untouched.
        if (!ResourceManager.Instance.Exists() || !MPHelper.IsServer()
            || (EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP && MPHelper.IsMultiplayer()))
            return;
        RunPhase(GameSettings.CurrentSettings is { FrameCap: HighFrameCap });
    }

    /// <summary>Runs this frame's phase and advances the counter: at a cap of 60 every second frame runs one.</summary>
    public void RunPhase(bool highFrameCap)
    {
        // With step 2 the counter runs 0 to 5 and phases fall on 0, 2 and 4; with step 1 it runs 0
        // to 2. If the cap changes mid-cycle, a counter of 5 under step 1 matches no case and
        // wraps to 0 on the same call.
        var step = highFrameCap ? 2 : 1;
        if (FrameCounter % step == 0)
        {
            switch (FrameCounter / step)
            {
                case 0:
                    PhaseA();
                    break;
                case 1:
                    UpdatePropagators();
                    break;
                case 2:
                    UpdatePropagation();
                    break;
            }
        }
        FrameCounter++;
        if (FrameCounter >= 3 * step)
            FrameCounter = 0;
    }

    void PhaseA()
    {
        var registry = ResourceManager.Instance;
        if (!registry.Exists())
            return;
        // The grid must be filled before the covers pick their nearest groups from it, and
        // UpdateCoversEnemy comes last so that it runs after EnemyPositions has been renewed.
        if (ResourceManager.IsSPMission() && ResourceManager.AllCompanionsAiNew.Count > 0)
        {
            UpdateEnemyGrid();
            UpdateClosestEnemiesToCover();
            registry.UpdateCoversEnemy();
        }
        registry.UpdateCoversMP();
    }

    /// <summary>
    /// Cover points and players add to the same running sums, which the next phase,
    /// UpdatePropagation, clears again. Unlike the cover part, the loop here takes in every active
    /// player, not just three.
    /// </summary>
    public void UpdatePropagators()
    {
        UpdatePropagatorsCover();
        foreach (var player in ResourceManager.Players)
        {
            if (player.Exists() && player.gameObject.activeInHierarchy)
                SetInfluence(player.position, PlayerStrength);
        }
    }

    public void UpdatePropagatorsCover()
    {
        NumberOfPlayers = GetNUmberOfPlayers();
        var control = CoverControl.Instance;
        if (!control.Exists())
            return;
        for (var c = 0; c < control.NumberOfAllCovers && c < control.AllSceneCoversArray.Length; c++)
        {
            _currentCover = control.AllSceneCoversArray[c];
            if (!_currentCover.Exists())
                continue;
            // CalculateDistance has to come first: the branch tests the _dist it leaves behind,
            // and SetInfluenceClose reads it again.
            for (var p = 0; p < NumberOfPlayers; p++)
            {
                CalculateDistance(p);
                if (_dist < CloseCoverSqrDistance)
                    SetInfluenceClose(p);
                else
                    SetInfluenceFar(p);
            }
        }
    }

    /// <summary>Packs the first three active players' positions; later ones take no part in the cover propagators.</summary>
    public short GetNUmberOfPlayers()
    {
        short count = 0;
        foreach (var player in ResourceManager.Players)
        {
            if (count == MaxCoverPlayers)
                break;
            // Inactive players are skipped without leaving a gap, so a slot is not an index into
            // Players. The same slot selects an entry of CoverPointToAllPlayersIntesity, so both
            // must number the players alike.
            if (player.Exists() && player.gameObject.activeInHierarchy)
                _playerPositions[count++] = player.position;
        }
        return count;
    }

    /// <summary>
    /// Squared distance in the horizontal plane; a player on a floor directly above the cover
    /// counts as distance 0.
    /// </summary>
    public void CalculateDistance(int slot)
    {
        var cover = _currentCover!.CoverPosition;
        var player = _playerPositions[slot];
        _dist = (cover.X - player.X) * (cover.X - player.X) + (cover.Z - player.Z) * (cover.Z - player.Z);
    }

    public void SetInfluenceClose(int slot)
    {
        // A distance of 0 divides to infinity, which the clamp turns into 1. Any _dist below 625
        // also gives 1, so a close cover contributes its full strength.
        var f = Math.Clamp(CloseCoverSqrDistance / _dist, 0f, 1f);
        var cover = _currentCover!;
        for (var k = 0; k < cover.NumberOfCoverPoints && k < cover.CoverLocalPositionsArray.Length; k++)
        {
            var point = cover.CoverLocalPositionsArray[k];
            // An intensity above the threshold takes the enemy value and the rest the player
            // value. With the values set in Start that is -40 or 40, and the cast drops any
            // fraction.
            var value = point.CoverPointToAllPlayersIntesity[slot] > ShelteredIntensity ? f * CoverEnemyInfluence : f * CoverPlayerInfluence;
            SetInfluenceOnNode(point, (int)value);
        }
    }

    /// <summary>
    /// Same sign rule as the close case, but with a fixed strength of 4 that does not fall off with
    /// distance.
    /// </summary>
    public void SetInfluenceFar(int slot)
    {
        var cover = _currentCover!;
        for (var k = 0; k < cover.NumberOfCoverPoints && k < cover.CoverLocalPositionsArray.Length; k++)
        {
            var point = cover.CoverLocalPositionsArray[k];
            SetInfluenceOnNode(point, point.CoverPointToAllPlayersIntesity[slot] > ShelteredIntensity ? -FarCoverStrength : FarCoverStrength);
        }
    }

    /// <summary>
    /// A point has no node when its baked node was dropped for lack of links; it then contributes
    /// nothing.
    /// </summary>
    public void SetInfluenceOnNode(CoverData point, int strength)
    {
        if (point.InfluenceNode is { } node)
            Add(node, strength);
    }

    /// <summary>Adds to the node nearest the position, found as <see cref="GetNode"/> finds it; nothing when its cell is empty.</summary>
    public void SetInfluence(Vector3 position, int strength)
    {
        if (GetNode(position) is { } node)
            Add(node, strength);
    }

    /// <summary>
    /// The enemy counterpart of Add: the value is replaced by this cycle's sum, not raised by the
    /// strength.
    /// </summary>
    public void SetInfluenceEnemyOnNode(NodeInfluenceMap? node, int strength)
    {
        if (node is null)
            return;
        node.InfluencersSumEnemy += strength;
        node.InfluenceEnemy = node.InfluencersSumEnemy;
    }

    /// <summary>Every live node moves by the momentum toward the largest decayed magnitude among its neighbours, in place.</summary>
    public void UpdatePropagation()
    {
        for (var n = 0; n < _nodeCount; n++)
        {
            var node = _nodesArray[n];
            if (node.Deleted)
                continue;
            // Only the sums restart here. Influence itself stays, so a node with no source in the
            // next cycle goes on from its smoothed value.
            node.InfluencersSum = 0;
            node.InfluencersSumEnemy = 0;
            // Starting at 0 and 100 means that once a neighbour has been read the minimum never
            // exceeds the maximum unless it is negative, so only a negative minimum can win in
            // Step.
            maxInf = 0f;
            minInf = 100f;
            maxInfEn = 0f;
            minInfEn = 100f;
            var factors = node.DistanceNeighboursDecayFactorArray;
            var neighbours = node.NeighboursArray;
            for (var j = 0; j < node.NeighboursCount; j++)
            {
                // Neighbours earlier in the array have already moved in this pass, so the result
                // depends on node order.
                var a = factors[j] * neighbours[j].Influence;
                if (a > maxInf)
                    maxInf = a;
                if (a < minInf)
                    minInf = a;
                var e = factors[j] * neighbours[j].InfluenceEnemy;
                if (e > maxInfEn)
                    maxInfEn = e;
                if (e < minInfEn)
                    minInfEn = e;
            }
            node.Influence += Step(node.Influence, maxInf, minInf);
            node.InfluenceEnemy += Step(node.InfluenceEnemy, maxInfEn, minInfEn);
        }
    }

    /// <summary>
    /// Needs _startNodePosition, which InitializeInfluenceMap sets, because CellCentre builds on
    /// it. The boxes are centred on height 0, so enemies more than 10 units above or below fall in
    /// no cell.
    /// </summary>
    public void InitEnemyGrid(Bounds bounds)
    {
        SetCellSize(bounds);
        _enemiesByGrid = new EnemyPositionsGroup[GridSize, GridSize];
        var size = new Vector3(_cellX, 2f * CellHalfHeight, _cellZ);
        for (var i = 0; i < GridSize; i++)
        {
            for (var j = 0; j < GridSize; j++)
                _enemiesByGrid[i, j] = new EnemyPositionsGroup { Bounds = new Bounds(CellCentre(i, j), size) };
        }
    }

    public void UpdateEnemyGrid()
    {
        for (var i = 0; i < _enemiesByGrid.GetLength(0); i++)
        {
            for (var j = 0; j < _enemiesByGrid.GetLength(1); j++)
            {
                // Cells are emptied and refilled, not replaced, so their Bounds from InitEnemyGrid
                // stay valid.
                var cell = _enemiesByGrid[i, j];
                cell.Group.Clear();
                cell.enemyCount = 0;
                foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
                {
                    if (!enemy.Exists())
                        continue;
                    var position = enemy.transform.position;
                    if (cell.Bounds.Contains(position))
                    {
                        cell.Group.Add(position);
                        cell.enemyCount++;
                    }
                }
            }
        }
    }

    /// <summary>Each cover's three nearest enemy groups; only the first ten occupied cells in grid order compete.</summary>
    public void UpdateClosestEnemiesToCover()
    {
        var control = CoverControl.Instance;
        if (!control.Exists())
            return;
        for (var c = 0; c < control.NumberOfAllCovers && c < control.AllSceneCoversArray.Length; c++)
        {
            var cover = control.AllSceneCoversArray[c];
            if (!cover.Exists())
                continue;
            cover.HeapToEnemies.Clear();
            foreach (var cell in _enemiesByGrid)
            {
                // Skipping empty cells also keeps the division for the mean below from dividing by
                // zero.
                if (cell.enemyCount <= 0)
                    continue;
                var sum = Vector3.Zero;
                foreach (var position in cell.Group)
                    sum += position;
                cell.midPoint = sum / cell.enemyCount;
                cover.HeapToEnemies.Insert(new DistanceToEnemyGrid(cell.midPoint, Vector3.Distance(cover.CoverPosition, cell.midPoint)));
            }
            cover.EnemyPositions.Clear();
            // Stops early when the heap runs out, so a cover may hold fewer than three positions,
            // or none.
            while (cover.EnemyPositions.Count < MaxCoverPlayers && cover.HeapToEnemies.RemoveAndGetPosition(out var nearest))
                cover.EnemyPositions.Add(nearest);
        }
    }

    /// <summary>
    /// The first addition of a cycle discards the smoothed value. A node at 65 that receives -40
    /// from a cover and then 100 from a player goes to -40 and then 60.
    /// </summary>
    void Add(NodeInfluenceMap node, int strength)
    {
        node.InfluencersSum += strength;
        node.Influence = node.InfluencersSum;
    }

    // The sign of a negative neighbour is not carried over: the node is pulled toward the largest magnitude.
    int Step(int current, float max, float min)
    {
        // With max 60 and min -80 the target becomes 80, so a node at 0 rises by 40 at momentum
        // 0.5.
        if (min < 0f)
            min = -min;
        var target = min > max ? min : max;
        // The cast truncates toward zero: at momentum 0.5 a node less than 2 away from its target
        // no longer moves.
        return (int)((target - current) * Momentum);
    }
}
