/*
 * Gives the rendering tests one headless game to draw in: tests place squares or inline SVG
 * drawings in its scene, then capture frames and compare the colours at world points as hex text.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using SkiaSharp;

namespace Quorvel.Platform.Tests.Rendering;

/// <summary>A camera on a black ground, 100 pixels to the unit, and a way to read the colour at a point of the world.</summary>
internal sealed class Studio : IDisposable
{
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>
    /// Property initialisers run before this body, so Game already exists when the camera is added
    /// to a scene.
    /// </summary>
    public Studio() =>
        Camera = SceneObject.Create("Camera").Add(new Camera { OrthographicSize = 2f, Background = Color.Black });

    /// <summary>
    /// The camera's half-height of 2 units makes 4 units span these 400 pixels, hence 100 to the
    /// unit; changing either number moves the points that tests read.
    /// </summary>
    public HeadlessGame Game { get; } = new(new HeadlessOptions { Width = 400, Height = 400 });

    public Camera Camera { get; }

    public static Sprite Drawing(string content, string attributes = "") =>
        Sprite.FromSvg(
            "test",
            $"<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100' {attributes}>{content}</svg>"
        );

    public static SpriteRenderer Square(Color color, int order = 0, SceneObject? parent = null) =>
        SceneObject
            .Create("Square", parent)
            .Add(
                new SpriteRenderer
                {
                    Sprite = Sprites.White,
                    Color = color,
                    SortingOrder = order,
                }
            );

    /// <summary>The colours at points of the world, as "RRGGBB RRGGBB".</summary>
    public string At(params (float X, float Y)[] points)
    {
        // One capture serves every point, and Join runs the lazy Select before the frame is
        // disposed.
        using var frame = Game.Capture();
        return string.Join(
            ' ',
            points.Select(point => Hex(frame, Camera.WorldToScreen(new Vector3(point.X, point.Y, 0f))))
        );
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Screen y counts up from the bottom but bitmap rows count down from the top, so y 200 of 400
    /// reads row 199. The mask drops alpha.
    /// </summary>
    private static string Hex(SKBitmap frame, Vector3 at) =>
        $"{(uint)frame.GetPixel((int)at.X, frame.Height - 1 - (int)at.Y) & 0xFFFFFF:X6}";
}
