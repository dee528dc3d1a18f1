using Engine.Rendering;

/// <summary>The foam on the map's water: its mesh steps through the foam frames.</summary>
public class FoamControl : Behaviour
{
    const float FrameTime = 0.07f;

    public List<Texture2D> foamTextures = [];
    public Material? mat;
    public int counter;

    protected override void Start()
    {
        mat = GetComponent<MeshRenderer>()?.material;
        InvokeRepeating(nameof(CustomUpdate), 0f, FrameTime);
    }

    public void CustomUpdate()
    {
        if (mat == null || foamTextures.Count == 0)
            return;
        mat.mainTexture = foamTextures[counter];
        counter = (counter + 1) % foamTextures.Count;
    }
}
