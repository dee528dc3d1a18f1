namespace Platform.Analytics;

/// <summary>The analytics SDK: dependency check, collection switch, events, user properties and user id.</summary>
public interface IAnalyticsSdk
{
    /// <summary>Checks the service's dependencies; the task ends in a later frame.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name);

    void LogEvent(string name, params Parameter[] parameters);

    void SetUserProperty(string name, string value);

    void SetUserId(string userId);
}
