using System.Numerics;

namespace Engine.Rendering;

/// <summary>A mark laid on a surface (a bullet hole, a scorch): a quad of <see cref="size"/> facing along the object's
/// forward axis, lifted slightly off the surface so it does not flicker with it.</summary>
public sealed class Decal : Renderer
{
    internal static readonly List<Decal> Active = [];
    const float Lift = 0.005f;

    public Vector2 size { get; set; } = Vector2.One;

    public Color color { get; set; } = Color.white;

    internal override Mesh? drawMesh => null;

    internal Color tint => color * (sharedMaterial.Exists() ? sharedMaterial.color : Color.white);

    internal Matrix4x4 placement =>
        Matrix4x4.CreateScale(size.X, size.Y, 1f)
        * Matrix4x4.CreateFromQuaternion(transform.rotation)
        * Matrix4x4.CreateTranslation(transform.position + transform.forward * Lift);

    protected override void OnEnable()
    {
        base.OnEnable();
        Active.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Active.Remove(this);
    }
}
