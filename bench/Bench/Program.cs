using BenchmarkDotNet.Running;
using Bench.Mission;
using Bench.Rooms;

if (args is ["rooms-load", ..])
    return RoomsLoadRun.Run(args);
if (args is ["mission-frames", ..])
    return MissionFrameRun.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(RoomsLoadRun).Assembly).Run(args);
return 0;
