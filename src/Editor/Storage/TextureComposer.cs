using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using SkiaSharp;

namespace Zentor.Editor.Storage;

/// <summary>A named picture that the composer may blend onto a thumbnail, drawn when it is first blended.</summary>
public sealed record ComposerTexture(string Name, Lazy<SKBitmap> Pixels)
{
    public ComposerTexture(string name, SKBitmap pixels)
        : this(name, new Lazy<SKBitmap>(pixels)) { }

    public ComposerTexture(string name, Func<SKBitmap> draw)
        : this(name, new Lazy<SKBitmap>(draw)) { }
}

/// <summary>
/// Draws level thumbnails: named cell pictures are blended onto a square canvas of whole cells, y up, which is then
/// scaled down once to <see cref="targetSize"/>.
/// </summary>
public sealed partial class TextureComposer : Component
{
    public int MaxRowCount;
    public int MaxColCount;
    public int startRow;
    public int endRow;
    public int startCol;
    public int endCol;
    public int targetSize = 200;
    public int cellSize = 64;
    public ComposerTexture[] availableTextures = [];
    internal readonly Dictionary<string, Lazy<SKBitmap>> images = [];
    internal SKBitmap? drawingTexture;
    public int textureSize;

    private static readonly SKImageInfo Format = new(1, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Takes the pictures by name; two of one name are an error.</summary>
    public void RegisterTextures()
    {
        if (images.Count > 0)
            return;
        foreach (var texture in availableTextures)
            images.Add(texture.Name, texture.Pixels);
    }

    protected override void OnStart() => RegisterTextures();

    // The canvas and the straight copies are the composer's own; the pictures it blends belong to their textures.
    protected override void OnDestroy()
    {
        drawingTexture?.Dispose();
        drawingTexture = null;
        foreach (var copy in _straight.Values)
            copy.Dispose();
        _straight.Clear();
    }

    public void PrepareNewTexture(int sR, int eR, int sC, int eC, int rows, int columns)
    {
        (startRow, endRow, startCol, endCol) = (sR, eR, sC, eC);
        (MaxRowCount, MaxColCount) = (rows, columns);
        textureSize = Math.Max(1, cellSize * Math.Max(rows, columns));
        // The last thumbnail's pixels were encoded when it was finished; nothing reads them any more.
        drawingTexture?.Dispose();
        drawingTexture = new SKBitmap(Format.WithSize(textureSize, textureSize));
        ClearTexture();
    }

    public void ClearTexture() => drawingTexture?.Erase(SKColors.Transparent);

    /// <summary>The lower left corner of a cell, with the occupied block centred on the canvas.</summary>
    public (float X, float Y) DrawPos(int r, int c)
    {
        float m = Math.Max(MaxRowCount, MaxColCount);
        var x = ((m - 1 - endCol - startCol) * 0.5f + c) * cellSize;
        var y = ((m - 1 - r) - (m - 1 - endRow - startRow) * 0.5f) * cellSize;
        return (x, y);
    }

    public void DrawCellObjectAt(string textureName, int r, int c)
    {
        if (!images.TryGetValue(textureName, out var texture))
        {
            EngineLog.Warning("No texture for element at [" + r + "," + c + "] with name: " + textureName);
            return;
        }
        var (x, y) = DrawPos(r, c);
        DrawTextureAt(texture.Value, (int)x, (int)y, cellSize, cellSize);
    }

    public void DrawTopCellObjectAt(string textureName, int r, int c) => DrawCellWide(textureName, r, c, fromTop: true);

    public void DrawBotCellObjectAt(string textureName, int r, int c) =>
        DrawCellWide(textureName, r, c, fromTop: false);

    // A picture as wide as a cell at its own height, hung from the cell's top edge or stood on its bottom one.
    private void DrawCellWide(string textureName, int r, int c, bool fromTop)
    {
        if (!images.TryGetValue(textureName, out var lazy))
        {
            EngineLog.Warning(textureName);
            return;
        }
        var (texture, (x, y)) = (lazy.Value, DrawPos(r, c));
        var bottom = fromTop ? (int)y + cellSize - texture.Height : (int)y;
        DrawTextureAt(texture, (int)x, bottom, cellSize, texture.Height);
    }

    /// <summary>
    /// Blends a rectangle of the source, from its lower left corner, onto the canvas at (sX, sY), y up. Each channel
    /// moves from the canvas's value to the source's by the source's alpha; clear pixels and pixels off the canvas are
    /// left alone.
    /// </summary>
    public void DrawTextureAt(SKBitmap source, int sX, int sY, int width, int height)
    {
        var canvas = drawingTexture ?? throw new InvalidOperationException("No thumbnail is being drawn.");
        var picture = Straight(source);
        var from = picture.GetPixelSpan();
        var to = canvas.GetPixelSpan();
        width = Math.Min(width, picture.Width);
        height = Math.Min(height, picture.Height);
        for (var j = 0; j < height; j++)
        {
            var y = sY + j;
            if (y < 0 || y >= textureSize)
                continue;
            var (fromRow, toRow) = ((picture.Height - 1 - j) * picture.Width, (textureSize - 1 - y) * textureSize);
            for (var i = 0; i < width; i++)
            {
                var x = sX + i;
                var at = (fromRow + i) * 4;
                if (x < 0 || x >= textureSize || from[at + 3] == 0)
                    continue;
                var t = from[at + 3] / 255f;
                var into = (toRow + x) * 4;
                for (var channel = 0; channel < 4; channel++)
                    to[into + channel] = Lerp(to[into + channel], from[at + channel], t);
            }
        }
    }

    /// <summary>The canvas scaled to <see cref="targetSize"/> square with bilinear filtering; it replaces the canvas.</summary>
    public SKBitmap GetResultTexture()
    {
        var canvas = drawingTexture ?? throw new InvalidOperationException("No thumbnail is being drawn.");
        var result = canvas.Resize(Format.WithSize(targetSize, targetSize), new SKSamplingOptions(SKFilterMode.Linear));
        canvas.Dispose();
        drawingTexture = result;
        textureSize = targetSize;
        return result;
    }

    private static byte Lerp(byte from, byte to, float t) => (byte)MathF.Round(from + (to - from) * t);

    // The blend works on straight colour, four bytes a pixel in the canvas's order; pictures are brought to it once.
    private readonly Dictionary<SKBitmap, SKBitmap> _straight = [];

    private SKBitmap Straight(SKBitmap source)
    {
        if (source.ColorType == Format.ColorType && source.AlphaType == Format.AlphaType)
            return source;
        if (_straight.TryGetValue(source, out var known))
            return known;
        var converted = new SKBitmap(Format.WithSize(source.Width, source.Height));
        source.PeekPixels().ReadPixels(converted.PeekPixels());
        _straight[source] = converted;
        return converted;
    }
}
