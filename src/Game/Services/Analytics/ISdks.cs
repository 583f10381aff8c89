namespace Zentor.Services.Analytics;

/// <summary>The mobile analytics and crash reports.</summary>
public interface IAppMetricsSdk
{
    /// <returns>Whether the SDK's dependencies are there; null names what is missing.</returns>
    Task<string?> CheckAndFixDependenciesAsync();

    void LogEvent(string name, IReadOnlyList<(string Name, object Value)> parameters);

    void SetCurrentScreen(string screenName, string screenClass);

    void SetCustomKey(string key, string value);

    void SetUserId(string userId);

    void Log(string message);

    void RecordException(Exception exception);

    void SetCollectionEnabled(bool enabled);

    void SetDebugLogging(bool enabled);
}

/// <summary>The social network's app events.</summary>
public interface ISocialSdk
{
    /// <param name="ready">Called on the main thread once the SDK can take events.</param>
    void Start(Action ready);

    void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
