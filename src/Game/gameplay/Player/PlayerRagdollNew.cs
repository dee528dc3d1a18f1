using System.Collections;

/// <summary>
/// A player's body at death: a pooled copy made of physics bodies, posed like the body, pushed by the killing hit,
/// wearing the player's mask and armour. It moves freely for a while, freezes, sinks and goes back to its pool.
/// </summary>
public class PlayerRagdollNew : Behaviour
{
    public const string TemplateName = "PlayerRagdoll 26-3-17";
    const string RagdollsFolder = "Ragdolls/";
    const int PoolCopies = 4;
    const float PhaseTime = 3f;
    const float SinkPerFrame = 0.01f;

    public float DelayDropWeapon = 1f;
    public float ForceDamageFactor = 15f;
    WeaponInterface? _currentEnemyWeapon;
    readonly List<Transform> _bonesList = [];
    Rigidbody[] _allRigidbodies = [];
    Transform[] _ragDollBones = [];
    Vector3[] _initialPos = [];
    Vector3[] _initialLocalPos = [];
    Quaternion[] _initialRot = [];
    Quaternion[] _initialLocalRot = [];
    public float _destroyTime = PhaseTime;
    public float _delayTime = PhaseTime;
    public bool _destroyDoll;
    public float _delaySleepTime = 1f;

    public WeaponInterface? CurrentEnemyWeapon => _currentEnemyWeapon;

    /// <summary>The first physics body's node, or the hit bone; it took the death impulse.</summary>
    public Rigidbody? ForceTarget { get; private set; }

    /// <summary>The pool copies a mission keeps of the player ragdoll; logged when the template is missing.</summary>
    public static void AddToPool()
    {
        if (!ResourceManager.Pool_RagDolls.Exists() || ResourceManager.Pool_RagDolls.ContainsPrefabPool(TemplateName))
            return;
        var ragdoll = MissionTemplates.Instantiate(RagdollsFolder, TemplateName, "Pooling the player ragdoll");
        if (ragdoll is null)
            return;
        MissionTemplates.CutCopySuffix(ragdoll);
        ResourceManager.AddToPool(ResourceManager.Pool_RagDolls, ragdoll.transform, 0, true, PoolCopies);
        ragdoll.SetActive(false);
    }

    /// <summary>A ragdoll from the registry's pool, pooled first when the mission has not done it yet.</summary>
    public static PlayerRagdollNew? Spawn()
    {
        AddToPool();
        var pool = ResourceManager.Pool_RagDolls;
        return pool.Exists() && pool.ContainsPrefabPool(TemplateName) ? pool.Spawn(TemplateName)?.GetComponent<PlayerRagdollNew>() : null;
    }

    protected override void Awake()
    {
        if (_ragDollBones.Length == 0 || _allRigidbodies.Length == 0)
            GatherBones();
    }

    protected override void Start() => Init();

    public void OnSpawned() => Init();

    public void Init()
    {
        _destroyTime = _delayTime = _delaySleepTime = PhaseTime;
        _destroyDoll = false;
    }

    void GatherBones()
    {
        _ragDollBones = GetComponentsInChildren<Transform>();
        _allRigidbodies = GetComponentsInChildren<Rigidbody>();
    }

    /// <summary>Poses the ragdoll like <paramref name="body"/>, pushes it and hides the body.</summary>
    public void InitalizeRagdoll(GameObject body, string hitObjectColliderName, float damage, Vector3 direction)
    {
        Debug.Log("Damage: " + damage + "    Direction ( " + direction + " )");
        if (_ragDollBones.Length == 0 || _allRigidbodies.Length == 0)
            GatherBones();
        RecordRestPose();
        _destroyDoll = false;
        transform.position = body.transform.position;
        transform.rotation = body.transform.rotation;
        var bodyNodes = body.GetComponentsInChildren<Transform>();
        _bonesList.Clear();
        ForceTarget = _allRigidbodies.Length > 0 ? _allRigidbodies[0] : null;
        for (var i = 1; i < _ragDollBones.Length; i++)
        {
            var bone = _ragDollBones[i];
            // A bone without a same-named node on the body keeps its rest pose under the root instead of taking a neighbour's.
            var match = Array.Find(bodyNodes, node => node != body.transform && node.gameObject.name == bone.gameObject.name);
            if (match is null)
                continue;
            _bonesList.Add(match);
            bone.position = match.position;
            bone.rotation = match.rotation;
            if (!string.IsNullOrEmpty(hitObjectColliderName) && bone.gameObject.name == hitObjectColliderName && bone.GetComponent<Rigidbody>() is { } hit)
                ForceTarget = hit;
        }
        EnablePhysics();
        gameObject.SetActive(true);
        var player = ResourceManager.PlayerContainer;
        _currentEnemyWeapon = player.Exists() && player.InventorySc.Exists() ? player.InventorySc.CurrentWeapon : null;
        if (ForceTarget.Exists())
            ForceTarget.AddForce(direction * ImpulseFactor(damage) * ForceDamageFactor, ForceMode.Impulse);
        if (EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP && MPHelper.IsMultiplayer())
            StartRoutine(TurnOffOriginalObject(body));
        else
            body.SetActive(false);
    }

    /// <summary>The push's factor from the damage: a tenth of it, between 5 and 15.</summary>
    public static float ImpulseFactor(float damage) => Math.Clamp(damage / 10f, 5f, 15f);

    void RecordRestPose()
    {
        var count = _ragDollBones.Length;
        _initialPos = new Vector3[count];
        _initialLocalPos = new Vector3[count];
        _initialRot = new Quaternion[count];
        _initialLocalRot = new Quaternion[count];
        for (var i = 0; i < count; i++)
        {
            var bone = _ragDollBones[i];
            _initialPos[i] = bone.position;
            _initialRot[i] = bone.rotation;
            _initialLocalPos[i] = bone.localPosition;
            _initialLocalRot[i] = bone.localRotation;
        }
    }

    /// <summary>Dresses the ragdoll in the named mask and armour, each with its skin, bound to the bones they name (the head, the chest).</summary>
    public void SetMaskAndArmor(string MaskName, string MaskSkinName, string ArmorName, string ArmorSkinName)
    {
        Wear(MaskName, MaskSkinName);
        Wear(ArmorName, ArmorSkinName);
    }

    void Wear(string itemName, string skinName)
    {
        if (string.IsNullOrEmpty(itemName))
            return;
        var item = ResourceManagerAssetBundle.LoadObjectEditor<GameObject>(itemName);
        if (item is null)
            return;
        WeaponInstantiate.SetParentOnGameObject(item.transform, transform);
        if (item.GetComponent<MirrorAnimationWeight>() is { } mirror)
            mirror.SetBones(_ragDollBones);
        WornSkin.Put(item, skinName);
        item.SetActive(true);
    }

    public void EnablePhysics()
    {
        foreach (var body in _allRigidbodies)
        {
            body.velocity = Vector3.Zero;
            body.ResetCenterOfMass();
            body.ResetInertiaTensor();
            body.isKinematic = false;
        }
    }

    public void DisablePhysics()
    {
        foreach (var body in _allRigidbodies)
            body.isKinematic = true;
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < _initialPos.Length && i < _ragDollBones.Length; i++)
        {
            var bone = _ragDollBones[i];
            if (!bone.Exists())
                continue;
            bone.position = _initialPos[i];
            bone.rotation = _initialRot[i];
            bone.localPosition = _initialLocalPos[i];
            bone.localRotation = _initialLocalRot[i];
        }
    }

    public IEnumerator TurnOffOriginalObject(GameObject obj)
    {
        yield return null;
        if (!obj.Exists())
            yield break;
        obj.SetActive(false);
        Debug.Log("------------- TurnOffOriginalObject Turn Off player <color=yellow>" + obj.name + "</color>");
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (_destroyDoll)
        {
            if (_delayTime > 0f)
                _delayTime -= dt;
            else
            {
                transform.position -= new Vector3(0f, SinkPerFrame, 0f);
                _destroyTime -= dt;
                if (_destroyTime < 0f)
                {
                    foreach (var worn in GetComponentsInChildren<MirrorAnimationWeight>())
                        worn.RemoveItem();
                    gameObject.SetActive(false);
                    return;
                }
            }
        }
        if (_delaySleepTime >= 0f)
            _delaySleepTime -= dt;
        if (_delaySleepTime < 0f && !_destroyDoll)
        {
            _destroyDoll = true;
            _delayTime = PhaseTime;
            DisablePhysics();
        }
    }
}
