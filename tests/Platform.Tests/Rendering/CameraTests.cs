/*
 * Checks how cameras map between world and screen, which pixels a subject covers, how rays meet
 * hit shapes, and how cameras and passes use textures. Most tests place objects in the scene that
 * the Studio fixture sets up for each of them, and read results from the camera or from captured
 * pixels. The test of temporary textures drives a RenderContext directly instead, counting frames
 * by hand.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Rendering.Passes;
using Quorvel.Platform.Scenes;
using SkiaSharp;
using static Quorvel.Platform.Tests.Rendering.Studio;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly Studio _studio = new();

    public void Dispose() => _studio.Dispose();

    [Theory]
    [InlineData(true, 0f, 300f)]
    [InlineData(false, 0f, 250f)]
    [InlineData(false, -2f, 300f)]
    public void ProjectionRaysAndDrawingAgree(bool orthographic, float z, float screenX)
    {
        // The point is one unit right of the camera, and the screen's middle is at 200.
        // Orthographic, a unit is 100 pixels at every depth, hence 300. At 90 degrees half the
        // view's height equals the distance: 4 away, a unit is 200 / 4 = 50 pixels, giving 250,
        // and 2 away it is 100, giving 300 again.
        var camera = _studio.Camera;
        (camera.Orthographic, camera.FieldOfView, camera.Object.LocalPosition) = (
            orthographic,
            90f,
            new Vector3(5f, 1f, -4f)
        );
        var point = Square(Red).Object.LocalPosition = new Vector3(6f, 1f, z);

        Assert.Equal(screenX, camera.WorldToScreen(point).X, 0.01f);
        var ray = camera.ScreenRay(new Vector2(screenX, 200f));
        Assert.Equal(0f, Vector3.Distance(point, ray.PointAt(ray.DistanceTo(Ray.PlaneAt(z))!.Value)), 0.001f);
        using var frame = _studio.Game.Capture();
        Assert.Equal(255, frame.GetPixel((int)screenX, 200).Red);
    }

    // 100 pixels to the unit, y down from the top: the red square covers 100..200 across and 50..150 down, the blue one
    // 310..410 and 200..300, past the screen's right edge; the square switched off would reach its left one.
    [Fact]
    public void ThePixelsCoveringASubjectHoldItsPicturesAndAMarginWithinTheTarget()
    {
        var board = SceneObject.Create("Board");
        Square(Red, parent: board).Object.LocalPosition = new Vector3(-0.5f, 1f, 0f);
        Square(Blue, parent: board).Object.LocalPosition = new Vector3(1.6f, -0.5f, 0f);
        var off = Square(Blue, parent: board);
        (off.Object.LocalPosition, off.Enabled) = (new Vector3(-1.7f, -1.7f, 0f), false);

        // The margin moves 100 to 96, 50 to 46 and 300 to 304, while the right edge, 410 + 4, is
        // cut to the target's 400.
        Assert.Equal(new SKRectI(96, 46, 400, 304), _studio.Camera.PixelsCovering(board, margin: 4));

        // A ribbon's band reaches wherever its points go, which no rectangle of its own holds.
        board.AddChild("Ribbon").Add(new LineRenderer());
        Assert.Null(_studio.Camera.PixelsCovering(board, margin: 4));
    }

    [Fact]
    public void RaysMeetShapesNearestFirstAndFlatOnesBeforeBoxes()
    {
        // The corner at the origin cuts a V out of the top edge, so a ray at height 0.8 passes
        // through the notch and one at -0.2 meets the shape.
        Vector2[] notched = [new(-1, -1), new(1, -1), new(1, 1), new(0, 0), new(-1, 1)];
        // One unit deep around 2.5, the box has its front face at 2, level with the flat shape, so
        // the two tie and the flat one must come first.
        Place("box", 2.5f, new BoxShape { Size = new Vector3(2f, 2f, 1f) });
        Place("flat", 2f, new PolygonShape { Points = notched });
        Place("near", 1f, new BoxShape());
        // Beyond the 100 that the ray is cast, so it must not be hit.
        Place("far", 200f, new BoxShape());
        Place("behind", -3f, new PolygonShape { Points = notched });
        Place("off", 1f, new BoxShape()).Enabled = false;

        Assert.Equal("near flat box", Hits(0f, -0.2f));
        Assert.Equal("box", Hits(0f, 0.8f));

        static HitShape Place(string name, float z, HitShape shape)
        {
            SceneObject.Create(name).Add(shape).Object.LocalPosition = Vector3.UnitZ * z;
            return shape;
        }

        static string Hits(float x, float y) =>
            string.Join(
                ' ',
                HitShape
                    .CastAll(new Ray(new Vector3(x, y, 0f), Vector3.UnitZ), 100f)
                    .Select(hit => hit.Shape.Object.Name)
            );
    }

    [Fact]
    public void ACameraWithASubjectTakesItOffTheScreenAndOntoATransparentTexture()
    {
        using var texture = new RenderTexture { FixedSize = new Vector2(40f) };
        SceneObject
            .Create("Second")
            .Add(
                new Camera
                {
                    OrthographicSize = 1f,
                    Subject = Square(Red, 1).Object,
                    TargetTexture = texture,
                }
            );
        Square(Blue);

        // Red sorts above blue, so blue in the middle shows that the main camera has left the
        // subject out.
        Assert.Equal("0000FF", _studio.At((0, 0)));
        Square(Color.White, 2).Sprite = texture.ToSprite();
        // The middle shows the red drawn into the texture, and beside it the texture is clear, so
        // blue comes through.
        Assert.Equal("FF0000 0000FF", _studio.At((0, 0), (0.15f, 0)));
        Assert.Same(_studio.Camera, Camera.Main);
    }

    [Fact]
    public void ATemporaryTextureGivesBackItsPixelsOnceNoPassHasAskedForItForASecond()
    {
        using var paints = new BrushPaints();
        var context = new RenderContext(paints);
        var target = new RenderTarget("Temporary");
        var size = new SKSizeI(8, 8);
        context.GetTemporary(target, size, SKFilterMode.Linear);
        var texture = context.Find(target)!;
        // Marks the old pixels, so that the last check can tell a fresh surface from this one.
        texture.Surface!.Canvas.Clear(SKColors.Red);

        for (var frame = 0; frame < 60; frame++)
            context.BeginFrame();
        // Sixty frames without a request still keep the surface, and the next one gives it up. The
        // texture object itself stays, and a later request gives it a new, empty surface.
        Assert.NotNull(texture.Surface);
        context.BeginFrame();
        Assert.Null(texture.Surface);

        context.GetTemporary(target, size, SKFilterMode.Linear);
        using var image = texture.Surface!.Snapshot();
        using var pixels = SKBitmap.FromImage(image);
        Assert.Equal((size, SKColor.Empty), (texture.Size, pixels.GetPixel(4, 4)));
    }
}
