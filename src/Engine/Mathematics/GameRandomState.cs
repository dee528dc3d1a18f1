namespace Engine;

/// <summary>A saved position of <see cref="GameRandom"/>'s sequence.</summary>
public readonly record struct GameRandomState(uint S0, uint S1, uint S2, uint S3);
