namespace Platform.Sharing;

/// <summary>The answer of a native post.</summary>
public sealed record ShareResult(bool Failed, bool Succeeded);
