/// <summary>
/// Binds a character's <see cref="NPCInventory"/> to its death: the item it carries is dropped once per life, so a
/// level can hand a keycard to whoever takes the guard down.
/// </summary>
public class DropsOnDeath : Behaviour
{
    EnemyAi_Container? _enemy;
    NPCInventory? _inventory;
    bool _dropped;

    protected override void Awake()
    {
        _enemy = GetComponent<EnemyAi_Container>();
        _inventory = GetComponent<NPCInventory>();
    }

    protected override void Update()
    {
        if (!_enemy.Exists() || !_inventory.Exists())
            return;
        var dead = _enemy!.SensoryData.IsDead;
        if (dead && !_dropped)
            _inventory!.Drop();
        _dropped = dead;
    }
}
