/*
 * Adds a second coat to the inherited quarters, which keep drawing the main layer. Its frame name
 * joins the life's prefix to a list of the unjoined sides.
 */
using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Views.CellBlockers;

/// <summary>Slime over a cell, with a second coat whose frame is named for the sides at which it ends.</summary>
public sealed class M3SlimeView : M3CellBlockerView
{
    public FlipBookSprite secondLife { get; set; } = null!;

    protected override int MaxLife => 2;

    protected override string BaseName => "slime";

    /// <summary>
    /// The order of the sides is part of the frame name: open below and on the right gives
    /// "_bot-right", and a cell joined on all four sides gives no suffix.
    /// </summary>
    public static string OpenSidesSuffix(TileConnections around)
    {
        (bool IsJoined, string Name)[] sides =
        [
            (around.Bottom, "bot"),
            (around.Left, "left"),
            (around.Top, "top"),
            (around.Right, "right"),
        ];
        var open = string.Join('-', sides.Where(side => !side.IsJoined).Select(side => side.Name));
        return open == "" ? "" : "_" + open;
    }

    public override void UpdateVusualForOtherLives(int life, bool self, TileConnections around) =>
        secondLife.ShowFrame(self ? PrefixForLife(life) + OpenSidesSuffix(around) : null);

    /// <summary>
    /// One life gives "_hor-border-a" and two give "_hor-border-b"; vertical borders take the same
    /// letters.
    /// </summary>
    protected override string VariantHorBorderForLives(int lives) =>
        lives switch
        {
            1 => "-a",
            2 => "-b",
            _ => "-",
        };

    protected override string VariantVerBorderForLives(int lives) => VariantHorBorderForLives(lives);
}
