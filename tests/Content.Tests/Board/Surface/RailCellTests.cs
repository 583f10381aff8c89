using System.Globalization;
using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Cells;
using Zentor.Board.Views.Cells.Framed;
using Zentor.Content.Board.Surface.Alternatives;

namespace Zentor.Content.Tests.Board.Surface;

/// <summary>The rail cell of plain sprites, drawn for cells half the size of its art.</summary>
public sealed class RailCellTests : IDisposable
{
    private readonly SurfaceStage _stage = new();

    public void Dispose() => _stage.Dispose();

    // An open cell and its neighbours, '#' open; a side shows its scale along its edge and its place along it. The
    // cell is half the size that its art is drawn for, so a side that runs on into a neighbour shrinks and moves
    // towards the end where it turns a corner.
    [Theory]
    [InlineData(".../.#./...", "Inner Top 1@0 Bottom 1@0 Left 1@0 Right 1@0 corners LT RT LB RB")]
    [InlineData(".#./###/.#.", "Inner")]
    [InlineData(".../##./...", "Inner Top 0.75@0.195 Bottom 0.75@0.195 Right 1@0 corners RT RB")]
    [InlineData(".../###/...", "Inner Top 0.5@0 Bottom 0.5@0")]
    [InlineData(".../.#./.#.", "Inner Top 1@0 Left 0.5@0.391 Right 0.5@0.391 corners LT RT")]
    public void TheSidesAndCornersFollowTheNeighboursAndTheFit(string around, string look)
    {
        var template = RailCells.Native();
        template.CellObject.LocalScale = new Vector3(2f, 2f, 1f);
        var cell = _stage.Put(template, default);
        cell.Setup(_stage.Config, new M3Cell());

        var neighbourhood = new Neighbourhood(around);
        cell.UpdateVisual(neighbourhood.Centre, neighbourhood.Connections, default);

        Assert.Equal((look, new Vector3(0.5f, 0.5f, 1f)), (Look(cell), cell.Inner.Object.LocalScale));
    }

    private static string Look(M3NativeCellView cell)
    {
        List<string> parts = [];
        if (cell.Inner.Object.ActiveSelf)
            parts.Add("Inner");
        Side("Top", cell.Top, along: 0);
        Side("Bottom", cell.Bottom, along: 0);
        Side("Left", cell.Left, along: 1);
        Side("Right", cell.Right, along: 1);
        var corners = new[]
        {
            ("LT", cell.Corners.LeftTop),
            ("RT", cell.Corners.RightTop),
            ("LB", cell.Corners.LeftBottom),
            ("RB", cell.Corners.RightBottom),
        }.Where(corner => corner.Item2.Object.ActiveSelf);
        if (corners.Any())
            parts.Add("corners " + string.Join(' ', corners.Select(corner => corner.Item1)));
        return string.Join(' ', parts);

        void Side(string name, SpriteRenderer side, int along)
        {
            if (side.Object.ActiveSelf)
                parts.Add($"{name} {Number(side.Object.LocalScale[along])}@{Number(side.Object.LocalPosition[along])}");
        }

        static string Number(float value) => MathF.Round(value, 3).ToString(CultureInfo.InvariantCulture);
    }
}
