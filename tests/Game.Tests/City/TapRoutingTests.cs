/*
 * Checks which object receives a tap when several lie under the same screen point, and when taps
 * are locked. The constructor sets up a camera with a ScreenTapCaster, Shape and Drawn place tap
 * areas in front of it, and a click at Middle meets them all. Each Handler writes its name into
 * the shared _tapped list, so the list shows who was asked and in what order.
 */
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Taps;

namespace Zentor.Tests.City;

public sealed class TapRoutingTests : IDisposable
{
    private static readonly Vector2 Middle = new(640f, 360f);

    /// <summary>
    /// Field initializers run before the constructor body, so the game exists when the camera is
    /// created. xUnit makes a new instance for each test case, which gives each one its own game
    /// and an empty list.
    /// </summary>
    private readonly HeadlessGame _game = new();
    private readonly List<string> _tapped = [];

    public TapRoutingTests()
    {
        var lens = SceneObject.Create("Camera");
        // The camera stands at z -10 and the shapes at z 0 to 4, so a smaller depth is nearer.
        lens.LocalPosition = new Vector3(0f, 0f, -10f);
        lens.Add(new ScreenTapCaster { SceneCamera = lens.Add<Camera>() });
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ATapGoesFromNearToFarUntilItIsTaken()
    {
        // From near to far: at depth 1 the child's handler is no raycast target, and the tap does
        // not climb to the parent's handler either. At depth 2 "passes" is asked but returns
        // false. The shape at depth 3 has no handler, so its parent's takes the tap, and depth 4
        // is not reached.
        Shape(depth: 4f).Add(new Handler(_tapped, "behind"));
        Shape(depth: 3f, SceneObject.Create("Parent").Add(new Handler(_tapped, "parent")).Object);
        Shape(depth: 2f).Add(new Handler(_tapped, "passes") { Takes = false });
        var hidden = SceneObject.Create("Hidden").Add(new Handler(_tapped, "hidden by its child"));
        Shape(depth: 1f, hidden.Object).Add(new Handler(_tapped, "off") { RaycastTarget = false });

        _game.ClickAt(Middle);
        Assert.Equal(["passes", "parent"], _tapped);
    }

    /// <summary>
    /// Two objects at one depth whose tap areas overlap, as a building's do: the one drawn in front takes the tap,
    /// whichever was made first, whether it is in front by its order, by a sorting group around its picture or by its
    /// layer. Each picture is a child of the object, as a look is.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 9, "")]
    [InlineData(true, 5, 9, "")]
    [InlineData(false, 10, 1, "group")]
    [InlineData(true, 10, 1, "group")]
    [InlineData(false, 100, 0, "layer")]
    [InlineData(true, 100, 0, "layer")]
    public void OfOverlappingObjectsTheOneDrawnInFrontTakesTheTap(
        bool frontMadeFirst,
        int backOrder,
        int frontOrder,
        string frontBy
    )
    {
        SortingLayers.Define("Front", 1);
        void Front()
        {
            var picture = Drawn("front", frontOrder);
            // The picture's own order of 1 would lose to the back's 10; the group's 20 has to
            // decide instead. In the layer case the layer likewise outweighs 0 against 100.
            if (frontBy == "group")
                picture.Add(new SortingGroup { SortingOrder = 20 });
            if (frontBy == "layer")
                picture.Get<SpriteRenderer>()!.SortingLayer = "Front";
        }
        void Back() => Drawn("back", backOrder);

        Action[] made = frontMadeFirst ? [Front, Back] : [Back, Front];
        foreach (var make in made)
            make();
        _game.ClickAt(Middle);

        Assert.Equal(["front"], _tapped);
    }

    [Fact]
    public void TapsComeBackWithTheLastLockThatHoldsThem()
    {
        var target = Shape(depth: 0f).Add(new Handler(_tapped, "tap")).Object;
        // This lock lives until the end of the test, yet the last click gets through: it does not
        // hold taps.
        using var cameraOnly = new MapInputLocker(lockTapCaster: false);
        var (first, second) = (new MapInputLocker(), new MapInputLocker());
        first.Dispose();
        // A second Dispose must not release the lock that the other locker still holds.
        first.Dispose();
        _game.ClickAt(Middle);
        // The lock also stops a tap sent straight to the object, without the caster.
        TapRouter.Tap(target);
        Assert.Empty(_tapped);

        second.Dispose();
        _game.ClickAt(Middle);
        Assert.Single(_tapped);
    }

    private static SceneObject Shape(float depth, SceneObject? parent = null)
    {
        var shape = SceneObject.Create("Shape", parent);
        shape.LocalPosition = Vector3.UnitZ * depth;
        shape.Add<PolygonShape>().SetRect(new(-1f, -1f, 2f, 2f));
        return shape;
    }

    /// <returns>The picture, in a child of an object that takes taps over its shape.</returns>
    private SceneObject Drawn(string name, int order)
    {
        var target = Shape(depth: 0f);
        target.Add(new Handler(_tapped, name));
        var picture = SceneObject.Create("Picture", target);
        picture.Add(new SpriteRenderer { Sprite = Sprites.Beam, SortingOrder = order });
        return picture;
    }

    private sealed class Handler(List<string> tapped, string name) : Component, ITapHandler
    {
        public bool RaycastTarget { get; init; } = true;

        public bool Takes { get; init; } = true;

        public bool OnTap()
        {
            // The name is added before the answer is given, so a handler that lets the tap pass is
            // recorded too.
            tapped.Add(name);
            return Takes;
        }
    }
}
