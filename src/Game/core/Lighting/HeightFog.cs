/// <summary>The height-fog image effect of a camera: a fog colour (its alpha is the fog's strength) below a height.
/// Enabled while the fog shows.</summary>
public class HeightFog : Behaviour
{
    public Color fogColor = new(0.5f, 0.5f, 0.55f, 1f);

    /// <summary>World height under which the camera is in the fog.</summary>
    public float height;
}
