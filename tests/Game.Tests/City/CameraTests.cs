/*
 * Drives the map camera and the building camera through a headless game with scripted pointer,
 * wheel and time, and checks where each comes to rest. The map tests start moves with MoveTo and
 * count the onFinished calls while a drag, a fling or a second move interferes. The building tests
 * compare the controller's position with its bounds, its zoom limit and the world that it was
 * saved in. Both cameras come from the factories at the end, which share Lens, and each test
 * creates its HeadlessGame before them.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;
using Zentor.City.Worlds;
using Zentor.PlayerData.Worlds;

namespace Zentor.Tests.City;

public sealed class CameraTests
{
    private static readonly Vector2 Middle = new(640f, 360f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADragEndsOnlyACancellableMove(bool cancellable)
    {
        using var game = new HeadlessGame();
        var (moves, finished) = (MapCamera(), 0);
        moves.MoveTo(new(10f, 0f), zoom: 2f, duration: 1f, onFinished: () => finished++, cancellable: cancellable);
        game.Drag(Middle, Middle + new Vector2(0f, 50f), restSeconds: 0.3f);
        // A cancelled move also reports its end, so onFinished has already run once for it. The
        // other move is still under way and reports later, which makes the count 1 in both cases
        // below.
        Assert.Equal(cancellable ? 1 : 0, finished);

        game.StepFor(2f);
        Assert.Equal((1, false), (finished, moves.Camera.ControlledExternally));
        Assert.Equal(!cancellable, moves.Camera.Position == new Vector2(10f, 0f));
    }

    // A flung town glides on after the pointer lets go. A move the player cannot cancel, begun meanwhile, used to hand
    // the camera back to the glide once it was over, and the town slid off from where the move had put it. A move the
    // player may cancel is ended by the glide, as by a drag.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMoveThePlayerCannotCancelEndsTheGlideOfAFlingBeforeIt(bool cancellable)
    {
        using var game = new HeadlessGame();
        var (moves, finished) = (MapCamera(), 0);
        moves.Camera.Inertia = 0.9f;
        // Covering 400 pixels in two frames leaves the pointer fast at release, so that the
        // inertia has a speed to carry on.
        game.Drag(Middle, Middle + new Vector2(400f, 0f), frames: 2);
        moves.MoveTo(new(10f, 0f), zoom: 2f, duration: 0.5f, onFinished: () => finished++, cancellable: cancellable);
        game.Step(1);
        Assert.Equal(cancellable ? 1 : 0, finished);

        game.StepFor(3f);
        Assert.Equal((1, false), (finished, moves.Camera.ControlledExternally));
        Assert.Equal(!cancellable, MathF.Abs(moves.Camera.Position.X - 10f) < 0.01f);
    }

    [Fact]
    public void ASecondMoveEndsTheFirst()
    {
        using var game = new HeadlessGame();
        var (moves, firstEnded) = (MapCamera(), false);
        moves.MoveTo(new(10f, 0f), zoom: 0f, duration: 5f, onFinished: () => firstEnded = true);
        game.Step(5);
        moves.MoveTo(new(-3f, 1f), zoom: 1f);
        // Checked before any further step: MoveTo itself ends the running move and calls its
        // callback.
        Assert.True(firstEnded);

        game.StepFor(1f);
        Assert.Equal((new Vector2(-3f, 1f), false), (moves.Camera.Position, moves.Camera.ControlledExternally));
    }

    [Fact]
    public void ABuildingsCameraOvershootsOnlyWhileHeldAndZoomsOutWhenLeftAlone()
    {
        using var game = new HeadlessGame();
        var camera = BuildingCamera(provider: null);
        game.PointerDown(Middle);
        game.MovePointer(new(0f, 360f));
        game.StepFor(2f);
        // The bounds end at X 2, so a held drag stretches 0.3 past them, and the release lets the
        // camera spring back.
        Assert.Equal(2.3f, camera.GetPosition().X, tolerance: 0.01f);
        game.PointerUp(new(0f, 360f));
        game.StepFor(3f);
        Assert.Equal(2f, camera.GetPosition().X, tolerance: 0.01f);

        game.Wheel(Middle, 20f);
        // Four seconds stay inside the reset delay of 10, so the zoom holds at its limit of 4;
        // eleven more go past the delay.
        game.StepFor(4f);
        Assert.Equal(4f, camera.GetPosition().Z, tolerance: 0.01f);
        game.StepFor(11f);
        Assert.Equal(0f, camera.GetPosition().Z, tolerance: 0.01f);
    }

    [Fact]
    public void ABuildingsCameraSavesIntoTheWorldThatItWokeIn() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var provider = new WorldProviderObject();
            provider.SetActiveWorld("cafe");
            var camera = BuildingCamera(provider);
            camera.SetPosition(new(1f, 0f, 2f));
            provider.SetActiveWorld("city");
            camera.Object.Root.Destroy();
            game.Step();

            Assert.False(provider.World!.HaveLastCameraPosition);
            // Unloading makes the next activation read the world afresh, so the position proves
            // that it was saved and not just kept in memory.
            WorldsManager.Instance.Unload("cafe");
            provider.SetActiveWorld("cafe");
            Assert.Equal(new Vector3(1f, 0f, 2f), BuildingCamera(provider).GetPosition());
        });

    /// <summary>
    /// The camera hangs under a rig that holds the offset of -10, so its own local position starts
    /// at zero. The camera's object is returned; destroying its Root takes the rig along.
    /// </summary>
    private static SceneObject Lens(Camera camera)
    {
        var rig = SceneObject.Create("Rig");
        rig.LocalPosition = new Vector3(0f, 0f, -10f);
        return SceneObject.Create("Camera", rig).Add(camera).Object;
    }

    private static ZentorCameraUtility MapCamera()
    {
        var lens = Lens(new Camera { OrthographicSize = 7.5f });
        return lens.Add(
            new ZentorCameraUtility { Camera = lens.Add(new ZentorCamera { Bounds = new(-40f, -20f, 80f, 40f) }) }
        );
    }

    private static WorldCameraController BuildingCamera(WorldProviderObject? provider) =>
        Lens(new Camera { Orthographic = false })
            .Add(
                new WorldCameraController
                {
                    MaxZoom = 4f,
                    DragDepth = 10f,
                    Inertia = 0.9f,
                    ResetZoomDelay = 10f,
                    Bounds = new(-2f, 0f, 4f, 0f),
                    WorldProvider = provider,
                }
            );
}
