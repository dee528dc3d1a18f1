/*
 * Drives the "Open" flag of the door's animator from the characters its DoorTrigger children
 * report. They pass in body parts through AddCharacter and RemoveCharacter, which keep the parts
 * in PartsInside and their root objects in Characters, and the door closes when no root is left.
 * While Locked is set, RemoveCharacter and Update do nothing and the triggers admit no one.
 */
using Engine.AI;
using Engine.Animation;
using Engine.Toolkit.AudioItems;

/// <summary>A door whose opening volumes are separate child triggers; it counts characters by their body parts.</summary>
public class OpenDoorMultipleTriggers : Behaviour
{
    static readonly int OpenHash = Animator.StringToHash("Open");

    Animator? _animator;
    public bool BlockPassageOnClose;
    public bool _isOpenFromStart;
    public bool Locked;
    public bool OnceIsOpenStayOpen;
    public List<GameObject> Characters = [];
    public List<GameObject> PartsInside = [];
    NavMeshObstacle? _doorObstacle;
    DoorTrigger[] _doorTriggers = [];

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        Characters = [];
        PartsInside = [];
        SetOpen(_isOpenFromStart);
        _doorObstacle = GetComponentInChildren<NavMeshObstacle>(true);
        _doorTriggers = GetComponentsInChildren<DoorTrigger>(true);
        CheckObjectives();
    }

    public void CheckObjectives()
    {
        Locked = DoorObjectives.NamedByObjective(gameObject);
        if (Locked && _doorObstacle.Exists())
        {
            // A locked door carves its obstacle out of the navigation mesh, so agents plan their
            // paths around it.
            _doorObstacle.enabled = true;
            _doorObstacle.carving = true;
        }
    }

    protected override void Update()
    {
        if (Locked)
            return;
        Characters.RemoveAll(c => !c.Exists());
        PartsInside.RemoveAll(p => !p.Exists() || !p.transform.root.gameObject.Exists() || !p.activeInHierarchy);
        if (Characters.Count == 0)
            CloseDoor();
    }

    public bool CheckCarve() => _doorTriggers.Any(t => t.PlayerParts.Count > 0);

    public void AddCharacter(GameObject part)
    {
        if (!PartsInside.Contains(part))
            PartsInside.Add(part);
        var root = part.transform.root.gameObject;
        if (!Characters.Contains(root))
            Characters.Add(root);
    }

    public void RemoveCharacter(GameObject part)
    {
        if (Locked)
            return;
        PartsInside.Remove(part);
        var root = part.transform.root.gameObject;
        // A character leaves only with its last part: with an arm and a leg inside, the arm's exit
        // keeps the root listed and the leg's exit removes it.
        if (!PartsInside.Exists(p => p.Exists() && p.transform.root.gameObject == root))
            Characters.Remove(root);
        if (Characters.Count == 0)
            CloseDoor();
    }

    public void OpenDoor() => SetOpen(true);

    public void CloseDoor()
    {
        if (!OnceIsOpenStayOpen)
            SetOpen(false);
    }

    public void LockDoor()
    {
        // SetOpen is called directly because CloseDoor would refuse on a door with
        // OnceIsOpenStayOpen.
        SetOpen(false);
        if (_doorObstacle.Exists())
            _doorObstacle.carving = true;
        Locked = true;
    }

    public void OpenForever()
    {
        SetOpen(true);
        Locked = false;
        // From here CloseDoor does nothing, so Update may go on calling it with no one inside.
        OnceIsOpenStayOpen = true;
    }

    public void PlayAudio(string id) => AudioController.PlayPooled(id, transform.position);

    void SetOpen(bool open)
    {
        if (_animator.Exists())
            _animator.SetBool(OpenHash, open);
    }
}
