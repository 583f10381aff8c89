namespace Zentor.Services.Publisher;

/// <summary>The publisher's services: tracker, attribution, users, metrics and what the device says of itself.</summary>
public interface IPublisherSdk
{
    /// <summary>Attribution of the install, as a map of named values.</summary>
    event Action<IReadOnlyDictionary<string, object?>>? ConversionDataReceived;

    void Start(SkarnStartParameters parameters);

    void SetUser(string userId);

    void SendMetric(string name, int value, int first, int second);

    string Country { get; }

    string DeviceModel { get; }

    void RunIntegrationCheck();
}
