using BenchmarkDotNet.Running;
using Bench.Rooms;

if (args is ["rooms-load", ..])
    return RoomsLoadRun.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(RoomsLoadRun).Assembly).Run(args);
return 0;
