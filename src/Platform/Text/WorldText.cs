using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Text;

/// <summary>Text in the world, sorted like any renderer. It is set in pixels, which are scaled as a sprite's are.</summary>
public class WorldText : Renderer
{
    private readonly TextBlock _block = new();

    public string Text { get; set; } = "";

    public TextStyle Style { get; set; } = TextStyle.Default;

    /// <summary>The box around the object, in pixels, that the text wraps and shrinks in; by default there is none.</summary>
    public Vector2 BoxSize { get; set; }

    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>The text as it is set now, in pixels.</summary>
    public TextBlock Block
    {
        get
        {
            (_block.Text, _block.Style, _block.Box) = (Text, Style, Rect.FromCenter(Vector2.Zero, BoxSize));
            return _block;
        }
    }

    public override Rect LocalBounds => Block.Bounds.Transformed(PixelsToLocal);

    private Matrix3x2 PixelsToLocal => Matrix3x2.CreateScale(1f / PixelsPerUnit);

    public override void Draw(Painter painter)
    {
        painter.SetTransform(PixelsToLocal * painter.Transform);
        Block.Draw(painter, Color);
    }

    protected override void OnDisable() => _block.ReleaseRuns();
}
