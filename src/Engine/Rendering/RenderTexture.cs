namespace Engine.Rendering;

/// <summary>A texture a camera draws into instead of the screen; the window keeps its pixels on the GPU, and UI raw
/// images and materials show it in the same frame.</summary>
public sealed class RenderTexture : Texture
{
    bool created;

    public RenderTexture(int width, int height, int depth = 24)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        this.depth = depth;
        name = "RenderTexture";
    }

    /// <summary>Bits of the depth buffer (0 for none).</summary>
    public int depth { get; }

    /// <summary>The texture later drawing goes to; null for the screen.</summary>
    public static RenderTexture? active { get; set; }

    public bool IsCreated() => created;

    public bool Create() => created = true;

    public void Release() => created = false;
}
