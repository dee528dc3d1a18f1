using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine;
using TestSupport;

namespace Bench.Mission;

/// <summary>
/// The mission frame of <see cref="MissionFrameBenchmark"/> as a plain loop, for profilers to attach to and for a quick
/// figure: median and 99th percentile per frame and bytes allocated per frame after the warm-up, and the slowest frames
/// beside the median, span by span.
/// Run: dotnet run -c Release --project bench/Bench -- mission-frames [mission] [frames] [warm-up frames] [added enemies].
/// A longer warm-up shows what a fight allocates once every pooled copy has been out and every path has run once; 40
/// added enemies bring the bank to 61, the crowd of a long fight.
/// </summary>
public static class MissionFrameRun
{
    const float Frame = 1f / 30f;
    const int SlowFramesShown = 8;

    public static int Run(string[] args)
    {
        var mission = args.Length > 1 && int.TryParse(args[1], out var m) ? m : 634;
        var frames = args.Length > 2 && int.TryParse(args[2], out var f) ? f : 600;
        var warmUp = args.Length > 3 && int.TryParse(args[3], out var w) ? w : 300;
        var added = args.Length > 4 && int.TryParse(args[4], out var a) ? a : 0;
        using var data = new TempFolder("heist-mission-run-");
        MissionFrameBenchmark.Start(mission, data, Frame);
        BankSceneBench.AddEnemies(added);
        for (var i = 1; i < warmUp; i++)
            Runtime.Tick(Frame);
        var times = new double[frames];
        var cpu = new double[frames];
        using var stages = new FrameStageTimes(frames);
        // An induced collection marks where the measured frames start in a trace. The frame after it, slowed by the
        // collection and by compiling this loop's own timing, is the warm-up's last; the first measured one overwrites it.
        GC.Collect();
        TimedTick(0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var collections = GC.CollectionCount(0);
        var paused = GC.GetTotalPauseDuration();
        for (var i = 0; i < frames; i++)
            TimedTick(i);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        collections = GC.CollectionCount(0) - collections;
        paused = GC.GetTotalPauseDuration() - paused;
        Console.WriteLine($"The {SlowFramesShown} frames that took the most of the thread's time, by span:");
        stages.Print(warmUp + 1, SlowFramesShown, cpu);
        Array.Sort(times);
        Array.Sort(cpu);
        // The thread's own processor time is what the frame costs on one core, whatever else the machine runs.
        Console.WriteLine($"mission {mission}: {frames} frames after {warmUp}, median {times[frames / 2]:0.000} ms, p99 {times[frames * 99 / 100]:0.000} ms, " +
            $"on its core median {cpu[frames / 2]:0.000} ms, p99 {cpu[frames * 99 / 100]:0.000} ms, " +
            $"{allocated / (double)frames:0} B allocated per frame, {collections} collections pausing {paused.TotalMilliseconds:0} ms, {EngineObject.FindObjectsOfType<EnemyAi_Container>().Length} enemies");
        BankSceneBench.Unload(null);
        return 0;

        void TimedTick(int i)
        {
            var start = Stopwatch.GetTimestamp();
            var startCpu = ThreadCpuMilliseconds();
            stages.BeginFrame(i);
            Runtime.Tick(Frame);
            stages.EndFrame();
            cpu[i] = ThreadCpuMilliseconds() - startCpu;
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    static double ThreadCpuMilliseconds()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        clock_gettime(ThreadCpuClock, out var now);
        return now.Seconds * 1000.0 + now.Nanoseconds / 1_000_000.0;
    }

    const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", SetLastError = false)]
    static extern int clock_gettime(int clock, out TimeSpec time);
}
