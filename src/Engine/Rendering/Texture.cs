namespace Engine.Rendering;

/// <summary>What materials and UI images draw: an image in memory (<see cref="Texture2D"/>) or one a camera or the
/// frame grab renders on the graphics card (<see cref="RenderTexture"/>).</summary>
public abstract class Texture : EngineObject
{
    public int width { get; protected set; }

    public int height { get; protected set; }
}
