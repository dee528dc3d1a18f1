using System.Diagnostics;
using System.Runtime;
using Engine;

namespace Bench.Mission;

/// <summary>
/// Where each measured frame's time went, stage by stage, from markers placed first and last in the frame's stages:
/// to tell what the slowest frames do that the median frame does not.
/// </summary>
sealed class FrameStageTimes : IDisposable
{
    /// <summary>Starts, fixed updates and routines are billed to the span they run in.</summary>
    static readonly string[] Spans = ["input", "fixed updates", "physics steps", "updates", "post-update", "animation", "late updates", "pre-render", "render", "end of frame"];

    enum Mark { InputLast, PhysicsFirst, PhysicsLast, PostUpdateFirst, PostUpdateLast, AnimationLast, PreRenderFirst, PreRenderLast, RenderLast }

    readonly double[][] _spans;
    readonly double[] _compiling;
    readonly int[] _compiled;
    readonly long[] _marks = new long[Enum.GetValues<Mark>().Length];
    readonly List<(FrameStage Stage, Action Callback)> _added = [];
    long _frameStart, _physics, _fixedEnd, _methodsBefore;
    TimeSpan _compilingBefore;
    int _frame = -1;

    public FrameStageTimes(int frames)
    {
        _spans = [.. Enumerable.Range(0, frames).Select(_ => new double[Spans.Length])];
        _compiling = new double[frames];
        _compiled = new int[frames];
        Add(FrameStage.Input, int.MaxValue, Mark.InputLast);
        Add(FrameStage.FixedPhysics, int.MinValue, Mark.PhysicsFirst);
        Add(FrameStage.FixedPhysics, int.MaxValue, Mark.PhysicsLast);
        Add(FrameStage.PostUpdate, int.MinValue, Mark.PostUpdateFirst);
        Add(FrameStage.PostUpdate, int.MaxValue, Mark.PostUpdateLast);
        Add(FrameStage.Animation, int.MaxValue, Mark.AnimationLast);
        Add(FrameStage.PreRender, int.MinValue, Mark.PreRenderFirst);
        Add(FrameStage.PreRender, int.MaxValue, Mark.PreRenderLast);
        Add(FrameStage.Render, int.MaxValue, Mark.RenderLast);
    }

    /// <summary>A marker before (lowest place) or after (highest place) everything else in the stage.</summary>
    void Add(FrameStage stage, int place, Mark mark)
    {
        Action stamp = () => Stamp(mark);
        Runtime.AddStage(stage, place, stamp);
        _added.Add((stage, stamp));
    }

    void Stamp(Mark mark)
    {
        var now = Stopwatch.GetTimestamp();
        _marks[(int)mark] = now;
        // A frame may take several fixed steps, or none.
        if (mark == Mark.PhysicsLast)
        {
            _physics += now - _marks[(int)Mark.PhysicsFirst];
            _fixedEnd = now;
        }
    }

    public void BeginFrame(int frame)
    {
        _frame = frame;
        _physics = 0;
        _fixedEnd = 0;
        _methodsBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
        _compilingBefore = JitInfo.GetCompilationTime(currentThread: true);
        _frameStart = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        var end = Stopwatch.GetTimestamp();
        // Methods the frame ran for the first time are compiled inside it, whichever span they belong to.
        _compiled[_frame] = (int)(JitInfo.GetCompiledMethodCount(currentThread: true) - _methodsBefore);
        _compiling[_frame] = (JitInfo.GetCompilationTime(currentThread: true) - _compilingBefore).TotalMilliseconds;
        var m = _marks;
        var inputEnd = m[(int)Mark.InputLast];
        var fixedEnd = _fixedEnd == 0 ? inputEnd : _fixedEnd;
        Span<long> ticks =
        [
            inputEnd - _frameStart,
            fixedEnd - inputEnd - _physics,
            _physics,
            m[(int)Mark.PostUpdateFirst] - fixedEnd,
            m[(int)Mark.PostUpdateLast] - m[(int)Mark.PostUpdateFirst],
            m[(int)Mark.AnimationLast] - m[(int)Mark.PostUpdateLast],
            m[(int)Mark.PreRenderFirst] - m[(int)Mark.AnimationLast],
            m[(int)Mark.PreRenderLast] - m[(int)Mark.PreRenderFirst],
            m[(int)Mark.RenderLast] - m[(int)Mark.PreRenderLast],
            end - m[(int)Mark.RenderLast],
        ];
        for (var i = 0; i < ticks.Length; i++)
            _spans[_frame][i] = ticks[i] * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>
    /// The frames that took the most of the thread's own time (what a loaded machine does not inflate), numbered from
    /// <paramref name="firstFrame"/>, span by span beside each span's median.
    /// </summary>
    public void Print(int firstFrame, int count, double[] cpu)
    {
        var medians = Enumerable.Range(0, Spans.Length).Select(s => _spans.Select(f => f[s]).Order().ElementAt(_spans.Length / 2)).ToArray();
        var slowest = Enumerable.Range(0, _spans.Length).OrderByDescending(f => cpu[f]).Take(count).ToArray();
        Console.WriteLine($"{"span (ms)",-16}{"median",8}" + string.Concat(slowest.Select(f => $"{"#" + (firstFrame + f),9}")));
        for (var s = 0; s < Spans.Length; s++)
            Console.WriteLine($"{Spans[s],-16}{medians[s],8:0.000}" + string.Concat(slowest.Select(f => $"{_spans[f][s],9:0.000}")));
        Console.WriteLine($"{"of it compiling",-16}{_compiling.Order().ElementAt(cpu.Length / 2),8:0.000}" + string.Concat(slowest.Select(f => $"{_compiling[f],9:0.000}")));
        Console.WriteLine($"{"methods compiled",-16}{_compiled.Order().ElementAt(cpu.Length / 2),8}" + string.Concat(slowest.Select(f => $"{_compiled[f],9}")));
        Console.WriteLine($"{"on its core",-16}{cpu.Order().ElementAt(cpu.Length / 2),8:0.000}" + string.Concat(slowest.Select(f => $"{cpu[f],9:0.000}")));
        Console.WriteLine($"In all the measured frames compiled {_compiled.Sum()} methods in {_compiling.Sum():0.0} ms, in {_compiled.Count(n => n > 0)} of the {_compiled.Length} frames.");
    }

    public void Dispose()
    {
        foreach (var (stage, callback) in _added)
            Runtime.RemoveStage(stage, callback);
    }
}
