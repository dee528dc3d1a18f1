/*
 * Recomputes the floor colour each frame in LateUpdate from a base alpha that Node supplies
 * through SetAlphaFade, with a cosine swing around it.
 */
using Engine.Rendering;

/// <summary>The pulsing green floor of a free zone.</summary>
public class FreeZoneRenderer : Behaviour
{
    const float PulseSpeed = 200f;

    public float _angle;
    public float _alphaFactor;
    [NonSerialized] public MeshRenderer? _renderer;
    public float _originalAlpha;

    protected override void Start()
    {
        _alphaFactor = 0.25f;
        _renderer = GetComponent<MeshRenderer>();
    }

    public void SetAlphaFade(float alpha) => _originalAlpha = alpha;

    protected override void LateUpdate()
    {
        _angle = NodeRenderer.Advance(_angle, PulseSpeed);
        if (!_renderer.Exists())
            return;
        // A base of 1 swings between 0.25 and 0.75; a base of 0 stays below zero and clamps to
        // invisible.
        var a = Math.Clamp(_originalAlpha - 0.5f + _alphaFactor * MathF.Cos(_angle * MathF.PI / 180f), 0f, 1f);
        _renderer.material.color = new Color(0.2f, 1f, 0f, a);
    }
}
