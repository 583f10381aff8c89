/*
 * Builds the fixture for the navigator tests: registered scenes, the settings that describe them
 * as locations, and a curtain scene that serves as the transition. Stage events and the Curtain's
 * callbacks write into one Events list, so Story gives their relative order as a single string.
 * Tests start a navigation with Load and compare Story afterwards; Dispose ends the game.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Navigation.Entities;

namespace Zentor.Tests.GameFlow;

/// <summary>A game of empty scenes behind a transition, which writes down all that happens to them.</summary>
internal sealed class NavigationWorld : IDisposable
{
    public NavigationWorld()
    {
        // The tree is town with children a and b, and a1 under a. Two levels of nesting let the
        // tests tell depth-first order from breadth-first.
        var inner = Scene("a", Scene("a1"));
        var settings = new NavigatorSettings
        {
            Locations =
            [
                Scene("town", inner, Scene("b")),
                Scene("level"),
                new() { Name = "broken", SceneName = "nowhere" },
            ],
            Transitions = [new() { Name = "default", SceneName = "curtain" }],
        };
        AssetLibrary.Register(NavigatorSettings.AssetPath, () => settings);
        Stage.Register("curtain", scene => scene.Add("Curtain").Add(new Curtain(this)));
        Stage.SceneLoaded += scene => Events.Add("+" + scene.Name);
        Stage.SceneUnloaded += scene => Events.Add("-" + scene.Name);
    }

    public HeadlessGame Game { get; } = new();

    public List<string> Events { get; } = [];

    public List<float> Progress { get; } = [];

    public bool HidingFails { get; set; }

    public string Story => string.Join(' ', Events);

    public bool Load(string location, string? transition = null)
    {
        // Clearing first makes Story cover this load alone. If the load throws, the exception
        // leaves through Await and the two extra steps are not run.
        Events.Clear();
        var succeeded = Game.Await(Navigator.Instance.LoadLocationAsync(location, transition)).Succeed;
        Game.Step(2);
        return succeeded;
    }

    public void Dispose() => Game.Dispose();

    private static Location Scene(string name, params List<Location> nested)
    {
        Stage.Register(name, scene => scene.Add(name).Add<Resident>().Object.Add<Camera>());
        return new Location
        {
            Name = name,
            SceneType = SceneType.Asset,
            SceneName = name,
            SceneReference = name,
            NestedLocations = nested,
        };
    }

    /// <summary>Creates an object without a parent as it wakes, as a pool does.</summary>
    private sealed class Resident : Component
    {
        /// <summary>
        /// An object without a parent has to land in the scene being loaded, or it would outlive
        /// that scene when the location is swapped.
        /// </summary>
        protected override void OnCreate() => SceneObject.Create("made by " + Object.Name);
    }

    private sealed class Curtain(NavigationWorld world) : TransitionHandler
    {
        public override async Task ShowAsync()
        {
            // The wait exposes a navigator that does not await the curtain: its unloads would be
            // written before "shown".
            await Wait.Seconds(0.2f);
            world.Events.Add("shown");
        }

        public override Task HideAsync()
        {
            world.Events.Add("hide");
            // The error comes as a failed task, after "hide" has been written, so Story shows the
            // attempt in both cases.
            return world.HidingFails ? Task.FromException(new InvalidOperationException("stuck")) : Task.CompletedTask;
        }

        public override void OnBeforeLocationsLoading() => world.Events.Add("before");

        public override void OnAfterLocationsLoaded() => world.Events.Add("after");

        public override void OnProgressChanged(float value) => world.Progress.Add(value);
    }
}
