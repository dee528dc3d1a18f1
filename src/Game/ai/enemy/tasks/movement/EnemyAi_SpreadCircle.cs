/// <summary>
/// Spreads on arcs around the target: six spots at 1.2, 1.4 and 1.6 times the distance, ±25, ±50 and ±75 degrees
/// off the enemy's bearing; also when the enemy's weapon met a wall.
/// </summary>
public class EnemyAi_SpreadCircle() : EnemyAi_SpreadTask(new(Arcs * 2))
{
    const int Arcs = 3;
    const float ArcStep = 25f;
    const float RadiusStep = 0.2f;

    public override void OnStart()
    {
        _enemy ??= EnemyAi_Tasks.Container(gameObject);
        if (_enemy?.CoverControl is null || !_enemy.CoverControl.Exists())
            return;
        var data = _enemy.SensoryData;
        if (!MaySpread())
        {
            data.WeaponInWall = false;
            return;
        }
        FindNearEnemies();
        if (nearEnemies.Count == 0 && !data.WeaponInWall)
            return;
        data.WeaponInWall = false;
        var target = data.Target!.position;
        var bearing = EnemyAi_Tasks.Away(target, _enemy.transform.position);
        var distance = Vector3.Distance(target, _enemy.transform.position);
        PossibleNodes.Clear();
        for (var i = 1; i <= Arcs; i++)
            foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                var turn = Rotation.AngleAxis(sign * ArcStep * i, Vector3.UnitY);
                AddCandidate(ResourceManager.InfluenceMap?.GetNode(target + (1f + RadiusStep * i) * distance * Vector3.Transform(bearing, turn)));
            }
        Pick();
    }
}
