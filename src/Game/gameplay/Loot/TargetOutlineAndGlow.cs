/*
 * Switches the outline by writing shader values on the object's own mesh; _glow makes repeated
 * calls do nothing.
 */
using Engine.Rendering;

/// <summary>The outline that marks loot the player can take.</summary>
public class TargetOutlineAndGlow : Behaviour
{
    const string Outline = "_Outline";
    const string Overlay = "_Overlay";
    const float OutlineWidth = 0.005f;

    MeshRenderer? _mesh;
    bool _glow;

    public bool Glowing => _glow;

    protected override void Awake() => _mesh = GetComponent<MeshRenderer>();

    public void StartGlow()
    {
        if (_glow)
            return;
        _mesh?.material.SetFloat(Outline, OutlineWidth);
        _glow = true;
    }

    public void EndGlow()
    {
        if (!_glow)
            return;
        _glow = false;
        _mesh?.material.SetFloat(Outline, 0);
        // StartGlow does not touch the overlay, so this clears whatever value the material held.
        _mesh?.material.SetFloat(Overlay, 0);
    }
}
