using System.Globalization;

namespace Engine.Raylib;

/// <summary>What one frame drew, pass by pass: the meshes the sun's shadow map drew and in how many draws, and the
/// draws of the cameras' opaque and see-through passes.</summary>
public record struct DrawCounts(int shadowCasters, int shadowDraws, int opaqueDraws, int blendedDraws);

/// <summary>The draw counts of every frame a window drew, summed up at exit beside its frame times.</summary>
public sealed class PassCounts
{
    DrawCounts total;
    int frames;

    public void Add(DrawCounts frame)
    {
        total = new DrawCounts(total.shadowCasters + frame.shadowCasters, total.shadowDraws + frame.shadowDraws,
            total.opaqueDraws + frame.opaqueDraws, total.blendedDraws + frame.blendedDraws);
        frames++;
    }

    /// <summary>The mean of each count over the frames drawn.</summary>
    public DrawCounts mean => frames == 0 ? default : new DrawCounts(total.shadowCasters / frames, total.shadowDraws / frames,
        total.opaqueDraws / frames, total.blendedDraws / frames);

    /// <summary>"Draws per frame: shadow N (M casters), opaque N, see-through N", logged when a window ends.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"Draws per frame: shadow {mean.shadowDraws} ({mean.shadowCasters} casters), opaque {mean.opaqueDraws}, see-through {mean.blendedDraws}");
}
