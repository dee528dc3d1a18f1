/// <summary>The game's analytics events.</summary>
public static class AnalyticsHelper
{
    public const string ChallengeReceived = "challenge_received";

    /// <summary>Raised for every event logged, with its name and parameters.</summary>
    public static event Action<string, IReadOnlyDictionary<string, object>>? Logged;

    public static void LogChallengeReceived(int challengeId) => Log(ChallengeReceived, new Dictionary<string, object> { ["challenge_id"] = challengeId });

    static void Log(string name, IReadOnlyDictionary<string, object> parameters)
    {
        Debug.Log($"Analytics: {name} {string.Join(", ", parameters.Select(p => p.Key + "=" + p.Value))}");
        Logged?.Invoke(name, parameters);
    }
}
