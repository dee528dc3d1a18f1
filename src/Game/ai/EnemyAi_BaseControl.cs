/// <summary>An enemy's health: explosions lower it, and a dead enemy leaves the live enemy list.</summary>
public class EnemyAi_BaseControl : Behaviour
{
    public float _health = -1f;

    protected override void Awake() => _health = Container()?.Parameters.Basic.Health ?? _health;

    public bool IsDead => _health <= 0f;

    /// <summary>Lowers the health; true when the enemy died of it. Nothing during an intro or after the mission's end.</summary>
    public bool TakeDamageExplosion(GameObject explosion, float dmg)
    {
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded || IsDead)
            return false;
        _health -= dmg;
        if (!IsDead)
            return false;
        var container = Container();
        if (container is not null)
            ResourceManager.AllCopsEnemyAiNew.Remove(container);
        return true;
    }

    EnemyAi_Container? Container()
    {
        var container = GetComponent<EnemyAi_Container>();
        return container.Exists() ? container : null;
    }
}
