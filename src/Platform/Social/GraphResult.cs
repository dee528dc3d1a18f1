namespace Platform.Social;

/// <summary>The answer of a graph request: the raw JSON text, or an error text.</summary>
public sealed record GraphResult(string Error, string RawResult);
