/*
 * Each frame Update asks the navigation mesh for a path from this object to Target, moves ten
 * stored points part of the way toward its corners and hands a raised copy to the line renderer.
 * Start has to find the agent on this object or a parent and find or create the renderer, as
 * Update returns while either is missing. The points persist between frames, so the line glides
 * instead of jumping.
 */
using Engine.AI;
using Engine.Rendering;

/// <summary>Draws the navigation path from this object to <see cref="Target"/> as a yellow line, its points gliding toward the path's corners.</summary>
public class MovePathRenderer : Behaviour
{
    const int PointCount = 10;
    const float Glide = 10f;
    const float Lift = 0.2f;
    const float Width = 0.2f;
    const int LineQueue = 3500;
    static readonly Color LineColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    public Transform? Target;

    readonly List<Vector3> _points = [.. new Vector3[PointCount]];
    readonly Vector3[] _corners = new Vector3[64];
    readonly Vector3[] _line = new Vector3[PointCount];
    readonly NavMeshPath _path = new();
    NavMeshAgent? _agent;
    LineRenderer? _lineRenderer;

    protected override void Start()
    {
        _agent = GetComponentInParent<NavMeshAgent>();
        _lineRenderer = GetComponent<LineRenderer>();
        if (_lineRenderer.Exists())
            return;
        _lineRenderer = gameObject.AddComponent<LineRenderer>();
        _lineRenderer.sharedMaterial = new Material(Shader.Find("Sprites/Default")) { color = LineColor, renderQueue = LineQueue };
        _lineRenderer.startWidth = _lineRenderer.endWidth = Width;
        _lineRenderer.startColor = _lineRenderer.endColor = LineColor;
    }

    protected override void Update()
    {
        if (!_agent.Exists() || !_agent.isOnNavMesh || !Target.Exists() || !_lineRenderer.Exists())
            return;
        NavMesh.CalculatePath(transform.position, Target.position, NavMesh.AllAreas, _path);
        var count = _path.GetCornersNonAlloc(_corners);
        // Without corners the line keeps last frame's points.
        if (count == 0)
            return;
        var t = MathUtil.Clamp01(Time.deltaTime * Glide);
        for (var i = 0; i < PointCount; i++)
        {
            // With 3 corners, points 0 to 2 take corners 0 to 2 and points 3 to 9 share corner 2.
            var corner = _corners[Math.Min(i, count - 1)];
            _points[i] += (corner - _points[i]) * t;
            // The lift goes only into the copy; added to _points it would feed into the next
            // frame's glide.
            _line[i] = _points[i] + Vector3.UnitY * Lift;
        }
        _lineRenderer.positionCount = PointCount;
        _lineRenderer.SetPositions(_line);
    }
}
