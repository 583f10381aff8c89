/*
 * Checks the Toolbox's random picks and the scene helpers for searching, messaging and measuring,
 * on small hierarchies built in each test from the stub random source, component and renderer at
 * the end of the class.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Utilities;

namespace Quorvel.Tests.Utilities;

public sealed class ToolboxTests : GameTest
{
    /// <summary>
    /// The draw is scaled by the sum of the weights: 0.24 of 4 is 0.96 and falls in a, while 0.5 of
    /// 2 is 1, where a ends and b begins. A zero weight is skipped even at draw 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0, 1.0, 0.0 }, 0.0, 'b')]
    [InlineData(new[] { 1.0, 1.0, 0.0 }, 0.5, 'b')]
    [InlineData(new[] { 1.0, 1.0, 2.0 }, 0.24, 'a')]
    [InlineData(new[] { 1.0, 1.0, 2.0 }, 0.99, 'c')]
    public void WeightsDivideTheDraw(double[] weights, double draw, char expected) =>
        Assert.Equal(expected, Toolbox.WeightedRandom(['a', 'b', 'c'], weights, new FixedDraw(draw)));

    [Fact]
    public void ASingleItemCostsNoDraw()
    {
        var random = new Random(5);

        Toolbox.Random(["only"], random);

        // Equal seeds give equal sequences, so a draw spent on the single item would shift this
        // number.
        Assert.Equal(new Random(5).Next(), random.Next());
    }

    [Fact]
    public void DescendantsComeBeforeTheirParentAndTheRootIsLeftOut()
    {
        var root = SceneObject.Create("Root").Add<Receiver>().Object;
        root.AddChild("A").Add<Receiver>().Object.AddChild("Inner").Add<Receiver>();
        root.AddChild("B").Add<Receiver>();

        Assert.Equal(
            ["Root/A/Inner", "Root/A", "Root/B"],
            root.FindAllObjectsWithComponent<Receiver>().Select(found => found.GetScenePath())
        );
    }

    [Fact]
    public void AnUpwardMessageStopsAtTheFirstReceiver()
    {
        var far = SceneObject.Create("Far").Add<Receiver>();
        var near = far.Object.AddChild("Near").Add<Receiver>();
        var sender = near.Object.AddChild("Sender");

        Assert.True(sender.SendMessageUpwardsUntilFoundReciever(nameof(Receiver.Take), 4));
        Assert.False(sender.SendMessageUpwardsUntilFoundReciever("Unknown"));
        Assert.Equal((4, 0), (near.Taken, far.Taken));
    }

    [Fact]
    public void BoundsEncloseEveryRendererInTheParentsSpace()
    {
        var parent = SceneObject.Create("Parent");
        (parent.LocalPosition, parent.LocalScale) = (new(10f, 0f, 0f), new(2f));
        var fallback = new Bounds2D(Vector2.Zero, Vector2.One);
        Assert.Equal(fallback, parent.CalcMeshBounds(parent, fallback));

        parent.AddChild("Left").Add<UnitSquare>();
        parent.AddChild("Right").Add<UnitSquare>().Object.LocalPosition = new(3f, 0f, 0f);

        // Left spans 0 to 1 and Right 3 to 4, which makes the centre 2 and the width 4; the
        // parent's own offset of 10 and scale of 2 must not enter.
        Assert.Equal(new Bounds2D(new(2f, 0.5f), new(4f, 1f)), parent.CalcMeshBounds(parent, fallback));
    }

    private sealed class FixedDraw(double draw) : Random
    {
        public override double NextDouble() => draw;
    }

    private sealed class Receiver : Component
    {
        /// <summary>
        /// Holds the last value taken; 0 in the test means that no message came.
        /// </summary>
        public int Taken { get; private set; }

        public void Take(int value) => Taken = value;
    }

    private sealed class UnitSquare : Renderer
    {
        public override Rect LocalBounds => new(0f, 0f, 1f, 1f);

        public override void Draw(Painter painter) { }
    }
}
