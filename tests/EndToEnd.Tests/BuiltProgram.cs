using System.Diagnostics;

namespace EndToEnd.Tests;

/// <summary>
/// How the lane starts the programs built beside this assembly. The two-player games and their services share the
/// wall clock with each other, so a starved one falls behind the other; every other program plays its own time and
/// only takes longer on a busy machine. Those yield the processor to the shared-clock ones (a lower priority, through
/// <c>nice</c>), so the lane can run both side by side; further than the unit projects do (test.sh), whose longest
/// chain bounds the whole run while the window tests have time to spare.
/// </summary>
static class BuiltProgram
{
    const string YieldingNice = "15";

    public static ProcessStartInfo Start(string assembly, bool sharesTheWallClock)
    {
        var start = sharesTheWallClock || OperatingSystem.IsWindows()
            ? new ProcessStartInfo("dotnet")
            : new ProcessStartInfo("nice") { ArgumentList = { "-n", YieldingNice, "dotnet" } };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        return start;
    }
}
