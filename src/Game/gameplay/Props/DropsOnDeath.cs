/// <summary>
/// Binds a character's <see cref="NPCInventory"/> to its death: the item it carries is dropped once per life, so a
/// level can hand a keycard to whoever takes the guard down. A dying enemy is put away in the frame it dies, so the
/// drop is made as it goes.
/// </summary>
public class DropsOnDeath : Behaviour
{
    EnemyAi_Container? _enemy;
    NPCInventory? _inventory;

    protected override void Awake()
    {
        _enemy = GetComponent<EnemyAi_Container>();
        _inventory = GetComponent<NPCInventory>();
    }

    protected override void OnDisable()
    {
        if (_enemy.Exists() && _inventory.Exists() && _enemy.SensoryData.IsDead)
            _inventory.Drop();
    }
}
