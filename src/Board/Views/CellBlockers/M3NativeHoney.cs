/*
 * Switches its container by the lives left and draws the four quarters, each with the template's
 * shape that GetSprite picks for its corner.
 */
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Views.CellBlockers;

/// <summary>Honey, put together from four quarters.</summary>
public sealed class M3NativeHoney : M3BaseCellBlockerView
{
    public HoneyTemplate Template { get; set; } = null!;
    public SceneObject Container { get; set; } = null!;
    public QuarterRenderers Quarters { get; set; } = null!;

    public override void UpdateVisualMain(int lives, TileConnections around)
    {
        Container.SetActive(lives > 0);
        // The template is read only for a covered cell.
        if (lives > 0)
            Quarters.Draw(Template.Tiles, around, (tile, corner) => tile.GetSprite(corner));
    }

    protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);
}
