using Engine.Rendering;

/// <summary>A place on a vault door where a charge can be set; a weak spot shows its own material.</summary>
public class ExplosivePosition : Behaviour
{
    public Material? CorrectPosition;
    public Material? IncorrectPosition;
    public bool ExplosiveSet;
    Renderer? _renderer;

    public void SetMaterial()
    {
        _renderer ??= GetComponent<MeshRenderer>();
        if (_renderer.Exists() && CorrectPosition is not null)
            _renderer.material = CorrectPosition;
    }
}
