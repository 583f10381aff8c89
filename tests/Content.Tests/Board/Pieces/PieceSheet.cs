/*
 * Places pieces in a PieceStage from left to right and row by row, then has the game draw them.
 * Positions are counted in cells with y downwards, and World turns them into scene units. Add and
 * AddLarge put their pieces at _next, and Close writes the caption and moves _next past the group.
 * NextRow goes down by the height of the current row, and Save must come last, as it takes the
 * pictures.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Text;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Views;
using Zentor.Content.Board.Kit;
using Zentor.Content.Tests.UI;

namespace Zentor.Content.Tests.Board.Pieces;

/// <summary>Lays pieces out in captioned rows on a checkerboard, and lets the game draw them.</summary>
internal sealed class PieceSheet : IDisposable
{
    /// <summary>
    /// In cells: one for the piece and 0.3 for the caption above it.
    /// </summary>
    private const float RowPitch = 1.3f;
    private const int FullCell = 96;
    private const int SmallCell = 48;

    /// <summary>
    /// The cell where the next group begins.
    /// </summary>
    private Vector2 _next;
    private float _rowHeight = RowPitch;

    public PieceSheet(int columns, float rows)
    {
        var size = new Vector2(columns + 0.5f, rows * RowPitch + 0.25f);
        Stage = new PieceStage((int)(size.X * FullCell), (int)(size.Y * FullCell));
        Stage.Camera.Background = Color.Hex(0x1E2C58);
        Stage.Camera.OrthographicSize = size.Y * BoardArt.HalfCell;
        // Puts the picture's left edge at -0.75 and its top at -1. The first cell is centred on
        // zero, so this leaves a margin of 0.25 at the side and 0.5 above for the caption.
        Stage.Camera.Object.LocalPosition = World(size / 2f - new Vector2(0.75f, 1f));
    }

    public PieceStage Stage { get; }

    public List<M3ElementView> Add(string caption, params IEnumerable<M3Element> elements) =>
        Add(caption, [.. elements.Select(element => Stage.Show(element))]);

    public List<M3ElementView> Add(string caption, List<M3ElementView> holders)
    {
        foreach (var (index, holder) in holders.Index())
            Put(holder, _next + new Vector2(index, 0f));
        Close(caption, holders.Count);
        return holders;
    }

    /// <summary>Two cells by two; an element that is made for several of them is joined to itself.</summary>
    public List<M3ElementView> AddLarge(string caption, Func<int, M3Element?> cellAt, M3BaseView? template = null)
    {
        // The four elements are made before any is shown, because the first already has to know
        // which neighbours it has.
        var cells = Enumerable.Range(0, 4).ToDictionary(index => new Position(index / 2, index % 2), cellAt);
        List<M3ElementView> holders = [];
        foreach (var (index, (position, element)) in cells.Index())
        {
            var around = TileConnections.Around(position, other => cells.GetValueOrDefault(other) is not null);
            var holder = element is null ? null : Stage.Show(element, template, around);
            // An empty cell is passed on as well, so that it still gets its tile.
            Put(holder, _next + new Vector2(index % 2, index / 2));
            if (holder is not null)
                holders.Add(holder);
        }
        // Two cells high, so 2.3 in place of 1.3. The height holds for the whole row, also when
        // small groups follow.
        _rowHeight = RowPitch + 1f;
        Close(caption, 2);
        return holders;
    }

    /// <summary>
    /// The right side is worked out first, so the step down uses the old height before it is reset.
    /// </summary>
    public void NextRow() => (_next, _rowHeight) = (new Vector2(0f, _next.Y + _rowHeight), RowPitch);

    public void Save(string name, bool alsoSmall = true)
    {
        // Half a second passes first, so the pictures show the pieces after their first movements
        // have begun and not at the moment they appear.
        Stage.Game.StepFor(0.5f);
        Stage.Game.KeepPicture(name);
        if (alsoSmall)
            Stage.Game.KeepPicture($"{name}-{SmallCell}px", (float)SmallCell / FullCell);
        // Drawing is what finds a missing layer, also when no picture is kept.
        Stage.Game.Capture(0.25f).Dispose();
    }

    public void Dispose() => Stage.Dispose();

    /// <summary>
    /// Rows count downwards but the scene's y grows upwards, hence the minus.
    /// </summary>
    private static Vector3 World(Vector2 cell) => new Vector3(cell.X, -cell.Y, 0f) * BoardArt.Cell;

    private void Put(M3ElementView? holder, Vector2 cell)
    {
        holder?.Object.LocalPosition = World(cell);
        var tile = Stage.Board.AddSprite(
            "Tile",
            BoardArt.Art(cell.X % 2f == 0f ? "cells/tile_light" : "cells/tile_dark")
        );
        tile.On(BoardLayers.Cells).Object.LocalPosition = World(cell);
    }

    private void Close(string caption, int width)
    {
        var label = Stage
            .Board.AddChild("Caption")
            .Add(
                new WorldText
                {
                    Text = caption,
                    Style = new TextStyle { Size = 21f, Wrap = false },
                }
            );
        // Centres the caption over the group: with three cells the offset is 1, the middle one.
        label.Object.LocalPosition = World(_next + new Vector2((width - 1) / 2f, -0.62f));
        _next.X += width;
    }
}
