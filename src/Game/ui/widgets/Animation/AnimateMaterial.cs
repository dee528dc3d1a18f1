/*
 * A repeating timer steps the row down from 7 to 0 and then moves one column on, so 32 ticks,
 * about 0.96 s, make one loop.
 */
using Engine.Rendering;

/// <summary>Plays a 4 × 8 frame sheet on the material's detail texture, one frame every 0.03 s.</summary>
public class AnimateMaterial : Behaviour
{
    const string Property = "_DetailTex";
    const float FrameSeconds = 0.03f;
    const int Columns = 4;
    const int LastRaw = 7;

    public Material? materialToAnimate;
    public int columns;
    public int raws = LastRaw;

    protected override void Start() => InvokeRepeating(nameof(NextFrame), 0f, FrameSeconds);

    public void NextFrame()
    {
        if (raws != 0)
            raws--;
        else
        {
            columns = (columns + 1) % Columns;
            raws = LastRaw;
        }
        // Offsets are fractions of the texture: column 1 with row 6 gives (0.25, 0.75).
        materialToAnimate?.SetTextureOffset(Property, new Vector2(columns * 0.25f, raws * 0.125f));
    }
}
