using Engine.Toolkit.BehaviorTrees;

/// <summary>Puts every player and companion, with its aim points, on the target lists; players who join later come in at the next start.</summary>
public class EnemyAi_GetAllTargetts : EnemyAi_Action
{
    Transform? _tmpTarget;
    GetCharacterPosition? _tmpCharacterPosition;

    public override void OnStart()
    {
        if (_enemy is null)
            return;
        foreach (var player in ResourceManager.Players)
        {
            _tmpTarget = player;
            _tmpCharacterPosition = player.Exists() ? ResourceManager.PlayersPositionsAndGameObject.GetValueOrDefault(player) : null;
            Add();
        }
        foreach (var companion in ResourceManager.AllCompanionsAiNew)
        {
            _tmpTarget = companion.Exists() ? companion.transform : null;
            _tmpCharacterPosition = _tmpTarget is { } t ? ResourceManager.CompanionsPositionsAndGameObject.GetValueOrDefault(t) : null;
            Add();
        }
    }

    // Each list is filled on its own, so a pair only half on the lists gets its missing half.
    void Add()
    {
        var data = _enemy!.SensoryData;
        if (_tmpTarget.Exists() && !data.AllTargetts.Contains(_tmpTarget))
            data.AllTargetts.Add(_tmpTarget);
        if (_tmpCharacterPosition.Exists() && !data.AllTargettsPositions.Contains(_tmpCharacterPosition))
            data.AllTargettsPositions.Add(_tmpCharacterPosition);
    }

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is not null)
        {
            _enemy.SensoryData.AllTargetts.RemoveAll(t => !t.Exists());
            _enemy.SensoryData.AllTargettsPositions.RemoveAll(p => !p.Exists());
        }
        return BehaviorStatus.Success;
    }
}
