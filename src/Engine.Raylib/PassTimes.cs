using System.Diagnostics;
using System.Globalization;
using System.Text;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>The parts of a window frame, in the order it runs them.</summary>
public enum FramePass { Engine, Shadows, TextureCameras, World, PostEffects, Interface, Swap }

/// <summary>
/// Where a window frame's time goes, pass by pass. A software renderer does its pixels long after the call that asked
/// for them, so a sampled frame waits for the renderer to finish at the end of each pass; one frame in
/// <see cref="SampleEvery"/> is sampled, so the waits leave the other frames' pace alone.
/// </summary>
public sealed unsafe class PassTimes
{
    public const int SampleEvery = 15;

    readonly FrameTimes[] passes = [.. Enum.GetValues<FramePass>().Select(_ => new FrameTimes())];
    long last;
    int frame;
    bool sampling;

    /// <summary>Starts a frame; it is sampled when its turn comes and the renderer can be waited for.</summary>
    public void BeginFrame()
    {
        sampling = frame++ % SampleEvery == 0 && SystemGl.Finish != null;
        last = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends <paramref name="pass"/> of a sampled frame: waits for what it drew and counts the time since the
    /// previous pass ended.</summary>
    public void End(FramePass pass)
    {
        if (!sampling)
            return;
        Rlgl.DrawRenderBatchActive();
        SystemGl.Finish();
        passes[(int)pass].Add(Stopwatch.GetElapsedTime(last));
        last = Stopwatch.GetTimestamp();
    }

    /// <summary>"Pass times, median of N sampled frames: engine X ms, shadows Y ms, ...", logged when a window ends.</summary>
    public string Summary()
    {
        var text = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"Pass times, median of {passes.Max(p => p.count)} sampled frames:"));
        foreach (var pass in Enum.GetValues<FramePass>())
            text.Append(CultureInfo.InvariantCulture, $"{(pass == FramePass.Engine ? "" : ",")} {Name(pass)} {passes[(int)pass].Percentile(0.5):0.00} ms");
        return text.ToString();
    }

    static string Name(FramePass pass) => pass switch
    {
        FramePass.TextureCameras => "texture cameras",
        FramePass.PostEffects => "post effects",
        _ => pass.ToString().ToLowerInvariant(),
    };
}
