using System.Diagnostics;
using Zentor.Services.Analytics;

namespace Zentor.GameFlow.Startup;

/// <summary>Times groups of steps, such as those of start-up, for analytics.</summary>
public static class Performance
{
    public static MeasureGroup CreateMeasureGroup(string name) => new(name);

    /// <summary>One mobile-analytics event named after the group: "total_time", then each step, all in ms.</summary>
    public static void SendAppMetricsEvent(MeasureGroup group) =>
        AppMetricsService.Instance.LogEvent(
            group.Name,
            [("total_time", group.TotalTime), .. group.Timings.Select(timing => (timing.Key, (object)timing.Value))]
        );

    /// <summary>Named steps with their milliseconds, in the order they were recorded. A label can be recorded once.</summary>
    public sealed class MeasureGroup(string name)
    {
        private readonly OrderedDictionary<string, long> _timings = [];
        private readonly Stopwatch _stopwatch = new();
        private string _label = "";

        public string Name => name;

        public IReadOnlyDictionary<string, long> Timings => _timings;

        public long TotalTime => _timings.Values.Sum();

        public void Start(string label)
        {
            _label = label;
            _stopwatch.Restart();
        }

        public void Flush()
        {
            _stopwatch.Stop();
            AddTiming(_label, _stopwatch.ElapsedMilliseconds);
        }

        public void AddTiming(string label, long milliseconds) => _timings.Add(label, milliseconds);

        public override string ToString() =>
            string.Join(
                '\n',
                [
                    $"{Name}, total time: {TotalTime}ms",
                    .. _timings.Select(timing => $"{timing.Key}, took: {timing.Value}ms"),
                ]
            );
    }
}
