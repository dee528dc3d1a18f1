public partial class ResourceManager
{
    const int ScoredSlots = 3;
    const float NoPlayer = -1f;
    const float CloseEnemyDistance = 10f;
    const float CompanionScale = 100f;
    const float CompanionIntensityCeiling = 3f;

    readonly List<Vector3> _playerPositions = [];
    CoverNew? _cover;
    CoverData? _coverPoint;
    Vector2 _normal;
    Vector2 _pointPosition;
    Vector2 _direction;
    Vector2 _strength;

    /// <summary>Scores every cover point against the current players' positions (the first three of them).</summary>
    public void UpdateCoversMP()
    {
        GetPlayerPositions();
        ScoreCoverPoints(enemies: false);
    }

    /// <summary>Scores every cover point against its cover's enemy positions and sums its companion suitability.</summary>
    public void UpdateCoversEnemy() => ScoreCoverPoints(enemies: true);

    void ScoreCoverPoints(bool enemies)
    {
        var control = CoverControl.Instance;
        if (!control.Exists())
            return;
        for (var c = 0; c < control.NumberOfAllCovers && c < control.AllSceneCoversArray.Length; c++)
        {
            var cover = control.AllSceneCoversArray[c];
            if (!cover.Exists())
                continue;
            for (var p = 0; p < cover.NumberOfCoverPoints && p < cover.CoverLocalPositionsArray.Length; p++)
            {
                SetCover(cover, cover.CoverLocalPositionsArray[p]);
                if (enemies)
                    ScoreAgainstEnemies();
                else
                    AddPlayers();
            }
        }
    }

    /// <summary>Fills the point's player slots from the collected positions; slots without a player stay -1.</summary>
    public void AddPlayers()
    {
        ResetCover();
        for (var i = 0; i < _playerPositions.Count && i < ScoredSlots; i++)
            _coverPoint!.CoverPointToAllPlayersIntesity[i] = SetCoverIntensity(_playerPositions[i], out _);
    }

    void ScoreAgainstEnemies()
    {
        var point = _coverPoint!;
        point.IsGoodForCompanion = 0;
        var enemies = _cover!.EnemyPositions;
        for (var j = 0; j < enemies.Count && j < ScoredSlots; j++)
        {
            var intensity = SetCoverIntensity(enemies[j], out var distance);
            point.CoverPointToAllEnemiesIntesity[j] = intensity;
            // An enemy standing on the point gives no direction to judge it by, so it adds nothing.
            if (distance > 0f)
                point.IsGoodForCompanion += (int)(MathF.Min(CloseEnemyDistance / distance, 1f) * (1f / distance) * (CompanionIntensityCeiling - intensity) * CompanionScale);
        }
    }

    /// <summary>The positions of the registered players that still exist and are active, in list order.</summary>
    public void GetPlayerPositions()
    {
        _playerPositions.Clear();
        foreach (var player in Players)
        {
            if (player.Exists() && player.gameObject.activeInHierarchy)
                _playerPositions.Add(player.position);
        }
    }

    public void SetCover(CoverNew cover, CoverData point)
    {
        _cover = cover;
        _coverPoint = point;
        _normal = new Vector2(point.Normal.X, point.Normal.Z);
        _pointPosition = new Vector2(point.WorldPositions.X, point.WorldPositions.Z);
    }

    /// <summary>Marks the point's three player slots as empty.</summary>
    public void ResetCover() => Array.Fill(_coverPoint!.CoverPointToAllPlayersIntesity, NoPlayer);

    /// <summary>
    /// The squared length of the point's horizontal normal plus the unit direction from <paramref name="other"/> to the
    /// point: 0 to 4. At zero horizontal distance there is no direction, and the normal alone counts.
    /// </summary>
    public float SetCoverIntensity(Vector3 other, out float distance)
    {
        var offset = _pointPosition - new Vector2(other.X, other.Z);
        distance = offset.Length();
        _direction = distance > 0f ? offset / distance : Vector2.Zero;
        _strength = _normal + _direction;
        return _strength.LengthSquared();
    }
}
