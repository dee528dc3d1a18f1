using System.Collections.Concurrent;
using System.Diagnostics;

namespace EndToEnd.Tests;

/// <summary>A service program built beside this assembly, started with <c>dotnet</c>; its output is kept as it runs.</summary>
sealed class ServiceProcess : IDisposable
{
    readonly ConcurrentQueue<string> output = new();
    Process? process;

    public string Output => string.Join('\n', output);

    /// <summary>Starts <paramref name="assembly"/> and waits for a line of its output starting with
    /// <paramref name="ready"/>; fails with the output, naming <paramref name="what"/>, when none comes.</summary>
    public ServiceProcess(string assembly, IEnumerable<string> arguments, string ready, string what)
    {
        // The services answer games that keep the wall clock.
        var start = BuiltProgram.Start(assembly, sharesTheWallClock: true);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        process = Process.Start(start)!;
        var started = new TaskCompletionSource();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            output.Enqueue(e.Data);
            if (e.Data.StartsWith(ready, StringComparison.Ordinal))
                started.TrySetResult();
        };
        process.ErrorDataReceived += (_, e) => output.Enqueue(e.Data ?? "");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!started.Task.Wait(HangGuard.Limit))
            Assert.Fail($"{what} did not start:\n{Output}");
    }

    /// <summary>Kills the service at once, as a crash or a pulled cable would end it.</summary>
    public void Dispose()
    {
        if (process is null)
            return;
        process.Kill(true);
        process.WaitForExit();
        process.Dispose();
        process = null;
    }
}
