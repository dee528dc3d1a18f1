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
            || ResourceManager.AllCopsEnemyAiNew.Exists(e => e.Exists() && e.gameObject.activeInHierarchy && Vector3.Distance(e.transform.position, position) <= Reach);
        _anim.SetBool(OpenHash, near);
    }
}
