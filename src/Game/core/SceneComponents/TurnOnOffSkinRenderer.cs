using Engine.Rendering;

/// <summary>Keeps the head's skinned renderer on this object enabled exactly when the body's is.</summary>
public class TurnOnOffSkinRenderer : Behaviour
{
    public SkinnedMeshRenderer? BodySkin;

    SkinnedMeshRenderer? _headSkin;

    protected override void Start() => _headSkin = GetComponent<SkinnedMeshRenderer>();

    protected override void Update()
    {
        if (_headSkin.Exists() && BodySkin.Exists())
            _headSkin.enabled = BodySkin.enabled;
    }
}
