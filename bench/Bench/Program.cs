/*
 * Runs the plain loop named by the first argument and returns its result; other arguments go to
 * BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using Bench.Boot;
using Bench.Mission;
using Bench.Rendering;
using Bench.Rooms;

if (args is ["rooms-load", ..])
    return RoomsLoadRun.Run(args);
if (args is ["mission-frames", ..])
    return MissionFrameRun.Run(args);
if (args is ["start-up", ..])
    return StartUpRun.Run(args);
if (args is ["window-frames", ..])
    return WindowFrameRun.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(RoomsLoadRun).Assembly).Run(args);
return 0;
