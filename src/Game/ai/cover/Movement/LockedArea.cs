/*
 * Builds a box from the object's mesh bounds in Start, stands a border wall on each of its four
 * sides, and later picks one wall to flash from the bearing of a given position. Start stores the
 * bearings of the corners, and SetLockedAreaNotification finds which two of them the position's
 * bearing falls between; the LockedAreaRenderer under that wall then runs the flash. Bearings are
 * measured from the object's transform, so the stored ones hold only while it stays where it stood
 * in Start.
 */
using Engine.Rendering;

/// <summary>A box tied to a mission objective; it flashes the red wall on the side of a position that lies beyond it.</summary>
public class LockedArea : Behaviour
{
    const string BorderTemplate = "Movement/LockedAreaBorder";
    const float BottomDrop = 0.5f;
    const float Height = 2.5f;

    public bool IsActive;
    public Bounds _bounds;
    public GameObject? _border;
    public float _angle1;
    public float _angle2;
    public float _angle3;
    public float _angle4;
    public GameObject? _border1;
    public GameObject? _border2;
    public GameObject? _border3;
    public GameObject? _border4;

    protected override void Start()
    {
        var area = GetComponent<MeshRenderer>();
        if (area.Exists())
        {
            var world = area.bounds;
            var bottom = world.min.Y - BottomDrop;
            // The box reaches from 0.5 below the mesh's lowest point to 2 above it, whatever the
            // mesh's own height.
            _bounds = new Bounds(new Vector3(world.center.X, bottom + Height / 2f, world.center.Z), new Vector3(world.size.X, Height, world.size.Z));
            area.enabled = false;
        }
        _border = Resources.Load<GameObject>(BorderTemplate);
        if (!_border.Exists())
        {
            Debug.LogError($"Locked area {name}: the template \"{BorderTemplate}\" is missing; the area shows no borders.");
            return;
        }
        var c = _bounds.center;
        var e = _bounds.extents;
        // The walls on the X sides are turned a quarter, so their width runs along Z and takes the
        // box's Z size.
        _border4 = MakeBorder(new Vector3(c.X - e.X, c.Y, c.Z), 90f, _bounds.size.Z, " - B4");
        _border2 = MakeBorder(new Vector3(c.X + e.X, c.Y, c.Z), -90f, _bounds.size.Z, " - B2");
        _border3 = MakeBorder(new Vector3(c.X, c.Y, c.Z - e.Z), 0f, _bounds.size.X, " - B3");
        _border1 = MakeBorder(new Vector3(c.X, c.Y, c.Z + e.Z), 180f, _bounds.size.X, " - B1");
        _angle1 = AngleTo(c.X + e.X, c.Z + e.Z);
        _angle2 = AngleTo(c.X + e.X, c.Z - e.Z);
        // Signed angles are negative on the -X side, so a full turn is added; a square centred on
        // the object has its corners at 45, 135, 225 and 315.
        _angle3 = AngleTo(c.X - e.X, c.Z - e.Z) + 360f;
        _angle4 = AngleTo(c.X - e.X, c.Z + e.Z) + 360f;
    }

    public void SetAreaLocked(bool state) => IsActive = state;

    public bool IsPoint(Vector3 position) => _bounds.Contains(position);

    /// <summary>Flashes the wall on the side of <paramref name="p"/> as seen from the area; a point on a corner's line shows none.</summary>
    public void SetLockedAreaNotification(Vector3 p)
    {
        var beta = AngleTo(p.X, p.Z);
        if (beta < 0f)
            beta += 360f;
        // With those corners, 90 picks _border2 on the +X side, while 10 and 350 both pick
        // _border1, whose range wraps through zero.
        var border = beta < _angle1 || beta > _angle4 ? _border1
            : beta > _angle1 && beta < _angle2 ? _border2
            : beta > _angle2 && beta < _angle3 ? _border3
            : beta > _angle3 && beta < _angle4 ? _border4
            : null;
        // The search includes inactive children because a wall deactivates its own object once it
        // has faded out.
        if (border.Exists() && border.GetComponentInChildren<LockedAreaRenderer>(true) is { } flash)
            flash.Show();
    }

    /// <summary>Degrees about the up axis from (0, 0, 1) to the horizontal direction from the area's object to (x, z).</summary>
    float AngleTo(float x, float z)
    {
        var from = transform.position;
        return MathHelper.SignedAngleBetween(Vector3.UnitZ, new Vector3(x - from.X, 0f, z - from.Z), Vector3.UnitY);
    }

    GameObject MakeBorder(Vector3 position, float turn, float width, string suffix)
    {
        var border = Instantiate(_border!, position, Rotation.AngleAxis(turn, Vector3.UnitY));
        border.name = name + suffix;
        border.transform.localScale = new Vector3(width, _bounds.size.Y, -1f);
        return border;
    }
}
