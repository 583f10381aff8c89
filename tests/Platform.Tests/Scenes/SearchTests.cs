/*
 * Checks searches through the stage by type, interface, name and tag, along with sibling order,
 * upward messages and the hooks around the first scene. Marked builds the small hierarchies,
 * giving every object a Marker that writes the messages it hears into the shared _heard list.
 * Names flattens results into one string, so a single comparison covers both content and order.
 */
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Tests.Scenes;

public sealed class SearchTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _game.Dispose();

    // root > a (tagged) > b (asleep) > c, and a second root d: the order is the hierarchy's, parents first.
    [Theory]
    [InlineData(false, "root a d", "a", "")]
    [InlineData(true, "root a b c d", "a", "b")]
    public void SearchesGoByTypeInterfaceNameAndTagInHierarchyOrder(
        bool includeInactive,
        string marked,
        string tagged,
        string named
    )
    {
        var root = Marked("root", null);
        var a = Marked("a", root);
        a.Tag = "chosen";
        var b = Marked("b", a);
        Marked("c", b);
        Marked("d", null);
        // Also hides c, which is active itself but sits below b; both return once inactive objects
        // are included.
        b.SetActive(false);

        Assert.Equal(marked, Names(Stage.FindAll<IMarked>(includeInactive)));
        Assert.Equal(marked, Names(Stage.FindAll<Marker>(includeInactive)));
        Assert.Equal("root", Stage.Find<IMarked>(includeInactive)!.Object.Name);
        Assert.Equal(tagged, Stage.FindByTag("chosen", includeInactive)?.Name);
        Assert.Equal(named, Stage.FindByName("b", includeInactive)?.Name ?? "");
    }

    // Some components look for another in every frame.
    [Fact]
    public void FindingTheFirstSkipsSleepingRootsAndMakesNoGarbage()
    {
        Marked("asleep", null).SetActive(false);
        Marked("child", SceneObject.Create("root"));
        // A first call takes the one-time allocations, so that they do not count below.
        Stage.Find<IMarked>();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = (Stage.Find<IMarked>()?.Object.Name, Stage.Find<Marker>(includeInactive: true)?.Object.Name);
        // No component is of this type, so the search goes through everything and finds nothing,
        // still without allocating.
        var missing = Stage.Find<SearchTests>();
        // The second byte count is read while the arguments are built, before Assert.Equal runs
        // and may allocate.
        Assert.Equal((("child", "asleep"), null, before), (found, missing, GC.GetAllocatedBytesForCurrentThread()));
    }

    [Fact]
    public void AFoundListIsASnapshotThatOutlivesWhatItFound()
    {
        for (var i = 0; i < 4; i++)
            Marked($"m{i}", null);

        var found = Stage.FindAll<Marker>();
        // Destroying objects while going through the list works because the list is not tied to
        // the hierarchy; it keeps all 4 references, whose OrNull then gives null.
        foreach (var marker in found)
            marker.Object.Destroy();

        Assert.Equal(4, found.Count);
        Assert.Empty(Stage.FindAll<Marker>(includeInactive: true));
        Assert.All(found, marker => Assert.Null(marker.OrNull()));
    }

    [Fact]
    public void SiblingsCanBeReorderedAndMessagesClimbToTheRoot()
    {
        var root = Marked("root", null);
        var first = Marked("first", root);
        var second = Marked("second", root);
        var leaf = Marked("leaf", second);

        // An index out of range is clamped: -5 becomes 0, and 99 below becomes 1, the last place
        // among two children.
        second.SiblingIndex = -5;
        Assert.Equal("second first", Names(root.Children));
        first.SiblingIndex = 99;
        Assert.Equal((1, "second first"), (first.SiblingIndex, Names(root.Children)));

        leaf.SendUpward("Hear", "up");
        // The message starts at the leaf itself and climbs parent by parent; the sibling "first"
        // is not on that path and hears nothing.
        Assert.Equal(["leaf up", "second up", "root up"], _heard);
    }

    [Fact]
    public void TheFirstSceneHasHooksBeforeAndAfterItIsBuilt()
    {
        Stage.Register("first", scene => _heard.Add($"build, active is {Stage.ActiveScene.Name}"));

        Stage.LoadFirst(
            "first",
            before: () => _heard.Add($"before, active is {Stage.ActiveScene.Name}"),
            after: () => _heard.Add("after")
        );

        // The new scene is already the active one when the before hook runs, though its builder
        // has not been called yet.
        Assert.Equal(["before, active is first", "build, active is first", "after"], _heard);
    }

    private static string Names(IEnumerable<IMarked> markers) => Names(markers.Select(marker => marker.Object));

    private static string Names(IEnumerable<SceneObject> objects) =>
        string.Join(' ', objects.Select(found => found.Name));

    /// <summary>
    /// Without a parent the object becomes a root made by Create; otherwise it is added as the last
    /// child.
    /// </summary>
    private SceneObject Marked(string name, SceneObject? parent)
    {
        var found = parent?.AddChild(name) ?? SceneObject.Create(name);
        found.Add(new Marker { Heard = _heard });
        return found;
    }

    private interface IMarked
    {
        SceneObject Object { get; }
    }

    private sealed class Marker : Component, IMarked
    {
        public List<string> Heard { get; init; } = [];

        // Reached only by a message of its name.
        private void Hear(string message) => Heard.Add($"{Object.Name} {message}");
    }
}
