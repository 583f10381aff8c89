using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Animation.FlipBooks;

/// <summary>A sprite renderer whose picture is chosen by its name in a flip-book.</summary>
public sealed class FlipBookSprite : SpriteRenderer
{
    public FlipBook Book { get; set; } = null!;

    /// <summary>A name that the book lacks is logged, and the picture stays.</summary>
    public void SetFrame(string name)
    {
        if (Book.TryGetFrame(name, out var sprite))
            Sprite = sprite;
        else
            EngineLog.Error($"{Book} has no frame '{name}' for {this}.");
    }
}
