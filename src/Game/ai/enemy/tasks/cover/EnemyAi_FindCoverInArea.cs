/// <summary>Sends the enemy to one of the first five covers of its target area that offer it a usable point, drawn at random.</summary>
public class EnemyAi_FindCoverInArea : EnemyAi_Action
{
    const int MostCandidates = 5;

    Bounds _areaBounds;
    readonly List<NodeInfluenceMap> _allCoverPointsInArea = [];
    CoverNew? _cover;

    public override void OnStart()
    {
        if (_enemy is null || !_enemy.TargetArea.Exists())
            return;
        var data = _enemy.SensoryData;
        // The earlier choice is dropped before the search, so finding nothing leaves the list
        // empty. Only a missing target area, which returns above, keeps it.
        data.CurrentPathCovers.Clear();
        _enemy.MoveControl?.ResetPathParemeters();
        _allCoverPointsInArea.Clear();
        _areaBounds = _enemy.TargetArea.bounds;
        if (!CoverControl.Instance.Exists())
            return;
        var covers = CoverControl.Instance!;
        // The scan ends at five candidates, so the order of the scene array decides which covers
        // enter the draw.
        for (var i = 0; i < covers.NumberOfAllCovers && i < covers.AllSceneCoversArray.Length && _allCoverPointsInArea.Count < MostCandidates; i++)
        {
            _cover = covers.AllSceneCoversArray[i];
            // The cover object's own position is tested against the bounds, not its separate
            // points.
            if (!_cover.Exists() || !_areaBounds.Contains(_cover.transform.position))
                continue;
            foreach (var point in _cover.CoverLocalPositions)
                if (EnemyAi_Sight.CheckCover(point, _enemy.StayInArea, _enemy.TargetArea, data.Target))
                {
                    if (point?.InfluenceNode is { } node)
                        _allCoverPointsInArea.Add(node);
                    // Leaving at the first accepted point gives each cover at most one entry, so a
                    // cover with many points is no likelier to be drawn.
                    break;
                }
        }
        if (_allCoverPointsInArea.Count > 0)
            data.CurrentPathCovers.Add(_allCoverPointsInArea[GameRandom.Range(0, _allCoverPointsInArea.Count)]);
    }
}
