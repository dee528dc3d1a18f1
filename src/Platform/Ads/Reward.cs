namespace Platform.Ads;

/// <summary>The reward a rewarded ad grants when watched to the end.</summary>
public sealed record Reward(string Label, int Amount);
