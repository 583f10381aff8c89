/*
 * Checks the order in which the navigator loads and unloads locations, which requests it refuses
 * and how it recovers from a failure. NavigationWorld supplies the scenes and records what
 * happens; most tests load through it and compare its Story, then look at the Stage for leftovers.
 * The preload test passes its own flow of operations to the navigator instead.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Navigation.Flow;
using Zentor.GameFlow.Startup.Operations;

namespace Zentor.Tests.GameFlow;

public sealed class NavigatorTests : IDisposable
{
    private readonly NavigationWorld _world = new();

    private static IEnumerable<string> OpenLocations =>
        Navigator.Instance.ActiveLocations.Select(open => open.Location.Name);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void LocationsAreSwappedBehindTheTransitionWithTheirNestedOnes()
    {
        _world.Load("town");
        Assert.Equal("+town +a +a1 +b", _world.Story);

        Assert.True(_world.Load("level", "default"));

        // Nothing is unloaded until the curtain is shown. Nested locations go before their
        // parents, the reverse of loading, and the curtain leaves last.
        Assert.Equal("+curtain shown -a1 -a -b -town before +level after hide -curtain", _world.Story);
        Assert.Equal(["level"], OpenLocations);
        Assert.Equal(["level", "made by level"], Stage.Objects().Select(found => found.Name));
        // Comparing the list with its sorted copy proves that progress never falls.
        Assert.Equal(_world.Progress.Order(), _world.Progress);
        Assert.Contains(_world.Progress, value => MathF.Abs(value - 1.7f / 2.7f) < 1e-5f);
        Assert.Equal(1f, _world.Progress[^1]);
    }

    [Fact]
    public void AnAdoptedLocationCanBeLoadedOverItself()
    {
        // The scene is opened without the navigator, so InitializeAsync has to recognise it as an
        // open location.
        Stage.Load("level");
        _world.Game.Await(Navigator.Instance.InitializeAsync());

        _world.Load("level", "no such transition");

        // The temporary scene is open while level is unloaded and loaded again, and goes once
        // level is back. The unknown transition name brings no curtain and does not stop the load.
        Assert.Equal("+Temp Scene -level +level -Temp Scene", _world.Story);
        Assert.Single(Stage.FindAll<Camera>());
    }

    [Fact]
    public void UnknownAndOverlappingRequestsAreRefused()
    {
        // Names are case-sensitive, and an unknown one gives an unsuccessful result, not an
        // exception.
        Assert.False(_world.Load("Level"));

        // Left unawaited on purpose: the request for town must meet a load in progress, and must
        // not disturb it.
        var first = Navigator.Instance.LoadLocationAsync("level");
        Assert.False(_world.Load("town"));

        Assert.True(_world.Game.Await(first).Succeed);
        Assert.Equal(["level"], OpenLocations);
    }

    /// <summary>
    /// The first row fails while loading a scene, the second only when the curtain hides.
    /// </summary>
    [Theory]
    [InlineData("broken", false)]
    [InlineData("town", true)]
    public void AFailedLoadCleansUpAndPassesItsErrorOn(string location, bool hidingFails)
    {
        _world.Load("level");
        var oldCamera = Camera.Main!;
        _world.HidingFails = hidingFails;
        _world.Game.Log.Expect($"Failed to load location {location}");
        _world.Game.Log.Expect("could not be built");

        Assert.ThrowsAny<SystemException>(() => _world.Load(location, "default"));

        // The curtain's scene is removed even when hiding it is what failed.
        Assert.EndsWith("hide -curtain", _world.Story);
        Assert.False(oldCamera.IsAlive());
        // A failed load must not leave the navigator busy, nor leave scenes behind that the next
        // load would miss.
        Assert.True(_world.Load("level"));
        Assert.Equal(["level"], Stage.Scenes.Select(scene => scene.Name));
    }

    [Fact]
    public void PreloadedLocationsSleepUntilTheyAreActivatedDepthFirst()
    {
        var flow = new FlowData
        {
            Operations =
            [
                new PreloadLocationsFlowOperation(),
                new Note(_world),
                new ActivateLoadedLocationsFlowOperation(),
            ],
        };

        _world.Game.Await(
            Navigator.Instance.LoadLocationAsync(
                NavigatorSettings.Instance.FindLocation("town")!,
                new LocationLoadingParameters { CustomFlowData = flow }
            )
        );

        // "preloaded" comes first although the Note waits a second after preloading: no scene
        // reports itself loaded until activation, which goes parent first and finishes a's branch
        // before b.
        Assert.Equal("preloaded +town +a +a1 +b", _world.Story);
    }

    private sealed class Note(NavigationWorld world) : FlowOperation
    {
        public override async Task<FlowOperationRunResult> RunAsync(IProgress<float> progress)
        {
            await Wait.Seconds(1f);
            world.Events.Add("preloaded");
            return FlowOperationRunResult.Finished;
        }
    }
}
