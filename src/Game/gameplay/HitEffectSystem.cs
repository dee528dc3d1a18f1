/// <summary>A hit-effect component; the registry numbers it by its place in its list.</summary>
public class HitEffectSystem : Behaviour
{
    public int EffectIndex;

    /// <summary>The surface kind of the collider it sits on.</summary>
    public Enumerations.GroundMaterial GroundMaterial;
}
