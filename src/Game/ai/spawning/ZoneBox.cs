using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A designer's box of a co-operative scene: a collider that bounds it, a visible box and a name label that only the
/// zones' debug view shows. Each box hides itself on its first frame.
/// </summary>
public abstract class ZoneBox : Behaviour
{
    public Renderer? AreaRenderer;
    public Text? Label;

    /// <summary>The box's name, the key by which areas and pools name it.</summary>
    public string OriginalName = string.Empty;

    public BoxCollider? AreaCollider;

    [NonSerialized] bool _hidden;

    protected override void Awake()
    {
        if (OriginalName.Length == 0)
            OriginalName = name;
    }

    protected override void Update()
    {
        if (_hidden)
            return;
        Show(false);
        _hidden = true;
    }

    /// <summary>Shows or hides the box and its label.</summary>
    public void Show(bool visible)
    {
        AreaRenderer ??= GetComponent<Renderer>();
        if (AreaRenderer.Exists())
            AreaRenderer.enabled = visible;
        if (Label.Exists())
            Label.gameObject.SetActive(visible);
    }

    /// <summary>Writes the name into the label, one word a line.</summary>
    public void SetName()
    {
        if (Label.Exists())
            Label.text = OriginalName.Replace(' ', '\n');
    }

    /// <summary>The collider's world box (the box's own when none is set); a box of no size at the object without one.</summary>
    public Bounds Box => (AreaCollider ??= GetComponent<BoxCollider>()).Exists() ? AreaCollider!.bounds : new Bounds(transform.position, Vector3.Zero);
}
