using Engine.Rendering;

/// <summary>The fade of a sniper beam: the enemy sniper's aim sets how strongly it shows.</summary>
public class LaserBeamRenderer : Behaviour
{
    const string TintProperty = "_TintColor";

    /// <summary>The last alpha given.</summary>
    public float Intesity;

    Material? _laserMaterial;

    protected override void Awake()
    {
        var renderer = GetComponent<Renderer>();
        _laserMaterial = renderer.Exists() ? renderer.material : null;
    }

    /// <summary>Keeps the beam's tint and gives it the alpha.</summary>
    public void SetIntesity(float alpha)
    {
        Intesity = alpha;
        if (_laserMaterial is null)
            return;
        var tint = _laserMaterial.GetColor(TintProperty);
        _laserMaterial.SetColor(TintProperty, new Color(tint.r, tint.g, tint.b, alpha));
    }
}
