using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Views.Tiles;

/// <summary>A shrub that nothing can harm: a hit only makes it rustle.</summary>
public sealed class M3ImmoBushView : ShrubViewBase
{
    private const string quadSpriteName = "immortal-shrub_quad_grass";

    /// <summary>Fills the gap in the middle of four shrubs.</summary>
    public FlipBookSprite quadPlash { get; set; } = null!;

    protected override string baseName => "immortal-shrub";

    public override void UpdateVisual(int lives, TileConnections around)
    {
        base.UpdateVisual(lives, around);
        quadPlash.ShowFrame(around is { Left: true, Top: true, TopLeft: true } ? quadSpriteName : null);
        DrawShadow(shown: !around.Left, isLong: around.Bottom);
    }

    public override void AnimatePseudoDamage() => DoInteractiveEffect();

    protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);
}
