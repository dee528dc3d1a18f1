using Assets.DataModels;

/// <summary>The danger level the HUD shows: the weight of the live police, or in PvP how far the match has run.</summary>
public class HUDWarningControl : Behaviour
{
    const float PvPTopLevel = 120f;

    public int WarningLevel;
    float _enemyDangerLevel;
    bool _menu;
    internal float _matchDuration = 50f;

    protected override void Start()
    {
        _menu = CheckActiveScene.IsMenu();
        if (GetDataControl.PlayerDataReceived && MetaData.Config?.Multiplayer?.PVP?.TeamDeathmatch is { } pvp)
            _matchDuration = pvp.MatchDuration;
    }

    protected override void Update()
    {
        if (_menu)
            return;
        WarningLevel = ResourceManager.ShootOutStarted ? UpdateWarningLevel() : 0;
    }

    public int UpdateWarningLevel()
    {
        if (!MPHelper.IsMultiplayer())
            _enemyDangerLevel = LiveRating(multiplayer: false);
        else if (EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP)
        {
            var left = MpCheckGameState.Instance.Exists() ? MpCheckGameState.Instance.matchDuration : _matchDuration;
            _enemyDangerLevel = (1f - left / _matchDuration) * PvPTopLevel;
        }
        else
            _enemyDangerLevel = LiveRating(multiplayer: true);
        return (int)_enemyDangerLevel;
    }

    // Runs every frame: a plain loop without a delegate, summed in double as Enumerable.Sum does.
    static float LiveRating(bool multiplayer)
    {
        var sum = 0d;
        foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
            if (enemy.Exists())
                sum += multiplayer ? enemy.EnemyRatingMP : enemy.EnemyRating;
        return (float)sum;
    }
}
