using Engine.Rendering;

/// <summary>
/// Draws the influence graph over the scene while the window's debug drawing is on (F3): every live node as a cross
/// coloured by its influence, red under the players' pressure, blue where cover shelters from it, and its links.
/// </summary>
public class InfluenceMapDebugOverlay : Behaviour
{
    const float CrossSize = 0.35f;
    const float Lift = 0.2f;
    static readonly Color Neutral = new(0.75f, 0.75f, 0.7f, 1f);
    static readonly Color Pressure = new(0.9f, 0.1f, 0.05f, 1f);
    static readonly Color Shelter = new(0.1f, 0.35f, 0.95f, 1f);
    static readonly Color Link = new(0.45f, 0.45f, 0.45f, 1f);

    [NonSerialized] InfluenceMap? _map;

    protected override void Start() => _map = GetComponent<InfluenceMap>();

    /// <summary>Neutral at 0, fully red at +50 and more, fully blue at -40 and less.</summary>
    public static Color ColourOf(int influence) => influence >= 0
        ? Color.Lerp(Neutral, Pressure, Math.Clamp(influence / 50f, 0f, 1f))
        : Color.Lerp(Neutral, Shelter, Math.Clamp(-influence / 40f, 0f, 1f));

    protected override void LateUpdate()
    {
        if (!DebugDraw.enabled || !_map.Exists())
            return;
        var nodes = _map.Nodes;
        for (var n = 0; n < nodes.Count; n++)
        {
            var node = nodes[n];
            if (node.Deleted)
                continue;
            var p = node.Position + Vector3.UnitY * Lift;
            for (var k = 0; k < node.NeighboursCount; k++)
            {
                // Each link once, from its lower id.
                if (node.NeighboursArray[k].ID > node.ID)
                    DebugDraw.Line(p, node.NeighboursArray[k].Position + Vector3.UnitY * Lift, Link);
            }
            var colour = ColourOf(node.Influence);
            DebugDraw.Line(p - Vector3.UnitX * CrossSize, p + Vector3.UnitX * CrossSize, colour);
            DebugDraw.Line(p - Vector3.UnitZ * CrossSize, p + Vector3.UnitZ * CrossSize, colour);
            DebugDraw.WireSphere(p, CrossSize / 2f, colour);
        }
    }
}
