/*
 * Builds a bush from a body and separate link sprites that are switched on and off by neighbour.
 * AwakeOver picks a random variant for each sprite from the template, UpdateLives controls only
 * the body, and UpdateVisual controls only the links. A bush that loses its last life therefore
 * needs both calls to disappear completely.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Tiles;

/// <summary>A bush with links to its neighbours. An instance draws its variants once and keeps them.</summary>
public sealed class M3NativeBushView : M3TileableBaseView
{
    public BushTemplate? Template { get; set; }
    public SpriteRenderer Body { get; set; } = null!;
    public SpriteRenderer Bottom { get; set; } = null!;
    public SpriteRenderer Left { get; set; } = null!;
    public SpriteRenderer BottomLeft { get; set; } = null!;
    public SpriteRenderer BottomRight { get; set; } = null!;
    public SpriteRenderer BottomLeftDark { get; set; } = null!;

    public override void SetSortOrder(int order)
    {
        base.SetSortOrder(order);
        Body.SortingOrder = order;
    }

    public override void UpdateLives(int lives) => Body.SetShown(lives > 0);

    public override void UpdateVisual(int lives, TileConnections around)
    {
        Bottom.SetShown(around.Bottom);
        Left.SetShown(around.Left);
        // A corner piece needs a side neighbour as well: with only BottomLeft set, nothing is
        // drawn, while BottomLeft with Left shows the piece.
        BottomLeft.SetShown(around.BottomLeft && (around.Bottom || around.Left));
        BottomRight.SetShown(around.BottomRight && (around.Bottom || around.Right));
        BottomLeftDark.SetShown(around.Quarters.LeftBottom.IsInner);
    }

    protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);

    protected override void AwakeOver()
    {
        base.AwakeOver();
        // Without a template the renderers keep the sprites they already have.
        if (Template is null)
            return;

        Body.Sprite = Chance.Pick(Template.Base);
        Bottom.Sprite = Chance.Pick(Template.Horizontal);
        Left.Sprite = Chance.Pick(Template.Vertical);
        BottomLeft.Sprite = Chance.Pick(Template.Center);
        BottomRight.Sprite = Chance.Pick(Template.Center);
        BottomLeftDark.Sprite = Chance.Pick(Template.CenterDark);
    }
}
