/*
 * Gives a bullet hole a random texture, lays its light shaft along the sun's direction if both
 * exist, and registers the hole with DecailManager. The hole then keeps its look until ShutDown
 * sets turnOf, after which Update lowers its alpha frame by frame.
 */
using Engine.Rendering;

/// <summary>A bullet hole through which a shaft of the sun's light falls; the oldest shafts fade out.</summary>
public class BulletTexture : Behaviour
{
    const string SunName = "Directional light";
    const float ShaftReach = 20f;

    public Texture2D[] textures = [];
    public GameObject? Light;
    public GameObject? tmpRay;
    public float RayScale;
    public bool turnOf;

    Material? material;
    float alpha;

    protected override void Start()
    {
        var renderer = GetComponent<MeshRenderer>();
        material = renderer.Exists() ? renderer.material : null;
        if (material is not null && textures.Length > 0)
            material.mainTexture = textures[GameRandom.Range(0, textures.Length)];
        var sun = GameObject.Find(SunName);
        if (tmpRay.Exists() && sun.Exists())
            LightShaft(sun.transform);
        alpha = material?.color.a ?? 1f;
        DecailManager.MaxBulletRayHolesList.Add(this);
    }

    void LightShaft(Transform sun)
    {
        var shaft = tmpRay!.transform;
        shaft.SetPositionAndRotation(transform.position, sun.rotation);
        var hits = Physics.RaycastAll(transform.position, sun.forward.Normalized(), ShaftReach);
        // The shaft ends at the nearest surface, or at a random 15 to 20 when nothing is hit, then
        // is scaled by the hole's size: a hit 4 away on a 0.5 hole gives 2.
        RayScale = hits.Length > 0 ? hits.Min(h => Vector3.Distance(transform.position, h.point)) : GameRandom.Range(15f, 20f);
        RayScale *= transform.localScale.X;
        shaft.localScale = new Vector3(shaft.localScale.X, shaft.localScale.Y, RayScale);
        var bracket = shaft.name.IndexOf('(');
        if (bracket >= 0)
            shaft.name = shaft.name[..bracket];
        // Parented last with its world pose kept, so the hole's own scale does not change the
        // length just set.
        shaft.SetParent(transform, true);
    }

    protected override void Update()
    {
        if (!turnOf || material is null)
            return;
        // Easing toward -0.1 rather than 0 lets alpha really pass zero: from 1, a 0.02 s frame
        // gives 1 - 1.1 * 0.01 = 0.989.
        alpha += (-0.1f - alpha) * MathF.Min(1f, MathF.Max(0f, Time.deltaTime * 0.5f));
        var c = material.color;
        material.color = new Color(c.r, c.g, c.b, alpha);
    }

    /// <summary>Starts the hole's fade-out.</summary>
    public void ShutDown() => turnOf = true;
}
