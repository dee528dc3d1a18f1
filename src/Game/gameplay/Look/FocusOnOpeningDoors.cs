/// <summary>
/// A vault's or safe's camera moment: while one of its doors swings open, or for a moment after a charge blows one
/// open, the player camera flies to the object's deposit-box camera point to show it, then flies back. The flight
/// takes the player's aim, so it waits while any enemy is still up: a player who is shot at keeps his view.
/// </summary>
public class FocusOnOpeningDoors : Behaviour
{
    const float BlownDoorShowTime = 2.5f;

    OpenDoorUniversal[] _doors = [];
    VaultDoor[] _blownDoors = [];
    int _blownSeen;
    float _blownShowLeft;
    GameObject? _view;
    FocusObjectLook? _focus;

    protected override void Start()
    {
        _doors = GetComponentsInChildren<OpenDoorUniversal>(true);
        _blownDoors = GetComponentsInChildren<VaultDoor>(true);
        _view = GetComponentInChildren<DepositBoxCamera>(true)?.gameObject;
    }

    protected override void Update()
    {
        if (!_view.Exists())
            return;
        var blown = _blownDoors.Count(door => door.Exists() && door.Opened);
        if (blown > _blownSeen)
            _blownShowLeft = BlownDoorShowTime;
        _blownSeen = blown;
        _blownShowLeft -= Time.deltaTime;
        var showing = _blownShowLeft > 0f || Array.Exists(_doors, door => door.Exists() && door.Opening);
        if (showing && _focus is null && !EnemiesAround())
        {
            _focus = ResourceManager.PlayerContainer?.LookSc?.GetComponent<FocusObjectLook>();
            _focus?.ActivateFocusObject(_view);
        }
        else if (!showing && _focus is not null)
        {
            if (_focus.Exists())
                _focus.DeactivateFocus();
            _focus = null;
        }
    }

    static bool EnemiesAround() => ResourceManager.AllCopsEnemyAiNew.Exists(enemy => enemy.Exists() && enemy.gameObject.activeInHierarchy);
}
