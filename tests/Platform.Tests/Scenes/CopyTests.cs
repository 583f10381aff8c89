/*
 * Checks what Instantiate carries into a copy and which components a broadcast message reaches.
 * Wired holds scene objects in several kinds of container, and the copy must point to its own
 * counterpart of anything inside the copied tree while sharing what lies outside. Its event and
 * its Rings counter show which handlers were carried over and how often they ran.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Tests.Scenes;

public sealed class CopyTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void InnerReferencesPointIntoTheCopyAndOuterOnesAreKept()
    {
        var outside = SceneObject.Create("outside");
        var root = SceneObject.Create("root");
        var part = root.AddChild("part");
        // Being inactive is part of what must be copied, and Find has to reach the part all the
        // same.
        part.SetActive(false);
        var asset = new TextAsset("shared");
        var original = root.Add(
            new Wired
            {
                Asset = asset,
                Targets = [part, outside],
                ReadOnlyTargets = [part, outside],
                Slots = { ["a"] = new Slot { Target = part } },
                Pairs = [(7, part)],
                Records = [new Link(part)],
            }
        );
        // Leaves the original at 1, so the 0 expected of the copy shows that this count is not
        // carried over.
        original.Ring();

        var copy = original.Instantiate();

        var copiedPart = copy.Object.Find("part")!;
        Assert.NotSame(part, copiedPart);
        Assert.False(copiedPart.ActiveSelf);
        Assert.Equal([copiedPart, outside], copy.Targets);
        Assert.Equal([copiedPart, outside], copy.ReadOnlyTargets);
        Assert.Same(copiedPart, copy.Slots["a"].Target);
        Assert.Equal((7, copiedPart), copy.Pairs[0]);
        Assert.Same(copiedPart, copy.Records[0].Target);
        Assert.Same(asset, copy.Asset);
        // The slot is copied as well as its target: had both components shared one Slot,
        // redirecting the copy would have changed the original here.
        Assert.Same(part, original.Slots["a"].Target);
        Assert.Equal(0, copy.Rings);
    }

    [Fact]
    public void HandlersWiredIntoATemplateReachTheCopy()
    {
        // Made with new rather than Create, the object is a template outside any scene; unlike
        // those of a live object, its handlers go along into the copy.
        var template = new SceneObject("template");
        var wired = template.Add<Wired>();
        wired.Pressed += wired.Ring;
        // This handler reaches the template through a captured variable, not through its
        // delegate's target as the one above does. The captured reference must be redirected too,
        // or pressing the copy would rename the template.
        wired.Pressed += () => template.Name = "pressed";

        var copy = wired.Instantiate();
        copy.Press();

        Assert.Equal((1, "pressed"), (copy.Rings, copy.Object.Name));
        Assert.Equal((0, "template"), (wired.Rings, template.Name));
    }

    [Fact]
    public void ACopyOfALiveObjectLeavesItsSubscribersBehind()
    {
        var live = SceneObject.Create("live").Add<Wired>();
        live.Pressed += () => Assert.Fail("The copy called the original's subscriber.");

        // The copy's event has no subscribers, so Press does nothing.
        live.Instantiate().Press();
    }

    [Fact]
    public void MessagesReachPrivateMethodsOfActiveDescendants()
    {
        var root = SceneObject.Create("root");
        var active = root.AddChild("active").Add<Wired>();
        var inactive = root.AddChild("inactive").Add<Wired>();
        inactive.Object.SetActive(false);

        // Finds a private method by name and passes 3 as its argument; the component on the
        // inactive child is skipped and stays at 0.
        root.Broadcast("RingTimes", 3);

        Assert.Equal((3, 0), (active.Rings, inactive.Rings));
    }

    /// <summary>
    /// Covers a public method, a private one inherited from a base class and a private one that
    /// returns a value. Reflection on a derived type does not list the private methods of its base,
    /// so the lookup has to visit the base types too. Two broadcasts must add exactly 2 to each
    /// count.
    /// </summary>
    [Fact]
    public void MessagesWithoutAnArgumentReachEachComponentOnceWhereverItsMethodIsDeclared()
    {
        var root = SceneObject.Create("root");
        var wired = root.Add<Wired>();
        var inherited = root.AddChild("child").Add<Inheriting>();
        var answering = root.AddChild("other").Add<Answering>();

        root.Broadcast("Ring");
        root.Broadcast("Ring");

        Assert.Equal((2, 2, 2), (wired.Rings, inherited.Rings, answering.Rings));
    }

    private sealed record Link(SceneObject Target);

    private class Ringing : Component
    {
        public int Rings { get; private set; }

        // Reached only by a message of its name.
        private void Ring() => Rings++;
    }

    private sealed class Inheriting : Ringing;

    private sealed class Answering : Component
    {
        public int Rings { get; private set; }

        // Reached only by a message of its name; what it gives back is dropped.
        private int Ring() => ++Rings;
    }

    private sealed class Slot
    {
        public SceneObject? Target { get; set; }
    }

    /// <summary>
    /// Offers the copier different routes to a scene object: settable lists, a dictionary with only
    /// a getter whose values are plain objects, an array of value tuples and an array of records
    /// with init-only properties.
    /// </summary>
    private sealed class Wired : Component
    {
        public event Action? Pressed;

        public Asset? Asset { get; set; }
        public List<SceneObject> Targets { get; set; } = [];
        public IReadOnlyList<SceneObject> ReadOnlyTargets { get; set; } = [];
        public OrderedDictionary<string, Slot> Slots { get; } = [];
        public (int, SceneObject)[] Pairs { get; set; } = [];
        public Link[] Records { get; set; } = [];
        public int Rings { get; private set; }

        public void Press() => Pressed?.Invoke();

        public void Ring() => RingTimes(1);

        private void RingTimes(int times) => Rings += times;
    }
}
