using Engine.UI;

namespace Bench.UI;

/// <summary>The UI benchmarks price a drawn frame: a canvas's lists are filled when a host reads them, so they read them
/// as the window does.</summary>
static class DrawnUi
{
    public static int Commands()
    {
        var commands = 0;
        foreach (var batch in UIDrawList.batches)
            commands += batch.commands.Length;
        return commands;
    }
}
