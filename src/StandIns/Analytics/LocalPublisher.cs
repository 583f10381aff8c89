using Quorvel.Threading;
using Zentor.PlayerData.Records;
using Zentor.Services.Publisher;

namespace Zentor.StandIns.Analytics;

/// <summary>
/// Stands in for the publisher's services on a desktop: the country is the system's region, every install is organic,
/// and users and metrics are noted in the journal.
/// </summary>
public sealed class LocalPublisher(EventJournal journal) : IPublisherSdk
{
    public event Action<IReadOnlyDictionary<string, object?>>? ConversionDataReceived;

    public string Country => SystemRegion.Current;

    public string DeviceModel => "Desktop " + System.Runtime.InteropServices.RuntimeInformation.OSArchitecture;

    public void Start(SkarnStartParameters parameters)
    {
        var attribution = new Dictionary<string, object?> { ["attribution_status"] = ConversionData.OrganicStatus };
        if (MainThreadDispatcher.Instance is { } dispatcher)
            dispatcher.Enqueue(() => ConversionDataReceived?.Invoke(attribution));
        else
            ConversionDataReceived?.Invoke(attribution);
    }

    public void SetUser(string userId) => journal.SetUserId(userId);

    public void SendMetric(string name, int value, int first, int second) =>
        journal.LogEvent("metric", [("name", name), ("value", value)]);

    public void RunIntegrationCheck() { }
}
