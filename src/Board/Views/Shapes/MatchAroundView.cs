using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Tiles;

namespace Zentor.Board.Views.Shapes;

/// <summary>One quarter of a rock pool. It knows which by the corner that its opposite quarter touches.</summary>
public sealed class MatchAroundView : M3TileableBaseView
{
    private List<Sprite>? sprites;

    public SpriteRenderer Body { get; set; } = null!;

    public MatchAroundTemplate Template { get; set; } = null!;

    public override void UpdateVisual(int lives, TileConnections around)
    {
        sprites = around switch
        {
            { TopLeft: true } => Template.TopLeft,
            { TopRight: true } => Template.TopRight,
            { BottomLeft: true } => Template.BottomLeft,
            // A quarter on its own is also drawn as the first of a pool, rather than as nothing.
            _ => Template.BottomRight,
        };
        UpdateLives(lives);
    }

    public override void UpdateLives(int lives)
    {
        if (sprites is not null)
            Body.Sprite = sprites[Math.Clamp(lives, 0, sprites.Count - 1)];
    }

    protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);
}
