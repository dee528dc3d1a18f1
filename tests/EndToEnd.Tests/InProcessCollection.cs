namespace EndToEnd.Tests;

/// <summary>
/// The few tests here that run the game's code in this process share the engine's statics (data folder, profile,
/// backend, log), so they run one after another; the process-starting tests still run beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcessCollection
{
    public const string Name = "In process";
}
