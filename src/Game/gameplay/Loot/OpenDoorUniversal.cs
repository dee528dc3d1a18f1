using Engine.AI;
using Engine.Toolkit.AudioItems;

/// <summary>The rotating door of a safe, a vault or a deposit box: turned about one axis to a set angle.</summary>
public class OpenDoorUniversal : Behaviour
{
    bool _openDoor;
    float _rotX, _rotY, _rotZ;
    public bool DoorOpened;
    public Enumerations.axes RotateAround;
    public float Angle;
    public float OpenSpeed;
    public string AudioID = "SmallSafe(Opening)";
    NavMeshObstacle? _navmeshObstacle;

    /// <summary>An animated opening is running.</summary>
    public bool Opening => _openDoor;

    protected override void Start()
    {
        var angles = transform.localEulerAngles;
        (_rotX, _rotY, _rotZ) = (angles.X, angles.Y, angles.Z);
        DoorOpened = false;
        _navmeshObstacle = GetComponent<NavMeshObstacle>();
        if (_navmeshObstacle.Exists())
            _navmeshObstacle.carving = true;
    }

    public void OpenDoor()
    {
        _openDoor = true;
        AudioController.PlayPooled(AudioID, transform.position);
    }

    /// <summary>
    /// Opens at once, without sound. The angle it stands at is recorded, so a later <see cref="OpenDoor"/> leaves
    /// the open door where it is instead of snapping it back shut.
    /// </summary>
    public void OpenDoorInstantly()
    {
        DoorOpened = true;
        switch (RotateAround)
        {
            case Enumerations.axes.X:
                _rotX = Angle;
                break;
            case Enumerations.axes.Y:
                _rotY = Angle;
                break;
            default:
                _rotZ = Angle;
                break;
        }
        transform.localEulerAngles = new Vector3(_rotX, _rotY, _rotZ);
    }

    public bool IsDoorOpened() => DoorOpened;

    protected override void Update()
    {
        if (!_openDoor)
            return;
        var step = OpenSpeed * Time.deltaTime;
        switch (RotateAround)
        {
            case Enumerations.axes.X when Turn(ref _rotX, step):
            case Enumerations.axes.Y when Turn(ref _rotY, step):
            case Enumerations.axes.Z when _rotZ > Angle && Lower(ref _rotZ, step):
                transform.localEulerAngles = new Vector3(_rotX, _rotY, _rotZ);
                break;
            default:
                if (RotateAround == Enumerations.axes.X && _navmeshObstacle.Exists())
                    _navmeshObstacle.carving = false;
                _openDoor = false;
                DoorOpened = true;
                break;
        }
    }

    // Turns toward a negative target from above it or a positive one from below; false when there is nothing to turn.
    bool Turn(ref float angle, float step)
    {
        if (angle > Angle && Angle < 0)
            return Lower(ref angle, step);
        if (angle < Angle && Angle > 0)
        {
            angle += step;
            return true;
        }
        return false;
    }

    static bool Lower(ref float angle, float step)
    {
        angle -= step;
        return true;
    }
}
