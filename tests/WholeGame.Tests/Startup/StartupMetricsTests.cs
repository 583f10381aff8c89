/*
 * Runs the game until its services are up, lets it quit, and then reads the metrics file, in which
 * a single bootstrap event must carry the timings of the start.
 */
using Newtonsoft.Json.Linq;

namespace Zentor.WholeGame.Tests.Startup;

public sealed class StartupMetricsTests : WholeGameTest
{
    [Fact]
    public void TheStartUpsTimingsReachTheAppMetricsOnceTheGameHasQuit()
    {
        // The run ends within the analytics' upload interval, so that only the quit can write the timings.
        Installation.Run(game => game.StepUntil("the services are up", () => GameFlow.Startup.Bootstrap.Initialized));

        var events = File.ReadLines(Installation.PathOf("zentor-services/analytics/metrics.jsonl"))
            .Select(JObject.Parse)
            .Where(line => (string?)line["event"] == "bootstrap")
            .ToList();
        var bootstrap = Assert.Single(events);
        // JObject keeps the properties in the order of the file, so the steps can be checked by
        // position.
        var steps = bootstrap.Properties().Select(property => property.Name).Where(name => name != "event").ToList();
        Assert.Equal("total_time", steps[0]);
        Assert.Equal(
            ["setup_game", "setup_events", "crash_init", "skarn_init", "dravik_init", "social_init"],
            steps.Skip(1).Take(6)
        );
        // Only the first six and last three steps are fixed; what lies between them is covered by
        // the sum below.
        Assert.Equal(["notifications_init", "dsession_start", "nav_init"], steps.TakeLast(3));
        Assert.Equal((long)bootstrap["total_time"]!, steps.Skip(1).Sum(step => (long)bootstrap[step]!));
    }
}
