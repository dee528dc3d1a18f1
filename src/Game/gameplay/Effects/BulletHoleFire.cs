using Engine.Rendering;

/// <summary>A glowing hot hole that shrinks and cools each frame and is gone once its glow has died out.</summary>
public class BulletHoleFire : Behaviour
{
    const string TintProperty = "_TintColor";
    const float ShrinkPerFrame = 0.97f;
    const float CoolPerFrame = 0.1f;
    static readonly Color Cold = new(-0.1f, -0.1f, -0.1f, 1f);

    public Renderer[] renderers = [];
    public Color[] color = [];
    public GameObject? holeObject;
    public float scale = 1f;

    // It stays where it was made, whatever it was made under.
    protected override void Awake() => transform.SetParent(null, true);

    protected override void Start()
    {
        holeObject = gameObject;
        renderers = GetComponentsInChildren<Renderer>(true);
        color = renderers.Select(r => r.material.GetColor(TintProperty)).ToArray();
        scale = transform.localScale.X;
    }

    protected override void Update()
    {
        scale *= ShrinkPerFrame;
        transform.localScale *= ShrinkPerFrame;
        for (var i = 0; i < renderers.Length; i++)
        {
            color[i] = Color.Lerp(color[i], Cold, CoolPerFrame);
            if (renderers[i].Exists())
                renderers[i].material.SetColor(TintProperty, color[i]);
            if (color[i].r < 0f || color[i].g < 0f || color[i].b < 0f)
            {
                Destroy(gameObject);
                return;
            }
        }
    }
}
