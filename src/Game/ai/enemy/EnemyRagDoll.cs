/*
 * Swaps a dead character for a physics doll and retires the doll afterwards. InitalizeRagdoll
 * makes the whole swap in one call and starts a routine that lets go of the gun after
 * DelayDropWeapon. Update then counts down the timers, which Rearm fills from Start or OnSpawned
 * and InitalizeRagdoll leaves alone, so a reused doll needs OnSpawned before its next death.
 * OnDisable puts back the bone pose that RecordPose took at the start of the swap.
 */
using Engine.Rendering;

/// <summary>
/// The pooled physics body that takes a dead character's place: it copies the pose, is knocked over by the killing
/// hit, drops the gun, falls freely for 3 s, lies frozen for 3 s, sinks for 3 s and is put away.
/// </summary>
public class EnemyRagDoll : Behaviour
{
    const float PhaseSeconds = 3f;
    const float SinkPerFrame = 0.01f;
    const float HandVelocityFactor = 1.3f;
    static readonly Vector3 DropWithoutHand = new(0f, 0.26f, 0f);

    public float DelayDropWeapon = 1f;
    public GameObject? GunBone;
    public float ForceDamageFactor = 15f;

    [NonSerialized] WeaponInterface? _currentEnemyWeapon;
    [NonSerialized] List<Transform?> _bonesList = [];
    [NonSerialized] Rigidbody? _rigidbody;
    [NonSerialized] Rigidbody[] _allRigidbodies = [];
    [NonSerialized] Transform[] _ragDollBones = [];
    [NonSerialized] Rigidbody? _currentEnemyWeaponRB;
    [NonSerialized] Vector3[] _initialPos = [];
    [NonSerialized] Vector3[] _initialLocalPos = [];
    [NonSerialized] Quaternion[] _initialRot = [];
    [NonSerialized] Quaternion[] _initialLocalRot = [];
    [NonSerialized] float _destroyTime = PhaseSeconds;
    [NonSerialized] float _delayTime = PhaseSeconds;
    [NonSerialized] bool _destroyDoll;
    [NonSerialized] float _delaySleepTime = 1f;
    [NonSerialized] bool _posed;

    /// <summary>The impulse factor of a killing hit: a tenth of the damage, held between 5 and 15.</summary>
    public static float PushFactor(float damage) => Math.Clamp(damage / 10f, 5f, 15f);

    protected override void Awake() => LookUp();

    protected override void Start() => Rearm();

    public void OnSpawned() => Rearm();

    void Rearm()
    {
        _destroyTime = _delayTime = _delaySleepTime = PhaseSeconds;
        _destroyDoll = false;
    }

    /// <summary>
    /// Fills only what is still empty, so repeated calls cost little. The bones are listed before
    /// TakeGun hangs a gun under GunBone, so the dead character's gun is not among them.
    /// </summary>
    void LookUp()
    {
        if (!_rigidbody.Exists() && GunBone.Exists() && GunBone.transform.parent is { } holder)
            _rigidbody = holder.GetComponent<Rigidbody>();
        if (_ragDollBones.Length == 0)
            _ragDollBones = GetComponentsInChildren<Transform>(true);
        if (_allRigidbodies.Length == 0)
            _allRigidbodies = GetComponentsInChildren<Rigidbody>(true);
    }

    /// <summary>Takes the dead character's place and pose, pushes the hit bone (or the first body) and starts the gun's drop.</summary>
    public void InitalizeRagdoll(GameObject original, string? hitObjectColliderName, float damage, Vector3 direction)
    {
        // The doll may still be inactive with Awake not yet run, so the lookup is repeated here.
        // The pose is recorded before anything moves, because OnDisable restores exactly that
        // state.
        LookUp();
        RecordPose();
        _destroyDoll = false;
        transform.SetPositionAndRotation(original.transform.position, original.transform.rotation);
        var characterBones = original.GetComponentsInChildren<Transform>(true);
        _bonesList.Clear();
        // Index 0 is the doll's own root, already placed above, so _bonesList[i] belongs to
        // _ragDollBones[i + 1]. A bone without a namesake adds null to keep the lists aligned;
        // among duplicate names the first match wins.
        for (var i = 1; i < _ragDollBones.Length; i++)
            _bonesList.Add(characterBones.Skip(1).FirstOrDefault(t => t.name == _ragDollBones[i].name));
        var pushed = _allRigidbodies.Length > 0 ? _allRigidbodies[0] : null;
        // Without a collider name the doll keeps its own bone pose and its first body takes the
        // push.
        if (!string.IsNullOrEmpty(hitObjectColliderName))
        {
            for (var i = 0; i < _bonesList.Count; i++)
            {
                var bone = _ragDollBones[i + 1];
                if (_bonesList[i] is { } source)
                {
                    bone.SetPositionAndRotation(source.position, source.rotation);
                    bone.localPosition = source.localPosition;
                    bone.localRotation = source.localRotation;
                }
                if (bone.name == hitObjectColliderName && bone.TryGetComponent<Rigidbody>(out var body))
                    pushed = body;
            }
        }
        // Must come before the push: a kinematic body ignores forces, and clearing the velocities
        // afterwards would wipe out the impulse.
        EnablePhysics();
        gameObject.SetActive(true);
        TakeGun(original);
        Wear(original);
        // With ForceDamageFactor at 15, a damage of 100 gives 10 * 15 = 150, while a damage of 20
        // is raised from 2 to 5 and gives 75. The length of direction scales the result.
        if (pushed.Exists())
            pushed.AddForce(direction * PushFactor(damage) * ForceDamageFactor, ForceMode.Impulse);
        if (_currentEnemyWeapon.Exists())
            StartRoutine(ReleaseGun(_currentEnemyWeapon, _currentEnemyWeaponRB));
        // Hidden last, because the weapon search in TakeGun skips inactive objects. A gun already
        // moved under GunBone stays visible.
        original.SetActive(false);
    }

    void RecordPose()
    {
        var n = _ragDollBones.Length;
        (_initialPos, _initialRot, _initialLocalPos, _initialLocalRot) = (new Vector3[n], new Quaternion[n], new Vector3[n], new Quaternion[n]);
        for (var i = 0; i < n; i++)
        {
            var bone = _ragDollBones[i];
            (_initialPos[i], _initialRot[i], _initialLocalPos[i], _initialLocalRot[i]) = (bone.position, bone.rotation, bone.localPosition, bone.localRotation);
        }
        _posed = true;
    }

    // The doll wears the fallen character's own body, so a guard falls as a guard and a policeman as a policeman, in
    // his own colours even when he fell while outlined.
    void Wear(GameObject original)
    {
        if (GetComponentInChildren<SkinnedMeshRenderer>(true) is not { } doll
            || original.GetComponentInChildren<SkinnedMeshRenderer>(true) is not { sharedMesh: { } mesh } body)
            return;
        doll.sharedMesh = mesh;
        doll.sharedMaterial = original.TryGetComponent<EnemySilhouette>(out var silhouette) ? silhouette.OriginalMaterialOf(body) : body.sharedMaterial;
    }

    void TakeGun(GameObject original)
    {
        // A character with an EnemyAi_Container answers with its CurrentWeapon, even when that is
        // null; the children are searched only for other characters.
        _currentEnemyWeapon = original.TryGetComponent<EnemyAi_Container>(out var enemy) ? enemy.CurrentWeapon
            : original.GetComponentInChildren<WeaponInterface>();
        if (!_currentEnemyWeapon.Exists() || !GunBone.Exists())
            return;
        _currentEnemyWeapon.transform.SetParent(GunBone.transform, true);
        _currentEnemyWeaponRB = _currentEnemyWeapon.GetComponent<Rigidbody>();
    }

    System.Collections.IEnumerator ReleaseGun(WeaponInterface gun, Rigidbody? gunBody)
    {
        yield return new WaitForSeconds(DelayDropWeapon);
        // Read before the gun is unparented, while its parent is still GunBone and the transform
        // above that is the hand.
        var hand = gun.transform.parent?.parent;
        var handBody = hand.Exists() ? hand.GetComponent<Rigidbody>() : null;
        gun.transform.SetParent(null, true);
        if (!gunBody.Exists())
            yield break;
        // Freed first, since a kinematic body takes no velocity. A hand moving at 2 units a second
        // sends the gun off at 2.6; without a hand body it gets a slight lift.
        gunBody.isKinematic = false;
        gunBody.velocity = handBody.Exists() ? handBody.velocity * HandVelocityFactor : DropWithoutHand;
    }

    /// <summary>Every body free, at rest, with its centre of mass and inertia worked out again.</summary>
    public void EnablePhysics()
    {
        foreach (var body in _allRigidbodies)
        {
            body.isKinematic = false;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            body.ResetCenterOfMass();
            body.ResetInertiaTensor();
        }
    }

    public void DisablePhysics()
    {
        foreach (var body in _allRigidbodies)
            body.isKinematic = true;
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
                // A fixed step per frame, not scaled by dt: 3 s at 60 frames a second is about 180
                // steps, or 1.8 units down.
                transform.position -= Vector3.UnitY * SinkPerFrame;
                _destroyTime -= dt;
                if (_destroyTime < 0f)
                {
                    PutAwayGun();
                    PutAway();
                    return;
                }
            }
        }
        if (_delaySleepTime >= 0f)
            _delaySleepTime -= dt;
        else if (!_destroyDoll)
        {
            // The flag keeps the freeze to a single run, and the branch above takes over from the
            // next frame. Kinematic bodies no longer react to the ground, so moving the root can
            // sink them through it.
            _destroyDoll = true;
            _delayTime = PhaseSeconds;
            DisablePhysics();
        }
    }

    void PutAway()
    {
        var pool = ResourceManager.Pool_RagDolls;
        // A doll that the pool did not spawn is only deactivated, which also triggers OnDisable
        // and its pose reset.
        if (pool.Exists() && pool.IsSpawned(transform))
            pool.Despawn(transform);
        else
            gameObject.SetActive(false);
    }

    // A released gun goes with the ragdoll; one still in a hand belongs to its character.
    void PutAwayGun()
    {
        if (!_currentEnemyWeapon.Exists() || _currentEnemyWeapon.transform.parent is not null)
            return;
        if (_currentEnemyWeaponRB.Exists())
        {
            _currentEnemyWeaponRB.isKinematic = true;
            _currentEnemyWeaponRB.velocity = Vector3.Zero;
        }
        _currentEnemyWeapon.gameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        // Before the first InitalizeRagdoll no pose has been recorded, so there is nothing to
        // restore.
        if (!_posed)
            return;
        for (var i = 0; i < _ragDollBones.Length && i < _initialPos.Length; i++)
        {
            var bone = _ragDollBones[i];
            // The root at index 0 goes back too. Local values are written last, so they decide the
            // result even if the doll's parent has moved since the recording.
            bone.SetPositionAndRotation(_initialPos[i], _initialRot[i]);
            bone.localPosition = _initialLocalPos[i];
            bone.localRotation = _initialLocalRot[i];
        }
    }
}
