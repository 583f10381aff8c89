using Quorvel.Platform.Rendering;
using SkiaSharp;

namespace Zentor.Harness;

/// <summary>Lays pictures out in a grid, left to right and top to bottom, to be looked at together.</summary>
public sealed class ContactSheet(params IEnumerable<Sprite> pictures)
{
    private const int Gap = 8;

    private readonly List<Sprite> _pictures = [.. pictures];

    public SKColor Background { get; set; } = new(0x35, 0x50, 0x8C);

    public void Add(Sprite picture) => _pictures.Add(picture);

    /// <summary>Adds the game's current frame.</summary>
    public void AddScreen(float scale = 0.5f) => Add(Sprite.FromImage("screen", ScreenCapture.Take(scale)));

    /// <param name="cell">The size that each picture is fitted to; by default that of the largest.</param>
    public void Save(string path, int columns = 4, Vector2? cell = null)
    {
        var size = cell ?? _pictures.Select(picture => picture.Size).Aggregate(Vector2.Max);
        var pitch = size + new Vector2(Gap);
        var rows = (_pictures.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(
            new SKImageInfo((int)(Math.Min(columns, _pictures.Count) * pitch.X) + Gap, (int)(rows * pitch.Y) + Gap)
        );
        surface.Canvas.Clear(Background);
        foreach (var (index, picture) in _pictures.Index())
        {
            var fit = size / picture.Size;
            using var image = picture.ToImage(MathF.Min(fit.X, fit.Y));
            var corner =
                new Vector2(Gap)
                + new Vector2(index % columns, index / columns) * pitch
                + (size - new Vector2(image.Width, image.Height)) / 2f;
            surface.Canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default);
        }

        using var sheet = surface.Snapshot();
        sheet.SavePng(path);
    }
}
