/*
 * Leaves the main layer to the inherited quarters and draws the second as a drift with an optional
 * bridge. Both frames come from the same connections, and both are cleared when the cell itself
 * lacks the layer.
 */
using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Views.CellBlockers;

/// <summary>Snow, with a drift on top where it is two layers deep.</summary>
public sealed class M3SnowView : M3CellBlockerView
{
    private const string Drift = "tile_snow-02";

    public FlipBookSprite secondLife { get; set; } = null!;
    public FlipBookSprite diagonalInner { get; set; } = null!;

    protected override int MaxLife => 2;
    protected override string BaseName => "snow";

    public override void UpdateVusualForOtherLives(int life, bool self, TileConnections around)
    {
        secondLife.ShowFrame(self ? DriftFrame(around) : null);
        diagonalInner.ShowFrame(self ? BridgeFrame(around) : null);
    }

    /// <summary>
    /// Only the left, top and top-left neighbours count here. The fullest match is tested first, as
    /// a cell joined on all three would also fit the later cases.
    /// </summary>
    private static string DriftFrame(TileConnections around) =>
        around switch
        {
            { Left: true, Top: true, TopLeft: true } => Drift + "_diagonal-connection",
            { Left: true, Top: true } => Drift + "_ver-hor-connection",
            { Top: true } => Drift + "_ver-connection",
            { Left: true } => Drift + "_hor-connection",
            _ => Drift,
        };

    /// <summary>The bridges to the upper diagonal neighbours that the drift itself does not reach.</summary>
    private static string? BridgeFrame(TileConnections around) =>
        (NeedsBridge(around.Quarters.LeftTop), NeedsBridge(around.Quarters.RightTop)) switch
        {
            (true, true) => Drift + "_inner-left-right",
            (true, false) => Drift + "_inner-left",
            (false, true) => Drift + "_inner-right",
            _ => null,
        };

    /// <summary>
    /// A diagonal neighbour needs a bridge unless both cells between are joined too. If only the
    /// upper left corner qualifies, the frame is "tile_snow-02_inner-left".
    /// </summary>
    private static bool NeedsBridge(CornerConnections corner) => corner.Diagonal && !(corner.Beside && corner.Over);
}
