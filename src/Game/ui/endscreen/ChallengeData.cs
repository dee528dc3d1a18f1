/// <summary>One challenge the end-of-mission screen shows advancing.</summary>
public record struct ChallengeData(string Name, string Desc, string RewardName, string RewardAmount, int CurrentPoints, int NewPoints, int TresholdPoints, int TokensCount);
