namespace Engine.UI;

/// <summary>A sprite standing in the world, one pixels-per-unit square per world unit, drawn through the main camera
/// under the screen canvases (ordered by <see cref="sortingOrder"/>, then far to near).</summary>
public sealed class SpriteRenderer : Behaviour
{
    internal static readonly List<SpriteRenderer> Enabled = [];

    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    public int sortingOrder { get; set; }

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable() => Enabled.Remove(this);
}
