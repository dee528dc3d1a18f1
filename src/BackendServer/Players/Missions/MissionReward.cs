namespace BackendServer.Players;

/// <summary>What one mission result earns.</summary>
public readonly record struct MissionReward(long XP, long Cash, long Reputation, long Tokens);
