/*
 * Opens and closes an animated door by the colliders inside its own trigger, and switches
 * navigation obstacles to match. Entries add to Characters and call OpenDoor; exits and Update's
 * sweep empty the list and call CloseDoor. The obstacle on the door itself is on while it is
 * closed; those on its children come on a moment after it opens. Locked stops the trigger traffic,
 * while _onceIsOpenStayOpen and _openForever keep an open door from closing by itself.
 * FindDoorObstacles must run before the obstacle setters can have any effect.
 */
using Engine.AI;
using Engine.Animation;
using Engine.Toolkit.AudioItems;

/// <summary>A door with a trigger volume on itself: it opens while allowed characters are inside, unless locked.</summary>
public class OpenDoorWithTrigger : Behaviour
{
    static readonly int OpenHash = Animator.StringToHash("Open");
    const float ObstacleDelay = 0.5f;
    const float PropObstacleDelay = 0.01f;

    // Room for the crowd that passes a door at once (each character counts once per collider that enters): doors
    // start with the mission, and the first crowd would otherwise grow the list mid-fight.
    const int CharacterRoom = 8;

    Animator? _animator;
    public bool CollideWithPlayer = true;
    public bool CollideWithEnemy = true;
    public bool CollideWithCompanion = true;
    public bool CollideWithCivilian = true;
    public bool BlockPassageOnClose;
    public bool _isOpenFromStart;
    public bool Locked;
    public bool OnceIsOpenStayOpen;
    /// <summary>
    /// Latch set by the first admitted entry when OnceIsOpenStayOpen is on; after it, entries,
    /// exits and Update's sweep are ignored.
    /// </summary>
    bool _onceIsOpenStayOpen;
    public List<GameObject> Characters = new(CharacterRoom);
    BoxCollider? _collider;
    List<NavMeshObstacle>? _doorObstacles;
    NavMeshObstacle? _parentObstacle;
    MissionManagerProp? _propScript;

    // Opened for good (a keycard): no later cleanup closes it again.
    bool _openForever;

    /// <summary>The door's "Open" state as last set.</summary>
    public bool IsOpen { get; private set; }

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        Characters = new(CharacterRoom);
        SetOpen(_isOpenFromStart);
        _collider = GetComponent<BoxCollider>();
        FindDoorObstacles();
        if (_isOpenFromStart)
        {
            SetChildObstacles(true, null);
            SetParentObstacle(true);
        }
        else if (!BlockPassageOnClose)
        {
            SetChildObstacles(false, null);
            SetParentObstacle(true);
        }
        _propScript = GetComponent<MissionManagerProp>();
        // Comes last, so that a lock's obstacle settings override those chosen above.
        CheckObjectives();
    }

    public void FindDoorObstacles()
    {
        _parentObstacle = GetComponent<NavMeshObstacle>();
        // The search includes the door's own object, so its obstacle is taken out: it is switched
        // separately from the children's.
        _doorObstacles = GetComponentsInChildren<NavMeshObstacle>(true).Where(o => o != _parentObstacle).ToList();
    }

    /// <summary>A door that an open-door objective names starts locked.</summary>
    public void CheckObjectives()
    {
        Locked = DoorObjectives.NamedByObjective(gameObject);
        if (Locked)
            SetChildObstacles(true, true);
    }

    void OnTriggerEnter(Collider other)
    {
        // Here the tag of the collider's own object counts, not its root's; a tag that Opens does
        // not list is admitted.
        if (!Opens(other.gameObject.tag) || Locked || _onceIsOpenStayOpen)
            return;
        if (OnceIsOpenStayOpen)
            _onceIsOpenStayOpen = true;
        AddCharacter(other.gameObject);
        if (Characters.Count > 0)
            OpenDoor();
    }

    void OnTriggerExit(Collider other)
    {
        if (Locked || _onceIsOpenStayOpen)
            return;
        RemoveCharacter(other.gameObject);
    }

    protected override void Update()
    {
        if (Locked || _onceIsOpenStayOpen || _openForever)
            return;
        // Covers characters destroyed inside the trigger, whose dead entries would otherwise hold
        // the door open.
        Characters.RemoveAll(c => !c.Exists());
        if (Characters.Count == 0)
            CloseDoor();
    }

    bool Opens(string tag) => tag switch
    {
        "Player" => CollideWithPlayer,
        "Cop" => CollideWithEnemy,
        "Companion" => CollideWithCompanion,
        "Civilian" => CollideWithCivilian,
        _ => true,
    };

    public void AddCharacter(GameObject character)
    {
        if (!Characters.Contains(character))
            Characters.Add(character);
    }

    public void RemoveCharacter(GameObject character)
    {
        if (Locked)
            return;
        Characters.Remove(character);
        if (!_onceIsOpenStayOpen && Characters.Count == 0)
            CloseDoor();
    }

    public void OpenDoor()
    {
        SetParentObstacle(false);
        SetOpen(true);
        // The children's obstacles wait half a second, or 0.01 s on a door that carries a
        // MissionManagerProp. Invoke finds the method by name, so it must keep taking no
        // arguments.
        Invoke(nameof(TurnOnObsticleWithDelay), _propScript.Exists() ? PropObstacleDelay : ObstacleDelay);
    }

    public void CloseDoor()
    {
        // _doorObstacles is null until FindDoorObstacles has run, so a close before that is
        // ignored.
        if (_doorObstacles is null || OnceIsOpenStayOpen || _openForever)
            return;
        SetParentObstacle(true);
        SetOpen(false);
        SetChildObstacles(false, null);
    }

    public void LockDoor()
    {
        _openForever = false;
        SetOpen(false);
        Locked = true;
        SetChildObstacles(true, true);
    }

    /// <summary>Unlocks and opens the door for good (a keycard).</summary>
    public void OpenForever()
    {
        // With the trigger off no new entries come, and _openForever makes both Update and
        // CloseDoor return early, so a late exit cannot shut the door.
        if (_collider.Exists())
            _collider.enabled = false;
        SetOpen(true);
        Locked = false;
        _openForever = true;
    }

    public void PlayAudio(string id) => AudioController.PlayPooled(id, transform.position);

    void TurnOnObsticleWithDelay() => SetChildObstacles(true, null);

    void SetOpen(bool open)
    {
        IsOpen = open;
        if (_animator.Exists())
            _animator.SetBool(OpenHash, open);
    }

    void SetParentObstacle(bool on)
    {
        if (_parentObstacle.Exists())
            _parentObstacle.enabled = on;
    }

    void SetChildObstacles(bool on, bool? carving)
    {
        foreach (var obstacle in _doorObstacles ?? [])
        {
            obstacle.enabled = on;
            // A null carving leaves each obstacle's carving as it was; only locking passes a
            // value.
            if (carving is { } carve)
                obstacle.carving = carve;
        }
    }
}
