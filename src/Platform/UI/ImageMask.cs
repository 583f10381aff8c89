namespace Quorvel.Platform.UI;

/// <summary>A mask that also cuts the descendants to the shape of the <see cref="Graphic"/> on its object.</summary>
public sealed class ImageMask : RectMask
{
    /// <summary>Whether the graphic that gives the shape is itself drawn.</summary>
    public bool ShowGraphic { get; set; } = true;
}
