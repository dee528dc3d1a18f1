/*
 * Sets up a node's marker, colliders and sub-nodes in Awake, hides them, and then shows or hides
 * them on request. The fade methods only set TurnOn or TurnOff, and Update moves _alpha until it
 * reaches its end and clears the flag; the parameterless TurnOnNode and TurnOffNode set the end
 * state directly. TurnOnNodeNeighbors and TurnOffNodeNeighbors spread the fades over the linked
 * nodes, going through the parent for a sub-node and down to the sub-nodes for a free zone. Free
 * zones have no marker of their own and pass their alpha on to their FreeZoneRenderer components.
 */
using Engine.Rendering;

/// <summary>
/// A point of the player's movement graph with hand-linked neighbours and extra standing spots. It shows itself through
/// a pulsing marker that fades in and out; a free zone stands for an open area and shows its sub-nodes.
/// </summary>
public class Node : Behaviour
{
    const string MarkerTemplate = "Movement/NodeRenderers/NodeRendererGroup";
    const float FadeRate = 5f;
    const float ShownAlpha = 0.75f;
    const string LinePrefix = "Connection: ";
    const float LineWidth = 0.1f;

    public List<Node> Neighbors = [];
    public List<NodePosition> Positions = [];
    public Enumerations.GraphDepth NodeDepth;
    public bool StartNode;
    public bool Occupied;
    public bool IsInCover;
    public CoverTrigger? Cover;
    public Enumerations.NodeType NodeType;
    public bool TurnOff;
    public bool TurnOn;
    [NonSerialized] public Renderer[] _nodeRenderers = [];
    [NonSerialized] public Collider[] _colliders = [];
    [NonSerialized] public FreeZoneRenderer[] _freeZoneRenderers = [];
    [NonSerialized] public Node[] _subNodes = [];
    public float _alpha;

    protected override void Awake()
    {
        Positions = [.. GetComponentsInChildren<NodePosition>()];
        // The name overrides the stored type, and "Sub" is tested first, so a name holding both
        // words makes a sub-node; a name with neither keeps the type already set.
        if (name.Contains("Sub"))
            NodeType = Enumerations.NodeType.SubNode;
        else if (name.Contains("FreeZone"))
            NodeType = Enumerations.NodeType.FreeZone;
        if (NodeType == Enumerations.NodeType.FreeZone)
        {
            _freeZoneRenderers = GetComponentsInChildren<FreeZoneRenderer>();
            // Only objects with a FreeZoneRenderer count here, which leaves the sub-nodes'
            // renderers and colliders to the sub-nodes themselves.
            _nodeRenderers = [.. _freeZoneRenderers.Select(r => r.GetComponent<MeshRenderer>()).Where(r => r.Exists()).Cast<Renderer>()];
            _colliders = [.. _freeZoneRenderers.Select(r => r.GetComponent<Collider>()).Where(c => c.Exists()).Cast<Collider>()];
            // The child search also returns this node, which must be left out or fading the
            // sub-nodes would fade the zone too.
            _subNodes = [.. GetComponentsInChildren<Node>().Where(n => n != this)];
        }
        else
        {
            _colliders = GetComponentsInChildren<Collider>();
            // The node's existing meshes are switched off before the marker is created, because
            // the marker becomes a child and would otherwise be switched off with them.
            foreach (var renderer in GetComponentsInChildren<MeshRenderer>())
                renderer.enabled = false;
            var template = Resources.Load<GameObject>(MarkerTemplate);
            if (template.Exists())
                _nodeRenderers = Instantiate(template, transform.position, Quaternion.Identity, transform).GetComponentsInChildren<MeshRenderer>();
            else
                Debug.LogError($"Node {name}: the template \"{MarkerTemplate}\" is missing; the node has no marker.");
        }
        TurnOffNode();
    }

    protected override void Start()
    {
        foreach (var trigger in ResourceManager.AllCoverTrigers ?? [])
        {
            var box = trigger.Exists() ? trigger.GetComponent<BoxCollider>() : null;
            // The test uses the box's axis-aligned world bounds, and the loop runs on, so the last
            // trigger that contains the node is kept.
            if (box.Exists() && box.bounds.Contains(transform.position))
            {
                IsInCover = true;
                Cover = trigger;
            }
        }
    }

    protected override void Update()
    {
        if (TurnOff)
        {
            // The targets -0.1 and 1.1 lie past the ends so that the easing really crosses 0 or 1;
            // a full fade takes about half a second.
            _alpha += (-0.1f - _alpha) * Math.Clamp(FadeRate * Time.deltaTime, 0f, 1f);
            if (_alpha < 0f)
            {
                SetShown(false);
                _alpha = 0f;
                TurnOff = false;
            }
        }
        else if (TurnOn)
        {
            _alpha += (1.1f - _alpha) * Math.Clamp(FadeRate * Time.deltaTime, 0f, 1f);
            if (_alpha > 1f)
            {
                // Colliders come on only when the fade-in completes, although FadeIn enables the
                // renderers at its start.
                SetColliders(true);
                _alpha = 1f;
                TurnOn = false;
            }
        }
        else
        {
            return;
        }
        // This also runs on the frame a fade ends, so the final 0 or 1 is applied. For a free zone
        // the colour set here is replaced in FreeZoneRenderer's LateUpdate.
        SetMarkerAlpha(_alpha * ShownAlpha);
        SetFreeZoneAlpha(_alpha);
    }

    public void TurnOnNodeNeighbors(bool tacticalMode)
    {
        if (NodeType == Enumerations.NodeType.SubNode)
        {
            FadeIn();
            // The parent zone then fades in its sub-nodes, this one's siblings included, as well
            // as its own neighbours.
            ParentNode()?.TurnOnNodeNeighbors(tacticalMode);
        }
        else if (NodeType == Enumerations.NodeType.FreeZone)
        {
            ShowFreeZone(this, tacticalMode);
        }
        foreach (var neighbour in Neighbors)
        {
            if (!neighbour.Exists())
                continue;
            if (neighbour.NodeType == Enumerations.NodeType.FreeZone)
                ShowFreeZone(neighbour, tacticalMode);
            else
                neighbour.FadeIn();
        }
    }

    public void TurnOffNodeNeighbors(bool tacticalMode)
    {
        FadeOut();
        if (NodeType == Enumerations.NodeType.SubNode)
            ParentNode()?.TurnOffNodeNeighbors(false);
        else if (NodeType == Enumerations.NodeType.FreeZone)
            FadeOutSubNodes();
        foreach (var neighbour in Neighbors)
        {
            if (!neighbour.Exists())
                continue;
            neighbour.FadeOut();
            if (neighbour.NodeType == Enumerations.NodeType.FreeZone)
                neighbour.FadeOutSubNodes();
        }
    }

    public void FadeIn()
    {
        // Both flags are set together so that a new fade cancels the opposite one; _alpha carries
        // on from its current value.
        TurnOff = false;
        TurnOn = true;
        foreach (var renderer in _nodeRenderers)
            renderer.enabled = true;
    }

    public void FadeOut()
    {
        TurnOff = true;
        TurnOn = false;
    }

    public void FadeInSubNodes()
    {
        foreach (var sub in _subNodes)
            sub.FadeIn();
    }

    public void FadeOutSubNodes()
    {
        foreach (var sub in _subNodes)
            sub.FadeOut();
    }

    public void TurnOnNode(bool tacticalNode)
    {
        // Unlike a plain FadeIn, this enables the colliders at once instead of at the end of the
        // fade.
        SetColliders(true);
        FadeIn();
    }

    public void TurnOffNode(bool tacticalNode)
    {
        // Colliders go off before the fade starts, while the marker stays visible until it ends.
        SetColliders(false);
        FadeOut();
    }

    /// <summary>Shows the node at once.</summary>
    public void TurnOnNode()
    {
        _alpha = 1f;
        SetMarkerAlpha(ShownAlpha);
        SetShown(true);
        SetFreeZoneAlpha(1f);
    }

    /// <summary>Hides the node at once.</summary>
    public void TurnOffNode()
    {
        _alpha = 0f;
        SetMarkerAlpha(0f);
        SetShown(false);
        SetFreeZoneAlpha(0f);
    }

    /// <summary>The node's own position while it is free, else its first free standing spot; false when every spot is taken.</summary>
    public bool ChoseFreePosition(out Vector3 position, out NodePosition? spot)
    {
        position = default;
        spot = null;
        if (!Occupied)
        {
            position = transform.position;
            return true;
        }
        // Spots are tried in list order and Occupied is only read, so marking the place as taken
        // is left to the caller. A null spot with a true result means the node's own position.
        foreach (var candidate in Positions)
        {
            if (!candidate.Occupied)
            {
                position = candidate.transform.position;
                spot = candidate;
                return true;
            }
        }
        return false;
    }

    public void SetFreeZoneAlpha(float alpha)
    {
        foreach (var renderer in _freeZoneRenderers)
            renderer.SetAlphaFade(alpha);
    }

    public void DisableAllNodes()
    {
    }

    /// <summary>Redraws a cyan line to every neighbour, each on an object of its own under the node.</summary>
    public void OnNeighborAdded()
    {
        // The name prefix tells these lines from other line renderers, and removing them first
        // keeps repeated calls from piling up duplicates.
        foreach (var old in GetComponentsInChildren<LineRenderer>(true).Where(l => l.gameObject.name.StartsWith(LinePrefix, StringComparison.Ordinal)))
            DestroyImmediate(old.gameObject);
        foreach (var neighbour in Neighbors)
        {
            if (!neighbour.Exists())
                continue;
            var go = new GameObject(LinePrefix + name + " - " + neighbour.name);
            go.transform.SetParent(transform, false);
            var line = go.AddComponent<LineRenderer>();
            line.startWidth = line.endWidth = LineWidth;
            line.startColor = line.endColor = new Color(0f, 1f, 1f, 1f);
            line.positionCount = 2;
            line.SetPosition(0, transform.position);
            line.SetPosition(1, neighbour.transform.position);
        }
    }

    /// <summary>
    /// The sub-nodes fade in either way; tacticalMode decides only whether the zone's own floor
    /// shows or fades out.
    /// </summary>
    static void ShowFreeZone(Node zone, bool tacticalMode)
    {
        zone.FadeInSubNodes();
        if (tacticalMode)
            zone.FadeIn();
        else
            zone.FadeOut();
    }

    Node? ParentNode()
    {
        // Only the direct parent is checked, so a sub-node placed deeper under its zone does not
        // find it.
        var parent = transform.parent;
        return parent.Exists() ? parent.GetComponent<Node>() : null;
    }

    void SetShown(bool shown)
    {
        foreach (var renderer in _nodeRenderers)
            renderer.enabled = shown;
        SetColliders(shown);
    }

    void SetColliders(bool enabled)
    {
        foreach (var collider in _colliders)
            collider.enabled = enabled;
    }

    void SetMarkerAlpha(float alpha)
    {
        foreach (var renderer in _nodeRenderers)
        {
            var material = renderer.material;
            var c = material.color;
            material.color = new Color(c.r, c.g, c.b, alpha);
        }
    }
}
