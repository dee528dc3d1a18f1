using Engine.Rendering;

/// <summary>Sets the render queue of the first renderer's shared material among the children.</summary>
public class SetRenderQueueInChildren : Behaviour
{
    public RenderQueue _RenderQueue = RenderQueue.Geometry;
    public int _RenderOffset;

    protected override void Start()
    {
        if (GetComponentInChildren<Renderer>() is { } renderer && renderer.Exists() && renderer.sharedMaterial is { } material)
            material.renderQueue = (int)_RenderQueue + _RenderOffset;
    }
}
