using Engine.Animation;

/// <summary>A door that opens whenever the player or a live enemy is near.</summary>
public class OpenDoorAutomatic : Behaviour
{
    static readonly int OpenHash = Animator.StringToHash("Open");
    const float Reach = 5f;

    Animator? _anim;
    public bool Locked;

    protected override void Start() => _anim = GetComponent<Animator>();

    public void OpenDoor() => _anim?.SetBool(OpenHash, true);

    public void LockDoor() => Locked = true;

    protected override void Update()
    {
        if (Locked || !_anim.Exists())
            return;
        var position = transform.position;
        var near = ResourceManager.PlayerGameObject.Exists() && Vector3.Distance(ResourceManager.PlayerGameObject.transform.position, position) <= Reach
            || AnEnemyNear(position);
        _anim.SetBool(OpenHash, near);
    }

    // A loop, not a predicate over the position: this runs every frame for every such door.
    static bool AnEnemyNear(Vector3 position)
    {
        foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
        {
            if (enemy.Exists() && enemy.gameObject.activeInHierarchy && Vector3.Distance(enemy.transform.position, position) <= Reach)
                return true;
        }
        return false;
    }
}
