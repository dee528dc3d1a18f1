namespace Platform.Push;

public sealed class PushDevSettings
{
    /// <summary>Real seconds from the first token subscription to the token.</summary>
    public float TokenDelaySeconds { get; set; } = 0.5f;

    /// <summary>When set, no token is issued and the failure is logged.</summary>
    public bool TokenFails { get; set; }

    /// <summary>Real seconds a banner of a message received while playing stays.</summary>
    public float BannerSeconds { get; set; } = 4f;

    /// <summary>A message, as a debug command (<see cref="PushMessage.FromCommand"/>), that opened the game; empty for none.</summary>
    public string LaunchMessage { get; set; } = "";
}
