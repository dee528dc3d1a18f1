namespace Game.Tests.Editor;

/// <summary>A backend client that keeps the editor's collection requests instead of sending them.</summary>
public sealed class CapturingBackend() : NakamaBackend("127.0.0.1", "http")
{
    public List<(IDictionary<string, object?> Request, List<string> Parameters)> Requests { get; } = [];

    public override void AccessMetaData(IDictionary<string, object?> dataArg, Action<string, List<string>, bool> callback,
        List<string> usedVariableNames, bool responseArg) => Requests.Add((dataArg, usedVariableNames));
}
