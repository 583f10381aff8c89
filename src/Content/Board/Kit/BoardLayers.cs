using Quorvel.Platform.Rendering;
using Zentor.Board.Views;

namespace Zentor.Content.Board.Kit;

/// <summary>The sorting layers of the board.</summary>
public static class BoardLayers
{
    public const string Backdrop = "Board Backdrop";
    public const string Cells = "Cells";
    public const string Topazes = "Topazes";
    public const string Conveyors = "Conveyors";
    public const string CellBlockers = "Cell Blockers";

    /// <summary>What lies on a cell and under its element: glows, arrows and heart ways.</summary>
    public const string CellMarks = "Cell Marks";

    /// <summary>Ordered by cell: 100 for each row and 10 for each column.</summary>
    public const string Elements = SortingLayers.Default;

    public const string Mist = "Mist";

    /// <summary>What stands on the edges of cells: walls, portals, spawners and exits.</summary>
    public const string Fixtures = "Fixtures";

    /// <summary>Elements that are lifted over the board to merge or to be hit.</summary>
    public const string Lifted = M3BaseView.BonusMergeTargetLayer;

    public const string Debris = "Debris";
    public const string Effects = "Effects";
    public const string Flying = "Flying";

    private static readonly string[] BackToFront =
    [
        Backdrop,
        Cells,
        Topazes,
        Conveyors,
        CellBlockers,
        CellMarks,
        Elements,
        Mist,
        Fixtures,
        Lifted,
        Debris,
        Effects,
        Flying,
    ];

    public static void Define()
    {
        foreach (var (index, layer) in BackToFront.Index())
            SortingLayers.Define(layer, index - BackToFront.IndexOf(Elements));
    }
}
