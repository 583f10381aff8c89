using System.Globalization;
using System.Text;

namespace Zentor.Services.Analytics.Tracking;

/// <summary>A backend analytics event: a name and its parameters, each typed, in the order they were added.</summary>
public sealed class AnalyticsEvent(string name)
{
    private readonly List<AnalyticsParameter> _parameters = [];

    public string Name { get; } = name;

    public IReadOnlyList<AnalyticsParameter> Parameters => _parameters;

    public object? this[string parameter] => _parameters.FirstOrDefault(p => p.Name == parameter).Value;

    public AnalyticsEvent Add(string name, string? value) => Put(name, value);

    public AnalyticsEvent Add(string name, int value) => Put(name, value);

    public AnalyticsEvent Add(string name, long value) => Put(name, value);

    public AnalyticsEvent Add(string name, bool value) => Put(name, value);

    public AnalyticsEvent Add(string name, float value) => Put(name, value);

    public AnalyticsEvent Add(string name, double value) => Put(name, value);

    public AnalyticsEvent Add(string name, DateTime value) => Put(name, value);

    public override string ToString()
    {
        var text = new StringBuilder(Name);
        foreach (var (key, value) in _parameters)
            text.Append(' ').Append(key).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        return text.ToString();
    }

    private AnalyticsEvent Put(string name, object? value)
    {
        _parameters.Add(new AnalyticsParameter(name, value));
        return this;
    }
}

public readonly record struct AnalyticsParameter(string Name, object? Value);

/// <summary>Records backend events and uploads them in the background.</summary>
public interface IEventRecorder
{
    /// <param name="uploadIntervalSeconds">How often the recorded events are sent on.</param>
    void Start(string clientVersion, float uploadIntervalSeconds);

    void Record(AnalyticsEvent analyticsEvent);
}
