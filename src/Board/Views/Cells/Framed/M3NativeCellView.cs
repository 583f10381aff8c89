/*
 * Fits art of a fixed size to the board's cell size. OnCreate keeps the scale the cell object was
 * authored with, Setup derives the cell's scale and the border corrections from it, and
 * UpdateVisual places the square, corners and border pieces with those corrections. The calls must
 * come in that order. Spawner sprites and portals are chosen through the hooks that the base class
 * calls from ConfigCellStatic.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Configuration;

namespace Zentor.Board.Views.Cells.Framed;

/// <summary>A square and eight border pieces, scaled from the size they are drawn for to that of the board's cells.</summary>
public sealed class M3NativeCellView : NativeFramedCellView
{
    private Vector2 defaultCellScale;
    private Vector2 borderScale = Vector2.One;
    private Vector2 borderShift;

    public Sprite? CustomSpawner1 { get; set; }
    public Sprite? CustomSpawner2 { get; set; }
    public Sprite? CustomSpawner3 { get; set; }

    /// <summary>The size of the cell that the art is drawn for.</summary>
    public Vector2 InnerTileSize { get; set; }

    public SceneObject PortalEnter { get; set; } = null!;
    public SceneObject PortalExit { get; set; } = null!;
    public SpriteRenderer Inner { get; set; } = null!;
    public SpriteRenderer Top { get; set; } = null!;
    public SpriteRenderer Bottom { get; set; } = null!;
    public SpriteRenderer Left { get; set; } = null!;
    public SpriteRenderer Right { get; set; } = null!;
    public QuarterRenderers Corners { get; set; } = null!;

    public override void Setup(M3BoardConfig config, M3Cell cell)
    {
        // Starts from the stored scale and not the current one, so setting up a reused view does
        // not multiply the scale again. InnerTileSize and the stored scale must not be zero on
        // either axis, as both are divisors.
        CellObject.LocalScale = (config.CellSize / InnerTileSize * defaultCellScale).WithZ(1f);
        borderScale = Vector2.One / defaultCellScale;
        // With a stored scale of 0.8 and an InnerTileSize of 1, borderScale is 1.25 and
        // borderShift is -0.25.
        borderShift = (Vector2.One - borderScale) / InnerTileSize;
    }

    public override void UpdateVisual(bool self, TileConnections around, CellEdges edges)
    {
        base.UpdateVisual(self, around, edges);
        // The larger axis serves for both, so the square stays uniform: (1.25, 1.1) gives 1.25
        // twice.
        var innerScale = MathF.Max(borderScale.X, borderScale.Y);
        Place(Inner, self, Vector2.Zero, new Vector2(innerScale));
        // Must come before the upright pieces, which read whether their bottom corner is active.
        Corners.SetShown(around, corner => self && corner is { Beside: false, Over: false });
        PlaceUpright(Left, self && !around.Left, x: -1f, endsInCorner: Corners.LeftBottom.Object.ActiveSelf);
        PlaceUpright(Right, self && !around.Right, x: 1f, endsInCorner: Corners.RightBottom.Object.ActiveSelf);
        PlaceLevel(Top, self && !around.Top, y: 1f, around);
        PlaceLevel(Bottom, self && !around.Bottom, y: -1f, around);
    }

    public override void UpdateCellBody(bool? emptyBlocker = null, bool? emptyDynamicBlocker = null)
    {
        // Relies on innerActive, which UpdateVisual records through the base class, so that call
        // has to come first.
        Inner.SetShown(innerActive);
        base.UpdateCellBody(emptyBlocker, emptyDynamicBlocker);
    }

    public override void SetCustomSpawnerElemView(M3ElementView elView, int sortOrder)
    {
        ShowSpawnerElement(elView, sortOrder, SpawnerElementScale);
        // Set last, so the custom spawner's place wins over any position the element had before.
        elView.Object.Position = CustomSpawnerObject.Object.Position;
    }

    /// <summary>
    /// Has to be read before the first Setup, which overwrites this same scale.
    /// </summary>
    protected override void OnCreate() => defaultCellScale = CellObject.LocalScale.XY;

    /// <summary>
    /// Level 0 does not get here, since the base class uses Spawner for it; levels from 3 up all
    /// share the last sprite.
    /// </summary>
    protected override Sprite? SpawnerSpriteOf(int level) =>
        level switch
        {
            1 => CustomSpawner1,
            2 => CustomSpawner2,
            _ => CustomSpawner3,
        };

    protected override void SetPortals(bool hasEntry, bool hasExit)
    {
        PortalEnter.SetActive(hasEntry);
        PortalExit.SetActive(hasExit);
    }

    private static void Place(SpriteRenderer piece, bool shown, Vector2 position, Vector2 scale)
    {
        piece.SetShown(shown);
        piece.Object.LocalPosition = position.WithZ(0f);
        piece.Object.LocalScale = scale.WithZ(1f);
    }

    /// <summary>
    /// A piece that meets a bottom corner keeps its drawn length and place; otherwise it takes the
    /// whole vertical correction.
    /// </summary>
    private void PlaceUpright(SpriteRenderer piece, bool shown, float x, bool endsInCorner) =>
        Place(
            piece,
            shown,
            new Vector2(x, endsInCorner ? 0f : borderShift.Y),
            new Vector2(1f, endsInCorner ? 1f : borderScale.Y)
        );

    /// <summary>Each end that runs on into a neighbour takes half of the change in length.</summary>
    private void PlaceLevel(SpriteRenderer piece, bool shown, float y, TileConnections around)
    {
        // With borderScale.X at 1.25, borderShift.X at -0.25 and a neighbour on the left only, the
        // piece moves to x = -0.125 and is 1.125 long. With neighbours on both sides the shifts
        // cancel out and the length is the full 1.25.
        var left = around.Left ? 0.5f : 0f;
        var right = around.Right ? 0.5f : 0f;
        Place(
            piece,
            shown,
            new Vector2((left - right) * borderShift.X, y),
            new Vector2(1f + (left + right) * (borderScale.X - 1f), 1f)
        );
    }
}
